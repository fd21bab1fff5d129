/*
 * Checks AudioSource playback against a recording output, without real sound. Make loads a scene
 * with one source, tests play clips and step frames, and results are read from the voices and from
 * the list of starts. A started voice keeps its cursor at 0 for the rest of its first frame, then
 * moves 100 samples a frame, which most of the frame counts here depend on.
 */
using System.Numerics;
using Gubbo.Engine.Audio;
using Gubbo.TestSupport;

namespace Gubbo.Engine.Tests.Audio;

public class AudioSourceTests
{
    private const float Frame = 1f / 60f;
    private const int Rate = 6000; // 100 samples a frame at 60 frames per second

    /// <summary>
    /// The samples are silent, since just the length and the name matter: 0.25 s makes 1500
    /// samples.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * Rate)], Rate);

    private static (GameEngine engine, RecordingAudioOutput output, AudioSource source) Make(Action<AudioSource>? setup = null)
    {
        var output = new RecordingAudioOutput();
        var engine = new GameEngine(HeadlessServices.Create(audio: output)) { RethrowErrors = true };
        engine.Scenes.Register(s =>
        {
            var o = s.CreateObject("Sounds");
            o.Transform.Position = new Vector3(1, 2, 3);
            var source = o.AddComponent<AudioSource>();
            // Runs while the scene is being built, so settings such as PlayOnAwake are in place
            // before the scene starts.
            setup?.Invoke(source);
        }, "Test");
        engine.LoadNow("Test");
        return (engine, output, engine.ActiveScene.Require("Sounds").GetComponent<AudioSource>()!);
    }

    [Fact]
    public void ANewPlayCutsTheLastOffAndPauseHoldsThePlaceThatPlayResumes()
    {
        var (engine, output, source) = Make();
        var explosion = Clip("explosion", 2f);
        var quack = Clip("quack", 1f);
        engine.Step(Frame);

        source.Clip = explosion;
        source.Play();
        engine.Run(10);
        Assert.Equal(new AudioPlayRecord("explosion", 1, "Sounds", new Vector3(1, 2, 3), false), output.Started[0]);
        // Ten frames, of which nine advance the cursor: 9 * 100 = 900.
        Assert.Equal(900, source.Voice!.Cursor, 3); // not advanced in the frame it started

        source.Clip = quack; // the quack cuts the explosion off
        source.Play();
        engine.Run(20);
        Assert.Equal(new[] { "explosion", "quack" }, output.Clips);
        Assert.Equal("quack", Assert.Single(engine.Audio.Voices).Clip.Name);

        source.Pause();
        engine.Run(30);
        Assert.False(source.IsPlaying);
        // The quack had 20 frames, 19 of them advancing, and the 30 paused ones add nothing.
        Assert.Equal(1900, source.Voice!.Cursor, 3);

        source.Play(); // resumes where it was: no new start
        // Unlike a fresh start, a resumed voice advances in its first frame, from 1900 to 2000.
        engine.Run(1);
        Assert.True(source.IsPlaying);
        Assert.Equal(2000, source.Voice!.Cursor, 3);
        Assert.Equal(2, output.Started.Count);

        source.Stop();
        engine.Step(Frame);
        Assert.False(source.IsPlaying);
        Assert.Empty(engine.Audio.Voices);
    }

    [Fact]
    public void SoundFollowsRealTimeSoTimeScaleZeroAndMuteKeepItGoingUntilTheClipEnds()
    {
        var (engine, _, source) = Make(s => s.Clip = Clip("music", 1f));
        source.Play();
        engine.Clock.TimeScale = 0;
        source.Mute = true;
        // The starting frame, which does not advance the clip. The next 30 move it 3000 samples,
        // or 0.5 s, even with the clock stopped.
        engine.Step(Frame);
        engine.Run(30);
        Assert.Equal(0.5f, source.Time, 4);
        Assert.True(source.Voice!.Muted);
        Assert.False(source.Voice.Audible);

        // Brings the total to 59 advancing frames, 5900 of 6000 samples. The next frame reaches
        // the end, and the source then lets go of its voice.
        engine.Run(29);
        Assert.True(source.IsPlaying);
        engine.Step(Frame);
        Assert.False(source.IsPlaying);
        Assert.Null(source.Voice);
    }

