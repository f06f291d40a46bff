namespace Longshot.Engine.Animation;

public enum AnimatorUpdateMode
{
    /// <summary>Game time: slowed by the time scale and frozen at 0.</summary>
    Normal,

    /// <summary>Real time, for interface animation that must run while the game is paused.</summary>
    UnscaledTime,
}
