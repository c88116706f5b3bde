using Durnak.Content.Settings;
using Durnak.Platform;
using Durnak.Platform.Scene;
using Microsoft.Extensions.Logging;

namespace Durnak.Tests.Vehicle.Framework;

/// <summary>An empty scene with the default settings registered, and the log lines it writes.</summary>
public abstract class FrameworkTest : GameTest
{
    protected readonly List<(LogLevel Level, string Text)> Lines = [];

    protected FrameworkTest()
    {
        DefaultSettings.Register();
        Scenes.LoadNow("Test", _ => { });
        Log.Line += (level, text) => Lines.Add((level, text));
    }

    /// <summary>One frame holding exactly one physics step.</summary>
    protected static void Step() => Runtime.Frame(Time.FixedDelta);
}
