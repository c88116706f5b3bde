/*
 * Renders small scenes through a real host and checks the pictures, the meshes held on the
 * graphics card and the memory a frame allocates. Every test body runs inside
 * WindowFixture.OnWindow, because a host works only on the window's thread. The usual path is to
 * load a scene, create the host, run frames and read back a screenshot or a counter. TestScene
 * gives a full scene, while Wall and Facing build a single coloured mesh in front of a camera for
 * tests that need a known colour or count.
 */
using Durnak.Desktop;
using Durnak.Platform;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Raylib_cs;
using Xunit;
using Color = Durnak.Platform.Rendering.Color;
using Mesh = Durnak.Platform.Rendering.Mesh;

namespace Durnak.Tests.Desktop;

/// <summary>
/// xunit runs the tests of one collection one after another, so these do not compete for the window
/// with the other classes that name it.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class RendererTests : GameTest
{
    /// <summary>
    /// Draws the same three texts each frame, so that text is part of both the picture test and the
    /// allocation test.
    /// </summary>
    sealed class Hud : Component
    {
        protected override void OnFrame()
        {
            ScreenText.Draw("142", new(1240, 60), 96, new Color(255, 255, 255), new(1, 0));
            ScreenText.Draw("KMH", new(1240, 30), 32, new Color(255, 200, 80), new(1, 0));
            ScreenText.Draw("frame 3  cars 1  debug line", new(12, 12), 16, new Color(255, 255, 255));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void EachQualityDrawsTheSceneWithSkyFloorAndText(int level)
    {
        WindowFixture.OnWindow(() =>
        {
            Scenes.LoadNow("Test", TestScene.Build);
            Quality.Level = level;
            using var host = new Host { FixedFrameSeconds = 1 / 60f };
            string path = WindowFixture.ShotPath("quality" + level);
            new SceneObject("Hud").AddComponent<Hud>();
            for (int i = 0; i < 3; i++)
            {
                // The shot is asked for before the frame that is to be saved, here the third; the
                // file is loaded once that frame has run.
                if (i == 2)
                    host.RequestShot(path);
                host.RunFrame();
            }
            var image = Raylib.LoadImage(path);
            try
            {
                Assert.Equal(Raylib.GetScreenWidth(), image.Width);
                Assert.True(Distinct(image) > 200, "The frame has too few colours to be a lit scene.");
                Assert.Equal((0, 0), (Log.Warnings, Log.Errors));
            }
            finally
            {
                // The image is in native memory that the garbage collector does not free, so it is
                // released even when an assertion throws.
                Raylib.UnloadImage(image);
            }
        });
    }

    [Fact]
    public void TheQualityLevelChangesWhileRunning()
    {
        WindowFixture.OnWindow(() =>
        {
            Scenes.LoadNow("Test", TestScene.Build);
            using var host = new Host { FixedFrameSeconds = 1 / 60f };
            // Goes up a level at a time and twice drops straight from 2 to 0. It ends at 0, so the
            // screenshot below shows the plain level after all the switching.
            foreach (int level in (ReadOnlySpan<int>)[2, 0, 1, 2, 0])
            {
                Quality.Level = level;
                host.RunFrame();
            }
            host.RequestShot(WindowFixture.ShotPath("switched"));
            host.RunFrame();
            var image = Raylib.LoadImage(WindowFixture.ShotPath("switched"));
            try
            {
                Assert.True(Distinct(image) > 200);
                Assert.Equal((0, 0), (Log.Warnings, Log.Errors));
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        });
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void ASteadyFrameAllocatesNothing(int level)
    {
        WindowFixture.OnWindow(() =>
        {
            Scenes.LoadNow("Test", TestScene.Build);
            new SceneObject("Hud").AddComponent<Hud>();
            Quality.Level = level;
            using var host = new Host { FixedFrameSeconds = 1 / 60f };
            // Warm-up: whatever is allocated on first use, such as when meshes are first drawn,
            // happens before the count is taken.
            for (int i = 0; i < 5; i++)
                host.RunFrame();
            // The counter covers the current thread only, which is the one the frames run on. Ten
            // frames are measured, so even one small allocation in any of them fails the test.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 10; i++)
                host.RunFrame();
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        });
    }

    [Fact]
    public void AChangedMeshIsUploadedAgain()
    {
        WindowFixture.OnWindow(() =>
        {
            var wall = Wall(new Color(255, 40, 40), columns: 4);
            Scenes.LoadNow("Wall", _ => Facing(wall));
            using var host = new Host { FixedFrameSeconds = 1 / 60f };
            var before = WindowFixture.CentreAfterFrame(host, "wall-red");
            // The colours are overwritten in place, in the same mesh and array, so MarkChanged is
            // what tells the renderer to upload them again.
            for (int i = 0; i < wall.Colors.Length; i++)
                wall.Colors[i] = new Color(40, 40, 255);
            wall.MarkChanged();
            var after = WindowFixture.CentreAfterFrame(host, "wall-blue");
            // Comparing channels by ratio leaves room for changes in brightness: red starts at 255
            // to 40, well over the factor of two asked for.
            Assert.True(before.R > before.B * 2, $"Expected red, saw {before}.");
            Assert.True(after.B > after.R * 2, $"Expected blue, saw {after}.");
        });
    }

    [Fact]
    public void AnUnloadedScenesMeshesLeaveTheCardWithTheNextScenesFirstFrame()
    {
        WindowFixture.OnWindow(() =>
        {
            Scenes.LoadNow("Test", TestScene.Build);
            using var host = new Host { FixedFrameSeconds = 1 / 60f };
            host.RunFrame();
            // Counted after a frame, as the number to return to each time this scene is loaded
            // again.
            int full = host.Renderer.UploadedMeshes;
            var wall = Wall(new Color(255, 40, 40), columns: 4);
            // Back and forth, as a player goes between menu and arena: the card holds one scene's meshes at a time.
            for (int round = 0; round < 3; round++)
            {
                Scenes.LoadNow("Wall", _ => Facing(wall));
                host.RunFrame();
                // Exactly one, the wall: a mesh left over from the test scene would raise the
                // count.
                Assert.Equal(1, host.Renderer.UploadedMeshes);
                Scenes.LoadNow("Test", TestScene.Build);
                host.RunFrame();
                Assert.Equal(full, host.Renderer.UploadedMeshes);
            }
            // If the test scene had a single mesh too, the counts above would match even with
            // nothing swapped, so this keeps the test meaningful.
            Assert.True(full > 1, $"The test scene drew {full} meshes.");
        });
    }

    [Fact]
    public void AMeshPastSixteenBitIndicesIsSplitAndDrawnWhole()
    {
        WindowFixture.OnWindow(() =>
        {
            // 160 × 120 quads: 76,800 vertices.
            var wall = Wall(new Color(40, 220, 40), columns: 160);
            Assert.True(wall.VertexCount > ushort.MaxValue);
            // A 16-bit index reaches 65,536 vertices, so 76,800 need two chunks. This copy is made
            // only to count them and is freed before the host draws the wall for itself.
            using (var gpu = new Durnak.Desktop.Rendering.GpuMesh(wall))
                Assert.Equal(2, gpu.ChunkCount);
            Scenes.LoadNow("Wall", _ => Facing(wall));
            using var host = new Host { FixedFrameSeconds = 1 / 60f };
            host.RequestShot(WindowFixture.ShotPath("big-wall"));
            host.RunFrame();
            var image = Raylib.LoadImage(WindowFixture.ShotPath("big-wall"));
            try
            {
                // Both the first and the last triangles reach the screen.
                foreach (
                    var (x, y) in (ReadOnlySpan<(int, int)>)
                        [(image.Width / 4, image.Height / 4), (image.Width * 3 / 4, image.Height * 3 / 4)]
                )
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    Assert.True(
                        c.G > c.R * 2 && c.G > c.B * 2,
                        $"Expected green at {x}, {y} of {image.Width}×{image.Height}, saw {c}."
                    );
                }
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        });
    }

    /// <summary>A glowing wall of quads, 8 × 6 metres, facing −z.</summary>
    static Mesh Wall(Color color, int columns)
    {
        var builder = new Durnak.Content.Meshes.MeshBuilder();
        // Keeps the quads square and the wall 6 m high: 4 columns give 3 rows of 2 m, 160 give 120
        // rows of 5 cm. Columns should be a multiple of 4, or the division rounds down and the
        // wall comes out lower.
        int rows = columns * 3 / 4;
        float size = 8f / columns;
        var surface = new Durnak.Content.Meshes.Surface(color, Glow: 1);
        for (int row = 0; row < rows; row++)
        for (int column = 0; column < columns; column++)
        {
            // The lower left corner of the quad. Starting at -4 and -3 centres the wall on its
            // object, and the rows are built from the bottom up.
            var corner = new System.Numerics.Vector3(-4 + column * size, -3 + row * size, 0);
            builder.Quad(
                corner,
                corner + new System.Numerics.Vector3(0, size, 0),
                corner + new System.Numerics.Vector3(size, size, 0),
                corner + new System.Numerics.Vector3(size, 0, 0),
                surface
            );
        }
        return builder.ToMesh("Wall");
    }

    /// <summary>
    /// Sets the wall 4 m along z from a camera left at its starting position, with the glowing side
    /// towards it.
    /// </summary>
    static void Facing(Mesh wall)
    {
        var o = new SceneObject("Wall");
        o.Transform.Position = new System.Numerics.Vector3(0, 0, 4);
        o.AddComponent<MeshRenderer>().Mesh = wall;
        new SceneObject("Camera").AddComponent<Camera>().FieldOfView = 60;
    }

    /// <summary>
    /// Counts the different colours among every seventh pixel, which is enough to tell a lit scene
    /// from a blank one. Unsafe because raylib hands back a bare pointer, which has to be given
    /// back with UnloadImageColors.
    /// </summary>
    static unsafe int Distinct(Image image)
    {
        var colors = Raylib.LoadImageColors(image);
        var seen = new HashSet<int>();
        // Packs red, green and blue into one number, leaving alpha out: (255, 40, 40) becomes
        // 0xFF2828.
        for (int i = 0; i < image.Width * image.Height; i += 7)
            seen.Add(colors[i].R << 16 | colors[i].G << 8 | colors[i].B);
        Raylib.UnloadImageColors(colors);
        return seen.Count;
    }
}
