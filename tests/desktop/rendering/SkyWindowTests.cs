/*
 * Compares the sky drawn at quality level 0 with that at level 2, looking straight into the sun.
 * Sky builds a world of air, sun and camera, and Samples loads it afresh for a level, saves a
 * screenshot and reads three pixels from it. The test expects a white disc at both levels and
 * nearly equal colours elsewhere.
 */
using System.Numerics;
using Durnak.Desktop;
using Durnak.Platform.Maths;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Raylib_cs;
using Xunit;

namespace Durnak.Tests.Desktop.Rendering;

/// <summary>Looking straight at the sun over an empty world, at each quality level.</summary>
[Collection(WindowCollection.Name)]
public sealed class SkyWindowTests : GameTest
{
    static readonly Vector3 TowardsSun = Vector3.Normalize(new Vector3(.2f, .3f, 1));

    static void Sky(SceneRoot _)
    {
        new SceneObject("Air").AddComponent<Atmosphere>();
        var sun = new SceneObject("Sun");
        // A light shines along its forward direction, hence the minus; the camera uses the same
        // vector unnegated, which puts the disc at the image's centre.
        sun.Transform.LocalRotation = Rotations.LookRotation(-TowardsSun);
        sun.AddComponent<Light>().Type = LightType.Directional;
        var eye = new SceneObject("Camera");
        eye.Transform.LocalRotation = Rotations.LookRotation(TowardsSun);
        eye.AddComponent<Camera>().FieldOfView = 55;
    }

    /// <summary>The centre, a point on the glow some 8° below it, and one far from the sun near the top corner.</summary>
    static Raylib_cs.Color[] Samples(int level)
    {
        Scenes.LoadNow("Sky", Sky);
        Quality.Level = level;
        using var host = new Host { FixedFrameSeconds = 1 / 60f };
        string path = WindowFixture.ShotPath("sky" + level);
        host.RunFrame();
        // The request comes before the frame it captures, so the picture shows the second frame.
        // The level in the name keeps the two pictures apart.
        host.RequestShot(path);
        host.RunFrame();
        var image = Raylib.LoadImage(path);
        try
        {
            int x = image.Width / 2,
                y = image.Height / 2;
            return
            [
                Raylib.GetImageColor(image, x, y),
                Raylib.GetImageColor(image, x, y + image.Height / 7),
                Raylib.GetImageColor(image, image.Width / 10, image.Height / 12),
            ];
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [Fact]
    public void LowShowsTheSunsDiscAndASkyWithinAFewShadesOfTheOneShadedAtEveryPixel()
    {
        WindowFixture.OnWindow(() =>
        {
            var high = Samples(2);
            var low = Samples(0);
            foreach (var disc in (Raylib_cs.Color[])[high[0], low[0]])
                Assert.True(Math.Min(disc.R, Math.Min(disc.G, disc.B)) > 245, $"The sun's disc is {disc}, not white.");
            // Starts at 1 to skip the disc. The limit on blue rules out samples washed out to
            // white, which would agree at both levels and prove nothing.
            for (int i = 1; i < 3; i++)
            {
                Assert.True(high[i].B < 250, $"Sample {i} at High is {high[i]}, lit as if it were the disc.");
                // The largest difference in any channel counts: (100, 150, 200) against (104, 149,
                // 191) is 9 off and fails.
                int off = Math.Max(
                    Math.Abs(high[i].R - low[i].R),
                    Math.Max(Math.Abs(high[i].G - low[i].G), Math.Abs(high[i].B - low[i].B))
                );
                Assert.True(off <= 8, $"Sample {i}: Low's sky {low[i]} is {off} shades off High's {high[i]}.");
            }
        });
    }
}
