/*
 * Checks that a line of screen text lives for a single frame and that text can be measured without
 * a window.
 */
using System.Numerics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Xunit;

namespace Durnak.Tests.Platform.Rendering;

public sealed class ScreenTextTests : GameTest
{
    sealed class Speedometer : Component
    {
        protected override void OnFrame() =>
            ScreenText.Draw($"{Time.FrameCount}", new Vector2(10, 10), 32, Color.White);
    }

    [Fact]
    public void LinesLastOneFrameWhetherOrNotAWindowDrawsThem()
    {
        Scenes.LoadNow("Text", _ => new SceneObject("Hud").AddComponent<Speedometer>());
        var seen = new List<string>();
        Runtime.Draw += () => seen.AddRange(ScreenText.Lines.Select(l => l.Text));
        Run(3 / 60f);
        Assert.Equal(["1", "2", "3"], seen);
        // A fourth frame leaves one line rather than four, so earlier ones are dropped.
        Runtime.Frame(1 / 60f);
        Assert.Single(ScreenText.Lines);
    }

    [Fact]
    public void WithoutAWindowTextIsMeasuredByAGuess()
    {
        var size = ScreenText.Measure("ABCD", 20);
        Assert.Equal(20, size.Y);
        // The range allows 5 to 20 per character, a quarter to the whole of the text height.
        Assert.InRange(size.X, 20, 80);
    }
}
