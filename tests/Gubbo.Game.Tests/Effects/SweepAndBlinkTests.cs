/*
 * Steps the interface sweeps, the blink and two simple movements frame by frame, and compares them
 * with values worked out from their speed. Images builds a canvas with one effect per image for
 * the sweep tests, while the others make a single object. A sweep shows the position that the time
 * before the step left it in, which is why many runs are one frame longer than the time they stand
 * for. Setting the clock's TimeScale to 0 shows which effects depend on game time.
 */
using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;
using Gubbo.Game.Effects;
using Gubbo.Game.Tests.Hazards;

namespace Gubbo.Game.Tests.Effects;

public class SweepAndBlinkTests
{
    /// <summary>Images on a canvas, each with a <typeparamref name="T"/>, stepping in the order they were made.</summary>
    private static (HazardStage stage, T[] effects) Images<T>(int count) where T : Behaviour, new()
    {
        var stage = new HazardStage();
        var effects = new T[count];
        stage.Load(s =>
        {
            var canvas = s.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            for (int i = 0; i < count; i++)
            {
                var o = s.CreateObject($"Image{i}", canvas.Transform);
                o.AddComponent<UIRect>();
                o.AddComponent<Image>();
                effects[i] = o.AddComponent<T>();
            }
        });
        return (stage, effects);
    }

    private static float Width(Behaviour b) => b.GetComponent<UIRect>()!.Size.X;

    [Fact]
    public void OnePulseReachesTwoHundredAfterASecondAndTurnsRoundAtThreeHundred()
    {
        var (stage, pulses) = Images<ResizeImage>(1);
        var pulse = pulses[0];
        // A step shows the sweep where the time before it left it: one second in, at the 61st.
        stage.Engine.Run(61);
        // Half way from 100 to 300, so the full sweep takes two seconds.
        Assert.Equal(200f, Width(pulse), 0);
        stage.Engine.Run(61);
        // Turning round swaps the two limits, so minimum now holds the larger number and the same
        // sweep runs downwards.
        Assert.Equal((300f, 100f), (pulse.minimum, pulse.maximum));
    }

    [Fact]
    public void TwoPulsesShareTheSweepAndDriftApart()
    {
        var (stage, pulses) = Images<ResizeImage>(2);
        var (first, second) = (pulses[0], pulses[1]);
        stage.Engine.Run(15);
        // A lone pulse moves 200 in 120 frames, about 1.7 a step. The two read the shared position
        // one push apart, hence the allowance of 2.
        Assert.InRange(MathF.Abs(Width(first) - Width(second)), 0f, 2f);
        // Both push the one shared position, so it crosses the end after one second, not two; only the pulse
        // whose step carried it past turns round.
        stage.Engine.Run(46);
        Assert.True((first.minimum == 300f) != (second.minimum == 300f), "exactly one pulse turns round");
        // Ten frames with two pushes each carry the shared position a sixth of the way: about 267
        // for the shrinking pulse and 133 for the growing one.
        stage.Engine.Run(10);
        // One shrinks from 300 while the other grows from 100: out of step for good.
        Assert.True(MathF.Abs(Width(first) - Width(second)) > 100f, $"{Width(first)} / {Width(second)}");
        // One loses what the other gains, so the widths add up to 300 + 100, give or take one
        // push.
        Assert.InRange(Width(first) + Width(second), 398f, 402f);
    }

