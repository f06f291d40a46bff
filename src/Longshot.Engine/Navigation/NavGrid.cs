using System.Numerics;

namespace Longshot.Engine.Navigation;

/// <summary>
/// The walkable ground of a level as a grid of square cells, each walkable or blocked and at a height.
/// Built from a <see cref="NavGridSource"/> and built again from the same source by <see cref="Rebuild"/>;
/// paths are found by A* over the 8 neighbours of each cell and then straightened where the ground allows.
/// </summary>
public sealed partial class NavGrid
{
    private readonly Func<NavGridSource> _source;
    private bool[] _walkable = [];
    private float[] _heights = [];

    public NavGrid(Func<NavGridSource> source, NavGridSettings? settings = null)
    {
        _source = source;
        Settings = settings ?? new NavGridSettings();
        Rebuild();
    }

    public NavGrid(NavGridSource source, NavGridSettings? settings = null)
        : this(() => source, settings)
    {
    }

    public NavGridSettings Settings { get; }

    /// <summary>The cell size in use; larger than asked when the ground would need too many cells.</summary>
    public float CellSize { get; private set; }

    public int Width { get; private set; }

    public int Depth { get; private set; }

    /// <summary>World x and z of the corner of cell (0, 0).</summary>
    public Vector2 Origin { get; private set; }

    /// <summary>Counts builds, so that walkers know their paths are out of date.</summary>
    public int Version { get; private set; }

    public int WalkableCellCount { get; private set; }

    /// <summary>Reads the source again and rebuilds every cell.</summary>
    public void Rebuild()
    {
        var source = _source();
        Version++;
        var footprints = source.Areas.Select(static a => (a.MinX, a.MinZ, a.MaxX, a.MaxZ))
            .Concat(source.Ground.Select(static g =>
            {
                var (min, max) = g.Bounds();
                return (min.X, min.Z, max.X, max.Z);
            }))
            .ToList();
        if (footprints.Count == 0)
        {
            Clear();
            return;
        }

        float minX = footprints.Min(static f => f.Item1);
        float minZ = footprints.Min(static f => f.Item2);
        float maxX = footprints.Max(static f => f.Item3);
        float maxZ = footprints.Max(static f => f.Item4);
        if (Settings.Region is { } region)
        {
            minX = MathF.Max(minX, region.MinX);
            minZ = MathF.Max(minZ, region.MinZ);
            maxX = MathF.Min(maxX, region.MaxX);
            maxZ = MathF.Min(maxZ, region.MaxZ);
        }

        if (maxX <= minX || maxZ <= minZ)
        {
            Clear();
            return;
        }

        CellSize = MathF.Max(Settings.CellSize, 0.01f);
        double cells = Math.Ceiling((maxX - minX) / CellSize) * Math.Ceiling((maxZ - minZ) / CellSize);
        if (cells > Settings.MaxCells)
            CellSize *= MathF.Sqrt((float)(cells / Settings.MaxCells)) * 1.01f;
        Origin = new Vector2(minX, minZ);
        Width = Math.Max(1, (int)MathF.Ceiling((maxX - minX) / CellSize));
        Depth = Math.Max(1, (int)MathF.Ceiling((maxZ - minZ) / CellSize));
        _walkable = new bool[Width * Depth];
        _heights = new float[Width * Depth];
        Array.Fill(_heights, float.NegativeInfinity);

        var gridded = new NavRegion(minX, minZ, Origin.X + Width * CellSize, Origin.Y + Depth * CellSize);
        foreach (var area in source.Areas)
        {
            if (gridded.Overlaps(area.MinX, area.MinZ, area.MaxX, area.MaxZ))
                MarkArea(area);
        }

        foreach (var ground in source.Ground)
        {
            if (Overlaps(gridded, ground, 0f))
                MarkGround(ground);
        }

        foreach (var obstacle in source.Obstacles)
        {
            if (Overlaps(gridded, obstacle, Settings.AgentRadius))
                MarkObstacle(obstacle);
        }

        WalkableCellCount = _walkable.Count(static w => w);
        ResizeSearch();
    }

