namespace Longshot.Engine.Navigation;

/// <summary>What a navigation grid is built from: the walkable ground and the obstacles standing on it.</summary>
public sealed class NavGridSource
{
    /// <summary>Flat rectangles of ground.</summary>
    public List<WalkableArea> Areas { get; } = [];

    /// <summary>Boxes walked on along their uppermost face, which may slope (ramps, tilted slabs).</summary>
    public List<NavBox> Ground { get; } = [];

    public List<NavBox> Obstacles { get; } = [];

    /// <summary>Ground boxes walkable on their uppermost face, and obstacle boxes.</summary>
    public static NavGridSource FromBoxes(IEnumerable<NavBox> ground, IEnumerable<NavBox> obstacles)
    {
        var source = new NavGridSource();
        source.Ground.AddRange(ground);
        source.Obstacles.AddRange(obstacles);
        return source;
    }
}
