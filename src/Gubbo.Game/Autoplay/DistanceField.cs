namespace Gubbo.Game.Autoplay;

/// <summary>
/// Steps over runnable cells from the nearest goal, by breadth-first search on the hex grid; -1 where no goal can
/// be reached. The same search, bounded, measures how much room is left around a cell.
/// </summary>
public sealed class DistanceField
{
    private readonly PlanetSight _sight;
    private readonly int[] _steps;
    private readonly int[] _queue;
    private readonly int[] _seen;
    private int _stamp;

    public DistanceField(PlanetSight sight)
    {
        _sight = sight;
        _steps = new int[sight.CellCount];
        _queue = new int[sight.CellCount];
        _seen = new int[sight.CellCount];
        Array.Fill(_steps, -1);
    }

    public int Steps(int cell) => cell < 0 ? -1 : _steps[cell];

    /// <summary>Fills the field from the goal cells; a goal counts even when its own cell is not runnable.</summary>
    public void Fill(ReadOnlySpan<int> goals)
    {
        Array.Fill(_steps, -1);
        int head = 0, tail = 0;
        foreach (int g in goals)
        {
            if (g < 0 || _steps[g] == 0) continue;
            _steps[g] = 0;
            _queue[tail++] = g;
        }
        Span<int> around = stackalloc int[6];
        while (head < tail)
        {
            int cell = _queue[head++];
            int n = _sight.Neighbours(cell, around);
            for (int i = 0; i < n; i++)
            {
                int next = around[i];
                if (_steps[next] >= 0 || !_sight.IsRunnable(next)) continue;
                _steps[next] = _steps[cell] + 1;
                _queue[tail++] = next;
            }
        }
    }

    /// <summary>
    /// How many runnable cells can be reached from <paramref name="from"/>, up to <paramref name="cap"/>, not
    /// counting the cells in <paramref name="closed"/> (the ones the hero is about to leave collapsing behind it).
    /// </summary>
    public int Room(int from, int cap, ReadOnlySpan<int> closed)
    {
        if (from < 0) return 0;
        _stamp++;
        if (_stamp == int.MaxValue)
        {
            Array.Clear(_seen);
            _stamp = 1;
        }
        foreach (int c in closed) if (c >= 0) _seen[c] = _stamp;
        int head = 0, tail = 0;
        _seen[from] = _stamp;
        _queue[tail++] = from;
        Span<int> around = stackalloc int[6];
        while (head < tail && tail < cap)
        {
            int cell = _queue[head++];
            int n = _sight.Neighbours(cell, around);
            for (int i = 0; i < n && tail < cap; i++)
            {
                int next = around[i];
                if (_seen[next] == _stamp || !_sight.IsRunnable(next)) continue;
                _seen[next] = _stamp;
                _queue[tail++] = next;
            }
        }
        return tail;
    }
}
