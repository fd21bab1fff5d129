/*
 * Checks the names given to grid cells, for ordinary, negative and very large coordinates and
 * under calls from many threads.
 */
using Gubbo.Game.Planet;

namespace Gubbo.Game.Tests.Planet;

public class CellNameTests
{
    // Row first, then column; cells beyond any planet are named all the same, only not kept.
    [Theory]
    [InlineData("Hexagon", 0, 0, "Hexagon0|0")]
    [InlineData("Hexagon", 3, 12, "Hexagon12|3")]
    [InlineData("RockFloor", 63, 64, "RockFloor64|63")]
    [InlineData("Coin", 250, 1, "Coin1|250")]
    [InlineData("Coin", 1, 900, "Coin900|1")]
    [InlineData("Coin", -1, 2, "Coin2|-1")]
    [InlineData("Coin", 5000, 2, "Coin2|5000")]
    public void ACellIsNamedKindRowBarColumn(string kind, int x, int y, string expected)
    {
        Assert.Equal(expected, GridGenerator.CellName(kind, x, y));
        // Asked twice on purpose: a name kept from the first call must equal the one built then.
        Assert.Equal(expected, GridGenerator.CellName(kind, x, y));
    }

    [Fact]
    public void NamesAskedOnManyThreadsAtOnceAreRight()
    {
        var names = new string[8][];
        // Every thread asks for the same 600 names, so they compete for the same cells. For i =
        // 401, x is 1 and y is 102, giving "Threaded102|1".
        Parallel.For(0, names.Length, t =>
        {
            names[t] = new string[200 * 3];
            for (int i = 0; i < names[t].Length; i++) names[t][i] = GridGenerator.CellName("Threaded", i % 200, i / 200 + 100);
        });
        for (int t = 0; t < names.Length; t++)
            for (int i = 0; i < names[t].Length; i++) Assert.Equal($"Threaded{i / 200 + 100}|{i % 200}", names[t][i]);
    }
}
