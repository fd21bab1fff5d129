/*
 * Pins the game's title, so renaming it fails here.
 */
namespace Gubbo.Game.Tests;

public class GameInfoTests
{
    [Fact]
    public void TitleIsGubbo() => Assert.Equal("Gubbo", GameInfo.Title);
}
