/*
 * Checks the step that adds portal pieces to a planet that came out with fewer than eight. Planet
 * builds the same world from the same seed with the step off or on, so any difference between the
 * two results comes from the step. Turning whole regions to rock forces a shortage; without that,
 * the chosen seeds already give enough pieces and both results must match. The flood of reachable
 * cells is also tested on a grid built by hand.
 */
using Gubbo.Engine;
using Gubbo.Engine.Platform;
using Gubbo.Game.Planet;
using Gubbo.Game.Run;
using Gubbo.Game.Scenes;

namespace Gubbo.Game.Tests.Planet;

public class PortalTopUpTests
{
    /// <summary>A world after its creation step, with the top-up set and some regions turned to rock, then its pass.</summary>
    private static GridGenerator Planet(string scene, int seed, bool topUp, params int[] rockRegions)
    {
        // Each test builds two worlds in a row, so static run state from the first must not reach
        // the second.
        RunStatics.ResetStatics();
        var engine = new GameEngine(HeadlessServices.Create(seed: seed, log: new MemoryLog())) { RethrowErrors = true };
        SceneCatalog.RegisterAll(engine);
        engine.LoadNow(scene);
        var g = engine.Generator();
        // The flag and the rock must be in place between the load and the first frame, because
        // that frame runs the pass that reads them.
        g.topUpPortalPieces = topUp;
        // The outermost ring of cells is left as it was created.
        for (int x = 1; x < g.gridWidth - 1; x++)
            for (int y = 1; y < g.gridHeight - 1; y++)
                if (rockRegions.Contains(g.DivideGrid(x, y))) g.grid.jaggedRocks[x, y] = 1;
        engine.Run(1);
        return g;
    }

    private static List<string> Pieces(GridGenerator g) =>
        g.Transform.Children.Select(c => c.SceneObject)
            .Where(o => o.Tag == "PortalPiece").Select(o => o.Name).ToList();

    [Theory]
    [InlineData("Mars", 1, new[] { 1, 3, 4, 5, 6 })]
    [InlineData("Moon", 2, new[] { 1, 3, 5, 8, 9 })]
    [InlineData("MarsClassic", 1, new[] { 3, 4, 5, 6, 7 })]
    public void AShortPlanetIsToppedUpToEightReachablePiecesAndKeepsEverythingElse(string scene, int seed, int[] rockRegions)
    {
        var raw = Planet(scene, seed, topUp: false, rockRegions);
        var topped = Planet(scene, seed, topUp: true, rockRegions);
        // The rock has to leave a real shortage, with at least one piece, or the top-up would have
        // nothing to show.
        Assert.InRange(raw.piecesCount, 1, 7);
        Assert.Equal(8, topped.piecesCount);
        Assert.Equal(8, Pieces(topped).Count);

        // The pass's own objects come first and are untouched; only pieces follow them.
        var before = raw.Created();
        var after = topped.Created();
        Assert.Equal(before, after.Take(before.Count));
        Assert.All(after.Skip(before.Count).Where(n => !n.Contains("PieceModel", StringComparison.Ordinal)),
            n => Assert.Matches(@"^PortalShard[12]-\d+\|\d+N$", n));

        var reachable = PortalTopUp.Reachable(topped.grid);
        // Positions are kept in order of placement, so skipping the raw count leaves the added
        // ones.
        var added = topped.piecePositions.Skip(raw.piecesCount).ToList();
        Assert.Equal(8 - raw.piecesCount, added.Count);
        foreach (var (x, y) in added)
        {
            Assert.True(reachable[x, y], $"({x}, {y}) cannot be reached");
            // CheckJaggedEdge is true when the 3 × 3 block around the cell holds no rock.
            Assert.True(topped.CheckJaggedEdge(x, y), $"({x}, {y}) touches rock");
            Assert.False(topped.grid.InSpawnArea(x, y));
            Assert.Equal(99, topped.grid.Code(x, y));
            // The raw planet, equal up to the top-up, shows that the site did not already carry
            // the piece code 99.
            Assert.NotEqual(99, raw.grid.Code(x, y));
            Assert.NotNull(topped.Cell(GridGenerator.CellName("Hexagon", x, y) + "N"));
        }
        foreach (var a in topped.piecePositions)
            foreach (var b in topped.piecePositions.Where(b => b != a))
                Assert.True(Math.Abs(a.x - b.x) > 1 || Math.Abs(a.y - b.y) > 1, $"{a} and {b} touch");
    }

    [Theory]
    [InlineData("Mars", 1)]
    [InlineData("Moon", 1)]
    [InlineData("Jupiter", 2)]
    [InlineData("Mercury", 1)]
    [InlineData("Level0", 1)]
    [InlineData("MarsClassic", 2)]
    public void APlanetWithEnoughPiecesIsLeftExactlyAsTheRulePlacedIt(string scene, int seed)
    {
        var raw = Planet(scene, seed, topUp: false);
        var topped = Planet(scene, seed, topUp: true);
        // A seed that gave fewer than eight would be topped up, and the comparison below would no
        // longer hold.
        Assert.True(raw.piecesCount >= 8);
        Assert.Equal(PlanetDump.ToJson(raw.Scene), PlanetDump.ToJson(topped.Scene));
    }

    [Fact]
    public void WalledOffFloorIsNotReachable()
    {
        var grid = new HexGrid();
        var (sx, sy) = grid.SpawnCell;
        // The wall spans all 40 columns, so row 29 stays on the spawn's side and row 31 is cut
        // off.
        for (int x = 0; x < 40; x++) grid.jaggedRocks[x, 30] = 1;
        // A code of −1 closes this one cell, though the floor around it is open.
        grid.obstaclesArray[sx + 3, sy] = -1;
        var reachable = PortalTopUp.Reachable(grid);
        Assert.True(reachable[sx, sy]);
        Assert.True(reachable[20, 29]);
        Assert.False(reachable[20, 31]);
        Assert.False(reachable[20, 30]);
        Assert.False(reachable[sx + 3, sy]);
    }
}
