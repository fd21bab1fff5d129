/*
 * Tests the rules by which a planet's cells receive floors, coins, portal pieces and teleports.
 * Each test takes a bare Mars grid, marks rock with JaggMe or codes with ObstacleMe, calls the
 * generators directly and compares the created names and the codes left in the grid. Random draws
 * are scripted and used in order, so adding, removing or reordering generator calls shifts which
 * cell gets which value. Created names give y before x, while the calls take x first.
 */
using Gubbo.Engine.Platform;
using Gubbo.Engine.Rendering;
using Gubbo.Game.Planet;
using Gubbo.TestSupport;

namespace Gubbo.Game.Tests.Planet;

public class CellRuleTests
{
    private static ScriptedRandomSource Script(params float[] values) =>
        new ScriptedRandomSource(new SeededRandomSource(1)).Values(values);

    /// <summary>
    /// With the probability at 0.1, a draw of 0.05 asks for a meteor floor and 0.5 does not.
    /// </summary>
    private static HexagonGridMars Mars(params float[] values)
    {
        var g = PlanetFixture.Bare<HexagonGridMars>(Script(values));
        g.meteorProb = 0.1f;
        return g;
    }

    [Fact]
    public void FloorsFollowTheCellsMarks()
    {
        var g = Mars(0.05f, 0.05f);
        g.JaggMe(HexShapes.Single, 12, 3);
        g.ObstacleMe(11, 12, 3);
        g.JaggMe(HexShapes.Single, 5, 5);
        g.ObstacleMe(-1, 20, 20);
        g.ObstacleMe(1, 8, 8);
        g.JaggMe(HexShapes.Single, 30, 31);

        g.CreateFloor(12, 3);   // rock claimed by the spawn area or the lunar base
        g.CreateFloor(5, 5);    // plain rock
        g.CreateFloor(20, 20);  // lava
        g.CreateFloor(8, 8);    // structure
        g.CreateFloor(10, 14);  // free, meteor draw 0.05 and no rock around
        g.CreateFloor(30, 30);  // free, meteor draw 0.05 but rock next door

        // Six calls give five tiles, because lava gets no floor. The last cell drew a meteor too,
        // but the rock beside it turns it into a plain hexagon.
        Assert.Equal(["Hexagon3|12N", "RockFloor5|5N", "FormationFloor-8|8N", "MeteorFloor14|10N", "Hexagon30|30N"], g.Created());
        var tile = g.Cell("Hexagon3|12N")!;
        Assert.True(tile.IsStatic);
        var companion = tile.Transform.GetChild(1).SceneObject;
        Assert.Equal(("Hexagon3|12", "Hexagone"), (companion.Name, companion.Tag));
        Assert.Equal(tile.Transform.Position, companion.Transform.Position);
        Assert.True(g.Cell("RockFloor5|5N")!.IsStatic);
        Assert.False(g.Cell("FormationFloor-8|8N")!.IsStatic);
        var meteor = g.Cell("MeteorFloor14|10N")!;
        Assert.Equal("MeteorFloor", meteor.Tag);
        Assert.NotNull(meteor.Transform.Find("InvisibleMeteor14|10"));
        Assert.NotNull(meteor.Transform.Find("MeteorExplosion"));
        // A meteor floor also claims the cells around it: (9, 13) touches (10, 14).
        Assert.Equal(77, g.grid.Code(9, 13));
    }

    [Fact]
    public void TheFloorPieceSinksAlongItsLocalMinusZ()
    {
        var g = Mars(0.5f);
        g.GenerateFloor(4, 4);
        var piece = g.Cell("Hexagon4|4N")!.Transform.GetChild(0);
        // The piece's local minus Z has to point straight down in the world, hence a Y of -1, or
        // it would sink sideways.
        var down = piece.TransformDirection(-System.Numerics.Vector3.UnitZ);
        Assert.Equal(-1f, down.Y, 4);
        Assert.NotNull(piece.SceneObject.GetComponent<MeshRenderer>());
    }

    [Fact]
    public void TheRareCoinComesOnceAndItsLaterDrawsLeaveMarkedEmptyCells()
    {
        // The first three coins take two draws each: 0.1 lets a coin through, then 0.5 makes it
        // plain and 0.995 rare. The third draws 0.999, but the rare coin is already out. A first
        // draw of 0.15 gives no coin.
        var g = Mars(0.1f, 0.5f, 0.1f, 0.995f, 0.1f, 0.999f, 0.15f, 0f, 0.1f, 0.2f);
        g.GenerateCoin(10, 10);
        g.GenerateCoin(20, 10);
        g.GenerateCoin(30, 10);
        g.GenerateCoin(10, 20);
        g.JaggMe(HexShapes.Single, 10, 30);
        g.GenerateCoin(10, 30);

        Assert.Equal(["Coin10|10N", "CoinRare10|20N"], g.Created());
        Assert.Equal("Coinx10", g.Cell("CoinRare10|20N")!.Tag);
        Assert.Equal(88, g.grid.Code(31, 10));
        // The refused rare coin leaves its cell and the neighbour marked although nothing was
        // created, so both count as taken.
        Assert.Equal(88, g.grid.Code(30, 10));
        Assert.Equal(0, g.grid.Code(10, 20));
        // Rock is not held in this code: the rocky cell still reads 0.
        Assert.Equal(0, g.grid.Code(10, 30));
    }

