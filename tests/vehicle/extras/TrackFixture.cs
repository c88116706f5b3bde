using System.Numerics;
using Durnak.Content;
using Durnak.Content.Demos;
using Durnak.Content.Settings;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Durnak.Tests.Vehicle.Input;
using Durnak.Vehicle.Extras;
using Durnak.Vehicle.Framework;

namespace Durnak.Tests.Vehicle.Extras;

/// <summary>The walled test track with real cars of the kit's templates on it.</summary>
public abstract class TrackFixture : InputFixture, IDisposable
{
    protected readonly TestTrack.Course track;

    protected TrackFixture()
    {
        GameContent.Register();
        _ = Auvex_Singleton<Auvex_SceneManager>.Instance;
        track = TestTrack.Build();
    }

    public new void Dispose()
    {
        DefaultSettings.Unregister();
        base.Dispose();
    }

    /// <summary>A car of template <paramref name="number"/> driven by the kit's AI in <paramref name="behaviour"/>.</summary>
    protected static Auvex_AI SpawnAI(
        int number,
        Vector3 at,
        Auvex_AI.BehaviourType behaviour,
        float yaw = 0,
        bool avoidance = false
    )
    {
        var template = AICar.Template(number, avoidance);
        var ai = template.GetComponentInChildren<Auvex_AI>(includeInactive: true)!;
        ai.behaviour = behaviour;
        ai.waypointReachThreshold = TestTrack.WaypointReach;
        ai.raceLookAhead = TestTrack.RaceLookAhead;
        var car = SceneObject.Instantiate(template, at, Rotations.Euler(0, yaw, 0));
        return car.GetComponentInChildren<Auvex_AI>()!;
    }

    /// <summary>A car of template <paramref name="number"/> without a driver of its own.</summary>
    protected static Auvex_CarController SpawnCar(int number, Vector3 at, float yaw = 0) =>
        SceneObject
            .Instantiate(Resources.Load<SceneObject>(GameContent.CarPath(number))!, at, Rotations.Euler(0, yaw, 0))
            .GetComponent<Auvex_CarController>()!;
}
