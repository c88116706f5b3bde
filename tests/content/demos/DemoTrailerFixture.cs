using System.Numerics;
using Durnak.Content;
using Durnak.Platform.Input;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Durnak.Platform.Storage;
using Durnak.Vehicle.Camera;
using Durnak.Vehicle.Extras;
using Durnak.Vehicle.Framework;
using Xunit;

namespace Durnak.Tests.Content.Demos;

/// <summary>A demo scene with a trailer parked in it, the player's car driven by a scripted keyboard.</summary>
public abstract class DemoTrailerFixture : GameTest
{
    /// <summary>Metres between the car's tow box and the trailer's hitch box when the car stops in front of it.</summary>
    const float Gap = 2;

    protected readonly ScriptedDevices keys = new();
    protected readonly Auvex_CarController car;
    protected readonly Auvex_TrailerController trailer;
    protected readonly Auvex_Camera rig;

    protected DemoTrailerFixture(string scene)
    {
        GameContent.Register();
        Preferences.Open(null);
        InputSystem.Devices = keys;
        Scenes.LoadNow(scene);
        Run(0.5f);
        car = Auvex_Singleton<Auvex_SceneManager>.Instance.activePlayerVehicle!;
        trailer = SceneObject.FindFirst<Auvex_TrailerController>()!;
        rig = SceneObject.FindFirst<Auvex_Camera>()!;
    }

    protected static void Report(string line) => TestContext.Current.TestOutputHelper?.WriteLine(line);

    /// <summary>The car set down in front of the trailer, facing its way, then backed up on the keyboard until it hitches.</summary>
    protected void BackIntoTrailer()
    {
        var tow = car.Transform.InverseTransformPoint(car.OtherAddonsManager!.TrailAttacher!.Transform.Position);
        var hitch = trailer.attacher!.Transform.Position with { Y = 0.1f };
        var heading = trailer.Transform.Rotation;
        Auvex.Transport(car, hitch + heading.Rotate(new Vector3(0, 0, Gap - tow.Z)), heading);
        Run(1);
        Assert.Null(car.ConnectedTrailer);
        keys.Press(Key.S);
        for (float t = 0; t < 10 && car.ConnectedTrailer == null; t += 1 / 60f)
            Run(1 / 60f);
        keys.Release(Key.S);
        Assert.Same(trailer, car.ConnectedTrailer);
        Run(1.2f);
    }

    /// <summary>The trailer's swing about the car, degrees either way.</summary>
    protected float HitchAngle()
    {
        var forward = car.Transform.InverseTransformDirection(trailer.Transform.Forward);
        return MathF.Atan2(forward.X, forward.Z) * Mathx.Rad2Deg;
    }
}
