using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Environment;

/// <summary>
/// In a night arena every car drives with its low beams on, the computer's included; the player can still switch
/// them off. A car's lamps are set the frame after it appears, once its lights manager has reset itself.
/// </summary>
public sealed class HeadlampsOn : Component
{
    readonly List<Auvex_CarController> arrived = [];

    protected override void OnEnable() => Auvex_Events.OnAuvexSpawned += Arrived;

    protected override void OnDisable()
    {
        Auvex_Events.OnAuvexSpawned -= Arrived;
        arrived.Clear();
    }

    void Arrived(Auvex_CarController car) => arrived.Add(car);

    protected override void OnFrame()
    {
        if (arrived.Count == 0)
            return;
        foreach (var car in arrived)
            if (car.Live()?.Lights is { } lights)
                lights.lowBeamHeadlights = true;
        arrived.Clear();
    }
}
