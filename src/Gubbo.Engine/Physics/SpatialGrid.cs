using System.Numerics;
using Gubbo.Engine.Collections;

namespace Gubbo.Engine.Physics;

/// <summary>
/// The broad phase for colliders without a body: columns of <see cref="CellSize"/> on the ground plane, each
/// listing the colliders whose bounds reach into it. The planet is flat and wide, so height is not bucketed.
/// Colliders wider than <see cref="MaxCellsPerCollider"/> cells live in a short list that every query reads.
/// </summary>
internal sealed class SpatialGrid
{
    public const float CellSize = 2f;
    private const int MaxCellsPerCollider = 16;

    private readonly Dictionary<long, List<Collider>> _cells = new();
    private readonly List<Collider> _wide = new();
    private int _stamp;

    /// <param name="firstStamp">
    /// where this grid's query stamps start; they go up by two, so two grids started at 0 and 1 never share a stamp
    /// and a collider that moves from one to the other is never taken for one already seen
    /// </param>
    public SpatialGrid(int firstStamp = 0) => _stamp = firstStamp;

    /// <summary>The occupied cell range, so rays of unlimited length stop where the colliders end.</summary>
    public int MinX { get; private set; } = int.MaxValue;
    public int MinZ { get; private set; } = int.MaxValue;
    public int MaxX { get; private set; } = int.MinValue;
    public int MaxZ { get; private set; } = int.MinValue;

    public int Count { get; private set; }

    public static int Cell(float v) => (int)MathF.Floor(v / CellSize);

