namespace Gubbo.Game;

/// <summary>
/// The size of one hexagonal cell, which every planet, floor model and batch of scenery is laid out by. Cells are
/// pointy-topped: rows run along −z three quarters of a cell apart, and odd rows are shifted half a cell along +x.
/// </summary>
public static class HexMetrics
{
    /// <summary>Flat side to flat side, along x: the distance between two cells of a row.</summary>
    public const float CellWidth = 1.732051f;

    /// <summary>Corner to corner, along z.</summary>
    public const float CellHeight = 2f;

    /// <summary>The distance between two rows.</summary>
    public const float RowStep = CellHeight * 0.75f;
}
