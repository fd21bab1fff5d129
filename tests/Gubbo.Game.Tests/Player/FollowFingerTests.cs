/*
 * Tests the hero's running, steering, jumping and distance counting against a small test hero
 * instead of a full scene. Running loads a world and advances one frame, after which a test
 * changes the hero or stages touches and advances again. Expected values are worked out from sixty
 * frames a second and a starting speed of 4 units a second.
 */
using System.Numerics;
using Gubbo.Engine.Input;

namespace Gubbo.Game.Tests.Player;

public class FollowFingerTests
{
    /// <summary>
    /// Load runs the callback that fills h, so the null placeholder is gone before h is used. The
    /// one frame has already moved the hero and its counters, which is why tests compare with a
    /// noted start value or allow for that frame.
    /// </summary>
    private static (GameFixture fx, TestHero h) Running(string world = "Mars")
    {
        var fx = new GameFixture();
        TestHero h = null!;
        fx.Load(world, s => h = TestHero.Build(s));
        fx.Frames(1);
        return (fx, h);
    }

    /// <summary>
    /// The touch is only staged here; it takes effect when the caller advances a frame.
    /// </summary>
    private static void Finger(GameFixture fx, TouchPhase phase, float x, float y, float dx = 0, float dy = 0, int id = 0) =>
        fx.Engine.Input.Stage(new Touch(id, new Vector2(x, y), new Vector2(dx, dy), phase));

    [Fact]
    public void RunsForwardAtSpeedAndCountsFortyASecondOnTheGround()
    {
        var (fx, h) = Running();
        var start = h.Hero.Transform.Position;
        float distance = h.Mover!.distance;
        fx.Frames(60);
        Assert.Equal(4f, Vector3.Distance(start, h.Hero.Transform.Position), 3);
        // Ten are counted for each unit run: 4 units in 60 frames give 40.
        Assert.Equal(40f, h.Mover.distance - distance, 2);
        Assert.Equal(0f, h.Mover.jumpDistance);
    }

    [Fact]
    public void DistanceGoesToTheAirCounterWhenTheHeroMayNotJump()
    {
        var (fx, h) = Running();
        h.Hero.Transform.Position = new Vector3(0, 0.5f, 0);
        // Height alone is not enough for the air counter in this test; the hero must also be
        // barred from jumping. Half a second then gives 20.
        h.Mover!.canJump = false;
        fx.Frames(30);
        Assert.Equal(20f, h.Mover.jumpDistance, 2);
    }

    [Fact]
    public void SpeedRisesByPointFourEveryThousandFrames()
    {
        var (fx, h) = Running();
        // One frame has already run in Running, so this reaches frame 999 and the next one is the
        // thousandth.
        fx.Frames(998);
        Assert.Equal(4f, h.Mover!.speedForce);
        fx.Frames(1);
        Assert.Equal(4.4f, h.Mover.speedForce, 4);
        fx.Frames(1000);
        Assert.Equal(4.8f, h.Mover.speedForce, 4);
    }

    [Theory]
    [InlineData(0f, 1.5f)]
    [InlineData(0.5f, 1f)]
    public void DragTurnsTheHeroFasterOnTheFloor(float height, float factor)
    {
        var (fx, h) = Running();
        h.Hero.Transform.Position = new Vector3(0, height, 0);
        Finger(fx, TouchPhase.Moved, 500, 500, dx: 30);
        fx.Frames(1);
        // A drag of 30 pixels gives 30 × 4 / 60 = 2 degrees in one frame, and the floor factor of
        // 1.5 makes it 3.
        float expected = 30f * 4f / 60f * factor;
        Assert.Equal(expected, h.Hero.Transform.EulerAngles.Y, 3);
    }

    [Fact]
    public void OnlyTheFirstFingerSteers()
    {
        var (fx, h) = Running();
        // The first finger rests while the second drags 50 pixels, so any turn would have come
        // from the wrong finger.
        Finger(fx, TouchPhase.Stationary, 100, 100, id: 0);
        Finger(fx, TouchPhase.Moved, 600, 600, dx: 50, id: 1);
        fx.Frames(1);
        Assert.Equal(0f, h.Hero.Transform.EulerAngles.Y, 4);
    }

