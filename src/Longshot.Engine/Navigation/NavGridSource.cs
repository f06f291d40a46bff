namespace Longshot.Engine.Navigation;

/// <summary>What a navigation grid is built from: the walkable ground and the obstacles standing on it.</summary>
public sealed class NavGridSource
{
    public List<WalkableArea> Areas { get; } = [];

    public List<NavBox> Obstacles { get; } = [];

    /// <summary>Ground boxes walkable on their top face (over their world-aligned footprint), and obstacle boxes.</summary>
    public static NavGridSource FromBoxes(IEnumerable<NavBox> ground, IEnumerable<NavBox> obstacles)
    {
        var source = new NavGridSource();
        foreach (var box in ground)
        {
            var (min, max) = box.Bounds();
            source.Areas.Add(new WalkableArea(min.X, min.Z, max.X, max.Z, max.Y));
        }

        source.Obstacles.AddRange(obstacles);
        return source;
    }
}
