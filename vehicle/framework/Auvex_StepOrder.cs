// Placeholder until its owner lands.
namespace Durnak.Vehicle.Framework;

public static class Auvex_StepOrder
{
    public const int Hub = -100;
    public const int Engine = -90;
    public const int Clutch = -80;
    public const int Gearbox = -70;
    public const int Differential = -60;
    public const int Axle = -50;
    public const int Stability = -40;
    public const int Wheel = -30;
    public const int AeroDynamics = -20;
}
