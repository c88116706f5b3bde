using Durnak.Platform;
using Raylib_cs;

namespace Durnak.Desktop;

/// <summary>Saves the finished frame as a PNG file; called after drawing and before the frame is shown.</summary>
static class Screenshot
{
    public static bool Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder != null)
                Directory.CreateDirectory(folder);
            bool saved = Raylib.ExportImage(image, path);
            if (!saved)
                Log.Error($"The screenshot could not be written to {path}.");
            return saved;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
