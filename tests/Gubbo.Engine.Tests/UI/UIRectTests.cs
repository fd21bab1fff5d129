using System.Numerics;
using Gubbo.Engine.UI;

namespace Gubbo.Engine.Tests.UI;

public class UIRectTests
{
    [Fact]
    public void RectanglesFollowAnchorsPivotAndParents()
    {
        UIRect? corner = null, panel = null, inset = null, loose = null;
        EngineFixture.Create(scene =>
        {
            var canvas = UiBuilder.Canvas(scene);
            // A 100 x 100 badge held by its top-right corner, 20 units in from the canvas's top-right corner.
            corner = scene.CreateObject("corner", canvas.Transform).AddComponent<UIRect>();
            corner.Place(Vector2.One, new Vector2(-20, -20), new Vector2(100, 100));
            // A panel over the lower half, inset by 40, with a child filling its left half.
            panel = scene.CreateObject("panel", canvas.Transform).AddComponent<UIRect>();
            panel.AnchorMin = Vector2.Zero;
            panel.AnchorMax = new Vector2(1, 0.5f);
            panel.SizeDelta = new Vector2(-80, -80);
            var holder = scene.CreateObject("holder", panel.Transform); // no rectangle: passes the panel's through
            inset = scene.CreateObject("left", holder.Transform).AddComponent<UIRect>();
            inset.AnchorMin = Vector2.Zero;
            inset.AnchorMax = new Vector2(0.5f, 1);
            inset.SizeDelta = Vector2.Zero;
            // Outside any canvas the reference rectangle is the parent.
            loose = scene.CreateObject("loose").AddComponent<UIRect>();
        });

        Assert.Equal(new Rect(960, 1800, 100, 100), corner!.CanvasRect);
        Assert.Equal(new Rect(40, 40, 1000, 880), panel!.CanvasRect);
        Assert.Equal(new Rect(40, 40, 500, 880), inset!.CanvasRect);
        Assert.Equal(new Rect(490, 910, 100, 100), loose!.CanvasRect);
    }

    [Fact]
    public void SettingTheSizeKeepsStretchingAnchors()
    {
        UIRect? bar = null;
        EngineFixture.Create(scene =>
        {
            bar = scene.CreateObject("bar", UiBuilder.Canvas(scene).Transform).AddComponent<UIRect>();
            bar.AnchorMin = new Vector2(0, 0.5f);
            bar.AnchorMax = new Vector2(1, 0.5f);
        });

        bar!.Size = new Vector2(540, 60);

        Assert.Equal(new Vector2(540, 60), bar.Size);
        Assert.Equal(new Vector2(-540, 60), bar.SizeDelta);
        Assert.Equal(new Rect(270, 930, 540, 60), bar.CanvasRect);
    }
}
