/*
 * Checks what a paused application stops and what it lets run, using scripted devices in place of
 * a real keyboard.
 */
using Durnak.Platform.Input;
using Durnak.Platform.Scene;
using Xunit;

namespace Durnak.Tests.Platform.Scene;

public sealed class ApplicationPauseTests : GameTest
{
    [Fact]
    public void A_paused_application_holds_game_time_and_actions_but_not_unscaled_time()
    {
        var devices = new ScriptedDevices();
        InputSystem.Devices = devices;
        var asset = new InputActionAsset("Game");
        var throttle = asset.AddMap("Vehicle").AddAction("Throttle", ActionType.Value).Bind("Keyboard/w");
        asset.Enable();
        int cancelled = 0;
        throttle.Cancelled += _ => cancelled++;
        var heard = new List<bool>();
        Application.PauseChanged += heard.Add;
        devices.Press(Key.W);
        Run(.1f);
        Assert.Equal(1, throttle.ReadValue());

        Application.SetPaused(true);
        // The second identical call must raise no event, as the list at the end shows.
        Application.SetPaused(true);
        float now = Time.Now,
            unscaled = Time.UnscaledNow;
        Run(.5f);
        Assert.Equal(now, Time.Now);
        Assert.True(Time.UnscaledNow > unscaled + .45f);
        // Pausing cancels the action although W is still held down.
        Assert.Equal((0f, 1), (throttle.ReadValue(), cancelled));

        Application.SetPaused(false);
        Run(.1f);
        Assert.True(Time.Now > now);
        // The key was never released, so the action reads 1 again without a new press.
        Assert.Equal(1, throttle.ReadValue());
        Assert.Equal([true, false], heard);
    }
}
