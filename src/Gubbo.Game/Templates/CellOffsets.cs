using System.Numerics;

namespace Gubbo.Game.Templates;

/// <summary>
/// Where the cells of a shape lie, in world units, from the anchor cell. Row y + 1 sits 1.5 further along −z
/// and half a cell to the right of the anchor's row whichever its parity, so the offsets need no parity.
/// </summary>
public static class CellOffsets
{
    private const float W = HexMetrics.CellWidth;
    private const float Row = HexMetrics.RowStep;

    private static readonly Vector3[][] Shapes =
    [
        [],
        [Vector3.Zero],
        [Vector3.Zero, new(W, 0, 0)],
        [Vector3.Zero, new(W, 0, 0), new(W / 2, 0, -Row)],
        [Vector3.Zero, new(W, 0, 0), new(W / 2, 0, -Row), new(W * 1.5f, 0, -Row)],
        [Vector3.Zero, new(-W, 0, 0), new(W, 0, 0), new(-W / 2, 0, Row), new(W / 2, 0, Row), new(-W / 2, 0, -Row), new(W / 2, 0, -Row)],
    ];

    /// <summary>The cells of shape 1 (single) to 5 (flower), as in <see cref="Planet.HexShapes"/>.</summary>
    public static ReadOnlySpan<Vector3> Of(int shape) => Shapes[shape];

    public static Vector3 Centre(int shape)
    {
        var sum = Vector3.Zero;
        foreach (var c in Of(shape)) sum += c;
        return sum / Of(shape).Length;
    }
}
