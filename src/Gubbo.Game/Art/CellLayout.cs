using System.Numerics;

namespace Gubbo.Game.Art;

/// <summary>
/// Where the cells of a multi-cell look lie relative to its anchor cell. Rows run along −z 1.5 apart and the next
/// row is shifted half a cell, so the offsets are the same whichever row the anchor is on.
/// </summary>
public static class CellLayout
{
    private static readonly Vector3[] SingleCells = [Vector3.Zero];
    private const float CellWidth = HexMetrics.CellWidth;
    private const float RowStep = HexMetrics.RowStep;

    private static readonly Vector3[] PairCells = [Vector3.Zero, new(CellWidth, 0, 0)];
    private static readonly Vector3[] TriangleCells = [Vector3.Zero, new(CellWidth, 0, 0), new(CellWidth / 2, 0, -RowStep)];
    private static readonly Vector3[] RhombusCells =
        [Vector3.Zero, new(CellWidth, 0, 0), new(CellWidth / 2, 0, -RowStep), new(CellWidth * 1.5f, 0, -RowStep)];

    public static IReadOnlyList<Vector3> Cells(RockShape shape) => shape switch
    {
        RockShape.Single => SingleCells,
        RockShape.Pair => PairCells,
        RockShape.Triangle => TriangleCells,
        RockShape.Rhombus => RhombusCells,
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, null),
    };

    public static Vector3 Centre(RockShape shape)
    {
        var cells = Cells(shape);
        var sum = Vector3.Zero;
        foreach (var c in cells) sum += c;
        return sum / cells.Count;
    }
}
