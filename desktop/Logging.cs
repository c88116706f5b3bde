using Serilog;
using Serilog.Events;
using Serilog.Extensions.Logging;

namespace Durnak.Desktop;

/// <summary>
/// The console shows warnings and errors (everything when verbose); a size-capped file in the
/// data folder keeps the rest.
/// </summary>
static class Logging
{
    public const string FileName = "durnak.log";
    const long FileBytes = 4 * 1024 * 1024;

    static Serilog.Core.Logger? logger;
    static SerilogLoggerFactory? factory;

    /// <param name="dataFolder">Where the log file goes; null keeps the log on the console only.</param>
    public static void Start(string? dataFolder, bool verbose)
    {
        Stop();
        var configuration = new LoggerConfiguration()
            .MinimumLevel.Is(verbose ? LogEventLevel.Debug : LogEventLevel.Information)
            .WriteTo.Console(
                restrictedToMinimumLevel: verbose ? LogEventLevel.Debug : LogEventLevel.Warning,
                outputTemplate: "{Level:u3} {Message:lj}{NewLine}{Exception}",
                standardErrorFromLevel: LogEventLevel.Warning,
                formatProvider: System.Globalization.CultureInfo.InvariantCulture
            );
        if (dataFolder != null)
            configuration = configuration.WriteTo.File(
                Path.Combine(dataFolder, FileName),
                outputTemplate: "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} {Level:u3} {Message:lj}{NewLine}{Exception}",
                fileSizeLimitBytes: FileBytes,
                rollOnFileSizeLimit: true,
                retainedFileCountLimit: 2,
                formatProvider: System.Globalization.CultureInfo.InvariantCulture
            );
        logger = configuration.CreateLogger();
        factory = new SerilogLoggerFactory(logger);
        Durnak.Platform.Log.Attach(factory.CreateLogger("Durnak"));
    }

    /// <summary>Flushes the file; safe to call more than once.</summary>
    public static void Stop()
    {
        factory?.Dispose();
        logger?.Dispose();
        (factory, logger) = (null, null);
    }
}
