using System.Globalization;
using System.Text;

namespace Longshot.Engine;

/// <summary>Whole-file writes that a crash cannot leave half done, and setting damaged files aside.</summary>
public static class AtomicFile
{
    /// <summary>
    /// Replaces the file whole or not at all: the bytes go to a temporary file beside it, are flushed to
    /// the disk, and only then take the file's name.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
            Directory.CreateDirectory(folder);
        string temporary = path + ".tmp";
        using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
    }

    public static void WriteText(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Renames a damaged file to "name.damaged-yyyyMMddTHHmmssZ" (with a counter when that exists) so it is
    /// kept for inspection and never overwritten; returns the new path, or null when it could not be moved.
    /// </summary>
    public static string? SetAside(string path)
    {
        string stamp = (World.Current?.Clock ?? MachineSeam.Clock).GetUtcNow().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = $"{path}.damaged-{stamp}";
        for (int n = 2; File.Exists(aside); n++)
            aside = $"{path}.damaged-{stamp}-{n}";
        try
        {
            File.Move(path, aside);
            return aside;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