    public void Add(Collider c)
    {
        var b = c.Shape.Bounds;
        int x0 = Cell(b.Min.X), z0 = Cell(b.Min.Z), x1 = Cell(b.Max.X), z1 = Cell(b.Max.Z);
        Count++;
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerCollider)
        {
            c.Cells = new CellRange(0, 0, -1, -1);
            c.IsWide = true;
            _wide.AddClearingGrowth(c);
            return;
        }
        c.IsWide = false;
        c.Cells = new CellRange(x0, z0, x1, z1);
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++) CellAt(x, z, create: true)!.AddClearingGrowth(c);
        MinX = Math.Min(MinX, x0);
        MinZ = Math.Min(MinZ, z0);
        MaxX = Math.Max(MaxX, x1);
        MaxZ = Math.Max(MaxZ, z1);
    }

    public void Remove(Collider c)
    {
        Count--;
        if (c.IsWide)
        {
            _wide.Remove(c);
            c.IsWide = false;
            return;
        }
        var r = c.Cells;
        for (int x = r.X0; x <= r.X1; x++)
            for (int z = r.Z0; z <= r.Z1; z++) CellAt(x, z, create: false)?.Remove(c);
    }

    /// <summary>Re-buckets a collider whose bounds changed; a move inside the same cells costs nothing.</summary>
    public void Update(Collider c)
    {
        var b = c.Shape.Bounds;
        if (!c.IsWide && c.Cells == new CellRange(Cell(b.Min.X), Cell(b.Min.Z), Cell(b.Max.X), Cell(b.Max.Z))) return;
        Remove(c);
        Add(c);
    }

    /// <summary>Adds every collider whose cells meet <paramref name="area"/>, once each.</summary>
    public void Query(in Bounds area, List<Collider> results)
    {
        int stamp = _stamp += 2;
        for (int i = 0; i < _wide.Count; i++) Take(_wide[i], area, stamp, results);
        int x0 = Math.Max(Cell(area.Min.X), MinX), z0 = Math.Max(Cell(area.Min.Z), MinZ);
        int x1 = Math.Min(Cell(area.Max.X), MaxX), z1 = Math.Min(Cell(area.Max.Z), MaxZ);
        for (int x = x0; x <= x1; x++)
        {
            for (int z = z0; z <= z1; z++)
            {
                var cell = CellAt(x, z, create: false);
                if (cell == null) continue;
                for (int i = 0; i < cell.Count; i++) Take(cell[i], area, stamp, results);
            }
        }
    }

    /// <summary>
    /// Walks the cells a ray crosses, nearest first, handing each cell's colliders that were not seen before to
    /// <paramref name="visit"/>; stops when the visitor's best distance lies before the next cell.
    /// </summary>
    public void Walk<TVisitor>(Vector3 origin, Vector3 direction, float maxDistance, ref TVisitor visit) where TVisitor : struct, ICellVisitor
    {
        int stamp = _stamp += 2;
        for (int i = 0; i < _wide.Count; i++)
        {
            var c = _wide[i];
            c.Stamp = stamp;
            visit.Visit(c);
        }
        if (Count == _wide.Count) return;

        int x = Cell(origin.X), z = Cell(origin.Z);
        int stepX = direction.X > 0 ? 1 : -1, stepZ = direction.Z > 0 ? 1 : -1;
        float dx = MathF.Abs(direction.X), dz = MathF.Abs(direction.Z);
        float deltaX = dx > 1e-9f ? CellSize / dx : float.PositiveInfinity;
        float deltaZ = dz > 1e-9f ? CellSize / dz : float.PositiveInfinity;
        float nextX = dx > 1e-9f ? ((stepX > 0 ? (x + 1) * CellSize - origin.X : origin.X - x * CellSize) / dx) : float.PositiveInfinity;
        float nextZ = dz > 1e-9f ? ((stepZ > 0 ? (z + 1) * CellSize - origin.Z : origin.Z - z * CellSize) / dz) : float.PositiveInfinity;
        float entered = 0;
        while (entered <= maxDistance && entered <= visit.Best)
        {
            if (x >= MinX && x <= MaxX && z >= MinZ && z <= MaxZ)
            {
                var cell = CellAt(x, z, create: false);
                if (cell != null)
                {
                    for (int i = 0; i < cell.Count; i++)
                    {
                        var c = cell[i];
                        if (c.Stamp == stamp) continue;
                        c.Stamp = stamp;
                        visit.Visit(c);
                    }
                }
            }
            else if (Away(x, MinX, MaxX, dx, stepX) || Away(z, MinZ, MaxZ, dz, stepZ)) return;
            if (nextX < nextZ) { entered = nextX; nextX += deltaX; x += stepX; }
            else { entered = nextZ; nextZ += deltaZ; z += stepZ; }
            if (float.IsInfinity(entered)) return;
        }
    }

    public void Clear()
    {
        foreach (var cell in _cells.Values) cell.Clear();
        _wide.Clear();
        Count = 0;
        MinX = MinZ = int.MaxValue;
        MaxX = MaxZ = int.MinValue;
    }

    /// <summary>Outside the occupied range on this axis and not closing in: no later cell holds anything.</summary>
    private static bool Away(int cell, int min, int max, float speed, int step) =>
        (cell < min || cell > max) && (speed <= 1e-9f || (step > 0) == (cell > max));

    private static void Take(Collider c, in Bounds area, int stamp, List<Collider> results)
    {
        if (c.Stamp == stamp) return;
        c.Stamp = stamp;
        if (c.Shape.Bounds.Intersects(area)) results.Add(c);
    }

    private List<Collider>? CellAt(int x, int z, bool create)
    {
        int wx = x - _windowX, wz = z - _windowZ;
        if ((uint)wx < (uint)_windowWidth && (uint)wz < (uint)_windowDepth)
        {
            var near = _window[wx * _windowDepth + wz];
            if (near != null || !create) return near;
        }
        long key = ((long)x << 32) | (uint)z;
        if (_cells.TryGetValue(key, out var list)) return list;
        if (!create) return null;
        list = new List<Collider>(4);
        _cells[key] = list;
        Window(x, z, list);
        return list;
    }

    // The cells of the occupied range also sit in a flat array, so a walk or a query over a planet of tens of
    // thousands of cells reads an array slot rather than a dictionary's entry. Far outliers stay in the dictionary.
    private const int MostWindowCells = 1 << 20;
    private List<Collider>?[] _window = [];
    private int _windowX, _windowZ, _windowWidth, _windowDepth;

    private void Window(int x, int z, List<Collider> cell)
    {
        int wx = x - _windowX, wz = z - _windowZ;
        if ((uint)wx < (uint)_windowWidth && (uint)wz < (uint)_windowDepth)
        {
            _window[wx * _windowDepth + wz] = cell;
            return;
        }
        // Grow over what is occupied and this cell, with room to spare on every side, so growing stays rare.
        int x0 = Math.Min(x, MinX == int.MaxValue ? x : MinX), x1 = Math.Max(x, MaxX == int.MinValue ? x : MaxX);
        int z0 = Math.Min(z, MinZ == int.MaxValue ? z : MinZ), z1 = Math.Max(z, MaxZ == int.MinValue ? z : MaxZ);
        long spareX = Math.Max(16, (x1 - (long)x0) / 2), spareZ = Math.Max(16, (z1 - (long)z0) / 2);
        long width = x1 - (long)x0 + 1 + 2 * spareX, depth = z1 - (long)z0 + 1 + 2 * spareZ;
        if (width * depth > MostWindowCells) return;
        _windowX = (int)(x0 - spareX);
        _windowZ = (int)(z0 - spareZ);
        _windowWidth = (int)width;
        _windowDepth = (int)depth;
        _window = new List<Collider>?[width * depth];
        foreach (var (key, list) in _cells)
        {
            int cx = (int)(key >> 32) - _windowX, cz = (int)(uint)key - _windowZ;
            if ((uint)cx < (uint)_windowWidth && (uint)cz < (uint)_windowDepth) _window[cx * _windowDepth + cz] = list;
        }
    }
}
