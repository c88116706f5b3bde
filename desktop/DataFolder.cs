namespace Durnak.Desktop;

/// <summary>Where preferences and the log live unless the command line says otherwise.</summary>
static class DataFolder
{
    /// <summary>
    /// The user's own data folder by the system's convention: $XDG_DATA_HOME (or ~/.local/share)
    /// on Linux, the local application data folder on Windows and macOS.
    /// </summary>
    public static string Default =>
        Path.Combine(
            System.Environment.GetFolderPath(
                System.Environment.SpecialFolder.LocalApplicationData,
                System.Environment.SpecialFolderOption.DoNotVerify
            ),
            "durnak"
        );
}
