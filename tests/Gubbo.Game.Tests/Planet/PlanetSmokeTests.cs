/*
 * Loads each listed world with one seed, runs a frame, and expects no engine errors and over a
 * thousand generated objects.
 */
namespace Gubbo.Game.Tests.Planet;

public class PlanetSmokeTests
{
    [Theory]
    [InlineData("Mars")]
    [InlineData("Jupiter")]
    [InlineData("Moon")]
    [InlineData("Mercury")]
    [InlineData("Level0")]
    [InlineData("MarsClassic")]
    public void Loads(string scene)
    {
        var engine = PlanetFixture.World(scene, 3);
        Assert.Empty(engine.Errors);
        Assert.True(engine.Generator().Transform.ChildCount > 1000);
    }
}
