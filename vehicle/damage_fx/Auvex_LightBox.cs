using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.DamageFx;

/// <summary>Marks an object that carries lamps outside any car, such as a roof box on a prop.</summary>
public sealed class Auvex_LightBox : Auvex_GenericComponent;
