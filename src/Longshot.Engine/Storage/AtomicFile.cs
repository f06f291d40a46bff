using System.Globalization;
using System.Text;

namespace Longshot.Engine;

/// <summary>Whole-file writes that a crash cannot leave half done, one previous copy, and setting damaged files aside.</summary>
public static class AtomicFile
{
    /// <summary>The suffix of the copy of a file as it was before its last write.</summary>
    public const string PreviousSuffix = ".prev";

    /// <summary>
    /// Replaces the file whole or not at all: the bytes go to a temporary file beside it and reach the
    /// disk; the file as it was is kept as "NAME.prev"; the temporary file takes the name, and the
    /// folder is synced so that the rename itself survives a power cut. A failed write leaves the old
    /// file as it was and throws.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        string temporary = path + ".tmp";
        try
        {
            WriteDurably(temporary, bytes);
            if (File.Exists(path))
                KeepPrevious(path);
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }

        FolderSync.Sync(folder);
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

    // The copy is written through its own temporary file, so a crash while copying never leaves a
    // half ".prev" where a whole one was.
    private static void KeepPrevious(string path)
    {
        string previous = path + PreviousSuffix;
        string temporary = previous + ".tmp";
        try
        {
            WriteDurably(temporary, File.ReadAllBytes(path));
            File.Move(temporary, previous, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The current file could not be copied (it may be what is being repaired); the new one still goes in.
            TryDelete(temporary);
        }
    }

    private static void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        file.Write(bytes);
        file.Flush(flushToDisk: true);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
        }
    }
}
