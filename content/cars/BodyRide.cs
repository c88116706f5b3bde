using System.Numerics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.DamageFx;

namespace Durnak.Content.Cars;

/// <summary>
/// Fittings that sit in the body's skin (lamps, exhaust tips) follow the body, which leans in the turns on its
/// own, through a parent constraint rather than by moving under it.
/// </summary>
static class BodyRide
{
    public static void Attach(SceneObject rider, SceneObject root)
    {
        var body = root.Transform.Find("Model")!.Find("Body")!;
        var constraint = rider.AddComponent<Auvex_ParentConst>().ParentConstraint;
        constraint.AddSource(
            new ConstraintSource
            {
                Source = body,
                Weight = 1,
                TranslationOffset = body.InverseTransformPoint(rider.Transform.Position),
                RotationOffset = Quaternion.Inverse(body.Rotation) * rider.Transform.Rotation,
            }
        );
    }
}
