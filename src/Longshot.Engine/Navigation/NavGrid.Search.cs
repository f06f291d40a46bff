using System.Numerics;

namespace Longshot.Engine.Navigation;

public sealed partial class NavGrid
{
    private const float Diagonal = 1.41421356f;

    // Search state kept between searches; a stamp per cell says whether its values belong to this search.
    private readonly CellHeap _open = new();
    private float[] _cost = [];
    private int[] _cameFrom = [];
    private int[] _stamp = [];
    private bool[] _closed = [];
    private int _search;

    // The four straight steps first, then the four diagonals.
    private static readonly (int X, int Z)[] s_steps = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)];
    private byte[] _links = [];
    private int[] _offsets = new int[8];

    /// <summary>Largest distance from the grid at which a start or destination is moved onto walkable ground.</summary>
    public float SnapDistance { get; set; } = 5f;

    /// <summary>
    /// Finds a path over walkable cells and fills <paramref name="corners"/> with its turning points, from
    /// the start to the end, at ground height.
    /// </summary>
    public NavPathStatus FindPath(Vector3 start, Vector3 end, List<Vector3> corners)
    {
        corners.Clear();
        if (!SamplePosition(start, SnapDistance, out var from))
            return NavPathStatus.Invalid;
        bool endOnGrid = SamplePosition(end, SnapDistance, out var to);
        if (!endOnGrid)
        {
            // Far off the ground: aim for the walkable cell nearest to where the destination leaves the
            // grid, rather than searching every cell for a way to a border that cannot be reached.
            var edge = new Vector3(
                Math.Clamp(end.X, Origin.X, Origin.X + Width * CellSize - 1e-3f),
                end.Y,
                Math.Clamp(end.Z, Origin.Y, Origin.Y + Depth * CellSize - 1e-3f));
            if (!SamplePosition(edge, MathF.Max(Width, Depth) * CellSize, out to))
                to = end;
        }

        TryCell(from, out int sx, out int sz);
        var (gx, gz) = ClampCell(to);
        int startCell = sz * Width + sx;
        int goalCell = gz * Width + gx;
        int reached = Search(startCell, goalCell);
        bool complete = endOnGrid && reached == goalCell;
        if (!complete)
            to = CellCentre(reached % Width, reached / Width);

        var cells = new List<Vector3>();
        for (int cell = reached; cell != startCell; cell = _cameFrom[cell])
            cells.Add(CellCentre(cell % Width, cell / Width));
        cells.Reverse();
        if (cells.Count > 0)
            cells[^1] = to;
        else
            cells.Add(to);

        Straighten(from, cells, corners);
        return complete ? NavPathStatus.Complete : NavPathStatus.Partial;
    }

    /// <summary>A* from one cell towards another; returns the goal, or the reached cell nearest to it.</summary>
    private int Search(int startCell, int goalCell)
    {
        _search++;
        _open.Clear();
        int gx = goalCell % Width;
        int gz = goalCell / Width;
        Visit(startCell, 0f, startCell);
        _open.Push(startCell, Heuristic(startCell % Width, startCell / Width, gx, gz));
        int nearest = startCell;
        float nearestDistance = Heuristic(startCell % Width, startCell / Width, gx, gz);

        while (_open.Count > 0)
        {
            int cell = _open.Pop();
            if (_closed[cell])
                continue;
            _closed[cell] = true;
            if (cell == goalCell)
                return cell;
            int cx = cell % Width;
            int cz = cell / Width;
            float h = Heuristic(cx, cz, gx, gz);
            if (h < nearestDistance)
            {
                nearest = cell;
                nearestDistance = h;
            }

            int links = _links[cell];
            for (int k = 0; k < 8; k++)
            {
                if ((links & (1 << k)) == 0)
                    continue;
                int next = cell + _offsets[k];
                if (_stamp[next] == _search && _closed[next])
                    continue;
                float cost = _cost[cell] + (k >= 4 ? Diagonal : 1f);
                if (_stamp[next] == _search && cost >= _cost[next])
                    continue;
                Visit(next, cost, cell);
                _open.Push(next, cost + Heuristic(cx + s_steps[k].X, cz + s_steps[k].Z, gx, gz));
            }
        }

        return nearest;
    }

    private void Visit(int cell, float cost, int cameFrom)
    {
        if (_stamp[cell] != _search)
        {
            _stamp[cell] = _search;
            _closed[cell] = false;
        }

        _cost[cell] = cost;
        _cameFrom[cell] = cameFrom;
    }

    /// <summary>For each cell, one bit per neighbour (in <see cref="s_steps"/> order) that a walker can step to.</summary>
    private void BuildLinks()
    {
        _links = new byte[Width * Depth];
        _offsets = new int[8];
        for (int k = 0; k < 8; k++)
            _offsets[k] = s_steps[k].Z * Width + s_steps[k].X;
        for (int z = 0; z < Depth; z++)
        {
            for (int x = 0; x < Width; x++)
            {
                if (!_walkable[z * Width + x])
                    continue;
                int links = 0;
                for (int k = 0; k < 8; k++)
                {
                    var (dx, dz) = s_steps[k];
                    if (!CanStep(x, z, x + dx, z + dz))
                        continue;
                    // Diagonals only where both side cells are open, so paths never clip a corner.
                    if (k >= 4 && (!CanStep(x, z, x + dx, z) || !CanStep(x, z, x, z + dz)))
                        continue;
                    links |= 1 << k;
                }

                _links[z * Width + x] = (byte)links;
            }
        }
    }

    private bool CanStep(int fromX, int fromZ, int toX, int toZ) =>
        IsWalkable(toX, toZ) && MathF.Abs(_heights[toZ * Width + toX] - _heights[fromZ * Width + fromX]) <= Settings.StepHeight;

    private static float Heuristic(int x, int z, int gx, int gz)
    {
        int dx = Math.Abs(x - gx);
        int dz = Math.Abs(z - gz);
        // Slightly over the true distance, so that among equal paths the search follows one instead of all.
        return (Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz)) * 1.001f;
    }

    /// <summary>Keeps only the cells where the path must turn: each corner is the last one seen in a straight line.</summary>
    private void Straighten(Vector3 from, List<Vector3> cells, List<Vector3> corners)
    {
        // Cells in a straight run add nothing to test; only where the grid path bends can a corner be.
        var bends = new List<Vector3>(cells.Count);
        for (int i = 0; i < cells.Count; i++)
        {
            if (i == 0 || i == cells.Count - 1)
            {
                bends.Add(cells[i]);
                continue;
            }

            var before = cells[i] - cells[i - 1];
            var after = cells[i + 1] - cells[i];
            if (MathF.Abs(before.X * after.Z - before.Z * after.X) > 1e-6f || Vector3.Dot(before, after) < 0f)
                bends.Add(cells[i]);
        }

        corners.Add(from);
        var anchor = from;
        for (int i = 0; i < bends.Count - 1; i++)
        {
            if (LineOfSight(anchor, bends[i + 1]))
                continue;
            corners.Add(bends[i]);
            anchor = bends[i];
        }

        corners.Add(bends[^1]);
    }

    private (int X, int Z) ClampCell(Vector3 position) =>
        (Math.Clamp((int)MathF.Floor((position.X - Origin.X) / CellSize), 0, Width - 1),
         Math.Clamp((int)MathF.Floor((position.Z - Origin.Y) / CellSize), 0, Depth - 1));

    private void ResizeSearch()
    {
        BuildLinks();
        int count = Width * Depth;
        if (_cost.Length == count)
            return;
        _cost = new float[count];
        _cameFrom = new int[count];
        _stamp = new int[count];
        _closed = new bool[count];
        _search = 0;
    }
}
