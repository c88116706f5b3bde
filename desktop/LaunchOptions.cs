namespace Durnak.Desktop;

/// <summary>What the command line asked for.</summary>
/// <param name="Scene">The scene to start in, or null for the first one.</param>
/// <param name="Touch">Show the on-screen controls and treat the mouse as a finger.</param>
/// <param name="DataFolder">Holds the preferences file and the log.</param>
/// <param name="Verbose">Show every log line on the console, not only warnings and errors.</param>
/// <param name="Quality">A quality level to start at, or null to choose one for the machine.</param>
sealed record LaunchOptions(string? Scene, bool Touch, string DataFolder, bool Verbose, int? Quality);
