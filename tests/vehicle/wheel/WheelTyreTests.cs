/*
 * Exercises one wheel's deflate, inflate, reload, detach and repair calls, then checks the
 * collider radius, enabled state and model visibility they leave. Two tests put a WheelTestCar on
 * flat asphalt and let it run briefly before touching the wheel. The third assembles a bare car by
 * hand, because the rig gives every wheel a model.
 */
using System.Numerics;
using Durnak.Platform;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Powertrain;
using Microsoft.Extensions.Logging;
using Xunit;
using static Durnak.Tests.Vehicle.Wheel.WheelTestCar;

namespace Durnak.Tests.Vehicle.Wheel;

public sealed class WheelTyreTests : GameTest
{
    [Fact]
    public void A_flat_tyre_inflates_to_its_real_size_after_a_reload()
    {
        var rig = new WheelTestCar(Floor(Asphalt), new Vector3(0, 0.05f, 0));
        var wheel = rig.FrontRight;
        var physical = wheel.WheelCollider!;
        Run(0.2f);

        wheel.Deflate();
        // 0.34 shrinks to 0.272, compared to five decimals.
        Assert.Equal(Radius * 0.8f, physical.Radius, 5);
        wheel.Reload();
        // The reload keeps the wheel flat, and the full 0.34 must still come back afterwards.
        Assert.True(wheel.deflated);
        wheel.Inflate();
        Assert.False(wheel.deflated);
        Assert.Equal(Radius, physical.Radius, 5);

        // Once pumped up, a reload forgets the saved size, so a new tyre deflates from its own.
        physical.Radius = 0.4f;
        wheel.Reload();
        wheel.Deflate();
        // Expects 0.32; 0.272 would mean the size saved earlier was still in use.
        Assert.Equal(0.4f * 0.8f, physical.Radius, 5);
    }

    [Fact]
    public void A_detached_wheel_falls_away_as_a_body_and_its_model_hides_until_the_repair()
    {
        var rig = new WheelTestCar(Floor(Asphalt), new Vector3(0, 0.05f, 0));
        var wheel = rig.FrontLeft;
        Run(0.2f);
        var model = wheel.wheelModel!;

        wheel.DetachWheel();
        Assert.False(wheel.WheelCollider!.Enabled);
        // The rig itself has only box and wheel colliders, so a lone mesh collider must be the
        // detached wheel.
        var hull = Assert.Single(SceneObject.FindAll<MeshCollider>());
        Assert.True(hull.Convex);
        Assert.NotNull(hull.GetComponentInParent<Rigidbody>());
        Assert.NotSame(rig.Body, hull.GetComponentInParent<Rigidbody>());
        Run(0.1f);
        Assert.False(model.Object.ActiveSelf);

        wheel.OnRepair();
        Run(0.1f);
        Assert.True(wheel.WheelCollider!.Enabled);
        Assert.True(model.Object.ActiveSelf);
    }

    [Fact]
    public void A_wheel_without_a_model_reports_itself_and_stays_off()
    {
        var lines = new List<string>();
        Scenes.LoadNow("Bare", _ => { });
        // Subscribed before the car is instantiated, since no frame runs between that and the
        // checks.
        Log.Line += (level, text) =>
        {
            if (level == LogLevel.Error)
                lines.Add(text);
        };
        var car = SceneObject.Template("Car");
        car.AddComponent<Rigidbody>();
        car.AddComponent<Durnak.Vehicle.Framework.Auvex_CarController>();
        var wheelObject = new SceneObject("Wheel", car.Transform);
        wheelObject.AddComponent<WheelCollider>();
        wheelObject.AddComponent<Auvex_WheelCollider>();

        var wheel = SceneObject.Instantiate(car).GetComponentInChildren<Auvex_WheelCollider>()!;
        Assert.False(wheel.Enabled);
        Assert.Contains(
            lines,
            l =>
                l.StartsWith(
                    "Wheel model is not selected for Wheel. Disabling this wheelcollider.",
                    StringComparison.Ordinal
                )
        );
    }
}
