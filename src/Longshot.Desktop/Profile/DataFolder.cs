using Longshot.Engine;

namespace Longshot.Desktop.Profile;

/// <summary>The player's data folder made ready for a run: resolved, made, and locked to this process.</summary>
public static class DataFolder
{
    /// <summary>The folder, or null with a message for the player when it cannot be used.</summary>
    public static string? Resolve(string? overridePath, out string? error)
    {
        error = null;
        try
        {
            if (overridePath is not null && File.Exists(overridePath))
            {
                error = $"--data-dir {overridePath} is a file, not a folder";
                return null;
            }

            return DataDirectory.Resolve(overridePath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = overridePath is null
                ? $"the data folder cannot be made ({exception.Message}); give one with --data-dir"
                : $"--data-dir {overridePath} cannot be used as the data folder ({exception.Message})";
            return null;
        }
    }

    /// <summary>
    /// Takes the folder's lock. False only when another game holds it; a folder where no lock can be
    /// made (read-only) is played with a warning, since nothing will be saved there either.
    /// </summary>
    public static bool TryLock(string folder, Log log, out DataFolderLock? folderLock, out string? error)
    {
        folderLock = DataFolderLock.TryAcquire(folder, out error, out bool heldElsewhere);
        if (folderLock is not null)
            return true;
        if (heldElsewhere)
            return false;
        log.Warning($"Longshot: {error}; playing on without the lock.");
        error = null;
        return true;
    }
}