    [Fact]
    public void TheHintHandSweepsSidewaysFromItsStartAndBackAndStandsStillWhilePaused()
    {
        var (stage, hands) = Images<MoveHold>(1);
        var hand = hands[0];
        var rect = hand.GetComponent<UIRect>()!;
        // Equal vertical limits hold the hand at a height of 50, so only the sideways sweep shows.
        hand.minimumV = hand.maximumV = 50;
        stage.Engine.Run(1);
        Assert.Equal(new Vector2(MoveHold.StartH, 50), rect.AnchoredPosition);
        stage.Engine.Run(60);
        Assert.Equal(-149.5f, rect.AnchoredPosition.X, 0);
        stage.Engine.Run(61);
        Assert.Equal((MoveHold.EndH, MoveHold.StartH), (hand.minimumH, hand.maximumH));
        stage.Engine.Clock.TimeScale = 0;
        // The last movement before the freeze shows one step late, so a frame is run before the
        // resting position is read.
        stage.Engine.Run(1);
        var at = rect.AnchoredPosition;
        stage.Engine.Run(30);
        Assert.Equal(at, rect.AnchoredPosition);
    }

    // Cards that freeze the game keep their sweeps going on real time; every other sweep stops with the game.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ARealTimeSweepKeepsGoingWhileTheGameIsFrozen(bool realTime, bool moves)
    {
        var (stage, hands) = Images<MoveHold>(1);
        hands[0].realTime = realTime;
        hands[0].SceneObject.AddComponent<ResizeImage>().realTime = realTime;
        stage.Engine.Run(10);
        stage.Engine.Clock.TimeScale = 0;
        stage.Engine.Run(1);
        var rect = hands[0].GetComponent<UIRect>()!;
        var (at, size) = (rect.AnchoredPosition.X, rect.Size.X);
        stage.Engine.Run(30);
        // Thirty frames are half a second of real time, in which the width grows by about 50 of
        // its 200, safely past the 40 asked for below.
        Assert.Equal(moves, rect.AnchoredPosition.X > at + 50f);
        Assert.Equal(moves, rect.Size.X > size + 40f);
    }

    [Fact]
    public void UpKeepsItsObjectOnTheVerticalThroughTheOrigin()
    {
        var stage = new HazardStage();
        Up bob = null!;
        stage.Load(s =>
        {
            var o = s.CreateObject("Marker");
            o.Transform.Position = new Vector3(12, 0, -7);
            bob = o.AddComponent<Up>();
            bob.minimum = 1;
            bob.maximum = 3;
        });
        // One second in, the height is half way between 1 and 3. The starting x of 12 and z of -7
        // are overwritten with 0.
        stage.Engine.Run(61);
        var p = bob.Transform.Position;
        Assert.Equal((0f, 0f), (p.X, p.Z));
        Assert.Equal(2f, p.Y, 3);
    }

    [Fact]
    public void TheBlinkClimbsToOpaqueIn85FramesAndBackIn85WhateverTheTime()
    {
        var stage = new HazardStage();
        Image image = null!;
        stage.Load(s =>
        {
            var o = s.CreateObject("Prompt");
            image = o.AddComponent<Image>();
            o.AddComponent<Transparency>().Target_Image = image;
        });
        // With game time stopped, only counting frames can move the blink: 85 steps of 3/255 make
        // exactly 255/255.
        stage.Engine.Clock.TimeScale = 0;
        stage.Engine.Run(85);
        Assert.Equal(1f, image.Color.A);
        Assert.Equal(Color.White, image.Color);
        stage.Engine.Run(85);
        Assert.Equal(0f, image.Color.A);
        stage.Engine.Run(1);
        Assert.Equal(3 / 255f, image.Color.A, 4);
    }

    [Fact]
    public void TheTestFallEasesFromEightToTheOriginInTwoSeconds()
    {
        var stage = new HazardStage();
        TestMovementBounce fall = null!;
        stage.Load(s => fall = s.CreateObject("Faller").AddComponent<TestMovementBounce>());
        // Half of the two seconds leaves 8 times 0.5 squared, which is 2. The 90 frames after it
        // run past the end, where the piece must rest exactly on the origin.
        stage.Engine.Run(60);
        Assert.Equal(2f, fall.Transform.Position.Y, 2);
        stage.Engine.Run(90);
        Assert.Equal(Vector3.Zero, fall.Transform.Position);
    }
}
