namespace Longshot.Engine;

/// <summary>A log line as written: level and text.</summary>
public readonly record struct LogLine(LogLevel Level, string Text);

/// <summary>The world's log; writes to its sinks and counts warnings and errors.</summary>
public sealed class Log
{
    /// <summary>The component-tagged line format, "[tag]: message".</summary>
    public const string TaggedFormat = "[{0}]: {1}";

    private readonly List<Action<LogLine>> _sinks = [];

    /// <summary>Lowest level written; debug lines are off in release builds.</summary>
    public LogLevel MinimumLevel { get; set; } =
#if DEBUG
        LogLevel.Debug;
#else
        LogLevel.Info;
#endif

    public int WarningCount { get; private set; }

    public int ErrorCount { get; private set; }

    /// <summary>Adds a receiver of every line written from now on.</summary>
    public void AddSink(Action<LogLine> sink) => _sinks.Add(sink);

    public void RemoveSink(Action<LogLine> sink) => _sinks.Remove(sink);

    public void Write(LogLevel level, string text)
    {
        if (level == LogLevel.Warning)
            WarningCount++;
        else if (level == LogLevel.Error)
            ErrorCount++;

        if (level < MinimumLevel)
            return;

        var line = new LogLine(level, text);
        foreach (var sink in _sinks)
            sink(line);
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
