/*
 * Presses the recorder's keys through scripted input devices in two arenas and one demo scene and
 * measures where the player's car ends up. The constructor registers the content and installs the
 * devices before the test loads its scene. The test then records a three-second drive between two
 * taps of F5, taps F6, and compares the car's distance from the start before and after that tap.
 */
using System.Numerics;
using Durnak.Content;
using Durnak.Content.Demos;
using Durnak.Platform.Input;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.UiGarage;
using Xunit;

namespace Durnak.Tests.Content.Arenas;

/// <summary>The recorder's keys as a player presses them: a way back in the demos, nothing in a match.</summary>
public sealed class ArenaReplayTests : GameTest
{
    readonly ScriptedDevices devices = new();

    public ArenaReplayTests()
    {
        GameContent.Register();
        InputSystem.Devices = devices;
    }

    [Theory]
    [InlineData("Sumo1", false)]
    [InlineData("BombRun2", false)]
    [InlineData(DemoAssets.Blank, true)]
    public void F5_then_F6_puts_the_car_back_where_the_recording_began_only_in_the_demos(string scene, bool demo)
    {
        Scenes.LoadNow(scene);
        Run(1.5f);
        // Inactive objects count too, so a recorder that is merely switched off in an arena would
        // still fail.
        Assert.Equal(demo, SceneObject.FindAll<Auvex_Recorder>(includeInactive: true).Any());
        var hud = SceneObject.FindFirst<Auvex_UIManager>()!;
        Assert.Equal(demo, hud.recording != null && hud.replaying != null);
        Assert.Equal(demo, SceneObject.Find("Recorder keys") != null);

        var car = Auvex_Singleton<Auvex_SceneManager>.Instance.activePlayerVehicle!;
        devices.Tap(Key.F5);
        Run(0.1f);
        var start = car.Transform.Position;
        devices.Press(Key.UpArrow);
        Run(3);
        devices.Release(Key.UpArrow);
        devices.Tap(Key.F5);
        Run(0.1f);
        float driven = Vector3.Distance(car.Transform.Position, start);
        devices.Tap(Key.F6);
        Run(0.1f);
        float left = Vector3.Distance(car.Transform.Position, start);
        // Checked first, because a car that never moved would also end near its start and pass the
        // demo case without any replay.
        Assert.True(driven > 5, $"the car drove {driven} m");
        if (demo)
            Assert.True(left < 1, $"the replay began {left} m from where the recording did");
        else
            Assert.True(left > driven - 1, $"F6 took the car from {driven} m to {left} m of where F5 was pressed");
    }
}
