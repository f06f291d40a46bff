using System.Text;

namespace Longshot.Desktop;

/// <summary>Writes a launcher entry and its icon for the installed game, so the desktop's menu can start it.</summary>
public static class DesktopEntry
{
    public const string EntryFile = "longshot.desktop";

    public const string IconFile = "longshot.png";

    /// <summary>The entry's text: the game started from <paramref name="executable"/>, its icon at <paramref name="icon"/>.</summary>
    public static string Text(string executable, string icon) => new StringBuilder()
        .Append("[Desktop Entry]\n")
        .Append("Type=Application\n")
        .Append("Version=1.0\n")
        .Append("Name=").Append(App.Title).Append('\n')
        .Append("GenericName=Sniper game\n")
        .Append("Comment=A single-player 3D sniper game\n")
        .Append("Exec=").Append(Quote(executable)).Append('\n')
        .Append("Icon=").Append(icon).Append('\n')
        .Append("Terminal=false\n")
        .Append("Categories=Game;ActionGame;\n")
        .Append("StartupWMClass=").Append(App.Title).Append('\n')
        .ToString();

    /// <summary>Writes both files into <paramref name="folder"/>; returns 0, or 1 with the reason on the error stream.</summary>
    public static int Write(string folder)
    {
        try
        {
            string full = Path.GetFullPath(folder);
            Directory.CreateDirectory(full);
            string icon = Path.Combine(full, IconFile);
            string temp = icon + ".tmp.png";
            if (!WindowIcon.Export(temp))
                throw new IOException($"could not write {icon}");
            File.Move(temp, icon, overwrite: true);
            string entry = Path.Combine(full, EntryFile);
            File.WriteAllText(entry + ".tmp", Text(Executable(), icon));
            File.Move(entry + ".tmp", entry, overwrite: true);
            Console.WriteLine($"Longshot: wrote {entry} and {icon}");
            return 0;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Longshot: --write-desktop-entry: {exception.Message}");
            return 1;
        }
    }

    // The published folder's launcher, beside the game's own files; under `dotnet run` the same name in the build folder.
    private static string Executable() =>
        Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Longshot.exe" : "Longshot");

    // The entry format takes a path with spaces only in double quotes, with its own escapes inside.
    private static string Quote(string path) =>
        path.IndexOfAny([' ', '"', '\\', '$', '`']) < 0
            ? path
            : "\"" + path.Replace("\\", "\\\\").Replace("\"", "\\\"").Replace("$", "\\$").Replace("`", "\\`") + "\"";
}
