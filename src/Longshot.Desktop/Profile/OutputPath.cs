namespace Longshot.Desktop.Profile;

/// <summary>Checks, before the game starts, that a file the run will write at its end can be written there.</summary>
public static class OutputPath
{
    /// <summary>Null when the file can be written; else one sentence saying why not.</summary>
    public static string? Problem(string flag, string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception exception) when (exception is ArgumentException or PathTooLongException or NotSupportedException)
        {
            return $"{flag} {path} is not a usable file name ({exception.Message})";
        }

        if (Directory.Exists(full))
            return $"{flag} {path} is a folder; give a file name";
        bool existed = File.Exists(full);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            // Opened as the end of the run will open it, then left as it was found.
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite))
            {
            }

            if (!existed)
                File.Delete(full);
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return $"{flag} {path} cannot be written ({exception.Message})";
        }
    }
}
