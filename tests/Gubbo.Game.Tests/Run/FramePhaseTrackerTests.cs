/*
 * Plays real world scenes frame by frame and checks the phase that FramePhaseTracker gives to each
 * frame. A Watch pairs one RealWorld with a tracker of its own, steps the world and classifies
 * straight after every step, so the tracker sees consecutive frames. Between batches the tests
 * press buttons, take the portal or put a rock in the way, then look at the last phase or at the
 * whole history.
 */
using System.Numerics;
using Gubbo.Engine.Physics;
using Gubbo.Game.Scenes.Rigs;

namespace Gubbo.Game.Tests.Run;

public class FramePhaseTrackerTests
{
    private sealed class Watch(RealWorld w)
    {
        private readonly FramePhaseTracker _tracker = new();

        public List<FramePhase> Seen { get; } = new();

        public (string? stage, int frame) Stage => (_tracker.ChangeStage, _tracker.ChangeFrame);

        /// <summary>
        /// Returns only the phase of the last frame; the earlier ones stay in Seen. The first call
        /// needs n of at least 1, because indexing an empty list from the end throws.
        /// </summary>
        public FramePhase Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                w.Frames(1);
                Seen.Add(_tracker.Classify(w.Fx.Engine));
            }
            return Seen[^1];
        }
    }

    [Fact]
    public void AMarsRunGoesFromMenuToRunningToPausedAndBackThroughTheCountdown()
    {
        var w = RealWorld.Load("Mars");
        var watch = new Watch(w);
        Assert.Equal(FramePhase.Menu, watch.Frames(10));

        w.Fx.Engine.Ui.Click(MenuRig.PlayButtonName);
        Assert.Equal(FramePhase.Running, watch.Frames(10));

        w.Fx.Engine.Ui.Click(Gubbo.Game.GameControls.PauseButtonName);
        Assert.Equal(FramePhase.Paused, watch.Frames(30));
        w.Fx.Engine.Ui.Click(MenuRig.ResumeButtonName);
        // At 60 frames a second these 120 frames are 2 s, inside the countdown. The next 100 make
        // about 3.67 s, past its 3.3 s but before the flag drops.
        Assert.Equal(FramePhase.Paused, watch.Frames(120));
        // Control is back after 3.3 s of countdown, while the pause flag is still up for another second.
        Assert.Equal(FramePhase.Running, watch.Frames(100));
        Assert.True(w.Menus.pauseMenuActivate);
        Assert.DoesNotContain(FramePhase.WorldChange, watch.Seen);
    }

    [Fact]
    public void TheFlightIntoThePortalAndTheNextWorldsFirstFramesAreAWorldChange()
    {
        var w = RealWorld.Load("Jupiter");
        var watch = new Watch(w);
        Assert.Equal(FramePhase.Running, watch.Frames(5));
        Assert.Equal((null, 0), watch.Stage);
        w.TakeWholePortal();
        Assert.Equal(FramePhase.WorldChange, watch.Frames(1));
        Assert.Equal(("flight", 0), watch.Stage);
        Assert.Equal(FramePhase.WorldChange, watch.Frames(1));
        Assert.Equal(("flight", 1), watch.Stage);
        // The cap of 900 frames ends the loop if the scene never changes. Its last pass already
        // classifies the Moon's first frame, hence stage frame 0 below.
        while (w.Fx.Engine.ActiveSceneName == "Jupiter" && watch.Seen.Count < 900)
            Assert.Equal(FramePhase.WorldChange, watch.Frames(1));

        Assert.Equal("Moon", w.Fx.Engine.ActiveSceneName);
        Assert.Equal(("scene", 0), watch.Stage);
        for (int i = 1; i < FramePhaseTracker.SettleFrames; i++) Assert.Equal(FramePhase.WorldChange, watch.Frames(1));
        Assert.Equal(("scene", FramePhaseTracker.SettleFrames - 1), watch.Stage);
        Assert.Equal(FramePhase.Running, watch.Frames(1));
        Assert.Null(watch.Stage.stage);
    }

    [Fact]
    public void ADeadlyCrashIsGameOverFromTheContactOnAndTheGalleryIsNoRun()
    {
        var w = RealWorld.Load("Jupiter");
        var watch = new Watch(w);
        watch.Frames(20);
        var rock = w.Scene.CreateObject("Rock");
        rock.Tag = "Formation";
        var box = rock.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.2f, 2f, 1.2f);
        box.Center = new Vector3(0, 1f, 0);
        // The box is 1.2 deep, so its near face starts 0.6 ahead of the hero's origin.
        rock.Transform.Position = w.Hero.Transform.Position + w.Hero.Transform.Forward * 1.2f;
        while (!w.Rules.IsDying && watch.Seen.Count < 120) watch.Frames(1);

        Assert.True(w.Rules.IsDying);
        Assert.Equal(FramePhase.GameOver, watch.Seen[^1]);
        Assert.Equal(FramePhase.GameOver, watch.Frames(120));
        Assert.True(w.Scene.Require("GameOverMenu").ActiveSelf);

        var gallery = RealWorld.Load("Gallery");
        Assert.Equal(FramePhase.Other, new Watch(gallery).Frames(3));
    }
}
