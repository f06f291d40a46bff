using System.Text;
using Longshot.Engine;

namespace Longshot.Game.Startup.Utils;

/// <summary>The progress-log hook and two small text and type helpers.</summary>
public static class Utilities
{
    /// <summary>
    /// Progress messages of start-up and the managers. They go out at debug level, which the log
    /// drops in release builds.
    /// </summary>
    public static void Print(Component? behavior, string message)
    {
        var log = behavior is { IsAlive: true } ? behavior.Log : World.Current?.Log;
        if (log is null)
            return;
        if (behavior is null)
            log.Debug(message);
        else
            log.Tagged(LogLevel.Debug, behavior.GetType().Name, message);
    }

    /// <summary>Every character outside A-Z, a-z, 0-9 and "_" becomes "_"; a leading digit gains a "_" in front.</summary>
    public static string MakeSafeForCode(string str)
    {
        if (string.IsNullOrEmpty(str))
            return "_";
        var safe = new StringBuilder(str.Length + 1);
        foreach (char c in str)
            safe.Append(char.IsAsciiLetterOrDigit(c) || c == '_' ? c : '_');
        if (char.IsAsciiDigit(safe[0]))
            safe.Insert(0, '_');
        return safe.ToString();
    }

    /// <summary>Whether the object is a <see cref="List{T}"/> of some element type.</summary>
    public static bool IsGenericList(object? o)
    {
        var type = o?.GetType();
        return type is { IsGenericType: true } && type.GetGenericTypeDefinition() == typeof(List<>);
    }
}
