/*
 * Drives the real Jupiter world through RealWorld and sets the hero body's upward velocity
 * directly, so no swipe is needed to get it off the ground. After 20 settling frames, each test
 * reads the scale of the model held by JumpFeel; the first also counts the live particles of the
 * JumpDust emitter.
 */
using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Game.Player;

namespace Gubbo.Game.Tests.Player;

/// <summary>A jump shows on the hero itself: stretch on the way up, a squash and dust at the landing.</summary>
public class JumpFeelTests
{
    [Fact]
    public void AJumpStretchesTheHeroRaisesDustAndTheLandingSquashesItThenItsShapeComesBack()
    {
        var w = RealWorld.Load("Jupiter");
        w.Frames(20);
        var feel = w.Hero.GetComponent<JumpFeel>()!;
        var model = feel.model;
        var dust = w.Hero.Transform.Find("JumpDust")!.SceneObject.GetComponent<ParticleEmitter>()!;
        Assert.Equal(Vector3.One, model.LocalScale);
        Assert.Equal(0, dust.AliveCount);

        var v = w.Body.Velocity;
        w.Body.Velocity = new Vector3(v.X, w.Mover!.jumpForce, v.Z);
        // Both loops share this counter: take-off must come within about 30 frames and the landing
        // by about frame 200. The assert after each loop turns a timeout into a failure.
        int frames = 0;
        while (!feel.Airborne && frames++ < 30) w.Frames(1);
        Assert.True(feel.Airborne);
        Assert.Equal(JumpFeel.TakeOffPuff, dust.AliveCount);
        Assert.True(model.LocalScale.Y > 1.05f, $"rising at {model.LocalScale}");
        Assert.True(model.LocalScale.X < 1f);

        while (feel.Airborne && frames++ < 200) w.Frames(1);
        Assert.False(feel.Airborne);
        Assert.True(dust.AliveCount > JumpFeel.TakeOffPuff / 2, "the landing raises its own puff");
        w.Frames(2);
        Assert.True(model.LocalScale.Y < 0.95f, $"landing at {model.LocalScale}");
        Assert.True(model.LocalScale.X > 1f);
        w.Frames(30);
        Assert.Equal(1f, model.LocalScale.Y, 3);
    }

    [Fact]
    public void WhenTheRunStopsTheModelGetsItsOwnShapeBack()
    {
        var w = RealWorld.Load("Jupiter");
        w.Frames(20);
        var feel = w.Hero.GetComponent<JumpFeel>()!;
        var v = w.Body.Velocity;
        w.Body.Velocity = new Vector3(v.X, 4f, v.Z);
        w.Frames(3);
        Assert.NotEqual(Vector3.One, feel.model.LocalScale);
        w.Menus.ShowPauseMenu();
        // One frame is enough here, and the scale must match exactly, whereas the landing above
        // gets 30 frames and a tolerance.
        w.Frames(1);
        Assert.Equal(Vector3.One, feel.model.LocalScale);
    }
}
