using Durnak.Desktop;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Raylib_cs;
using Xunit;
using Color = Durnak.Platform.Rendering.Color;

namespace Durnak.Tests.Desktop;

[Collection(WindowCollection.Name)]
public sealed class RendererTests : GameTest
{
    sealed class Hud : Component
    {
        protected override void OnFrame()
        {
            ScreenText.Draw("142", new(1240, 60), 96, new Color(255, 255, 255), new(1, 0));
            ScreenText.Draw("KMH", new(1240, 30), 32, new Color(255, 200, 80), new(1, 0));
            ScreenText.Draw("frame 3  cars 1  debug line", new(12, 12), 16, new Color(255, 255, 255));
        }
    }

    static string ShotPath(string name) => Path.Combine(Path.GetTempPath(), "durnak-shots", name + ".png");

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void EachQualityDrawsTheSceneWithSkyFloorAndText(int level)
    {
        Scenes.LoadNow("Test", TestScene.Build);
        Quality.Level = level;
        using var host = new Host { FixedFrameSeconds = 1 / 60f };
        string path = ShotPath("quality" + level);
        new SceneObject("Hud").AddComponent<Hud>();
        for (int i = 0; i < 3; i++)
        {
            if (i == 2)
                host.RequestShot(path);
            host.RunFrame();
        }
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.Equal(Raylib.GetScreenWidth(), image.Width);
            Assert.True(Distinct(image) > 200, "The frame has too few colours to be a lit scene.");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    static unsafe int Distinct(Image image)
    {
        var colors = Raylib.LoadImageColors(image);
        var seen = new HashSet<int>();
        for (int i = 0; i < image.Width * image.Height; i += 7)
            seen.Add(colors[i].R << 16 | colors[i].G << 8 | colors[i].B);
        Raylib.UnloadImageColors(colors);
        return seen.Count;
    }
}
