namespace Longshot.Engine;

/// <summary>
/// One running game per data folder: an exclusive lock on "longshot.lock" in the folder, held for the
/// whole run. The system drops it when the process ends, however it ends, so a killed game never
/// leaves the folder locked.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "longshot.lock";

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>
    /// Takes the folder's lock; returns null with the reason when another process holds it or the
    /// lock file cannot be made (<paramref name="heldElsewhere"/> says which). Never writes anything
    /// else into the folder.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder, out string? error, out bool heldElsewhere)
    {
        heldElsewhere = false;
        string path = Path.Combine(folder, FileName);
        FileStream file;
        try
        {
            // FileShare.None is an exclusive advisory lock on the open file, between processes too.
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            heldElsewhere = true;
            error = $"the game is already running with the data folder {folder}; close it first, or give another folder with --data-dir";
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            error = $"the data folder {folder} cannot be locked ({exception.Message})";
            return null;
        }

        error = null;
        return new DataFolderLock(file);
    }

    public void Dispose() => _file.Dispose();
}
