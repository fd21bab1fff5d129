using Gubbo.Engine.UI;

namespace Gubbo.Game.Tests.Run;

/// <summary>Where the HUD puts things: readable on any sky, and clear of the hero and the horizon.</summary>
public class HudLayoutTests
{
    private static Rect RectOf(Engine.SceneGraph.SceneObject o) => o.RequireComponent<UIRect>().CanvasRect;

    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.X + inner.Width <= outer.X + outer.Width + 0.5f
        && inner.Y + inner.Height <= outer.Y + outer.Height + 0.5f;

    [Fact]
    public void EveryReadoutAndTheEmptyPortalTrackSitOnADarkRimmedPlate()
    {
        var fx = new GameFixture();
        var w = RigWorld.Load(fx, World.Moon);
        fx.Frames(2);
        var scene = fx.Engine.ActiveScene;
        // A plate is a light rim (the named object) with a dark, opaque plate inside it.
        var plates = w.Hud.Panel.GetComponentsInChildren<Image>()
            .Where(i => i.SceneObject.Name.EndsWith("Back") || i.SceneObject.Name == GameControls.PauseButtonName)
            .ToList();
        Assert.Equal(4, plates.Count);
        Assert.All(plates, rim =>
        {
            var plate = rim.Transform.Find("Plate")!.SceneObject.RequireComponent<Image>();
            Assert.True(plate.Color.A >= 0.99f && plate.Color.R + plate.Color.G + plate.Color.B < 0.6f, $"{rim.SceneObject.Name} is not a dark plate");
            Assert.True(rim.Color.R + rim.Color.G + rim.Color.B > 2f, $"{rim.SceneObject.Name} has no light rim");
            Assert.True(Inside(RectOf(plate.SceneObject), RectOf(rim.SceneObject)));
        });
        foreach (var name in new[] { "ScoreText", "CoinsInGameText", "WalletText", "WalletLabel", "PiecesCounter", "PortalProgress" })
        {
            var r = RectOf(scene.Require(name));
            Assert.True(plates.Any(p => Inside(r, RectOf(p.SceneObject))), $"{name} is drawn straight on the sky");
        }
    }

    [Fact]
    public void TheRecordBannerAndTheHintStayBelowTheHeroAndClearOfTheBannerAdvert()
    {
        var fx = new GameFixture();
        var w = RigWorld.Load(fx, World.Jupiter);
        fx.Frames(2);
        // In the run view the hero stands about a third of the way up the screen and the horizon a quarter from the top.
        foreach (var name in new[] { "NewRecord", "ControlsHint" })
        {
            var r = RectOf(w.Hud.Panel.Transform.Find(name)!.SceneObject);
            Assert.True(r.Y + r.Height <= 560, $"{name} reaches {r.Y + r.Height}");
            Assert.True(r.Y >= 150, $"{name} starts at {r.Y}, under the banner advert");
        }
        Assert.Equal("NEW RECORD!", w.Hud.NewRecord.RequireComponent<Text>().Value);
    }
}
