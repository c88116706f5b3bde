/*
 * Places garage entries around a car that is already at rest and checks whether the car is taken
 * in, refused or released. The constructor loads a blank demo scene and runs it for half a second,
 * so a player car exists before a test starts. The helpers then build trigger volumes at the car's
 * position, and the tests run frames so that the overlap can be noticed. Logged errors collect in
 * one list, which a test reads either for expected messages or to show that nothing went wrong.
 */
using System.Numerics;
using Durnak.Content;
using Durnak.Content.Demos;
using Durnak.Platform;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Platform.Storage;
using Durnak.Vehicle.Extras;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.UiGarage;
using Xunit;

namespace Durnak.Tests.Vehicle.Extras;

/// <summary>The garage's two entries on the proving ground, set round a resting car so that it is inside at once.</summary>
public sealed class CustomizationEntryTests : GameTest
{
    readonly List<string> errors = [];

    public CustomizationEntryTests()
    {
        GameContent.Register();
        Preferences.Open(null);
        // Subscribed before the scene loads, so an error raised while loading also breaks the
        // tests that expect an empty list.
        Log.Line += (level, text) =>
        {
            if (level >= Microsoft.Extensions.Logging.LogLevel.Error)
                errors.Add(text);
        };
        Scenes.LoadNow(DemoAssets.Blank);
        Run(0.5f);
    }

    static Auvex_CarController Player => Auvex_Singleton<Auvex_SceneManager>.Instance.activePlayerVehicle!;

    /// <summary>
    /// The volume is 6 by 6 and 2 high, centred 1 above the given point, so it reaches from that
    /// point's height to 2 above it. The collider is sized and made a trigger before T is added, so
    /// T joins an object whose volume is ready.
    /// </summary>
    static T Around<T>(Vector3 at)
        where T : Component, new()
    {
        var o = new SceneObject(typeof(T).Name);
        o.Transform.Position = at + new Vector3(0, 1, 0);
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector3(6, 2, 6);
        box.IsTrigger = true;
        return o.AddComponent<T>();
    }

    /// <summary>
    /// The demo is created first, so it already exists when the trigger meets the car.
    /// </summary>
    static (Auvex_CustomizationTrigger Trigger, Auvex_CustomizationDemo Demo) TriggerWithDemo(Vector3 at)
    {
        var demo = new SceneObject("Showroom switch").AddComponent<Auvex_CustomizationDemo>();
        var trigger = Around<Auvex_CustomizationTrigger>(at);
        trigger.trigger = new SceneObject("Marker");
        return (trigger, demo);
    }

    [Fact]
    public void Without_their_scene_managers_both_entries_say_so_and_do_nothing()
    {
        var car = Player;
        // The frames after this call let the manager disappear before the station is added;
        // otherwise the station could still find it.
        SceneObject.Destroy(Auvex_UIManager.Instance!.Object);
        Run(0.1f);
        var trigger = Around<Auvex_CustomizationTrigger>(car.Transform.Position);
        trigger.trigger = new SceneObject("Marker");
        Around<Auvex_CustomizationStation>(car.Transform.Position + new Vector3(0, 0.01f, 0));
        Run(0.2f);
        Assert.Contains(errors, e => e.StartsWith("Auvex_CustomizationDemo couldn't be found in the scene."));
        Assert.Contains(errors, e => e.StartsWith("Auvex_UIManager couldn't be found in the scene."));
        Assert.True(trigger.trigger.ActiveSelf);
        Assert.Null(trigger.vehicle);
        Assert.True(car.canControl);
    }

    [Fact]
    public void A_car_without_a_garage_is_let_through()
    {
        var plain = SceneObject
            .Instantiate(
                Resources.Load<SceneObject>(GameContent.CarPath(2))!,
                new Vector3(20, 0.1f, 0),
                Quaternion.Identity
            )
            .GetComponent<Auvex_CarController>()!;
        // The car is dropped from 0.1 up and given a second to settle, so the entries are placed
        // round its resting position.
        Run(1);
        var (trigger, _) = TriggerWithDemo(plain.Transform.Position);
        var hud = Auvex_UIManager.Instance!;
        Around<Auvex_CustomizationStation>(plain.Transform.Position + new Vector3(0, 0.01f, 0));
        Run(0.2f);
        Assert.True(trigger.trigger!.ActiveSelf);
        Assert.Null(trigger.vehicle);
        Assert.False(hud.customization!.ActiveSelf);
        Assert.Empty(errors);
    }

    [Fact]
    public void The_marker_shows_again_once_its_car_is_thirty_metres_away_or_gone()
    {
        var car = Player;
        var from = car.Transform.Position;
        var (trigger, demo) = TriggerWithDemo(from);
        Run(0.2f);
        Assert.Same(car, trigger.vehicle);
        Assert.Same(car, demo.vehicle);
        Assert.False(trigger.trigger!.ActiveSelf);
        Assert.False(car.canControl);

        demo.DisableCustomization();
        // Leaving the garage is not enough to bring the marker back: at 29 it stays hidden, and at
        // 30.5, just past the limit of 30, it shows.
        Auvex.Transport(car, from + new Vector3(0, 0.1f, 29), car.Transform.Rotation);
        Run(0.2f);
        Assert.False(trigger.trigger.ActiveSelf);
        Auvex.Transport(car, from + new Vector3(0, 0.1f, 30.5f), car.Transform.Rotation);
        Run(0.2f);
        Assert.True(trigger.trigger.ActiveSelf);
        Assert.Null(trigger.vehicle);

        // The car returns and hides the marker again, so that destroying it tests the case where
        // no car is left to measure a distance to.
        Auvex.Transport(car, from + new Vector3(0, 0.1f, 0), car.Transform.Rotation);
        Run(0.2f);
        Assert.False(trigger.trigger.ActiveSelf);
        SceneObject.Destroy(car.Object);
        Run(0.1f);
        Assert.True(trigger.trigger.ActiveSelf);
        Assert.Empty(errors);
    }
}
