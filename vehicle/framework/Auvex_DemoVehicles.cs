using Durnak.Platform.Scene;

namespace Durnak.Vehicle.Framework;

/// <summary>The car templates that the demo spawner and the car selection offer.</summary>
public sealed class Auvex_DemoVehicles
{
    static Auvex_DemoVehicles? instance;

    static Auvex_DemoVehicles() => Runtime.OnReset(static () => instance = null);

    public static Auvex_DemoVehicles? Instance =>
        instance ??= Resources.Load<Auvex_DemoVehicles>(nameof(Auvex_DemoVehicles));

    public int instanceId;
    public Auvex_CarController[]? vehicles;
}
