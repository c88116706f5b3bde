// Placeholder until its owner lands.
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

public class Auvex_Gearbox : Auvex_Component
{
    public int currentGear;
    public float[] TargetSpeeds => [];
}
