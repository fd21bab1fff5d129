using System.Numerics;
using Gubbo.Desktop.Audio;
using Gubbo.Engine;
using Gubbo.Engine.Audio;

namespace Gubbo.Desktop.Tests.Audio;

public class VoiceMixerTests
{
    /// <summary>A real engine whose output hands each frame's voices to the mixer under test.</summary>
    private sealed class Rig : IAudioOutput
    {
        public readonly VoiceMixer Mixer = new(maxQueuedFrames: 44100) { MasterVolume = 1f };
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
        public void Mix(AudioMixer mixer) => Mixer.MixFrame(mixer.Voices, mixer.FrameSeconds);

        public float[] Drain(int frames)
        {
            var stereo = new float[frames * 2];
            Mixer.Drain(stereo);
            return stereo;
        }
    }

    private static float[] Constant(int length, float value) => Enumerable.Repeat(value, length).ToArray();

    [Fact]
    public void AVoiceIsHeardAtItsVolumeOnBothSidesOnceItHasStarted()
    {
        var rig = new Rig();
        rig.Source(Constant(44100, 0.5f), volume: 0.6f).Play();
        rig.Engine.Step(0.1f);   // the voice starts at its first sample in the next mix
        rig.Engine.Step(0.1f);

        var heard = rig.Drain(8820);
        Assert.All(heard.Skip(4410 * 2).Take(200), s => Assert.Equal(0.3f, s, 3));
    }

    [Fact]
    public void AClipAtAnotherRateIsStretchedToTheOutputRate()
    {
        var rig = new Rig();
        var ramp = Enumerable.Range(0, 22050).Select(i => i / 22050f * 0.5f).ToArray();
        rig.Source(ramp, rate: 22050).Play();
        rig.Engine.Step(1f / 60f);
        rig.Engine.Step(0.25f);

        int produced = rig.Mixer.QueuedFrames;
        var heard = rig.Drain(produced);
        Assert.InRange(produced, 44100 / 60 + 11025 - 1, 44100 / 60 + 11025 + 1);
        // A quarter second of a one-second ramp climbs a quarter of the way.
        Assert.Equal(0.125f, heard[^2], 2);
    }

    [Fact]
    public void ALoopWrapsAroundWithoutAGap()
    {
        var rig = new Rig();
        rig.Source(Constant(441, 0.25f), loop: true).Play();
        rig.Engine.Step(1f / 60f);
        for (int i = 0; i < 10; i++) rig.Engine.Step(1f / 60f);
        var heard = rig.Drain(rig.Mixer.QueuedFrames);
        Assert.All(heard.Skip(735 * 2), s => Assert.Equal(0.25f, s, 3));
    }

    [Fact]
    public void PositionalSoundsLeanToTheirSide()
    {
        var rig = new Rig();
        var source = rig.Source(Constant(44100, 0.5f));
        source.Spatial = true;
        source.Transform.Position = new Vector3(10, 0, 0);
        source.Play();
        rig.Engine.Step(1f / 60f);
        rig.Engine.Step(1f / 60f);
        var heard = rig.Drain(rig.Mixer.QueuedFrames);
        float left = heard[^2], right = heard[^1];
        Assert.True(right > left * 3, $"left {left}, right {right}");
    }

    [Fact]
    public void SilenceFillsWhatTheGameHasNotMixedAndLoudSumsAreTamed()
    {
        var rig = new Rig();
        rig.Source(Constant(44100, 0.9f)).Play();
        rig.Source(Constant(44100, 0.9f)).Play();
        rig.Engine.Step(1f / 60f);
        rig.Engine.Step(1f / 60f);
        int produced = rig.Mixer.QueuedFrames;
        var heard = rig.Drain(produced + 100);
        Assert.All(heard, s => Assert.InRange(s, -1f, 1f));
        Assert.True(heard[(produced - 1) * 2] > 0.9f);
        Assert.All(heard.Skip(produced * 2), s => Assert.Equal(0f, s));
        Assert.Equal(0, rig.Mixer.QueuedFrames);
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
