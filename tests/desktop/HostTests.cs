using Durnak.Desktop;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Xunit;

namespace Durnak.Tests.Desktop;

/// <summary>Graphics work from a thread other than the window's is refused, where it used to end the process.</summary>
[Collection(WindowCollection.Name)]
public sealed class HostTests : GameTest
{
    [Fact]
    public void A_host_is_refused_off_the_windows_thread_before_it_draws()
    {
        Scenes.LoadNow("Test", TestScene.Build);
        // The plain level draws the meshes first, where an empty shader brought raylib down.
        Quality.Level = 0;
        var refused = Assert.Throws<InvalidOperationException>(() => new Host { FixedFrameSeconds = 1 / 60f });
        Assert.Contains("belongs to thread", refused.Message);

        Host? host = null;
        WindowFixture.OnWindow(() => host = new Host { FixedFrameSeconds = 1 / 60f });
        try
        {
            Assert.Throws<InvalidOperationException>(host!.RunFrame);
            WindowFixture.OnWindow(host!.RunFrame);
            Assert.Equal(1, host!.Frames);
        }
        finally
        {
            WindowFixture.OnWindow(host!.Dispose);
        }
    }

    [Fact]
    public void A_second_window_session_in_one_process_draws_every_kind_of_material()
    {
        WindowFixture.OnWindow(() =>
        {
            GameWindow.Close();
            Assert.False(GameWindow.IsOpen);
            GameWindow.Open(verbose: false);
            Scenes.LoadNow("Test", TestScene.Build);
            var smoke = new SceneObject("Smoke").AddComponent<Durnak.Platform.Effects.ParticleSystem>();
            smoke.Transform.Position = new System.Numerics.Vector3(0, 1.5f, 4);
            (smoke.StartSize, smoke.StartLifetime, smoke.RateOverTime) = (1, 10, 0);
            smoke.Emit(8);
            var name = new SceneObject("Name").AddComponent<Durnak.Platform.UI.WorldText>();
            (name.Text, name.FontSize) = ("TurboFox17", 8);
            name.Transform.Position = new System.Numerics.Vector3(0, 2.5f, 4);
            foreach (int level in (ReadOnlySpan<int>)[0, 1, 2])
            {
                Quality.Level = level;
                using var host = new Host { FixedFrameSeconds = 1 / 60f };
                for (int i = 0; i < 3; i++)
                {
                    ScreenText.Draw("142 KMH", new(1240, 60), 64, Color.White, new(1, 0));
                    host.RunFrame();
                }
            }
            Assert.Equal((0, 0), (Durnak.Platform.Log.Warnings, Durnak.Platform.Log.Errors));
        });
    }
}
