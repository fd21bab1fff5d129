namespace Gubbo.Game.Planet;

/// <summary>
/// The fixed cell shapes marks are written in, as (dx, dy) offsets from the anchor. Odd rows sit half a cell to
/// the right, so every shape has one offset list for even anchor rows and one for odd ones.
/// </summary>
public static class HexShapes
{
    public const int Single = 1;
    public const int Pair = 2;
    public const int Triangle = 3;
    public const int Rhombus = 4;
    public const int Flower = 5;

    private static readonly (int dx, int dy)[][] Even =
    [
        [],
        [(0, 0)],
        [(0, 0), (1, 0)],
        [(0, 0), (1, 0), (0, 1)],
        [(0, 0), (1, 0), (0, 1), (1, 1)],
        [(0, 0), (-1, 0), (1, 0), (-1, -1), (0, -1), (-1, 1), (0, 1)],
    ];

    private static readonly (int dx, int dy)[][] Odd =
    [
        [],
        [(0, 0)],
        [(0, 0), (1, 0)],
        [(0, 0), (1, 0), (1, 1)],
        [(0, 0), (1, 0), (1, 1), (2, 1)],
        [(0, 0), (-1, 0), (1, 0), (0, -1), (1, -1), (0, 1), (1, 1)],
    ];

    /// <summary>The cells of <paramref name="shape"/> (1 single ... 5 flower) anchored on a row of this parity.</summary>
    public static ReadOnlySpan<(int dx, int dy)> Cells(int shape, int anchorRow) =>
        anchorRow % 2 == 0 ? Even[shape] : Odd[shape];

    /// <summary>The six neighbours are the flower without its centre.</summary>
    public static ReadOnlySpan<(int dx, int dy)> Neighbours(int row) => Cells(Flower, row)[1..];
}
