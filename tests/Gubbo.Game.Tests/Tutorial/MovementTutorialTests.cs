/*
 * Checks MovementTutorial: the jump and its cool-down, the teleport launch, and the forward run
 * with its rising speed. Build makes a scene with a lone hero, jumpForce 5 and speedForce 2; the
 * tests set its velocity, send a Swipe or run frames, and read the Rigidbody or the position. With
 * gravity off, vertical speed keeps its value until the mover or the test changes it, so one
 * reading shows whether a jump happened.
 */
using System.Numerics;
using Gubbo.Engine.Animation;
using Gubbo.Engine.Input;
using Gubbo.Engine.Physics;
using Gubbo.Game.Art;
using Gubbo.Game.Tutorial;

namespace Gubbo.Game.Tests.Tutorial;

public class MovementTutorialTests
{
    private sealed record Stage(GameFixture Fx, MovementTutorial Mover, Rigidbody Body);

    // A hero with the tutorial mover alone, floating (no gravity), so a test sets its vertical speed by hand.
    private static Stage Build()
    {
        var fx = new GameFixture();
        MovementTutorial mover = null!;
        Rigidbody body = null!;
        fx.Load("MoverStage", s =>
        {
            var hero = s.CreateObject("Gubbo");
            body = hero.AddComponent<Rigidbody>();
            body.UseGravity = false;
            mover = hero.AddComponent<MovementTutorial>();
            mover.animator = hero.AddComponent<Animator>();
            mover.animator.Graph = GubboAnimation.Graph;
            mover.jumpForce = 5f;
            mover.speedForce = 2f;
        });
        fx.Frames(1);
        return new Stage(fx, mover, body);
    }

    /// <summary>
    /// Takes three frames and moves the finger 120 pixels up in the second one.
    /// </summary>
    private static void Swipe(GameFixture fx)
    {
        fx.Engine.Input.Stage(new Touch(0, new Vector2(500, 500), Vector2.Zero, TouchPhase.Began));
        fx.Frames(1);
        fx.Engine.Input.Stage(new Touch(0, new Vector2(500, 620), new Vector2(0, 120), TouchPhase.Moved));
        fx.Frames(1);
        fx.Engine.Input.Stage(new Touch(0, new Vector2(500, 620), Vector2.Zero, TouchPhase.Ended));
        fx.Frames(1);
    }

    [Fact]
    public void ASecondJumpWaitsForTheCoolDownOfGameTime()
    {
        var s = Build();
        Swipe(s.Fx);
        Assert.Equal(5f, s.Body.Velocity.Y, 3);
        Assert.False(s.Mover.canJump);

        // Grounded again at once, but the cool-down has most of its second to run.
        s.Body.Velocity = Vector3.Zero;
        // Forty frames are two thirds of a second. Vertical speed is zero, so only the cool-down
        // can refuse the next swipe.
        s.Fx.Frames(40);
        Swipe(s.Fx);
        Assert.Equal(0f, s.Body.Velocity.Y);

        // A frozen game holds the cool-down too: it counts game time.
        s.Fx.Engine.Clock.TimeScale = 0;
        s.Fx.Frames(60);
        Assert.False(s.Mover.canJump);
        s.Fx.Engine.Clock.TimeScale = 1;
        // Running frames since the first swipe are now 40 + 3 + 20 = 63, just over a second; the
        // 60 frozen ones do not count.
        s.Fx.Frames(20);
        Swipe(s.Fx);
        Assert.Equal(5f, s.Body.Velocity.Y, 3);
    }

    /// <summary>
    /// Vertical speed decides, not height: at height 2 with speed 0 the jump gives 5, while at
    /// height 0 a speed of -1 or 0.5 stays as it was.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, true)]
    [InlineData(0f, -1f, false)]
    [InlineData(0f, 0.5f, false)]
    public void AJumpNeedsTheGroundedTestAloneNotTheFloor(float height, float verticalSpeed, bool jumps)
    {
        var s = Build();
        s.Mover.Transform.Position = new Vector3(0, height, 0);
        s.Body.Velocity = new Vector3(0, verticalSpeed, 0);
        Swipe(s.Fx);
        Assert.Equal(jumps ? verticalSpeed + 5f : verticalSpeed, s.Body.Velocity.Y, 3);
    }

    [Fact]
    public void ATeleportLaunchIsExactlyFourUpwards()
    {
        var s = Build();
        s.Body.Velocity = new Vector3(1f, -3f, 2f);
        s.Mover.JumpTP();
        // The launch replaces the velocity; adding 4 to it would have given (1, 1, 2).
        Assert.Equal(new Vector3(0, 4f, 0), s.Body.Velocity);
    }

    [Fact]
    public void RunsAtItsSpeedAndSpeedsUpEveryThousandFrames()
    {
        var s = Build();
        // Despite its name, x holds the Z position, the axis the hero runs along.
        float x = s.Mover.Transform.Position.Z;
        s.Fx.Frames(60);
        Assert.Equal(2f, s.Mover.Transform.Position.Z - x, 2);
        s.Fx.Frames(1000);
        // With the frame in Build, 1061 frames have run, so the thousand mark was passed once and
        // the speed rose once, from 2 to 2.4.
        Assert.Equal(2.4f, s.Mover.speedForce, 4);
    }
}
