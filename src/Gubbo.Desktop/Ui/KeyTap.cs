using System.Numerics;
using Gubbo.Engine;
using Gubbo.Engine.UI;

namespace Gubbo.Desktop.Ui;

/// <summary>
/// Enter, Space or pad A while no control has the focus is a tap on the screen, as a finger would give, at a
/// spot where no control is (so it never presses a button by accident): the panel tutorial's "tap to play" card
/// and its lesson cards wait for exactly that.
/// </summary>
public static class KeyTap
{
    private static readonly Vector2[] Spots = [new(540, 960), new(540, 1500), new(540, 420), new(120, 960)];

    /// <summary>Stages a press and release on a free spot; false when every spot holds a control.</summary>
    public static bool Stage(GameEngine engine)
    {
        var box = Letterbox.For(engine.Device.ScreenWidth, engine.Device.ScreenHeight);
        foreach (var spot in Spots)
        {
            if (engine.Ui.HitTest(spot)?.GetComponentInParent<Selectable>() != null) continue;
            var at = box.CanvasToWindow(spot);
            engine.Input.StagePrimaryPress(at);
            engine.Input.StagePrimaryRelease(at);
            return true;
        }
        return false;
    }
}
