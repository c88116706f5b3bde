using System.Numerics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Tests.Vehicle.DamageFx;
using Durnak.Vehicle.DamageFx;
using Xunit;

namespace Durnak.Tests.Content.Cars;

/// <summary>A real car's headlamps on full beam, seen by a camera a few metres in front of its nose.</summary>
public sealed class HeadlampGlareTests : CrashFixture
{
    [Theory]
    [InlineData(3, 0.2f)]
    [InlineData(6, 0.1f)]
    [InlineData(15, 0.04f)]
    public void Headlamps_facing_the_lens_glow_without_hiding_the_view(float metres, float mostOfTheWidth)
    {
        var car = Car();
        var nose = car.Lights!.Headlights[0].Transform.Position;
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0.4f, nose.Y + 0.6f, nose.Z + metres);
        camera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI, 0, 0);
        car.Lights.lowBeamHeadlights = car.Lights.highBeamHeadlights = true;
        foreach (var lamp in car.Lights.lights)
            lamp.FindMainCamera();
        Run(1);

        var flares = car.Lights.Headlights.Select(lamp => lamp.GetComponent<LensFlare>()!).ToList();
        Assert.Equal(4, flares.Count);
        Assert.All(flares, flare => Assert.True(flare.Brightness > 0.1f, "a lit headlamp still glows"));
        // The flare's radius as the renderer draws it, as a share of the view's width (about 90 degrees across).
        foreach (var flare in flares)
        {
            float radius = flare.Scale * MathF.Sqrt(MathF.Max(flare.Brightness, 1));
            float distance = Vector3.Distance(flare.Transform.Position, camera.Transform.Position);
            float share = 2 * MathF.Atan(radius / distance) / (MathF.PI / 2);
            Assert.True(share < mostOfTheWidth, $"{flare.Object.Name} covers {share:P0} of the view at {metres} m");
        }
    }
}
