/*
 * Picks the folder for the player's files and creates it if needed, so the returned path exists.
 */
namespace Longshot.Engine;

/// <summary>Where the player's files live: a given folder, else $XDG_DATA_HOME/longshot, else ~/.local/share/longshot.</summary>
public static class DataDirectory
{
    public const string FolderName = "longshot";

    public static string Resolve(string? overridePath = null)
    {
        string path;
        if (!string.IsNullOrWhiteSpace(overridePath))
            path = Path.GetFullPath(overridePath);
        else
        {
            string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            // A relative value such as "data" would depend on the working directory, so it is
            // passed over and the home folder is used.
            path = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
                ? Path.Combine(xdg, FolderName)
                : Path.Combine(home, ".local", "share", FolderName);
        }

        Directory.CreateDirectory(path);
        return path;
    }
}
