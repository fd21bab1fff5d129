namespace Gubbo.Game.Planet;

/// <summary>
/// The 448 cells the lunar base covers, as (dx, dy) from its anchor, for each of its four facings. Each row of
/// the footprint is one run of columns; the half turns are the other two with dx and dy negated.
/// </summary>
public static class LunarBaseFootprint
{
    // (first row, last row, first column, last column)
    private static readonly (int dy0, int dy1, int dx0, int dx1)[] Facing0 =
    [
        (-10, -10, -7, -2), (-9, -9, -7, 7), (-8, -6, -13, 7), (-5, -1, -13, 13), (0, 6, -11, 13), (7, 12, -5, 3),
    ];

    private static readonly (int dy0, int dy1, int dx0, int dx1)[] Facing90 =
    [
        (-13, -12, 1, 8), (-11, -8, -6, 8), (-7, -6, -6, 10), (-5, -2, -12, 10), (-1, 3, -12, 9), (4, 7, -6, 9),
        (8, 13, -6, 5),
    ];

    private static readonly (int dx, int dy)[][] ByFacing =
    [
        Expand(Facing0, 1), Expand(Facing90, 1), Expand(Facing0, -1), Expand(Facing90, -1),
    ];

    /// <summary>The footprint for facing <paramref name="quarterTurns"/> × 90 degrees (0 to 3).</summary>
    public static ReadOnlySpan<(int dx, int dy)> Cells(int quarterTurns) => ByFacing[quarterTurns];

    private static (int dx, int dy)[] Expand((int dy0, int dy1, int dx0, int dx1)[] rows, int sign)
    {
        var cells = new List<(int, int)>();
        foreach (var (dy0, dy1, dx0, dx1) in rows)
            for (int dy = dy0; dy <= dy1; dy++)
                for (int dx = dx0; dx <= dx1; dx++)
                    cells.Add((sign * dx, sign * dy));
        return cells.ToArray();
    }
}
