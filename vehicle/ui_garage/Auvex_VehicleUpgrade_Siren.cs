using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.UiGarage;

/// <summary>Marks one siren the car carries hidden; the siren manager shows one at a time.</summary>
public sealed class Auvex_VehicleUpgrade_Siren : Auvex_Component;
