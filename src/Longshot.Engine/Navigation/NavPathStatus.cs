namespace Longshot.Engine.Navigation;

public enum NavPathStatus
{
    /// <summary>The path reaches the destination (or the walkable point nearest to it).</summary>
    Complete,

    /// <summary>The destination cannot be reached; the path ends as close to it as the ground allows.</summary>
    Partial,

    /// <summary>No path: the start is off the walkable ground.</summary>
    Invalid,
}
