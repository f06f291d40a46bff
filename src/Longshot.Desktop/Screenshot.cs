using Longshot.Engine;
using Raylib_cs;

namespace Longshot.Desktop;

/// <summary>Writes what the window shows to a PNG at exactly the path given.</summary>
public static class Screenshot
{
    /// <summary>Call after the frame is drawn and before it is presented; false (and a log line) when the file could not be written.</summary>
    public static bool Save(string path, Log log)
    {
        try
        {
            return Write(Path.GetFullPath(path), log);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Error($"Longshot: --screenshot {path} could not be written ({exception.Message}).");
            return false;
        }
    }

    private static bool Write(string full, Log log)
    {
        string? folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        // Written beside the target and moved over it, so a reader never sees half a file.
        string temp = full + ".tmp.png";
        bool written = Raylib.ExportImage(image, temp);
        Raylib.UnloadImage(image);
        if (!written)
        {
            log.Error($"[Screenshot]: could not write {full}");
            return false;
        }

        File.Move(temp, full, overwrite: true);
        log.Info($"[Screenshot]: wrote {full}");
        return true;
    }
}
