/*
 * Pins which rock or structure the formation rules build for given random draws, and what they
 * write to the grid. Each test queues its draws, builds a bare generator that runs no rule by
 * itself, calls one rule on one cell, then reads the created names and two separate maps: rock in
 * jaggedRocks and claims in obstaclesArray. Names put the row before the column, so cell (9, 14)
 * gives "14|9". The order of the queued values matters, since the first picks the band and the
 * second, where it is drawn, the look.
 */
using Gubbo.Engine.Platform;
using Gubbo.Game.Planet;
using Gubbo.TestSupport;

namespace Gubbo.Game.Tests.Planet;

public class FormationTests
{
    private static ScriptedRandomSource Script(params float[] values) =>
        new ScriptedRandomSource(new SeededRandomSource(1)).Values(values);

    /// <summary>
    /// Rock cells hold 1, so the sum of the map is the number of cells covered.
    /// </summary>
    private static int RockCells(GridGenerator g)
    {
        int n = 0;
        foreach (int v in g.grid.jaggedRocks) n += v;
        return n;
    }

    [Theory]
    [InlineData(0.33f, 1, "SimpleRock2-10|10N")]
    [InlineData(0.34f, 2, "DualRock2-10|10N")]
    [InlineData(0.65f, 2, "DualRock2-10|10N")]
    [InlineData(0.66f, 3, "TripleRock2-10|10N")]
    [InlineData(0.9f, 3, "TripleRock2-10|10N")]
    [InlineData(0.91f, 4, "QuadRock2-10|10N")]
    public void SizeBandsPickTheShape(float r, int cells, string name)
    {
        // The first draw sets the size: 0.33 still gives one cell, 0.34 gives two. The second
        // stays at 0.5, which picks look 2 in each row.
        var g = PlanetFixture.Bare<HexagonGridMars>(Script(r, 0.5f));
        g.GenerateFormation(10, 10);
        Assert.Equal(cells, RockCells(g));
        Assert.Equal([name], g.Created());
    }

    [Theory]
    [InlineData(9, 14, 0.08f, 0.33f, "Radar-14|9N", 1)]
    [InlineData(9, 14, 0.08f, 0.34f, "RadarA-14|9N", 1)]
    [InlineData(9, 14, 0.01f, 0.67f, "RadarB-14|9N", 1)]
    [InlineData(9, 14, 0.16f, 0.5f, "TankA-14|9N", 1)]
    [InlineData(9, 14, 0.24f, 0.9f, "Robot1B-14|9N", 1)]
    [InlineData(9, 14, 0.25f, 0.5f, "SimpleRock1-14|9N", 0)]
    [InlineData(0, 14, 0.05f, 0.5f, "SimpleRock1-14|0N", 0)]
    [InlineData(9, 0, 0.2f, 0.5f, "SimpleRock3-0|9N", 0)]
    [InlineData(9, 39, 0.1f, 0.5f, "SimpleRock2-39|9N", 0)]
    public void SingleCellStructuresStandOnlyInside(int x, int y, float r, float r2, string name, int code)
    {
        // Held in a local so that the values left over can be counted after the rule has run.
        var random = Script(r, r2);
        var g = PlanetFixture.Bare<HexagonGridMars>(random);
        g.formations.Formation1(g, x, y);
        Assert.Equal([name], g.Created());
        Assert.Equal(code, g.grid.Code(x, y));
        Assert.True(g.isJagged(x, y));
        // A border rock takes no look draw.
        Assert.Equal(code == 1 ? 0 : 1, random.ValuesLeft);
    }

    [Theory]
    [InlineData(2, 0.93f, 0.5f, "ObservatoryA-10|10N", 2)]
    [InlineData(2, 0.96f, 0.1f, "Robot2-10|10N", 2)]
    [InlineData(3, 0.9f, 0.5f, "BasecampA-10|10N", 3)]
    [InlineData(3, 0.94f, 0.5f, "Spaceship1-A10|10N", 3)]
    [InlineData(3, 0.94f, 0.9f, "Spaceship1-B10|10N", 3)]
    [InlineData(4, 0.95f, 0.5f, "Spaceship2A-10|10N", 4)]
    [InlineData(4, 0.2f, 0.5f, "CuadRock1-10|10N", 0)]
    public void LargerStructuresClaimTheirWholeShape(int variant, float r, float r2, string name, int claimed)
    {
        var g = PlanetFixture.Bare<HexagonGridMars>(Script(r, r2));
        // The variant number is also the number of cells in the shape, which the rock count below
        // relies on.
        switch (variant)
        {
            case 2: g.formations.Formation2(g, 10, 10); break;
            case 3: g.formations.Formation3(g, 10, 10); break;
            default: g.formations.Formation4(g, 10, 10); break;
        }
        Assert.Equal([name], g.Created());
        // Claimed cells add 1 each, so three cells sum to 3; the plain rock row sums to 0 although
        // it covers four rock cells.
        int codes = 0;
        foreach (int v in g.grid.obstaclesArray) codes += v;
        Assert.Equal(claimed, codes);
        Assert.Equal(variant, RockCells(g));
    }

    [Theory]
    [InlineData(0.96f, "DualRock2-5|0N")]
    [InlineData(0.92f, "DualRock1-5|0N")]
    public void BorderPairsAreRock(float r, string name)
    {
        var g = PlanetFixture.Bare<HexagonGridLevel0>(Script(r));
        // Column 0 is the border: even draws as high as 0.96 give a rock pair here, and no claim.
        g.formations.Formation2(g, 0, 5);
        Assert.Equal([name], g.Created());
        Assert.Equal(0, g.grid.Code(0, 5));
    }

    [Theory]
    [InlineData(0.33f, "CuadRock1-10|10N")]
    [InlineData(0.66f, "QuadRock2-10|10N")]
    [InlineData(0.67f, "QuadRock3-10|10N")]
    public void RockFamilyDrawsOnceAndClaimsNothing(float r, string name)
    {
        var random = Script(r, 0.5f);
        var g = PlanetFixture.Bare<HexagonGridJupiter>(random, World.Jupiter);
        g.formations.Formation4(g, 10, 10);
        Assert.Equal([name], g.Created());
        // Two values were queued and one remains, so the rule drew once.
        Assert.Equal(1, random.ValuesLeft);
        Assert.False(g.isObstacled(10, 10));
        Assert.True(g.Cell(name)!.IsStatic);
    }
}
