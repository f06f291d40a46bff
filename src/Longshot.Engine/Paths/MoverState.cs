namespace Longshot.Engine.Paths;

/// <summary>Where a path mover is in its run.</summary>
public enum MoverState
{
    /// <summary>Not started, or placed back at the start.</summary>
    Idle,
    Moving,

    /// <summary>Halted, for a time or until resumed.</summary>
    Paused,

    /// <summary>Halted by <see cref="PathMover.Stop"/>; keeps its place on the path.</summary>
    Stopped,

    /// <summary>Reached the last point of an open path.</summary>
    Completed,
}
