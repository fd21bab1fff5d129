/*
 * Plays a first launch through staged touches, from the entry scene through the cards of "Level0"
 * to Mars. NextCard waits for a card, checks which one it is and taps it away; Steer and SwipeUp
 * then do what the lesson asks. Each step goes on from where the last one left the hero, so the
 * order of the calls and their frame counts belong together.
 */
using System.Numerics;
using Gubbo.Engine.Input;
using Gubbo.Game.Scenes;
using static Gubbo.Game.Tutorial.CanvasBehaviourTutorial;

namespace Gubbo.Game.Tests.Tutorial;

/// <summary>A player's first launch, played with a finger: every card, every lesson, and on to Mars.</summary>
public class LessonsPlaythroughTests
{
    private static readonly Vector2 Home = new(540, 900);

    // A held finger dragged sideways by the same 15 pixels a frame the desktop's steering keys give.
    private static void Steer(PanelTutorial t, int frames, float perFrame)
    {
        // The position is not held to the screen: 36 frames of 15 pixels go from x 540 to 1080,
        // and 48 frames of -15 end at x -180. A call takes two frames more than its count, for the
        // touch and the release.
        var at = Home;
        t.Fx.Engine.Input.Stage(new Touch(0, at, Vector2.Zero, TouchPhase.Began));
        t.Frames(1);
        for (int i = 0; i < frames; i++)
        {
            at += new Vector2(perFrame, 0);
            t.Fx.Engine.Input.Stage(new Touch(0, at, new Vector2(perFrame, 0), TouchPhase.Moved));
            t.Frames(1);
        }
        t.Fx.Engine.Input.Stage(new Touch(0, at, Vector2.Zero, TouchPhase.Ended));
        t.Frames(1);
    }

    private static void SwipeUp(PanelTutorial t)
    {
        t.Fx.Engine.Input.Stage(new Touch(3, Home, Vector2.Zero, TouchPhase.Began));
        t.Frames(1);
        // There is no Moved phase here: the whole 140 pixels arrive with the release, and must
        // still count as a swipe.
        t.Fx.Engine.Input.Stage(new Touch(3, Home + new Vector2(0, 140), new Vector2(0, 140), TouchPhase.Ended));
        t.Frames(1);
    }

    private static void NextCard(PanelTutorial t, CanvasTutorial expected)
    {
        Assert.True(t.RunUntilCard(), $"no '{expected}' card came up; the hero is at {t.Hero.Transform.Position}, mover {(t.Mover == null ? "gone" : "on")}");
        Assert.Equal(expected, t.Cards.currentTutorial);
        t.Tap();
    }

    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    public void AFirstLaunchPlaysTheThreeLessonsAndEndsInMars(int seed)
    {
        var world = RealWorld.Load(SceneCatalog.EntryScene, seed);
        // The entry scene moves on to "Level0" in this frame, so PanelTutorial can only be
        // attached after it.
        world.Frames(1);
        var t = PanelTutorial.On(world);
        Assert.Equal(SceneNames.Level0, t.ActiveScene);
        t.Frames(30);
        t.Tap();

        NextCard(t, CanvasTutorial.Hold);
        Steer(t, 36, 15);
        NextCard(t, CanvasTutorial.Dodge);
        Steer(t, 48, -15);

        NextCard(t, CanvasTutorial.Jump);
        // These frames fix where on the course the jump begins; a change of running speed moves
        // that spot.
        t.Frames(34);
        SwipeUp(t);
        NextCard(t, CanvasTutorial.Tap);
        NextCard(t, CanvasTutorial.Complete);

        NextCard(t, CanvasTutorial.TakeIt);
        NextCard(t, CanvasTutorial.PickUp);
        Assert.True(world.RunUntilLeaving(SceneNames.Level0, 300));
        Assert.Equal(SceneNames.Mars, t.ActiveScene);
        Assert.Equal(1, world.Fx.Settings.GetInt("Complete"));
    }
}
