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
}