    // Each row: a sequence of (phase, x, y) samples of one finger; whether the hero jumped.
    public static TheoryData<(TouchPhase, float, float)[], bool> Swipes => new()
    {
        { [(TouchPhase.Began, 500, 500), (TouchPhase.Moved, 510, 600)], true },
        { [(TouchPhase.Began, 500, 500), (TouchPhase.Moved, 500, 580)], false },
        { [(TouchPhase.Began, 500, 500), (TouchPhase.Ended, 500, 581)], true },
        { [(TouchPhase.Began, 500, 500), (TouchPhase.Moved, 500, 400)], false },
        { [(TouchPhase.Began, 500, 500), (TouchPhase.Moved, 500, 550), (TouchPhase.Moved, 500, 600), (TouchPhase.Moved, 500, 650)], false },
        { [(TouchPhase.Began, 500, 500), (TouchPhase.Moved, 700, 550), (TouchPhase.Moved, 700, 800)], true },
        { [(TouchPhase.Began, 500, 500), (TouchPhase.Moved, 600, 590)], false },
    };

    /// <summary>
    /// The rows pin the limits: 80 pixels is too little and 81 is enough. Each move is measured
    /// from the sample before it, so three steps of 50 never add up to a jump. A move of 90 up and
    /// 100 across fails because it is more sideways than upward.
    /// </summary>
    [Theory]
    [MemberData(nameof(Swipes))]
    public void UpwardSwipeOfMoreThanEightyPixelsJumps((TouchPhase, float, float)[] samples, bool jumps)
    {
        var (fx, h) = Running();
        foreach (var (phase, x, y) in samples)
        {
            // One frame per sample keeps the samples apart, as the swipe is judged from one to the
            // next.
            Finger(fx, phase, x, y);
            fx.Frames(1);
        }
        Assert.Equal(jumps ? 4f : 0f, h.Body.Velocity.Y);
        Assert.Equal(!jumps, h.Mover!.canJump);
    }

    [Fact]
    public void SwipeInTheAirDoesNotJumpButMovesTheStartPoint()
    {
        var (fx, h) = Running();
        // An upward speed marks the hero as airborne. Reading exactly 2 afterwards shows that the
        // swipe did not replace it with the jump speed of 4.
        h.Body.Velocity = new Vector3(0, 2f, 0);
        Finger(fx, TouchPhase.Began, 500, 500);
        fx.Frames(1);
        Finger(fx, TouchPhase.Moved, 500, 600);
        fx.Frames(1);
        Assert.Equal(2f, h.Body.Velocity.Y);
        Assert.Equal(new Vector2(500, 600), h.Mover!.fingerUpPos);
    }

    [Fact]
    public void RaisedGroundAllowsAJumpOnlyAfterAFlatContact()
    {
        var (_, h) = Running();
        h.Hero.Transform.Position = new Vector3(0, 1f, 0);
        // The height stays at 1 for both checks, so the flag alone decides the answer.
        h.Mover!.canJump = false;
        Assert.False(h.Mover.MayJump());
        h.Mover.canJump = true;
        Assert.True(h.Mover.MayJump());
    }

    [Fact]
    public void TeleportLaunchGivesExactlyItsSpeedWhateverTheFall()
    {
        var (_, h) = Running("Jupiter");
        // Speeds on all three axes show that the launch replaces the velocity: added to −12, a
        // push of 10.5 would leave the hero falling.
        h.Body.Velocity = new Vector3(1, -12, 3);
        h.Mover!.JumpTP();
        Assert.Equal(new Vector3(0, 10.5f, 0), h.Body.Velocity);
    }

    [Fact]
    public void DistancesComeBackFromTheStore()
    {
        var fx = new GameFixture();
        // The stored distances must be in place before Load, because the hero is built during it.
        fx.Settings.SetFloat("Distance", 250f);
        fx.Settings.SetFloat("JumpDistance", 30f);
        TestHero h = null!;
        fx.Load("Moon", s => h = TestHero.Build(s));
        fx.Frames(1);
        // The first frame has already added 4 × 10 / 60, about 0.667, to the stored 250. The air
        // counter is unchanged because the hero is on the ground.
        Assert.Equal(250f + 4f * 10f / 60f, h.Mover!.distance, 3);
        Assert.Equal(30f, h.Mover.jumpDistance);
    }
}
