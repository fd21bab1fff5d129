/*
 * Pins the geometry and bookkeeping of the hexagon grid: world positions, regions, the spawn area,
 * and the shapes written into the code and rock maps. The Grid helper places the grid first,
 * because world positions count from the start that CalcStartPos sets. Most shape tests write one
 * mark and let Marked scan the whole map, so stray cells show up as well as missing ones. Odd rows
 * sit half a cell to the right, so the neighbours of a cell depend on the parity of its row.
 */
using System.Numerics;
using Gubbo.Game.Planet;

namespace Gubbo.Game.Tests.Planet;

public class HexGridTests
{
    private static HexGrid Grid(bool standalone = false)
    {
        var g = new HexGrid(standalone);
        g.CalcStartPos();
        return g;
    }

    private static List<(int, int)> Marked(int[,] map, int value)
    {
        var cells = new List<(int, int)>();
        for (int x = 0; x < map.GetLength(0); x++)
            for (int y = 0; y < map.GetLength(1); y++)
                if (map[x, y] == value) cells.Add((x, y));
        return cells;
    }

    [Theory]
    [InlineData(0, 0, -34.64102f, 30f)]
    [InlineData(0, 1, -33.775f, 28.5f)]
    [InlineData(6, 20, -24.248714f, 0f)]
    [InlineData(39, 39, 33.77499f, -28.5f)]
    [InlineData(20, 20, 0f, 0f)]
    public void CellsLieOnTheirWorldPositions(int x, int y, float wx, float wz)
    {
        // Columns are about 1.732 apart and rows 1.5, counted from (−34.641, 30). Cell (0, 1) adds
        // half a column for its odd row: −34.641 + 0.866 = −33.775, and 30 − 1.5 = 28.5.
        var p = Grid().CalcWorldPos(x, y);
        Assert.Equal(wx, p.X, 3);
        Assert.Equal(0f, p.Y);
        Assert.Equal(wz, p.Z, 3);
    }

    [Fact]
    public void OddHalfHeightShiftsTheStartHalfACell()
    {
        // The size has to be set before CalcStartPos, which derives the start from it; half of 42
        // is 21, an odd row.
        var g = new HexGrid { gridWidth = 40, gridHeight = 42 };
        g.CalcStartPos();
        // Row 21 is odd and shifted right, so the start moves left by half a cell to keep (20, 21) on the origin.
        Assert.Equal(Vector3.Zero.X, g.CalcWorldPos(20, 21).X, 4);
        Assert.Equal(0f, g.CalcWorldPos(20, 21).Z, 4);
    }

    [Theory]
    [InlineData(3, 3, 1)]
    [InlineData(12, 12, 1)]
    [InlineData(13, 5, 0)]
    [InlineData(14, 3, 4)]
    [InlineData(15, 14, 7)]
    [InlineData(14, 20, 0)]
    [InlineData(27, 27, 8)]
    [InlineData(37, 25, 9)]
    [InlineData(38, 30, 0)]
    [InlineData(5, 30, 3)]
    [InlineData(20, 30, 5)]
    [InlineData(30, 5, 6)]
    [InlineData(6, 20, 0)]
    [InlineData(26, 5, 0)]
    public void DivideGridOnTheDefaultGrid(int x, int y, int region) => Assert.Equal(region, Grid().DivideGrid(x, y));

    [Fact]
    public void RegionsNeverOverlapAndSkipTheSpawnBand()
    {
        var g = Grid();
        var counts = new int[10];
        // Each cell adds to one counter, and a region number outside 0 to 9 would throw here.
        for (int x = 0; x < 40; x++)
            for (int y = 0; y < 40; y++)
                counts[g.DivideGrid(x, y)]++;
        Assert.Equal(0, counts[2]);
        Assert.All(new[] { 1, 3, 4, 5, 6, 7, 8, 9 }, r => Assert.True(counts[r] > 90));
        Assert.Equal(0, g.DivideGrid(g.SpawnCell.x, g.SpawnCell.y));
    }

    /// <summary>
    /// Each row gives a type, a cell and the cells it must mark. In even row 4 the neighbours above
    /// and below (5, 4) are columns 4 and 5; in odd row 3 those of (5, 3) are columns 5 and 6. An
    /// empty list means the type writes nothing.
    /// </summary>
    public static TheoryData<int, int, int, (int, int)[]> Marks => new()
    {
        { 99, 5, 4, [(5, 4), (4, 4), (6, 4), (4, 3), (5, 3), (4, 5), (5, 5)] },
        { -1, 5, 4, [(5, 4), (4, 4), (6, 4), (4, 3), (5, 3), (4, 5), (5, 5)] },
        { 99, 5, 3, [(5, 3), (4, 3), (6, 3), (5, 2), (6, 2), (5, 4), (6, 4)] },
        { 44, 5, 3, [(5, 3), (6, 3), (6, 4), (7, 4)] },
        { 44, 5, 4, [(5, 4), (6, 4), (5, 5), (6, 5)] },
        { 3, 5, 3, [(5, 3), (6, 3), (6, 4)] },
        { 2, 5, 3, [(5, 3), (6, 3)] },
        { 11, 5, 3, [(5, 3)] },
        { 5, 5, 3, [] },
        { 57, 5, 3, [] },
        { 12, 5, 3, [] },
    };

