using System.Numerics;
using Gubbo.Desktop.Audio;
using Gubbo.Engine;
using Gubbo.Engine.Audio;

namespace Gubbo.Desktop.Tests.Audio;

public class VoiceMixerTests
{
    private const float Frame = 1f / 60f;
    private const int Block = 1024;

    /// <summary>A real engine whose output tells the mixer under test what sounds; the test plays the sound card.</summary>
    private sealed class Rig : IAudioOutput
    {
        public readonly VoiceMixer Mixer = new() { MasterVolume = 1f };
        public readonly GameEngine Engine;

        public Rig()
        {
            Engine = new GameEngine(HeadlessServices.Create(audio: this)) { RethrowErrors = true };
            Engine.Scenes.Register(_ => { }, "Test");
            Engine.LoadNow("Test");
        }

        public AudioSource Source(float[] samples, int rate = 44100, bool loop = false, float volume = 1f)
        {
            var source = Engine.ActiveScene.CreateObject("Speaker").AddComponent<AudioSource>();
            source.Clip = new AudioClip("tone", samples, rate);
            source.Loop = loop;
            source.Volume = volume;
            return source;
        }

        public void Started(AudioVoice voice) { }
        public void Mix(AudioMixer mixer) => Mixer.Follow(mixer.Voices);

        /// <summary>What the card plays over <paramref name="seconds"/>, asked for in blocks as a card does.</summary>
        public float[] Play(float seconds)
        {
            var heard = new float[(int)(seconds * VoiceMixer.OutputRate) * 2];
            for (int at = 0; at < heard.Length; at += Block * 2)
                Mixer.Render(heard.AsSpan(at, Math.Min(Block * 2, heard.Length - at)));
            return heard;
        }
    }

    private static float[] Constant(int length, float value) => Enumerable.Repeat(value, length).ToArray();

    private static float[] Left(float[] stereo) => stereo.Where((_, i) => i % 2 == 0).ToArray();

    private static float LargestStep(float[] mono) => mono.Zip(mono.Skip(1), (a, b) => MathF.Abs(b - a)).Max();

    [Fact]
    public void AVoiceIsHeardAtItsVolumeOnBothSidesFromItsFirstFrame()
    {
        var rig = new Rig();
        rig.Source(Constant(44100, 0.5f), volume: 0.6f).Play();
        rig.Engine.Step(Frame);

        Assert.All(rig.Play(0.1f), s => Assert.Equal(0.3f, s, 3));
    }

    [Fact]
    public void AClipAtAnotherRateIsStretchedToTheOutputRate()
    {
        var rig = new Rig();
        var ramp = Enumerable.Range(0, 22050).Select(i => i / 22050f * 0.5f).ToArray();
        rig.Source(ramp, rate: 22050).Play();
        rig.Engine.Step(Frame);

        var heard = rig.Play(0.25f);
        // A quarter second of a one-second ramp climbs a quarter of the way.
        Assert.Equal(0.125f, heard[^2], 2);
    }

    [Fact]
    public void ALoopWrapsAroundWithoutAGap()
    {
        var rig = new Rig();
        rig.Source(Constant(441, 0.25f), loop: true).Play();
        rig.Engine.Step(Frame);
        Assert.All(rig.Play(0.2f), s => Assert.Equal(0.25f, s, 3));
    }

    // The game's frame stalls (a scene load, a collection, a busy machine) while the card keeps asking: the music
    // goes on, and a clip the game already counts as over because of the long frame is still played to its end.
    [Fact]
    public void ASlowFrameLeavesNoGap()
    {
        var rig = new Rig();
        rig.Source(Constant(4410, 0.25f), loop: true).Play();
        var shortClip = rig.Source(Constant(8820, 0.5f));
        shortClip.Play();
        rig.Engine.Step(Frame);
        var during = Left(rig.Play(0.6f));
        rig.Engine.Step(0.6f);
        Assert.False(shortClip.IsPlaying);
        var after = Left(rig.Play(0.1f));

        Assert.All(during.Take(8800), s => Assert.Equal(0.75f, s, 3));
        Assert.All(during.Skip(8830), s => Assert.Equal(0.25f, s, 3));
        Assert.All(after, s => Assert.Equal(0.25f, s, 3));
    }

