using System.Numerics;
using Gubbo.Game.Effects;
using Gubbo.Game.Hazards;
using Gubbo.Game.Templates;

namespace Gubbo.Game.Tests.Effects;

public class ShadowGroundTests
{
    public enum Floor { Standing, Removed, Fading, Faded }

    // A tile falling away holds the shadow as far as it is still seen: as opaque as the tile is, half way through its
    // 0.4 s fade.
    [Theory]
    [InlineData(Floor.Standing)]
    [InlineData(Floor.Removed)]
    [InlineData(Floor.Fading)]
    [InlineData(Floor.Faded)]
    public void AShadowFallsOnlyOnFloorThatIsStillThere(Floor floor)
    {
        var w = RealWorld.Load("Mars");
        w.Frames(5);
        var tile = NearestTile(w, w.Hero.Transform.Position);
        var over = tile.Transform.Position + new Vector3(0.2f, 0, -0.1f);
        if (floor == Floor.Removed) w.Scene.Destroy(tile.SceneObject);
        if (floor is Floor.Fading or Floor.Faded) tile.Fall();
        w.Frames(floor switch { Floor.Fading => 12, Floor.Faded => 25, _ => 1 });
        float presence = floor switch { Floor.Standing => 1f, Floor.Fading => tile.currentColor.A, _ => 0f };
        if (floor == Floor.Fading) Assert.InRange(presence, 0.1f, 0.9f);

        var ground = new ShadowGround();
        // Standing on the tile, and high over it in a jump.
        foreach (float up in new[] { 0f, 3f })
        {
            Assert.Equal(presence > 0, ground.TryFind(w.Fx.Engine.Physics, over + new Vector3(0, up, 0), out float height, out float seen));
            Assert.Equal(presence, seen, 2);
            if (presence > 0) Assert.Equal(0f, height, 3);
        }
    }

    [Fact]
    public void RaisedGroundTakesTheShadowAtItsTopAndNothingOffThePlanetDoes()
    {
        var w = RealWorld.Load("Mars");
        w.Frames(5);
        var at = NearestTile(w, w.Hero.Transform.Position).Transform.Position + new Vector3(0, 0, 0.3f);
        var deck = w.Scene.CreateObject("Deck");
        deck.Transform.Position = at;
        Parts.Box(deck, new Vector3(0, 0.6f, 0), new Vector3(0.8f, 0.2f, 0.8f));
        w.Frames(1);

        var ground = new ShadowGround();
        Assert.True(ground.TryFind(w.Fx.Engine.Physics, at + new Vector3(0, 1.5f, 0), out float height, out float seen));
        Assert.Equal(1f, seen);
        Assert.Equal(0.7f, height, 3);
        // Far past the planet's edge only the catcher lies below, and it is no ground.
        Assert.False(ground.TryFind(w.Fx.Engine.Physics, new Vector3(150f, 0, 150f), out _, out _));
    }

    private static HexagonAnimation NearestTile(RealWorld w, Vector3 p) =>
        w.Scene.FindComponents<HexagonAnimation>().MinBy(t => Vector2.Distance(new(t.Transform.Position.X, t.Transform.Position.Z), new(p.X, p.Z)))!;
}