    // Boxes wholly outside the grid are skipped: clamped to its border they would only cost time.
    private static bool Overlaps(NavRegion region, NavBox box, float margin)
    {
        var (min, max) = box.Bounds();
        return region.Overlaps(min.X - margin, min.Z - margin, max.X + margin, max.Z + margin);
    }

    private void Clear()
    {
        Width = Depth = 0;
        _walkable = [];
        _heights = [];
        WalkableCellCount = 0;
        ResizeSearch();
    }

    /// <summary>Whether the point's cell is walkable ground (its height is not tested).</summary>
    public bool IsWalkable(Vector3 position) => TryCell(position, out int x, out int z) && _walkable[z * Width + x];

    public bool IsWalkable(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth && _walkable[z * Width + x];

    /// <summary>Ground height under the point, or the point's own height off the grid.</summary>
    public float HeightAt(Vector3 position) =>
        TryCell(position, out int x, out int z) && !float.IsNegativeInfinity(_heights[z * Width + x]) ? _heights[z * Width + x] : position.Y;

    /// <summary>The walkable point nearest to <paramref name="position"/> within <paramref name="maxDistance"/>, on the ground.</summary>
    public bool SamplePosition(Vector3 position, float maxDistance, out Vector3 onGrid)
    {
        onGrid = position;
        if (Width == 0)
            return false;
        int cx = Math.Clamp((int)MathF.Floor((position.X - Origin.X) / CellSize), 0, Width - 1);
        int cz = Math.Clamp((int)MathF.Floor((position.Z - Origin.Y) / CellSize), 0, Depth - 1);
        if (IsWalkable(position))
        {
            onGrid = new Vector3(position.X, _heights[cz * Width + cx], position.Z);
            return true;
        }

        int rings = (int)MathF.Ceiling(maxDistance / CellSize) + 1;
        float best = float.MaxValue;
        for (int ring = 1; ring <= rings; ring++)
        {
            for (int dz = -ring; dz <= ring; dz++)
            {
                for (int dx = -ring; dx <= ring; dx++)
                {
                    if (Math.Abs(dx) != ring && Math.Abs(dz) != ring)
                        continue;
                    int x = cx + dx;
                    int z = cz + dz;
                    if (!IsWalkable(x, z))
                        continue;
                    var centre = CellCentre(x, z);
                    float distance = Vector2.Distance(new Vector2(centre.X, centre.Z), new Vector2(position.X, position.Z));
                    if (distance < best && distance <= maxDistance + CellSize)
                    {
                        best = distance;
                        onGrid = centre;
                    }
                }
            }

            // A nearer cell can still sit on the next ring's corners, but not beyond it.
            if (best < float.MaxValue && best <= ring * CellSize)
                break;
        }

        return best < float.MaxValue;
    }

    /// <summary>Centre of a cell at ground height.</summary>
    public Vector3 CellCentre(int x, int z)
    {
        float height = _heights[z * Width + x];
        return new Vector3(Origin.X + (x + 0.5f) * CellSize, float.IsNegativeInfinity(height) ? 0f : height, Origin.Y + (z + 0.5f) * CellSize);
    }

    /// <summary>Whether a walker can go straight from one point to the other over walkable cells.</summary>
    public bool LineOfSight(Vector3 from, Vector3 to)
    {
        var delta = new Vector2(to.X - from.X, to.Z - from.Z);
        float length = delta.Length();
        int samples = Math.Max(1, (int)MathF.Ceiling(length / (CellSize * 0.25f)));
        float previousHeight = HeightAt(from);
        for (int i = 0; i <= samples; i++)
        {
            float t = (float)i / samples;
            var point = new Vector3(from.X + delta.X * t, 0f, from.Z + delta.Y * t);
            if (!TryCell(point, out int x, out int z) || !_walkable[z * Width + x])
                return false;
            float height = _heights[z * Width + x];
            if (MathF.Abs(height - previousHeight) > Settings.StepHeight)
                return false;
            previousHeight = height;
        }

        return true;
    }

    private bool TryCell(Vector3 position, out int x, out int z)
    {
        x = (int)MathF.Floor((position.X - Origin.X) / CellSize);
        z = (int)MathF.Floor((position.Z - Origin.Y) / CellSize);
        return Width > 0 && x >= 0 && z >= 0 && x < Width && z < Depth;
    }

    private void MarkArea(WalkableArea area)
    {
        var (x0, z0, x1, z1) = CellRange(area.MinX, area.MinZ, area.MaxX, area.MaxZ);
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                var centre = CellCentre(x, z);
                if (!area.Contains(centre.X, centre.Z))
                    continue;
                int index = z * Width + x;
                _walkable[index] = true;
                _heights[index] = MathF.Max(_heights[index], area.Y);
            }
        }
    }

    /// <summary>Cells under the box's uppermost face become ground at that face's height, unless it is too steep.</summary>
    private void MarkGround(NavBox box)
    {
        var rotation = Matrix4x4.CreateFromQuaternion(box.Rotation);
        Span<Vector3> axes = [new(rotation.M11, rotation.M12, rotation.M13), new(rotation.M21, rotation.M22, rotation.M23), new(rotation.M31, rotation.M32, rotation.M33)];
        Span<float> halves = [box.HalfExtents.X, box.HalfExtents.Y, box.HalfExtents.Z];
        int up = 0;
        for (int i = 1; i < 3; i++)
        {
            if (MathF.Abs(axes[i].Y) > MathF.Abs(axes[up].Y))
                up = i;
        }

        var normal = axes[up] * MathF.Sign(axes[up].Y);
        if (normal.Y < MathF.Cos(Settings.MaxSlope * MathUtil.Deg2Rad))
            return;
        var face = box.Center + normal * halves[up];
        int a = (up + 1) % 3;
        int b = (up + 2) % 3;
        var (min, max) = box.Bounds();
        var (x0, z0, x1, z1) = CellRange(min.X, min.Z, max.X, max.Z);
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                var centre = CellCentre(x, z);
                float height = face.Y - (normal.X * (centre.X - face.X) + normal.Z * (centre.Z - face.Z)) / normal.Y;
                var offset = new Vector3(centre.X, height, centre.Z) - face;
                if (MathF.Abs(Vector3.Dot(offset, axes[a])) > halves[a] || MathF.Abs(Vector3.Dot(offset, axes[b])) > halves[b])
                    continue;
                int index = z * Width + x;
                _walkable[index] = true;
                _heights[index] = MathF.Max(_heights[index], height);
            }
        }
    }

    private void MarkObstacle(NavBox box)
    {
        var (min, max) = box.Bounds();
        float radius = Settings.AgentRadius;
        var (x0, z0, x1, z1) = CellRange(min.X - radius, min.Z - radius, max.X + radius, max.Z + radius);
        float halfHeight = Settings.AgentHeight / 2f;
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                int index = z * Width + x;
                if (!_walkable[index])
                    continue;
                float ground = _heights[index];
                // Kerbs and the ground's own box are stepped over; roofs and bridges are walked under.
                if (max.Y <= ground + Settings.StepHeight || min.Y >= ground + Settings.AgentHeight)
                    continue;
                var centre = CellCentre(x, z);
                var local = box.ToLocal(new Vector3(centre.X, ground + halfHeight, centre.Z));
                if (MathF.Abs(local.X) <= box.HalfExtents.X + radius
                    && MathF.Abs(local.Z) <= box.HalfExtents.Z + radius
                    && MathF.Abs(local.Y) <= box.HalfExtents.Y + halfHeight)
                    _walkable[index] = false;
            }
        }
    }

    private (int X0, int Z0, int X1, int Z1) CellRange(float minX, float minZ, float maxX, float maxZ) =>
        (Math.Clamp((int)MathF.Floor((minX - Origin.X) / CellSize), 0, Width - 1),
         Math.Clamp((int)MathF.Floor((minZ - Origin.Y) / CellSize), 0, Depth - 1),
         Math.Clamp((int)MathF.Floor((maxX - Origin.X) / CellSize), 0, Width - 1),
         Math.Clamp((int)MathF.Floor((maxZ - Origin.Y) / CellSize), 0, Depth - 1));
}