    [Theory]
    [MemberData(nameof(Marks))]
    public void ObstacleMeWritesItsShape(int type, int x, int y, (int, int)[] cells)
    {
        var g = Grid();
        g.ObstacleMe(type, x, y);
        // Types 1 to 4 choose a shape but are stored as 1; other types are stored as themselves.
        int value = type is >= 1 and <= 4 ? 1 : type;
        Assert.Equal(cells.OrderBy(c => c), Marked(g.obstaclesArray, value).OrderBy(c => c));
        // The map is 63 × 63, larger than the 40 × 40 grid, and the cells outside the shape must
        // still be 0.
        Assert.Equal(63 * 63 - cells.Length, Marked(g.obstaclesArray, 0).Count);
    }

    [Theory]
    [InlineData(44, 1)]
    [InlineData(51, 0)]
    [InlineData(52, 0)]
    [InlineData(53, 0)]
    [InlineData(54, 0)]
    [InlineData(56, 0)]
    [InlineData(-1, 0)]
    [InlineData(50, 7)]
    [InlineData(88, 7)]
    public void StandaloneGridWritesFewerCodes(int type, int cells)
    {
        var g = Grid(standalone: true);
        // Type 44 marks four cells on the default grid but one here, while 50 and 88 keep their
        // full seven.
        g.ObstacleMe(type, 10, 11);
        Assert.Equal(cells, Marked(g.obstaclesArray, type).Count);
    }

    [Theory]
    [InlineData(false, 5, 7)]
    [InlineData(true, 5, 0)]
    [InlineData(false, 4, 4)]
    [InlineData(false, 6, 0)]
    [InlineData(false, 0, 0)]
    public void JaggMeWritesRockOverItsShape(bool standalone, int type, int cells)
    {
        var g = Grid(standalone);
        g.JaggMe(type, 10, 10);
        Assert.Equal(cells, Marked(g.jaggedRocks, 1).Count);
    }

    [Fact]
    public void ACoinsFlowerOverwritesCodesAndLeavesRockAlone()
    {
        var g = Grid();
        g.JaggMe(HexShapes.Single, 10, 10);
        g.ObstacleMe(11, 10, 10);
        // (11, 10) is the right-hand neighbour of (10, 10), so the flower written next must
        // replace this code as well.
        g.ObstacleMe(1, 11, 10);
        Assert.True(g.isJagged(10, 10) && g.isObstacled(10, 10) && g.Isfilled(10, 10));
        g.ObstacleMe(88, 10, 10);
        Assert.Equal(88, g.Code(10, 10));
        Assert.Equal(88, g.Code(11, 10));
        Assert.Single(Marked(g.jaggedRocks, 1));
    }

    [Fact]
    public void BlockTestSeesDiagonalRockThatIsNoNeighbour()
    {
        var g = Grid();
        // On an even row (x + 1, y − 1) is outside the hexagon ring but inside the 3 × 3 block.
        g.JaggMe(HexShapes.Single, 11, 9);
        Assert.Equal(0, g.RockNeighbours(10, 10));
        Assert.False(g.CheckJaggedEdge(10, 10));
        // The block around (10, 12) covers rows 11 to 13 and misses the rock in row 9; true means
        // no rock was found.
        Assert.True(g.CheckJaggedEdge(10, 12));
    }

    [Fact]
    public void SpawnAreaAndBoxOnTheDefaultGrid()
    {
        var g = Grid();
        Assert.Equal((6, 20), g.SpawnCell);
        var area = new List<(int, int)>();
        for (int x = 0; x < 40; x++)
            for (int y = 0; y < 40; y++)
                if (g.InSpawnArea(x, y)) area.Add((x, y));
        // 117 is 13 columns (2 to 14) times 9 rows (16 to 24). Min and Max compare the column
        // first, then the row.
        Assert.Equal(117, area.Count);
        Assert.Equal((2, 16), area.Min());
        Assert.Equal((14, 24), area.Max());
        // The box has other limits than the area: row 25 is in it, column 13 is not.
        Assert.True(g.InSpawnBox(12, 15) && g.InSpawnBox(2, 25));
        Assert.False(g.InSpawnBox(13, 20) || g.InSpawnBox(1, 20) || g.InSpawnBox(6, 14));
    }

    [Fact]
    public void MarksPastTheGridStayInsideTheMaps()
    {
        var g = Grid();
        // From odd row 39 the rhombus reaches (41, 40), past the grid's last column and row but
        // still inside the rock map.
        g.JaggMe(HexShapes.Rhombus, 39, 39);
        g.ObstacleMe(4, 60, 61);
        Assert.True(g.isJagged(41, 40));
        // ObstacleMe accepted this same cell, so the two maps cannot be assumed to share one
        // limit.
        Assert.Throws<IndexOutOfRangeException>(() => g.JaggMe(HexShapes.Rhombus, 60, 61));
    }
}
