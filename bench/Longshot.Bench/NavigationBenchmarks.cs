/*
 * Measures path queries and grid rebuilds on one NavGrid that Setup fills from a fixed seed, so
 * each run meets the same obstacles and trips. FiftyPaths walks the stored trips and reuses one
 * corner list. Rebuild works on that same grid, whose source Setup alone fills.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Longshot.Engine.Navigation;

namespace Longshot.Bench;

/// <summary>
/// Path finding over a 120 by 120 unit level in half-unit cells (57,600 cells) with 300 scattered
/// crates and walls: 50 paths between far-apart points, and a rebuild of the whole grid.
/// </summary>
[MemoryDiagnoser]
public class NavigationBenchmarks
{
    private readonly List<Vector3> _corners = [];
    private readonly List<(Vector3 From, Vector3 To)> _trips = [];
    private NavGrid _grid = null!; // made in Setup

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(7);
        var source = new NavGridSource();
        source.Areas.Add(WalkableArea.Around(0, 0, 120, 120, 0));
        for (int i = 0; i < 300; i++)
        {
            var centre = new Vector3(random.Next(-58, 58), 1, random.Next(-58, 58));
            // Sizes run from 1 to 6 units long and 1 to 2 deep; NavBox is given half of each, so 6
            // by 2 by 2 becomes 3, 1, 1.
            var size = new Vector3(1 + random.Next(6), 2, 1 + random.Next(2));
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.Next(180) * MathF.PI / 180f);
            source.Obstacles.Add(new NavBox(centre, size / 2, turn));
        }

        _grid = new NavGrid(source, new NavGridSettings { CellSize = 0.5f });
        // Draws until 50 pairs have both ends walkable. The ends lie at least 61 units apart in x
        // (-31 to 30), but no path between them is checked for.
        while (_trips.Count < 50)
        {
            var from = new Vector3(random.Next(-59, -30), 0, random.Next(-59, 59));
            var to = new Vector3(random.Next(30, 59), 0, random.Next(-59, 59));
            if (_grid.IsWalkable(from) && _grid.IsWalkable(to))
                _trips.Add((from, to));
        }
    }

    [Benchmark]
    public int FiftyPaths()
    {
        int corners = 0;
        foreach (var (from, to) in _trips)
        {
            _grid.FindPath(from, to, _corners);
            corners += _corners.Count;
        }

        // Returning the total keeps the path results in use, so the work cannot be optimised away.
        return corners;
    }

    [Benchmark]
    public int Rebuild()
    {
        _grid.Rebuild();
        return _grid.WalkableCellCount;
    }
}
