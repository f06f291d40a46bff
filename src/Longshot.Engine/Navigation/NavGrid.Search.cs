using System.Numerics;

namespace Longshot.Engine.Navigation;

public sealed partial class NavGrid
{
    private const float Diagonal = 1.41421356f;

    // Search state kept between searches; a stamp per cell says whether its values belong to this search.
    private readonly PriorityQueue<int, float> _open = new();
    private float[] _cost = [];
    private int[] _cameFrom = [];
    private int[] _stamp = [];
    private bool[] _closed = [];
    private int _search;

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
            to = end;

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
        _open.Enqueue(startCell, Heuristic(startCell % Width, startCell / Width, gx, gz));
        int nearest = startCell;
        float nearestDistance = Heuristic(startCell % Width, startCell / Width, gx, gz);

        while (_open.TryDequeue(out int cell, out _))
        {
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

            for (int dz = -1; dz <= 1; dz++)
            {
                for (int dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0)
                        continue;
                    int nx = cx + dx;
                    int nz = cz + dz;
                    if (!CanStep(cx, cz, nx, nz))
                        continue;
                    // Diagonals only where both side cells are open, so paths never clip a corner.
                    if (dx != 0 && dz != 0 && (!CanStep(cx, cz, nx, cz) || !CanStep(cx, cz, cx, nz)))
                        continue;
                    int next = nz * Width + nx;
                    if (_stamp[next] == _search && _closed[next])
                        continue;
                    float cost = _cost[cell] + (dx != 0 && dz != 0 ? Diagonal : 1f);
                    if (_stamp[next] == _search && cost >= _cost[next])
                        continue;
                    Visit(next, cost, cell);
                    _open.Enqueue(next, cost + Heuristic(nx, nz, gx, gz));
                }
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

    private bool CanStep(int fromX, int fromZ, int toX, int toZ) =>
        IsWalkable(toX, toZ) && MathF.Abs(_heights[toZ * Width + toX] - _heights[fromZ * Width + fromX]) <= Settings.StepHeight;

    private static float Heuristic(int x, int z, int gx, int gz)
    {
        int dx = Math.Abs(x - gx);
        int dz = Math.Abs(z - gz);
        return Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz);
    }

    /// <summary>Keeps only the cells where the path must turn: each corner is the last one seen in a straight line.</summary>
    private void Straighten(Vector3 from, List<Vector3> cells, List<Vector3> corners)
    {
        corners.Add(from);
        var anchor = from;
        for (int i = 0; i < cells.Count - 1; i++)
        {
            if (LineOfSight(anchor, cells[i + 1]))
                continue;
            corners.Add(cells[i]);
            anchor = cells[i];
        }

        corners.Add(cells[^1]);
    }

    private (int X, int Z) ClampCell(Vector3 position) =>
        (Math.Clamp((int)MathF.Floor((position.X - Origin.X) / CellSize), 0, Width - 1),
         Math.Clamp((int)MathF.Floor((position.Z - Origin.Y) / CellSize), 0, Depth - 1));

    private void ResizeSearch()
    {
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
