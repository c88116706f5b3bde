using Microsoft.Extensions.Logging;

namespace Durnak.Platform;

/// <summary>
/// The one log of the process. Hosts attach an <see cref="ILogger"/>; lines nobody listens to are never formatted,
/// because callers test <see cref="IsEnabled"/> through the overloads that take a format function.
/// </summary>
public static class Log
{
    static ILogger? logger;
    static int errors,
        warnings;

    /// <summary>Raised for every line at or above <see cref="ListenLevel"/>; tests and the harness listen here.</summary>
    public static event Action<LogLevel, string>? Line;

    /// <summary>Lowest level that is formatted for listeners (the attached logger filters on its own).</summary>
    public static LogLevel ListenLevel { get; set; } = LogLevel.Warning;

    /// <summary>Error lines and logged exceptions since the last reset.</summary>
    public static int Errors => errors;

    public static int Warnings => warnings;

    public static void Attach(ILogger? target) => logger = target;

    public static bool IsEnabled(LogLevel level) =>
        level >= ListenLevel && Line != null || logger?.IsEnabled(level) == true;

    public static void Info(string message, object? context = null) => Write(LogLevel.Information, message, context);

    public static void Info(Func<string> message)
    {
        if (IsEnabled(LogLevel.Information))
            Write(LogLevel.Information, message(), null);
    }

    public static void Warning(string message, object? context = null)
    {
        Interlocked.Increment(ref warnings);
        Write(LogLevel.Warning, message, context);
    }

    public static void Error(string message, object? context = null)
    {
        Interlocked.Increment(ref errors);
        Write(LogLevel.Error, message, context);
    }

    public static void Exception(Exception exception, object? context = null)
    {
        Interlocked.Increment(ref errors);
        Write(LogLevel.Error, exception.ToString(), context);
    }

    static void Write(LogLevel level, string message, object? context)
    {
        if (!IsEnabled(level))
            return;
        string text = context == null ? message : $"{message} [{context}]";
        logger?.Log(level, "{Message}", text);
        if (level >= ListenLevel)
            Line?.Invoke(level, text);
    }

    internal static void Reset()
    {
        errors = warnings = 0;
        Line = null;
        ListenLevel = LogLevel.Warning;
    }
}
