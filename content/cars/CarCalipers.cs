using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.DamageFx;
using Durnak.Vehicle.Powertrain;

namespace Durnak.Content.Cars;

/// <summary>
/// A red brake caliper behind the spokes of each wheel, over the upper rear of the disc, placed where it sits with
/// the car at rest; the caliper part keeps it there as the wheel rides, steers and spins.
/// </summary>
static class CarCalipers
{
    static readonly Surface Paint = new(new Color(205, 30, 28), 0.05f, 0.8f);

    /// <summary>
    /// Metres from the camera within which a caliper is drawn: farther off it is a few pixels between the spokes,
    /// and its four draws a car would cost as much as the car's body.
    /// </summary>
    const float SeenWithin = 15;

    public static void Attach(SceneObject root, CarDesign d, Auvex_Axle front, Auvex_Axle rear)
    {
        float rim = d.WheelRadius * 0.62f;
        // Between the dish at the bottom of the rim and its spokes.
        float depth = d.WheelWidth / 2 - d.WheelWidth * 0.2f + 0.012f;
        var mesh = new MeshBuilder()
            .Box(Vector3.Zero, new Vector3(0.012f, rim * 0.22f, rim * 0.3f), Paint)
            .ToMesh(d.Name + " caliper");
        var holder = new SceneObject("Calipers", root.Transform);
        foreach (var axle in (Auvex_Axle[])[front, rear])
        foreach (var wheel in (Auvex_WheelCollider[])[axle.leftWheelCollider!, axle.rightWheelCollider!])
        {
            var at = wheel.Transform.LocalPosition;
            float side = at.X < 0 ? -1 : 1;
            var o = new SceneObject("Caliper_" + wheel.Name, holder.Transform);
            // At rest the wheel's centre hangs a wheel radius above the ground.
            o.Transform.LocalPosition = new Vector3(
                at.X + side * depth,
                d.WheelRadius + rim * 0.5f,
                at.Z - rim * 0.42f
            );
            o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 5);
            var renderer = o.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.CastShadows = false;
            renderer.DrawWithin = SeenWithin;
            o.AddComponent<Auvex_Caliper>().wheelCollider = wheel;
        }
    }
}