    [Fact]
    public void ElevenPiecesAtMostAndRegionsStillRecorded()
    {
        var g = Mars();
        // The twelfth call is for x = 3 + 3 * 11 = 36. It is turned down and leaves that cell
        // unmarked.
        for (int i = 0; i < 12; i++) g.SelectPortalPiece(3 + 3 * i, 30);
        Assert.Equal(11, g.piecesCount);
        Assert.Equal(11, g.Created().Count);
        Assert.Equal(0, g.grid.Code(36, 30));

        g.GeneratePortalShard(30, 5);
        // Region 6 is noted as visited although the limit stops the piece itself.
        Assert.True(g.shardLocation[6]);
        Assert.Equal(11, g.Created().Count);
    }

    [Fact]
    public void ARegionTakesMorePiecesOnlyFarBeyondTheLastOne()
    {
        var g = Mars(0.2f, 0.7f);
        g.GeneratePortalShard(3, 3);
        // From (3, 3) this lies 3 on in x and 5 in y, and is refused; (7, 7), 4 on in both, is
        // accepted.
        g.GeneratePortalShard(6, 8);
        g.GeneratePortalShard(7, 7);
        Assert.Equal(["PortalShard1-3|3N", "PortalShard2-7|7N"], g.Created());
        Assert.Equal(99, g.grid.Code(2, 3));
        var piece = g.Cell("PortalShard1-3|3N")!;
        Assert.Equal("PortalPiece", piece.Tag);
        Assert.Equal(0f, piece.Transform.GetChild(0).SceneObject.RequireComponent<Light>().Intensity);
    }

    [Fact]
    public void AnOccupiedOrRockyRegionGetsNoPiece()
    {
        // Two separate obstacles: a code on the cell itself in region 1, and rock next to the cell
        // in region 6. Neither region may be recorded, so each can still get a piece later.
        var g = Mars();
        g.ObstacleMe(88, 5, 5);
        g.GeneratePortalShard(5, 5);
        g.JaggMe(HexShapes.Single, 31, 4);
        g.GeneratePortalShard(30, 5);
        Assert.Empty(g.Created());
        Assert.False(g.shardLocation[1] || g.shardLocation[6]);
    }

    /// <summary>
    /// A dead end has exactly five of its six neighbours in rock. Four leave more than one way in,
    /// six leave none.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(4, false)]
    [InlineData(6, false)]
    public void DeadEndsGetATeleport(int rocks, bool teleport)
    {
        var g = Mars();
        // Clearing the four corner flags switches the corner teleports off, so only the dead-end
        // rule can act.
        g.dl = g.dr = g.ul = g.ur = false;
        var ring = HexShapes.Neighbours(20).ToArray();
        for (int i = 0; i < rocks; i++) g.JaggMe(HexShapes.Single, 30 + ring[i].dx, 20 + ring[i].dy);
        g.GenerateTeleport(30, 20);
        Assert.Equal(teleport ? ["Teleport20|30N"] : [], g.Created());
        if (teleport) Assert.Equal(44, g.grid.Code(31, 21));
    }

    [Fact]
    public void NoDeadEndTeleportByTheSpawn()
    {
        var g = Mars();
        var ring = HexShapes.Neighbours(20).ToArray();
        // The same five rocks as in the dead-end case, but at x = 12, where the spawn lies near
        // and no teleport may appear.
        for (int i = 0; i < 5; i++) g.JaggMe(HexShapes.Single, 12 + ring[i].dx, 20 + ring[i].dy);
        g.GenerateTeleport(12, 20);
        Assert.Empty(g.Created());
    }

    [Fact]
    public void EachCornerGetsItsFirstRockFreeBlock()
    {
        var g = Mars();
        g.JaggMe(HexShapes.Single, 5, 4);
        g.GenerateTeleport(4, 4);   // rock in its block
        g.GenerateTeleport(4, 6);   // first clear block of the lower-left corner
        g.GenerateTeleport(4, 8);   // that corner is served
        g.GenerateTeleport(30, 30); // upper-right
        Assert.Equal(["Teleport6|4N", "Teleport30|30N"], g.Created());
        // A flag stays true while its corner still waits for a teleport and turns false once
        // served.
        Assert.False(g.dl || g.ur);
        Assert.True(g.dr && g.ul);
    }

    [Fact]
    public void BorderCellsGetOnlyRockFloor()
    {
        // Draws of 0 would favour a meteor or a coin wherever one is allowed, so their absence
        // comes from the border at x = 0.
        var g = Mars(0f, 0f, 0f, 0f, 0f, 0f);
        g.JaggMe(HexShapes.Single, 0, 7);
        g.GenerateTeleport(0, 7);
        g.GeneratePortalShard(0, 7);
        g.PlaceObstacle(0, 7);
        g.CreateFloor(0, 7);
        g.GenerateCoin(0, 7);
        Assert.Equal(["RockFloor7|0N"], g.Created());
    }
}
