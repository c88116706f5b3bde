using Durnak.Content.Settings;
using Durnak.Platform;
using Durnak.Platform.Scene;
using Microsoft.Extensions.Logging;

namespace Durnak.Tests.Vehicle.Framework;

/// <summary>An empty scene with the default settings registered, and the log lines it writes.</summary>
public abstract class FrameworkTest : GameTest, IDisposable
{
    protected readonly List<(LogLevel Level, string Text)> Lines = [];

    protected FrameworkTest()
    {
        DefaultSettings.Register();
        Scenes.LoadNow("Test", _ => { });
        Log.Line += (level, text) => Lines.Add((level, text));
    }

    /// <summary>Takes the settings back, so that later tests start without them.</summary>
    public new void Dispose()
    {
        DefaultSettings.Unregister();
        base.Dispose();
    }

    /// <summary>One frame holding exactly one physics step.</summary>
    protected static void Step() => Runtime.Frame(Time.FixedDelta);
}
