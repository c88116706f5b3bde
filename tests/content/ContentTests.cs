/*
 * Loads the registered scenes and car templates for real and runs them on simulated frames with
 * scripted keys. The base constructor resets the runtime first; this one then registers the
 * content, swaps in the scripted devices and begins to collect log lines. Both tests end by
 * demanding that nothing was collected, so any logged line fails them, whatever its level.
 */
using Durnak.Content;
using Durnak.Platform;
using Durnak.Platform.Input;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Xunit;

namespace Durnak.Tests.Content;

/// <summary>The authored content as a whole: every scene and template loads and runs without a warning.</summary>
public sealed class ContentTests : GameTest
{
    readonly List<string> lines = [];
    readonly ScriptedDevices keys = new();

    public ContentTests()
    {
        GameContent.Register();
        InputSystem.Devices = keys;
        Log.Line += (_, text) => lines.Add(text);
    }

    /// <summary>
    /// Registers the content itself, because the theory's data is read without a test instance and
    /// its constructor.
    /// </summary>
    public static TheoryData<string> SceneNames()
    {
        GameContent.Register();
        return [.. Scenes.Names];
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Every_scene_runs_ten_seconds_of_the_players_keys_and_closes_at_exit_without_a_warning(string scene)
    {
        Scenes.LoadNow(scene);
        Run(1);
        // Off at full throttle, a long right turn with the handbrake pulled in it, then the brake into reverse.
        keys.Press(Key.W);
        Run(3);
        keys.Press(Key.D);
        Run(1);
        keys.Press(Key.Space);
        Run(0.5f);
        keys.Release(Key.Space);
        Run(1);
        keys.Release(Key.D);
        keys.Release(Key.W);
        keys.Press(Key.S);
        Run(3.5f);
        keys.Release(Key.S);
        // Shut down inside the test, so that whatever the scene logs while closing is collected
        // before the asserts.
        Application.Shutdown();
        Assert.Empty(lines);
        Assert.Equal(0, Log.Errors);
    }

    [Fact]
    public void Every_car_template_spawns_whole_and_settles_on_its_wheels()
    {
        Scenes.LoadNow("Blank");
        // Cars stand 12 metres apart in a row, the first at x = -48 and the second at -36, and
        // start at a height of 0.3 to drop onto their wheels.
        for (int n = 1; n <= GameContent.CarCount; n++)
        {
            var template = Resources.Load<SceneObject>(GameContent.CarPath(n));
            Assert.NotNull(template);
            var car = SceneObject
                .Instantiate(
                    template,
                    new System.Numerics.Vector3(-60 + 12 * n, 0.3f, -50),
                    System.Numerics.Quaternion.Identity
                )
                .GetComponent<Auvex_CarController>()!;
            Assert.NotNull(car.Engine);
            Assert.NotNull(car.Gearbox);
            Assert.Equal(4, car.AllWheelColliders.Length);
            Assert.NotNull(car.FrontAxle);
            Assert.NotNull(car.RearAxle);
        }
        // The cars settle together, so one wait serves the whole row before each is checked for
        // ground contact and a speed under 1 km/h.
        Run(3);
        foreach (var car in Auvex_Singleton<Auvex_SceneManager>.Instance.allVehicles)
        {
            Assert.True(car.IsGrounded, car.Name + " is not on its wheels");
            Assert.True(car.absoluteSpeed < 1, car.Name + " still moves at " + car.absoluteSpeed + " km/h");
        }
        Assert.Empty(lines);
    }
}
