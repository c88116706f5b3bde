/*
 * Drags real sliders with a scripted mouse, starting from 0 in one test and from 1 in the other.
 * DragKnob turns the knob's box into window pixels, presses it off centre and moves it in small
 * steps, so the drag passes through the UI's hit test, threshold and drag events.
 */
using System.Numerics;
using Durnak.Content;
using Durnak.Content.Demos;
using Durnak.Menus;
using Durnak.Platform.Input;
using Durnak.Platform.Scene;
using Durnak.Platform.Storage;
using Durnak.Platform.UI;
using Durnak.Vehicle.UiGarage;
using Xunit;

namespace Durnak.Tests.Content;

/// <summary>Sliders at an end of their range, grabbed by the knob and dragged, as a player does.</summary>
public sealed class SliderKnobTests : GameTest
{
    readonly ScriptedDevices mouse = new();

    public SliderKnobTests()
    {
        GameContent.Register();
        Preferences.Open(null);
        InputSystem.Devices = mouse;
    }

    /// <summary>
    /// Presses the knob on its half that lies beyond the bar's end, moves it by <paramref name="by"/> window pixels
    /// and lets go.
    /// </summary>
    void DragKnob(Slider slider, float by)
    {
        var canvas = slider.GetComponentInParent<Canvas>()!;
        var box = UIRect.BoxOf(slider.Handle!.Object);
        // A quarter of the width from the centre is the middle of one half. A drag of 80 grips
        // left of the centre, one of -120 right of it, always on the side away from the movement.
        var grip = canvas.ToPixels(box.Center - new Vector2(MathF.Sign(by) * box.Width / 4, 0));
        // MoveMouse takes an offset, hence the difference from the current position.
        mouse.MoveMouse(grip - mouse.MousePosition);
        Run(0.1f);
        mouse.Press(MouseButton.Left);
        Run(0.1f);
        // Ten steps of two frames each: a drag of 80 moves 8 pixels a step, so the first step
        // already passes the 6 pixel threshold.
        for (int i = 0; i < 10; i++)
        {
            mouse.MoveMouse(new Vector2(by / 10, 0));
            Run(1 / 30f);
        }
        mouse.Release(MouseButton.Left);
        Run(0.1f);
    }

    [Fact]
    public void The_override_panels_throttle_knob_drags_up_from_0()
    {
        Scenes.LoadNow(DemoAssets.OverrideInputs);
        Run(1);
        var panel = SceneObject.FindFirst<Auvex_UI_OverrideVehicleExample>()!;
        Assert.Equal(0, panel.throttle!.Value);
        DragKnob(panel.throttle, 80);
        Assert.True(panel.throttle.Value > 0.3f, panel.throttle.Value.ToString());
        // The panel must also have copied the dragged value into its inputs.
        Assert.Equal(panel.throttle.Value, panel.newInputs.throttleInput);
    }

    [Fact]
    public void The_settings_volume_knob_drags_down_from_full()
    {
        Scenes.LoadNow("MainMenu");
        Run(0.5f);
        SceneObject.FindFirst<MainMenuSettingsUI>()!.OpenSettings();
        Run(1);
        var volume = SceneObject.FindFirst<SettingsManager>()!.volumeSlider!;
        Assert.Equal(1, volume.Value);
        DragKnob(volume, -120);
        Assert.True(volume.Value < 0.8f, volume.Value.ToString());
    }
}
