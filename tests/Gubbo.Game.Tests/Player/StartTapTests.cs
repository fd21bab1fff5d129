using System.Numerics;
using Gubbo.Engine.Input;

namespace Gubbo.Game.Tests.Player;

public class StartTapTests
{
    private static void Finger(GameFixture fx, Vector2 at, Vector2 move, TouchPhase phase)
    {
        fx.Engine.Input.Stage(new Touch(0, at, move, phase));
        fx.Frames(1);
    }

    // PLAY sits 960 px above the bottom of the canvas: its tap, lifted once the mover is on, must not read as a
    // swipe measured from wherever the last finger was.
    [Fact]
    public void TheTapOnPlayStartsTheRunWithoutAJumpAndTheNextSwipeJumps()
    {
        var w = RealWorld.Load(SceneNames.Mars);
        var fx = w.Fx;
        fx.Frames(60);
        var play = new Vector2(540, 960);
        Finger(fx, play, Vector2.Zero, TouchPhase.Began);
        Finger(fx, play, Vector2.Zero, TouchPhase.Ended);
        Assert.True(w.Hero.GetComponent<Gubbo.Game.Player.FollowFinger>()!.Enabled, "the run started");
        Assert.True(w.Body.Velocity.Y < 1f, $"took off at {w.Body.Velocity.Y}");
        fx.Frames(30);

        Finger(fx, new Vector2(500, 500), Vector2.Zero, TouchPhase.Began);
        Finger(fx, new Vector2(500, 620), new Vector2(0, 120), TouchPhase.Moved);
        Assert.True(w.Body.Velocity.Y > 3f, "a swipe still jumps");
    }
}
