/*
 * Draws real canvases in the shared test window, saves a frame as an image and reads single pixels
 * back from it. Both tests load the test scene, create a host with a fixed frame time, build their
 * UI and run frames, then request a shot that the following frame writes. Canvas positions are
 * turned into pixels by the canvas itself, so the same probe works at each window size. Canvas y
 * grows upwards while image rows count from the top, hence the subtraction from the image height
 * before each read.
 */
using System.Numerics;
using Durnak.Desktop;
using Durnak.Platform;
using Durnak.Platform.Input;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Raylib_cs;
using Xunit;
using Color = Durnak.Platform.Rendering.Color;
using Image = Durnak.Platform.UI.Image;

namespace Durnak.Tests.Desktop.UI;

/// <summary>
/// Raylib keeps one global window, and xUnit does not run tests of one collection in parallel, so
/// the tests that share the window take turns.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class UIPainterTests : GameTest
{
    /// <summary>
    /// The pixel check of the panel test repeats this colour's blue as 58 and bounds its red at 60,
    /// so a change here must be carried over there.
    /// </summary>
    static readonly Color PanelColour = new(28, 34, 58, 240);

    /// <summary>A game-over panel: a dimmed arena, a rounded card with a title, a rank and two buttons.</summary>
    static (Canvas Canvas, Button Restart, Button Menu) SamplePanel()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var dim = new SceneObject("Dim", canvas.Transform).AddComponent<UIRect>().Stretch();
        dim.Object.AddComponent<Image>().Color = new Color(8, 10, 20, 110);
        var card = Element<Image>(canvas, "Panel", new Vector2(.5f), new Vector2(760, 620));
        (card.Color, card.CornerRadius, card.BorderWidth) = (PanelColour, 40, 4);
        (card.BorderColor, card.ShadowColor, card.ShadowOffset) = (
            new(255, 255, 255, 40),
            new(0, 0, 0, 120),
            new(0, -14)
        );
        // Title and rank hang from the middle of the card's top edge, so their negative y offsets
        // move them down into the card.
        var title = Element<Label>(card, "Title", new Vector2(.5f, 1), new Vector2(700, 130), new Vector2(0, -40));
        (title.Text, title.FontSize, title.Color) = ("You Lost!", 110, new Color(255, 70, 70));
        (title.ShadowColor, title.ShadowOffset) = (new Color(0, 0, 0, 160), new Vector2(0, -6));
        var rank = Element<Label>(card, "Rank", new Vector2(.5f, 1), new Vector2(700, 80), new Vector2(0, -180));
        (rank.Text, rank.FontSize, rank.Color) = ("Rank 3", 64, new Color(255, 214, 90));
        var restart = NewButton(card, "Restart", new Vector2(0, -20), new Color(60, 200, 120));
        var menu = NewButton(card, "Main Menu", new Vector2(0, -170), new Color(80, 140, 255));
        // The nickname has no canvas as parent and stands in the arena at a world position, which
        // gives the frame world text as well as UI. Without the depth test, arena geometry in
        // front does not hide it.
        var nickname = new SceneObject("Nickname").AddComponent<WorldText>();
        (nickname.Text, nickname.FontSize, nickname.Billboard) = ("TurboFox17", 8, true);
        (nickname.OutlineWidth, nickname.DepthTest) = (.3f, false);
        nickname.Transform.Position = new Vector3(6.5f, 2.4f, 2);
        return (canvas, restart, menu);
    }

    /// <summary>
    /// Adds the rect before the component that draws in it. With the default position the element
    /// sits right on its anchor, which is given as a fraction of the parent: .5 is the middle, 1
    /// the right or top edge.
    /// </summary>
    static T Element<T>(Component parent, string name, Vector2 anchor, Vector2 size, Vector2 position = default)
        where T : Component, new()
    {
        var o = new SceneObject(name, parent.Transform);
        o.AddComponent<UIRect>().Anchor(anchor, size, position);
        return o.AddComponent<T>();
    }

    /// <summary>
    /// The name serves both as the object's name and as the visible text. The button goes on the
    /// same object as its face image, so that object's rect is also the one the test aims the mouse
    /// at.
    /// </summary>
    static Button NewButton(Component parent, string name, Vector2 position, Color colour)
    {
        var face = Element<Image>(parent, name, new Vector2(.5f), new Vector2(520, 120), position);
        (face.Color, face.CornerRadius, face.ShadowColor) = (colour, 30, new Color(0, 0, 0, 90));
        var label = Element<Label>(face, "Label", new Vector2(.5f), new Vector2(500, 110), Vector2.Zero);
        (label.Text, label.FontSize, label.OutlineWidth) = (name, 54, 2.5f);
        label.OutlineColor = new Color(0, 0, 0, 110);
        return face.Object.AddComponent<Button>();
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_panel_draws_over_the_world_with_hover_and_focus_looks(int width, int height)
    {
        // Everything that touches Raylib stays inside this callback, because the graphics context
        // belongs to one thread.
        WindowFixture.OnWindow(() =>
        {
            WindowFixture.Resize(width, height);
            var devices = new ScriptedDevices();
            Scenes.LoadNow("Test", TestScene.Build);
            using var host = new Host { FixedFrameSeconds = 1 / 60f };
            InputSystem.Devices = devices;
            var (canvas, restart, menu) = SamplePanel();
            for (int i = 0; i < 3; i++)
                host.RunFrame();
            // The mouse rests on one button while the keys have put the focus on the other.
            devices.MoveMouse(canvas.ToPixels(UIRect.BoxOf(menu.Object).Center) - devices.MousePosition);
            // Restart lies above Main Menu (y -20 against -170), so the up arrow finds no button
            // beyond it and the focus stays, now with a key press as the latest input.
            UISystem.Focus(restart);
            devices.Tap(Key.UpArrow);
            // Twenty frames of 1/60 s give the hover and focus looks a third of a second to show
            // before the shot.
            for (int i = 0; i < 20; i++)
                host.RunFrame();
            Assert.Equal(SelectionState.Focused, restart.State);
            Assert.Equal(SelectionState.Hovered, menu.State);
            // The size is part of the name, so the two cases do not overwrite each other's
            // picture.
            string path = WindowFixture.ShotPath($"panel{width}x{height}");
            host.RequestShot(path);
            host.RunFrame();
            var image = Raylib.LoadImage(path);
            try
            {
                // A shot of another size than the screen would make the pixel positions below
                // wrong.
                Assert.Equal((Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), (image.Width, image.Height));
                // The card spans x 580 to 1340 and the buttons start at 700, so x 620 hits plain
                // card: inside the border and left of the buttons.
                var card = canvas.ToPixels(new Vector2(960 - 340, 540 + 40));
                var seen = Raylib.GetImageColor(image, (int)card.X, image.Height - (int)card.Y);
                // The card's alpha of 240 lets about 6% of the background through. Blue becomes 58
                // * 240 / 255 = 55 plus at most 15, and red 26 plus at most 15, both inside these
                // limits whatever the arena shows there.
                Assert.True(Math.Abs(seen.B - 58) < 25 && seen.R < 60, $"panel pixel {seen.R},{seen.G},{seen.B}");
                Assert.Equal((0, 0), (Log.Warnings, Log.Errors));
            }
            finally
            {
                // Raylib's image memory is not garbage collected, so it is freed even when an
                // assertion throws.
                Raylib.UnloadImage(image);
                // The next test must find the usual size, framebuffer included.
                WindowFixture.Resize(GameWindow.Width, GameWindow.Height);
            }
        });
    }

    [Fact]
    public void An_image_turned_by_its_roll_draws_turned_about_its_pivot()
    {
        WindowFixture.OnWindow(() =>
        {
            Scenes.LoadNow("Test", TestScene.Build);
            using var host = new Host { FixedFrameSeconds = 1 / 60f };
            var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
            // A long bar whose foot is at the middle of the screen, turned a quarter left: it points left.
            var needle = Element<Image>(canvas, "Needle", new Vector2(.5f), new Vector2(40, 400));
            // The foot is the point that stays at (960, 540) during the turn. With the pivot in
            // the bar's middle it would cover x 760 to 1160 and miss the probe at 660.
            needle.GetComponent<UIRect>()!.Pivot = new Vector2(.5f, 0);
            needle.Color = new Color(255, 0, 255);
            // A positive roll turns counter-clockwise, so the bar's 400 units of height now run
            // from x 960 down to 560.
            needle.Transform.LocalRotation = Durnak.Platform.Maths.Rotations.Euler(0, 0, 90);
            string path = WindowFixture.ShotPath("turned");
            host.RunFrame();
            host.RequestShot(path);
            host.RunFrame();
            var image = Raylib.LoadImage(path);
            try
            {
                // Tests for magenta with wide margins, so slight blending does not matter. The
                // three probes lie 300 units from the foot, well within the bar's length of 400.
                bool Magenta(Vector2 at)
                {
                    var pixel = canvas.ToPixels(at);
                    var seen = Raylib.GetImageColor(image, (int)pixel.X, image.Height - (int)pixel.Y);
                    return seen.R > 200 && seen.G < 60 && seen.B > 200;
                }
                Assert.True(Magenta(new Vector2(960 - 300, 540)), "the bar reaches left of its foot");
                Assert.False(Magenta(new Vector2(960, 540 + 300)), "nothing is left standing up");
                Assert.False(Magenta(new Vector2(960 + 300, 540)), "nor does it reach right");
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        });
    }
}
