/*
 * Pins which props PlaceObstacle builds on each world and which codes it claims for them. Each
 * test queues draws, sets the world's probabilities where it has them, calls PlaceObstacle on a
 * bare generator and reads back names, codes and parts. On Jupiter, the Moon and Mercury the first
 * draw is held against obstacleProb and the second picks a kind from bands laid end to end. Codes
 * are mostly read at a neighbour of the prop's cell, which shows that the claim covers more than
 * the centre.
 */
using Gubbo.Engine.Platform;
using Gubbo.Game.Planet;
using Gubbo.TestSupport;

namespace Gubbo.Game.Tests.Planet;

public class PropTests
{
    private static ScriptedRandomSource Script(params float[] values) =>
        new ScriptedRandomSource(new SeededRandomSource(1)).Values(values);

    [Theory]
    [InlineData(0.02f, 0.5f, null, 0)]
    [InlineData(0.03f, 0.33f, "SolarPan1", 66)]
    [InlineData(0.05f, 0.34f, "SolarPan12", 66)]
    [InlineData(0.06f, 0.2f, "Capsule", 60)]
    [InlineData(0.07f, 0.5f, "Capsule2", 60)]
    [InlineData(0.08f, 0.9f, "Container3", 55)]
    [InlineData(0.11f, 0.5f, null, 0)]
    public void MarsPropBands(float r, float r2, string? kind, int code)
    {
        // On Mars the first draw picks the family, with nothing at 0.02 or 0.11, and the second
        // the variant: 0.33 gives SolarPan1, 0.34 SolarPan12.
        var g = PlanetFixture.Bare<HexagonGridMars>(Script(r, r2));
        g.PlaceObstacle(20, 10);
        // Row and column follow the kind with no separator, so SolarPan1 in row 10 is named
        // "SolarPan110|20N".
        Assert.Equal(kind == null ? [] : [kind + "10|20N"], g.Created());
        Assert.Equal(code, g.grid.Code(19, 9));
        // Solar panels (66) and containers (55) are static; capsules (60) are not.
        if (kind != null) Assert.Equal(code is 66 or 55, g.Cell(kind + "10|20N")!.IsStatic);
    }

    [Fact]
    public void AHemmedInCapsuleIsNotBuiltButKeepsItsClaim()
    {
        var g = PlanetFixture.Bare<HexagonGridMars>(Script(0.06f, 0.2f, 0.5f));
        var ring = HexShapes.Neighbours(10).ToArray();
        // Four of the six neighbours become rock, which is enough to stop the build.
        for (int i = 0; i < 4; i++) g.JaggMe(HexShapes.Single, 20 + ring[i].dx, 10 + ring[i].dy);
        g.PlaceObstacle(20, 10);
        Assert.Empty(g.Created());
        Assert.Equal(60, g.grid.Code(20, 10));
        // The claim is written even though nothing is built, and it reaches the neighbours.
        Assert.Equal(60, g.grid.Code(19, 11));
        // A cell under that claim still gets its floor, so the failed prop leaves no hole.
        g.CreateFloor(19, 11);
        Assert.Equal(["Hexagon11|19N"], g.Created());
    }

    [Fact]
    public void NoPropByTheSpawn()
    {
        var g = PlanetFixture.Bare<HexagonGridMars>(Script(0.06f, 0.2f));
        g.PlaceObstacle(10, 20);
        Assert.Empty(g.Created());
        // By the spawn the object is held back, but its code is still written.
        Assert.Equal(60, g.grid.Code(10, 20));
    }

    [Theory]
    [InlineData(0.05f, "Tree1", 51)]
    [InlineData(0.15f, "Tree2", 52)]
    [InlineData(0.35f, "Flower", 53)]
    [InlineData(0.42f, "Alien", 52)]
    [InlineData(0.5f, null, 0)]
    public void JupiterBands(float r2, string? kind, int code)
    {
        var g = PlanetFixture.Bare<HexagonGridJupiter>(Script(0.01f, r2, 0.25f), World.Jupiter);
        // The bands add up: Tree1 below 0.1, Tree2 below 0.3, Flower below 0.4, Alien below 0.45,
        // and nothing above. So 0.42 is an alien and 0.5 leaves the cell empty.
        g.obstacleProb = 0.1f;
        g.tree1Prob = 0.1f;
        g.tree2Prob = 0.2f;
        g.flowerProb = 0.1f;
        g.alienProb = 0.05f;
        g.PlaceObstacle(20, 10);
        Assert.Equal(kind == null ? [] : [kind + "10|20N"], g.Created());
        Assert.Equal(code, g.grid.Code(20, 11));
    }