    public static TheoryData<string, float> Endings => new()
    {
        { "stop", AudioSource.DefaultFadeOut },
        { "new clip", AudioSource.DefaultFadeOut },
        { "object off", AudioSource.DefaultFadeOut },
        { "object off", 1f },
        { "scene load", AudioSource.DefaultFadeOut },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void AVoiceThatIsCutFadesOutOverItsFadeInsteadOfClicking(string ending, float fadeOut)
    {
        var rig = new Rig();
        rig.Engine.Scenes.Register(_ => { }, "Next");
        var source = rig.Source(Constant(441000, 0.5f), loop: true);
        source.FadeOut = fadeOut;
        source.Play();
        rig.Engine.Step(Frame);
        rig.Play(0.05f);

        switch (ending)
        {
            case "stop": source.Stop(); break;
            case "new clip": source.Clip = new AudioClip("silence", new float[44100]); source.Play(); break;
            case "object off": source.SceneObject.SetActive(false); break;
            case "scene load": rig.Engine.Scenes.Load("Next"); break;
        }
        // A scene load happens after the frame's sound is handed over, so it is heard a frame later.
        rig.Engine.Step(Frame);
        rig.Engine.Step(Frame);
        var tail = Left(rig.Play(fadeOut + 0.05f));

        int silentFrom = Array.FindIndex(tail, s => s == 0f);
        Assert.InRange(silentFrom / (float)VoiceMixer.OutputRate, fadeOut * 0.9f, fadeOut * 1.1f + 0.001f);
        Assert.All(tail.Skip(silentFrom), s => Assert.Equal(0f, s));
        Assert.True(LargestStep(tail) <= 0.5f / (fadeOut * VoiceMixer.OutputRate) * 1.01f, $"steps by {LargestStep(tail)}");
    }

    // Paused by its source, or held with every other voice by the card while an advert has the screen.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PauseGlidesDownHoldsItsPlaceAndResumesFromThere(bool heldByCard)
    {
        var rig = new Rig();
        var ramp = Enumerable.Range(0, 44100).Select(i => 0.1f + i / 44100f * 0.8f).ToArray();
        var source = rig.Source(ramp);
        source.Play();
        rig.Engine.Step(Frame);
        var before = Left(rig.Play(0.1f));
        if (heldByCard) rig.Mixer.Held = true;
        else source.Pause();
        rig.Engine.Step(Frame);
        var paused = Left(rig.Play(0.5f));
        if (heldByCard) rig.Mixer.Held = false;
        else source.UnPause();
        rig.Engine.Step(Frame);
        var resumed = Left(rig.Play(0.1f));

        int glide = (int)(VoiceMixer.GlideSeconds * VoiceMixer.OutputRate);
        Assert.All(paused.Skip(glide + 1), s => Assert.Equal(0f, s));
        Assert.True(LargestStep(before.Concat(paused).Concat(resumed).ToArray()) < 0.003f);
        // Back at full level where it left off: the ramp's value when the pause began, plus the glides' share.
        float heldAt = before[^1];
        Assert.InRange(resumed[glide + 1], heldAt, heldAt + 0.01f);
    }

    // At the same distance a sound hard to one side is as loud on that side as one straight ahead: panning adds no peak.
    [Theory]
    [InlineData(-10f, 0f, 1f, 0f)]
    [InlineData(0f, 10f, 1f, 1f)]
    [InlineData(10f, 0f, 0f, 1f)]
    public void APositionalSoundLeansToItsSideAndNoSideIsLouderThanTheCentre(float x, float z, float left, float right)
    {
        var rig = new Rig();
        var source = rig.Source(Constant(44100, 0.5f));
        source.Spatial = true;
        source.Transform.Position = new Vector3(x, 0, z);
        source.Play();
        rig.Engine.Step(Frame);
        var heard = rig.Play(0.05f);

        float level = 0.5f * (1f - 10f / 60f);
        Assert.Equal(level * left, heard[^2], 3);
        Assert.Equal(level * right, heard[^1], 3);
    }

    [Fact]
    public void TheLimiterIsContinuousAndRisingAcrossItsKneeAndNeverPassesFullScale()
    {
        float previous = VoiceMixer.SoftClip(-4f);
        for (float x = -4f + 0.001f; x <= 4f; x += 0.001f)
        {
            float y = VoiceMixer.SoftClip(x);
            Assert.True(y >= previous, $"falls at {x}: {previous} then {y}");
            Assert.True(y - previous < 0.0015f, $"jumps at {x}: {previous} then {y}");
            Assert.InRange(y, -1f, 1f);
            previous = y;
        }
        Assert.Equal(0.5f, VoiceMixer.SoftClip(0.5f));
        Assert.Equal(-0.8f, VoiceMixer.SoftClip(-0.8f));
    }
}
