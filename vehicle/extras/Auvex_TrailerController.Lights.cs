using Durnak.Platform.Scene;
using Durnak.Vehicle.DamageFx;

namespace Durnak.Vehicle.Extras;

public sealed partial class Auvex_TrailerController
{
    /// <summary>The trailer's lamps, inactive ones too; they show the state of whichever car tows it.</summary>
    public List<Auvex_Light> allLights = [];

    public void GetAllLights() => allLights = [.. GetComponentsInChildren<Auvex_Light>(includeInactive: true)];

    /// <summary>Hands every lamp the tow car, or none, so that the lamps follow the tow car's switches and pedals.</summary>
    void LightsFollowTowCar()
    {
        var towCar = carController.Live();
        foreach (var lamp in allLights)
            if (lamp.Live() is { } live)
                live.CarController = towCar;
    }
}
