using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Extras;

/// <summary>A point of a course for the kit's AI driver: its object's position is the waypoint.</summary>
public sealed class Auvex_Waypoint : Auvex_GenericComponent { }
