namespace Longshot.Engine;

/// <summary>How loud a log line is.</summary>
public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}
