using System.Numerics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.GameModes.BombRun;

/// <summary>
/// Raises or lowers the carrier's marker from the point the manager floats it at. Over a computer car the marker
/// goes above the car's floating name so that both read; over the player's own car, which carries no name, it comes
/// down to just over the roof, where the chase view can see it. A rival's marker far off grows, so that it reads.
/// </summary>
public sealed class BombIndicatorLift : Component
{
    /// <summary>The marker's visible part, moved along world up from the marker's own position.</summary>
    public Transform? look;

    /// <summary>Lift over a computer carrier, m; clears a name floating 2.5 m over the car's origin.</summary>
    public float overComputerCar = 1;

    /// <summary>Lift over the player's car, m; negative brings the marker down toward the roof.</summary>
    public float overPlayerCar = -1.1f;

    /// <summary>Size over the player's car, a share of the marker's own; a full-size marker there hides the road ahead.</summary>
    public float playerCarScale = 0.7f;

    /// <summary>
    /// Metres from the camera past which a rival's marker grows with its distance, so that its seconds read as they
    /// do from here however far across the arena the carrier is.
    /// </summary>
    public float keepSizeBeyond = 25;

    /// <summary>Radius of the marker's bomb, m; a grown marker rises by what it gains, clear of the name below.</summary>
    public float bombRadius = 0.6f;

    protected override void OnAfterFrame()
    {
        if (look.Live() is not { } part || BombRunManager.Instance is not { } manager)
            return;
        if (GameModeBase.IsPlayerVehicle(manager.currentBombCarrier.Live()))
        {
            part.Position = Transform.Position + new Vector3(0, overPlayerCar, 0);
            part.LocalScale = new Vector3(playerCarScale);
            return;
        }
        float scale = 1;
        if (Camera.Main is { } camera && keepSizeBeyond > 0)
            scale = MathF.Max(1, Vector3.Distance(camera.Transform.Position, Transform.Position) / keepSizeBeyond);
        part.Position = Transform.Position + new Vector3(0, overComputerCar + bombRadius * (scale - 1), 0);
        part.LocalScale = new Vector3(scale);
    }
}
