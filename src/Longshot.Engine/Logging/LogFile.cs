using System.Globalization;
using System.Text;

namespace Longshot.Engine;

/// <summary>
/// The log of this run in a file: every line, stamped with the time, flushed as it is written so a
/// killed process leaves its last words. The runs before are kept as "longshot.log.1" (the last) up to
/// <see cref="KeptRuns"/>; a crash report is written beside them.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "longshot.log";

    /// <summary>Earlier runs kept besides this one.</summary>
    public const int KeptRuns = 4;

    private const int RecentLineCount = 60;

    private readonly StreamWriter _writer;
    private readonly TimeProvider _clock;
    private readonly Queue<string> _recent = new();
    private readonly Lock _lock = new();

    private LogFile(string path, StreamWriter writer, TimeProvider clock)
    {
        FilePath = path;
        _writer = writer;
        _clock = clock;
    }

    public string FilePath { get; }

    public string Folder => Path.GetDirectoryName(FilePath)!;

    /// <summary>
    /// Where the log goes: the data folder given on the command line, else $XDG_STATE_HOME/longshot,
    /// else ~/.local/state/longshot.
    /// </summary>
    public static string ResolveFolder(string? dataDirectoryOverride)
    {
        if (!string.IsNullOrWhiteSpace(dataDirectoryOverride))
            return Path.GetFullPath(dataDirectoryOverride);
        string? xdg = Environment.GetEnvironmentVariable("XDG_STATE_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, DataDirectory.FolderName);
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "state", DataDirectory.FolderName);
    }

    /// <summary>
    /// Moves the earlier runs' logs along and opens a fresh one; returns null with the reason when the
    /// folder cannot take it (the game then logs to the console alone).
    /// </summary>
    public static LogFile? Open(string folder, TimeProvider clock, out string? error)
    {
        error = null;
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            Rotate(path);
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            return new LogFile(path, new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true }, clock);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            error = $"the log file {path} could not be opened ({exception.Message})";
            return null;
        }
    }

    /// <summary>Adds this file to the log as a sink of every line, whatever the console shows.</summary>
    public void Attach(Log log) => log.AddSink(Write, LogLevel.Debug);

    public void Detach(Log log) => log.RemoveSink(Write);

    public void Write(LogLine line)
    {
        string text = $"{Stamp()} {line.Level.ToString().ToLowerInvariant()}: {line.Text}";
        lock (_lock)
        {
            _recent.Enqueue(text);
            if (_recent.Count > RecentLineCount)
                _recent.Dequeue();
            try
            {
                _writer.WriteLine(text);
            }
            catch (Exception exception) when (exception is IOException or ObjectDisposedException)
            {
                // A full disk must not stop the game; the console still has the line.
            }
        }
    }

    /// <summary>
    /// Writes "crash-TIME.txt" beside the log: the time, the version, the exception and the last lines
    /// of the log. Returns its path, or null when even that could not be written.
    /// </summary>
    public string? WriteCrashReport(Exception exception, string version)
    {
        DateTimeOffset now = _clock.GetUtcNow();
        string path = Path.Combine(Folder, $"crash-{now.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture)}.txt");
        var report = new StringBuilder()
            .AppendLine(CultureInfo.InvariantCulture, $"Longshot {version} crashed at {now.ToString("O", CultureInfo.InvariantCulture)}")
            .AppendLine(CultureInfo.InvariantCulture, $"Runtime {Environment.Version} on {System.Runtime.InteropServices.RuntimeInformation.OSDescription}")
            .AppendLine()
            .AppendLine(exception.ToString())
            .AppendLine()
            .AppendLine("Last lines of the log:");
        lock (_lock)
        {
            foreach (string line in _recent)
                report.AppendLine(line);
        }

        try
        {
            AtomicFile.WriteText(path, report.ToString());
            return path;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        lock (_lock)
            _writer.Dispose();
    }

    private string Stamp() => _clock.GetUtcNow().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);

    // longshot.log.3 -> .4, ... longshot.log -> .1; the oldest falls off.
    private static void Rotate(string path)
    {
        File.Delete($"{path}.{KeptRuns}");
        for (int n = KeptRuns - 1; n >= 1; n--)
        {
            if (File.Exists($"{path}.{n}"))
                File.Move($"{path}.{n}", $"{path}.{n + 1}", overwrite: true);
        }

        if (File.Exists(path))
            File.Move(path, $"{path}.1", overwrite: true);
    }
}
