using System.Numerics;
using Durnak.Content.Cars;
using Durnak.Content.Demos;
using Durnak.Content.Settings;
using Durnak.Platform.Maths;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Tests.Vehicle.Input;
using Durnak.Vehicle.Camera;
using Durnak.Vehicle.Extras;
using Durnak.Vehicle.Framework;

namespace Durnak.Tests.Vehicle.Extras;

/// <summary>A real car with a real trailer parked just behind its tow point, on wide flat asphalt, with the camera rig.</summary>
public abstract class TrailerFixture : InputFixture, IDisposable
{
    /// <summary>Metres between the car's tow box and the trailer's hitch box when parked.</summary>
    protected const float Gap = 0.6f;

    protected readonly Auvex_CarController car;
    protected readonly Auvex_TrailerController trailer;
    protected readonly Auvex_Camera rig;
    protected readonly Auvex_SceneManager registry;

    protected TrailerFixture()
    {
        DefaultSettings.Register();
        var floor = new SceneObject("Floor").AddComponent<BoxCollider>();
        floor.Center = new Vector3(0, -0.5f, 0);
        floor.Size = new Vector3(3000, 1, 3000);
        floor.Material = DefaultSettings.Asphalt;
        registry = Auvex_Singleton<Auvex_SceneManager>.Instance;
        registry.registerLastVehicleAsPlayer = false;
        car = NewCar(Vector3.Zero, Quaternion.Identity);
        registry.RegisterPlayer(car);
        trailer = SceneObject
            .Instantiate(TrailerTemplate.Build(), TrailerBehind(car, Gap), Quaternion.Identity)
            .GetComponent<Auvex_TrailerController>()!;
        rig = Auvex_Camera.Build();
        Run(1.5f);
    }

    public new void Dispose()
    {
        DefaultSettings.Unregister();
        base.Dispose();
    }

    protected static Auvex_CarController NewCar(Vector3 at, Quaternion rotation) =>
        SceneObject
            .Instantiate(CarTemplate.Build(Designs.Hatchback), at, rotation)
            .GetComponent<Auvex_CarController>()!;

    /// <summary>Where a trailer stands with its hitch <paramref name="gap"/> metres behind the car's tow point.</summary>
    protected static Vector3 TrailerBehind(Auvex_CarController car, float gap)
    {
        var tow = car.OtherAddonsManager!.TrailAttacher!.Transform.Position;
        return tow with { Y = 0.05f } - car.Transform.Forward * (gap + TrailerTemplate.HitchZ);
    }

    /// <summary>Backs the car up on the keyboard until it has hitched, or the time is up.</summary>
    protected void BackIntoTrailer(float seconds = 6)
    {
        devices.Press(Durnak.Platform.Input.Key.S);
        for (float t = 0; t < seconds && car.ConnectedTrailer == null; t += 1 / 60f)
            Frame();
        devices.Release(Durnak.Platform.Input.Key.S);
        Run(1.2f);
    }

    /// <summary>The trailer's swing about the car, degrees either way.</summary>
    protected float HitchAngle()
    {
        var forward = car.Transform.InverseTransformDirection(trailer.Transform.Forward);
        return MathF.Atan2(forward.X, forward.Z) * Mathx.Rad2Deg;
    }
}
