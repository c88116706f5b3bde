// Placeholder until its owner lands.
using Durnak.Platform.Scene;

namespace Durnak.GameModes;

public class Face2FaceManager : GameModeBase
{
    public Transform[]? checkpoints;

    /// <summary>An unregistered car's target is the first checkpoint.</summary>
    public Transform? GetVehicleTargetTransform(SceneObject vehicle) => checkpoints is { Length: > 0 } c ? c[0] : null;
}
