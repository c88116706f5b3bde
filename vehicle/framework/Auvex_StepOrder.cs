namespace Durnak.Vehicle.Framework;

/// <summary>
/// Moment order of the kit's parts (lower runs first). In a physics step the drivers decide, the hub
/// mirrors the inputs, and torque then flows engine → clutch → gearbox → differentials → axles before
/// the aids and the wheels consume it; in a frame the input manager fills its record before the stages read it.
/// </summary>
public static class Auvex_StepOrder
{
    /// <summary>The on-screen controls are summed just before the input manager copies them.</summary>
    public const int MobileInputs = -310;
    public const int InputManager = -300;
    public const int Driver = -200;
    public const int Input = -150;
    public const int Hub = -100;

    /// <summary>Between the hub and the engine: the boost must reach the torque of the same step.</summary>
    public const int Nos = -95;
    public const int Engine = -90;
    public const int Clutch = -80;
    public const int Gearbox = -70;
    public const int Differential = -60;
    public const int Axle = -50;
    public const int Stability = -40;
    public const int Wheel = -30;
    public const int AeroDynamics = -20;
}
