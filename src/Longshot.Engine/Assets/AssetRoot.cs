namespace Longshot.Engine.Assets;

/// <summary>Finds the folder the game's data files are read from.</summary>
public static class AssetRoot
{
    public const string FolderName = "assets";

    /// <summary>
    /// The given folder; else "assets" beside the executable (where the build copies it); else the nearest
    /// "assets" folder above the current directory (a run from the repository); else the executable's
    /// folder, where loads then fail with a clear log line.
    /// </summary>
    public static string Resolve(string? overridePath = null)
    {
        if (!string.IsNullOrWhiteSpace(overridePath))
            return Path.GetFullPath(overridePath);

        string besideExecutable = Path.Combine(AppContext.BaseDirectory, FolderName);
        if (Directory.Exists(besideExecutable))
            return besideExecutable;

        for (var directory = new DirectoryInfo(Directory.GetCurrentDirectory()); directory is not null; directory = directory.Parent)
        {
            string candidate = Path.Combine(directory.FullName, FolderName);
            if (Directory.Exists(candidate))
                return candidate;
        }

        return besideExecutable;
    }
}
