using System.Numerics;
using System.Runtime.CompilerServices;

namespace Gubbo.Game.Planet;

/// <summary>
/// The cell names of one kind, by column and row, grown as cells further out are asked for. Growth is locked;
/// a name written into an array just replaced is merely made again later.
/// </summary>
internal sealed class KindNames
{
    private const int MaxSide = 4096;
    private string?[]?[] _columns = new string?[]?[64];

    /// <summary>The place of the name of cell (x, y), or a null reference for a cell outside any planet.</summary>
    public ref string? Slot(int x, int y)
    {
        if ((uint)x >= MaxSide || (uint)y >= MaxSide) return ref Unsafe.NullRef<string?>();
        var columns = Volatile.Read(ref _columns);
        var column = x < columns.Length ? Volatile.Read(ref columns[x]) : null;
        if (column == null || y >= column.Length) column = Grow(x, y);
        return ref column[y];
    }

    private string?[] Grow(int x, int y)
    {
        lock (this)
        {
            var columns = _columns;
            if (x >= columns.Length)
            {
                var wider = new string?[]?[Math.Max(columns.Length * 2, (int)BitOperations.RoundUpToPowerOf2((uint)x + 1))];
                Array.Copy(columns, wider, columns.Length);
                Volatile.Write(ref _columns, columns = wider);
            }
            var column = columns[x];
            if (column != null && y < column.Length) return column;
            var taller = new string?[Math.Max(column?.Length * 2 ?? 64, (int)BitOperations.RoundUpToPowerOf2((uint)y + 1))];
            if (column != null) Array.Copy(column, taller, column.Length);
            Volatile.Write(ref columns[x], taller);
            return taller;
        }
    }
}
