namespace Longshot.Engine;

/// <summary>A log line as written: level and text.</summary>
public readonly record struct LogLine(LogLevel Level, string Text);

/// <summary>The world's log; writes to its sinks and counts warnings and errors.</summary>
public sealed class Log
{
    /// <summary>The component-tagged line format, "[tag]: message".</summary>
    public const string TaggedFormat = "[{0}]: {1}";

    private readonly List<(Action<LogLine> Sink, LogLevel? Minimum)> _sinks = [];
    private readonly Lock _lock = new();

    /// <summary>
    /// Lowest level written to the sinks added without a level of their own (the console); debug lines
    /// are off there in release builds.
    /// </summary>
    public LogLevel MinimumLevel { get; set; } =
#if DEBUG
        LogLevel.Debug;
#else
        LogLevel.Info;
#endif

    public int WarningCount { get; private set; }

    public int ErrorCount { get; private set; }

    /// <summary>Adds a receiver of the lines at <see cref="MinimumLevel"/> or above, from now on.</summary>
    public void AddSink(Action<LogLine> sink) => Add(sink, null);

    /// <summary>Adds a receiver of the lines at <paramref name="minimum"/> or above, whatever <see cref="MinimumLevel"/> says (the log file takes every line).</summary>
    public void AddSink(Action<LogLine> sink, LogLevel minimum) => Add(sink, minimum);

    public void RemoveSink(Action<LogLine> sink)
    {
        lock (_lock)
            _sinks.RemoveAll(entry => entry.Sink == sink);
    }

    /// <summary>Writes a line to every sink whose level it reaches; safe from any thread (a signal handler logs too).</summary>
    public void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text);
        lock (_lock)
        {
            if (level == LogLevel.Warning)
                WarningCount++;
            else if (level == LogLevel.Error)
                ErrorCount++;

            foreach (var (sink, minimum) in _sinks)
            {
                if (level >= (minimum ?? MinimumLevel))
                    sink(line);
            }
        }
    }

    private void Add(Action<LogLine> sink, LogLevel? minimum)
    {
        lock (_lock)
            _sinks.Add((sink, minimum));
    }

    public void Debug(string text) => Write(LogLevel.Debug, text);

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Writes "[tag]: message".</summary>
    public void Tagged(LogLevel level, string tag, string message) => Write(level, Tag(tag, message));

    /// <summary>Formats "[tag]: message" without writing it.</summary>
    public static string Tag(string tag, string message) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, TaggedFormat, tag, message);

    /// <summary>A sink that prints to standard error with the level in front.</summary>
    public static void ConsoleSink(LogLine line) =>
        Console.Error.WriteLine($"{line.Level.ToString().ToLowerInvariant()}: {line.Text}");
}