    [Fact]
    public void ALoopWrapsAndEachFrameMixesExactlyItsOwnSamples()
    {
        var (engine, _, source) = Make(s => { s.Clip = Clip("steps", 0.25f); s.Loop = true; });
        source.Play();
        engine.Step(Frame);
        engine.Run(20); // 2000 samples of a 1500-sample loop
        var v = source.Voice!;
        // 2000 - 1500 = 500. The previous cursor, 400, marks where this frame's 100 samples began.
        Assert.Equal(500, v.Cursor, 3);
        Assert.Equal(400, v.PreviousCursor, 3);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void AnInactiveObjectMakesNoSoundAndPlayOnAwakeStartsAgainOnActivation()
    {
        var (engine, output, source) = Make(s => { s.Clip = Clip("steps", 1f); s.Loop = true; s.PlayOnAwake = true; });
        engine.Run(10);
        Assert.True(source.IsPlaying);

        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
        // Both calls are dropped rather than held back: "coin" does not turn up in the output
        // after the object is active again.
        source.Play();
        source.PlayOneShot(Clip("coin", 0.1f));
        engine.Run(10);
        Assert.Empty(engine.Audio.Voices);

        source.SceneObject.SetActive(true);
        engine.Step(Frame);
        Assert.Equal(new[] { "steps", "steps" }, output.Clips);
        Assert.Equal(0, source.Voice!.Cursor, 3); // from the start again, mixed from next frame

        // Disabling takes effect at once, with no step before the check.
        source.Enabled = false;
        Assert.Empty(engine.Audio.Voices);
    }

    [Fact]
    public void AOneShotAtAPointPlaysBesideABusySourceAndItsObjectGoesWhenDone()
    {
        var (engine, output, source) = Make(s => s.Clip = Clip("coin", 1f));
        engine.Step(Frame);
        // The source is busy with a 1 s clip, so the two one-shots must get voices of their own
        // instead of cutting it off.
        source.Play();
        var meteor = AudioSource.PlayClipAtPoint(engine.ActiveScene, Clip("meteor", 0.5f), new Vector3(10, 0, -4), 0.5f);
        source.PlayOneShot(Clip("spark", 0.2f), 0.5f);
        engine.Step(Frame);

        Assert.Equal(3, engine.Audio.Voices.Count);
        Assert.Contains(new AudioPlayRecord("meteor", 1, AudioSource.OneShotObjectName, new Vector3(10, 0, -4), false), output.Started);
        Assert.Equal(0.5f, meteor.Voice!.Volume);
        Assert.True(meteor.Voice.Spatial);
        Assert.Equal(0.5f, engine.Audio.Voices.Single(v => v.Clip.Name == "spark").Volume);
        Assert.True(engine.Audio.Voices.Single(v => v.Clip.Name == "spark").IsOneShot);

        // "meteor" lasts 30 frames and "spark" 12, so both have ended and the meteor's object is
        // gone, while the 60-frame "coin" still plays.
        engine.Run(31);
        Assert.Null(engine.ActiveScene.Find(AudioSource.OneShotObjectName));
        Assert.True(source.IsPlaying);
        Assert.Single(engine.Audio.Voices);
    }

    [Fact]
    public void LoadingASceneSilencesTheOldOne()
    {
        var (engine, _, source) = Make(s => { s.Clip = Clip("music", 5f); s.PlayOnAwake = true; });
        engine.Step(Frame);
        Assert.Single(engine.Audio.Voices);
        // Loading the same scene again gives an object of the same name, so the new voice is told
        // from the old one by its source. It exists before any step.
        engine.LoadNow("Test");
        Assert.True(source.IsDestroyed);
        Assert.Equal("Sounds", Assert.Single(engine.Audio.Voices).ObjectName);
        Assert.NotSame(source, engine.Audio.Voices[0].Source);
    }
}
