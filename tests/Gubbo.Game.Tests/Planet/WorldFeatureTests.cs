/*
 * Tests the large features that world generation puts on the moon and on Mercury: the lunar base's
 * footprint and the lava lakes. Two kinds of set-up are used. A bare generator fed with scripted
 * integers drives one placement method and pins which draws are refused, while a fully generated
 * world with a numbered seed is searched for its features and held to the placement rules. Created
 * object names carry the cell, so CellOf turns a name back into coordinates, to which footprint
 * offsets are then added.
 */
using System.Numerics;
using Gubbo.Engine.Platform;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Planet;
using Gubbo.TestSupport;

namespace Gubbo.Game.Tests.Planet;

public class WorldFeatureTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EveryLunarBaseFacingCovers448Cells(int facing)
    {
        var cells = LunarBaseFootprint.Cells(facing).ToArray();
        Assert.Equal(448, cells.Length);
        // The length alone would not notice one cell listed twice while another is missing; the
        // distinct count does.
        Assert.Equal(448, cells.Distinct().Count());
    }

    [Fact]
    public void HalfTurnsOfTheBaseAreTheirOppositeFacingsNegated()
    {
        var half = LunarBaseFootprint.Cells(2).ToArray();
        // Rows of the half turn as they read: 10 is columns 2 to 7, 9 is −7 to 7, −12 is −3 to 5.
        Assert.Equal(Enumerable.Range(2, 6), half.Where(c => c.dy == 10).Select(c => c.dx).Order());
        Assert.Equal(Enumerable.Range(-7, 15), half.Where(c => c.dy == 9).Select(c => c.dx).Order());
        Assert.Equal(Enumerable.Range(-3, 9), half.Where(c => c.dy == -12).Select(c => c.dx).Order());
        var threeQuarter = LunarBaseFootprint.Cells(3).ToArray();
        // Range takes a start and a count, so these rows run from −8 to −1 and from −10 to 12.
        // Neither is symmetric about zero, so a footprint mirrored left to right would fail.
        Assert.Equal(Enumerable.Range(-8, 8), threeQuarter.Where(c => c.dy == 13).Select(c => c.dx).Order());
        Assert.Equal(Enumerable.Range(-10, 23), threeQuarter.Where(c => c.dy == 2).Select(c => c.dx).Order());
    }

    [Theory]
    [InlineData(0, new[] { 13, 25, 12, 24, 12, 25 }, 25, 12)]
    [InlineData(2, new[] { 27, 25, 28, 25 }, 25, 28)]
    [InlineData(1, new[] { 20, 23, 20, 24 }, 24, 20)]
    [InlineData(3, new[] { 23, 26 }, 26, 23)]
    public void TheBaseRedrawsItsCellUntilItFits(int facing, int[] rowsAndColumns, int b, int c)
    {
        // The facing is drawn first, then pairs of row and column until one fits. For facing 0,
        // (13, 25) and (12, 24) are refused and (12, 25) is kept, which gives b = 25 and c = 12.
        // The seeded source stands behind the scripted integers.
        var random = new ScriptedRandomSource(new SeededRandomSource(1)).Ints([facing, .. rowsAndColumns]);
        var moon = PlanetFixture.Bare<HexagonGridMoon>(random, World.Moon);
        moon.GenerateLunarBase();
        string name = $"LunarBase{c}|{b}N";
        Assert.Equal([name], moon.Created());
        // With no scripted integer left over, the base cannot have settled on an earlier pair than
        // the last one.
        Assert.Equal(0, random.IntsLeft);
        var lunar = moon.Cell(name)!;
        Assert.True(lunar.IsStatic);
        Assert.Equal(90f * facing, lunar.Transform.EulerAngles.Y, 2);
        int claimed = 0;
        // Counting the full 448 inside the 40 by 40 area shows that no part of the footprint was
        // cut off at the edge or refused by a cell already taken.
        for (int x = 0; x < 40; x++)
            for (int y = 0; y < 40; y++)
                if (moon.isJagged(x, y) && moon.grid.Code(x, y) == 11) claimed++;
        Assert.Equal(448, claimed);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void MoonBaseLandsWhereItMayAndItsCellsGetPlainStaticFloors(int seed)
    {
        var moon = (HexagonGridMoon)PlanetFixture.World("Moon", seed).Generator();
        var lunar = moon.Created().Single(n => n.StartsWith("LunarBase", StringComparison.Ordinal));
        var (b, c) = CellOf(lunar, "LunarBase");
        // Rounding absorbs floating point error in the angle, and the remainder turns a reading
        // near 360 degrees back into facing 0.
        int facing = (int)MathF.Round(moon.Cell(lunar)!.Transform.EulerAngles.Y / 90f) % 4;
        // Facings 0 and 2 have one permitted cell, while the quarter turns have a range. The last
        // arm stands for facing 3, whose column limit is 26 rather than 27 and whose row limit is
        // 23 rather than 25.
        bool allowed = facing switch
        {
            0 => (b, c) == (25, 12),
            2 => (b, c) == (25, 28),
            1 => b is >= 24 and <= 27 && c is >= 15 and <= 25,
            _ => b is >= 24 and <= 26 && c is >= 15 and <= 23,
        };
        Assert.True(allowed, $"base at ({b}, {c}) facing {facing * 90}");
        var footprint = LunarBaseFootprint.Cells(facing).ToArray().Select(d => (b + d.dx, c + d.dy)).ToHashSet();
        foreach (var (x, y) in footprint)
        {
            // The property pattern also fails on null, so a missing floor and a floor that is not
            // static are both caught here.
            var floor = moon.Cell(GridGenerator.CellName("Hexagon", x, y) + "N");
            Assert.True(floor is { IsStatic: true }, $"cell ({x}, {y})");
        }
        // Only the base itself and the formations that spilled in before it stand on its cells.
        var onBase = Children(moon).Where(o => footprint.Contains(moon.CellAt(o.Transform.Position)))
            .Where(o => !o.Name.StartsWith("Hexagon", StringComparison.Ordinal)).Select(o => o.Name).ToList();
        Assert.All(onBase, n => Assert.True(n == lunar || IsFormation(n), n));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void LakesKeepApartAndOffTheSpawnSide(int seed)
    {
        var mercury = (HexagonGridMercury)PlanetFixture.World("Mercury", seed).Generator();
        Assert.Equal(mercury.numberOfLakes, mercury.lakePositions.Count);
        // Starting j at i + 1 compares each pair once and never a lake with itself. The distance
        // is in world units, not in cells.
        for (int i = 0; i < mercury.lakePositions.Count; i++)
            for (int j = i + 1; j < mercury.lakePositions.Count; j++)
                Assert.True(Vector3.Distance(mercury.lakePositions[i], mercury.lakePositions[j]) >= 6f);
        foreach (var lake in mercury.Created().Where(n => n.StartsWith("LavaLake", StringComparison.Ordinal)))
        {
            var (x, y) = CellOf(lake, "LavaLake");
            Assert.True(x >= 15, lake);
            // Every cell of the lake is rock; those still marked as lava when visited got no floor. A neighbour's
            // flower may have claimed an edge cell first, and the lake clears that floor when it starts.
            foreach (var (dx, dy) in HexShapes.Cells(HexShapes.Flower, y))
            {
                Assert.True(mercury.isJagged(x + dx, y + dy));
                if (mercury.grid.Code(x + dx, y + dy) == -1)
                    Assert.Null(mercury.Cell(GridGenerator.CellName("Hexagon", x + dx, y + dy) + "N"));
            }
        }
    }

    [Fact]
    public void ALakeIsRedrawnNearAnotherLakeAndOnTheSpawnSide()
    {
        // The draws are read as column and row. (20, 20) becomes the first lake; then (14, 30)
        // falls below the minimum column of 15, (22, 21) is too near the first lake, and (24, 20)
        // is accepted.
        var random = new ScriptedRandomSource(new SeededRandomSource(1)).Ints(20, 20, 14, 30, 22, 21, 24, 20);
        var mercury = PlanetFixture.Bare<HexagonGridMercury>(random, World.Mercury);
        Assert.True(mercury.GenerateLavaLake());
        Assert.True(mercury.GenerateLavaLake());
        Assert.Equal(["LavaLake20|20N", "LavaLake20|24N"], mercury.Created());
        Assert.Equal(0, random.IntsLeft);
    }

    private static bool IsFormation(string name) => name.Contains("Rock", StringComparison.Ordinal);

    /// <summary>
    /// Names put the row before the column, so the parts are swapped on return: "LavaLake20|24N"
    /// loses its kind and the final N, leaving "20|24", and gives x = 24 and y = 20. The name must
    /// really start with the given kind, because only its length is used.
    /// </summary>
    private static (int x, int y) CellOf(string name, string kind)
    {
        var parts = name[kind.Length..^1].Split('|');
        return (int.Parse(parts[1]), int.Parse(parts[0]));
    }

    internal static IEnumerable<SceneObject> Children(GridGenerator g) => g.Transform.Children.Select(t => t.SceneObject);
}