    [Fact]
    public void JupiterPropsTurnTheirModelsAndAliensWalkUnderTheirOwnName()
    {
        // The tree uses the first three values, its turn being 0.25; the last two then take the
        // alien band, which runs from 0.5 to 1.
        var g = PlanetFixture.Bare<HexagonGridJupiter>(Script(0f, 0f, 0.25f, 0f, 0.9f), World.Jupiter);
        g.obstacleProb = 0.1f;
        g.tree1Prob = 0.5f;
        g.tree2Prob = g.flowerProb = 0f;
        g.alienProb = 0.5f;
        g.PlaceObstacle(20, 10);
        g.PlaceObstacle(30, 10);
        var tree = g.Cell("Tree110|20N")!;
        Assert.Equal(tree.Transform.Rotation, System.Numerics.Quaternion.Identity);
        // A quarter turn about the model's own z, which stands vertical.
        Assert.Equal(90f, tree.Transform.GetChild(0).EulerAngles.Y, 2);
        // The walking child, not the named parent, carries the tag and layer.
        var walker = g.Cell("Alien10|30N")!.Transform.Find("alienBakerWalking")!.SceneObject;
        Assert.Equal(("Alien", 3), (walker.Tag, walker.Layer));
    }

    [Fact]
    public void TheMoonFlagIsPlantedOnceNearTheFarEdge()
    {
        var g = PlanetFixture.Bare<HexagonGridMoon>(Script(0.9f, 0.99f, 0.5f, 0.01f, 0.99f, 0.01f, 0.99f), World.Moon);
        g.obstacleProb = 0.1f;
        // Four bands of 0.2 fill 0 to 0.8, so a draw of 0.99 falls in the flag's band.
        g.helmetProb = g.armProb = g.capsuleProb = g.sateliteProb = 0.2f;
        g.flagProb = 0.2f;
        g.PlaceObstacle(33, 10);   // far column, free, no rock around: the flag, whatever the draws
        g.PlaceObstacle(20, 10);   // band 5 again: no second flag
        g.PlaceObstacle(20, 20);
        Assert.Equal(["Flag10|33N"], g.Created());
        Assert.True(g.flagIsPlaced);
        Assert.Equal(52, g.grid.Code(33, 10));
    }

    [Theory]
    [InlineData(0.1f, "Helmet", 51)]
    [InlineData(0.3f, "Arm", 53)]
    [InlineData(0.5f, "Capsule", 54)]
    [InlineData(0.7f, "Satelite", 54)]
    [InlineData(0.9f, "Flag", 52)]
    public void MoonBands(float r2, string kind, int code)
    {
        var g = PlanetFixture.Bare<HexagonGridMoon>(Script(0.05f, r2, 0.1f, 0.2f, 0.3f), World.Moon);
        g.obstacleProb = 0.1f;
        // The fifth band, 0.8 to 1, plants the flag even in column 20, as none stands yet.
        g.helmetProb = g.armProb = g.capsuleProb = g.sateliteProb = g.flagProb = 0.2f;
        g.PlaceObstacle(20, 10);
        Assert.Equal([kind + "10|20N"], g.Created());
        Assert.Equal(code, g.grid.Code(21, 10));
    }

    [Theory]
    [InlineData(0.2f, "Geiser", 51)]
    [InlineData(0.6f, "Crocodile", 53)]
    [InlineData(0.9f, "Gormiti", 52)]
    public void MercuryBands(float r2, string kind, int code)
    {
        var g = PlanetFixture.Bare<HexagonGridMercury>(Script(0.05f, r2, 0.25f), World.Mercury);
        // With these shares geysers take draws below 0.5, crocodiles those below 0.75 and Gormiti
        // the rest.
        g.obstacleProb = 0.1f;
        g.geiserProb = 0.5f;
        g.crocodileProb = 0.25f;
        g.gormitiProb = 0.25f;
        g.PlaceObstacle(20, 10);
        Assert.Equal([kind + "10|20N"], g.Created());
        Assert.Equal(code, g.grid.Code(20, 9));
    }

    [Fact]
    public void GeysersStandWithTheirFireAboveAfterTheirTurn()
    {
        var g = PlanetFixture.Bare<HexagonGridMercury>(Script(0f, 0f, 0.3f), World.Mercury);
        g.obstacleProb = 0.1f;
        g.geiserProb = 1f;
        g.PlaceObstacle(20, 10);
        var fire = g.Cell("Geiser10|20N")!.Transform.GetChild(0);
        Assert.Equal("LavaFire", fire.SceneObject.Tag);
        Assert.True(fire.Position.Y > 1f);
        // A turn about the vertical leaves the fire over the cell's centre; about another axis it
        // would swing aside or down.
        Assert.Equal(g.CalcWorldPos(20, 10).X, fire.Position.X, 3);
    }
}
