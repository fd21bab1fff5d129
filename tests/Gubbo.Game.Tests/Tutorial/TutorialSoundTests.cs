/*
 * Checks that an upward swipe in the panel tutorial starts exactly one "Jump" voice, as a one-shot
 * from the tutorial's sound object. A touch goes down in one frame and moves up by 120 in the
 * next, once any card is tapped away.
 */
using System.Numerics;
using Gubbo.Engine.Input;
using Gubbo.TestSupport;

namespace Gubbo.Game.Tests.Tutorial;

public class TutorialSoundTests
{
    [Fact]
    public void ATakeOffInThePanelTutorialSoundsTheJumpBesideTheNumberedClips()
    {
        var audio = new RecordingAudioOutput();
        var t = PanelTutorial.Load(audio: audio);
        t.Tap();
        t.Frames(5);
        // The first card may come up at once; a tap puts the hero back to running.
        if (!t.Mover!.Enabled) t.Tap();
        Assert.True(t.Mover.Enabled, "play is on");
        t.Fx.Engine.Input.Stage(new Touch(0, new Vector2(500, 500), Vector2.Zero, TouchPhase.Began));
        t.Frames(1);
        t.Fx.Engine.Input.Stage(new Touch(0, new Vector2(500, 620), new Vector2(0, 120), TouchPhase.Moved));
        t.Frames(1);
        Assert.True(t.World.Body.Velocity.Y > 1f, "the hero took off");

        // Filters by exact name, so other clips started meanwhile do not count.
        var jumps = audio.Started.Where(r => r.Clip == "Jump").ToList();
        var jump = Assert.Single(jumps);
        Assert.True(jump.OneShot);
        Assert.Equal("PlayerSoundTutorial", jump.Object);
    }
}
