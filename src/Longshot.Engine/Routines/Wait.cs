namespace Longshot.Engine;

/// <summary>
/// What routines yield. <c>yield return null</c> waits one frame; a nested <see cref="System.Collections.IEnumerator"/>
/// runs to its end first; a <see cref="Routine"/> waits for that routine.
/// </summary>
public static class Wait
{
    /// <summary>Game seconds; frozen while the time scale is 0.</summary>
    public static WaitForSeconds Seconds(float seconds) => new(seconds);

    /// <summary>Real seconds, independent of the time scale.</summary>
    public static WaitForSecondsRealtime RealSeconds(float seconds) => new(seconds);

    public static WaitUntil Until(Func<bool> condition) => new(condition);

    public static WaitUntil While(Func<bool> condition) => new(() => !condition());

    /// <summary>Resumes right after the next physics step.</summary>
    public static readonly WaitForFixedStep NextFixedStep = new();

    /// <summary>Resumes at the end of this frame, after destruction took effect.</summary>
    public static readonly WaitForEndOfFrame EndOfFrame = new();
}

/// <summary>Waits game seconds.</summary>
public sealed record WaitForSeconds(float Seconds);

/// <summary>Waits real seconds.</summary>
public sealed record WaitForSecondsRealtime(float Seconds);

/// <summary>Waits until the condition holds (checked once a frame).</summary>
public sealed record WaitUntil(Func<bool> Condition);

public sealed class WaitForFixedStep;

public sealed class WaitForEndOfFrame;
