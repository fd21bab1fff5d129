/*
 * Plays one scripted run with a jump, a pause with its countdown, and a death, then checks the
 * feedback clips that were started. The same run is repeated with sounds switched off, where none
 * of those clips may be heard. Settings are filled before the world loads, and the recording
 * output supplies clip, object, frame and one-shot flag for the assertions.
 */
using System.Numerics;
using Gubbo.Engine.Input;
using Gubbo.Engine.Platform;
using Gubbo.Game.Scenes.Rigs;
using Gubbo.TestSupport;

namespace Gubbo.Game.Tests.Player;

public class FeedbackSoundTests
{
    private static readonly string[] Feedback = ["Jump", "CountdownTick", "CountdownGo", "DeathSting"];

    // A run with a jump, a pause and its countdown, and a death reported twice (lava by trigger and by contact).
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TakeOffCountdownAndDeathEachSoundOnceBesideTheNumberedClipsAndOnlyWithSoundOn(bool soundOn)
    {
        var audio = new RecordingAudioOutput();
        var settings = new MemorySettingsStore();
        settings.SetInt("SaveMusic", 1);
        settings.SetInt("SaveSounds", soundOn ? 1 : 0);
        settings.SetInt("SaveNotifications", 1);
        var w = RealWorld.Load("Jupiter", settings: settings, audio: audio);
        var fx = w.Fx;
        fx.Frames(60);
        // The two samples are 100 pixels apart vertically and 10 horizontally, which makes a clear
        // upward swipe. A frame runs between them so that they arrive as separate samples.
        fx.Engine.Input.Stage(new Touch(0, new Vector2(500, 500), Vector2.Zero, TouchPhase.Began));
        fx.Frames(1);
        fx.Engine.Input.Stage(new Touch(0, new Vector2(510, 600), new Vector2(10, 100), TouchPhase.Moved));
        fx.Frames(1);
        Assert.True(w.Body.Velocity.Y > 3f, "the hero took off");
        fx.Frames(60);

        fx.Engine.Ui.Click(GameControls.PauseButtonName);
        fx.Frames(10);
        fx.Engine.Ui.Click(MenuRig.ResumeButtonName);
        // The countdown takes three gaps of 60 frames, so 200 frames outlast it and the time scale
        // is back at 1.
        fx.Frames(200);
        Assert.Equal(1f, fx.Engine.Clock.TimeScale);

        // The second call stands for the same death reported again; the expected list below allows
        // a single DeathSting.
        w.Rules.Die();
        w.Rules.Die();
        fx.Frames(5);

        var heard = audio.Started.Where(r => Feedback.Contains(r.Clip)).ToList();
        // The remaining checks index into the recorded clips, so the silent case has to end here.
        if (!soundOn)
        {
            Assert.Empty(heard);
            return;
        }
        Assert.Equal(["Jump", "CountdownTick", "CountdownTick", "CountdownTick", "CountdownGo", "DeathSting"], heard.Select(r => r.Clip));
        Assert.All(heard, r => Assert.True(r.OneShot, $"{r.Clip} would cut the clip its player holds"));
        Assert.Equal("PlayerSoundController", heard[0].Object);
        // The countdown ticks a second apart in real time while the game stands still.
        Assert.Equal([60L, 60L, 60L], heard.Skip(1).Take(4).Zip(heard.Skip(2).Take(3), (a, b) => b.Frame - a.Frame));
    }
}
