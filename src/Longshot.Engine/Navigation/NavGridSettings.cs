namespace Longshot.Engine.Navigation;

/// <summary>How finely the walkable ground is divided and the size of the walkers it is made for.</summary>
public sealed record NavGridSettings
{
    /// <summary>Side of one square cell, in world units.</summary>
    public float CellSize { get; init; } = 0.5f;

    /// <summary>Obstacles are widened by this much so that a walker's body stays clear of them.</summary>
    public float AgentRadius { get; init; } = 0.4f;

    /// <summary>Obstacles starting above this height over the ground can be walked under.</summary>
    public float AgentHeight { get; init; } = 1.8f;

    /// <summary>Obstacles whose top is no higher than this over the ground are stepped over; also the largest height difference between neighbouring cells.</summary>
    public float StepHeight { get; init; } = 0.4f;

    /// <summary>Steepest ground, in degrees, that can be walked on.</summary>
    public float MaxSlope { get; init; } = 45f;

    /// <summary>A grid larger than this many cells is made coarser so that it fits.</summary>
    public int MaxCells { get; init; } = 4_000_000;

    /// <summary>
    /// Only this part of the world is divided into cells; null grids all the ground. A wide level whose
    /// walkers keep to a few corners is far cheaper to build this way.
    /// </summary>
    public NavRegion? Region { get; init; }
}
