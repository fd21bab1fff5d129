/*
 * Measures how loud the game's sounds come out of the mixer, without a sound card. Card stands in
 * as the engine's audio output: Play starts sources in an empty scene, and Listen steps the engine
 * and renders the mixer into a stereo buffer. The helpers below turn such buffers into decibels,
 * as peak, loudest moment or average over a loop. The test then compares effects, music and
 * footsteps with each other and checks the headroom of a busy moment.
 */
using System.Numerics;
using Gubbo.Desktop.Audio;
using Gubbo.Engine;
using Gubbo.Engine.Audio;
using Gubbo.Game;
using Gubbo.Game.Art.Sound;
using Gubbo.Game.Scenes.Rigs;
using Xunit.Abstractions;

namespace Gubbo.Desktop.Tests.Audio;

/// <summary>The game's clips at the rig's volumes through the sound card's mixer at its master gain, measured as heard.</summary>
public class TheMixTests(ITestOutputHelper output)
{
    private sealed class Card : IAudioOutput
    {
        public readonly VoiceMixer Mixer = new();
        public readonly GameEngine Engine;

        public Card()
        {
            // The card passes itself as the audio output, so the engine's voices come back to it
            // through Mix.
            Engine = new GameEngine(HeadlessServices.Create(audio: this)) { RethrowErrors = true };
            Engine.Scenes.Register(_ => { }, "Test");
            Engine.LoadNow("Test");
        }

        public void Play(AudioClip clip, float volume, bool loop = false, Vector3? at = null)
        {
            var source = Engine.ActiveScene.CreateObject(clip.Name).AddComponent<AudioSource>();
            source.Clip = clip;
            source.Volume = volume;
            source.Loop = loop;
            if (at is { } place)
            {
                source.Spatial = true;
                source.Transform.Position = place;
            }
            source.Play();
        }

        /// <summary>
        /// The sources' voices reach the mixer only through Mix, so the engine takes one step
        /// before rendering. The buffer interleaves left and right, hence two floats for each
        /// moment.
        /// </summary>
        public float[] Listen(float seconds)
        {
            Engine.Step(1f / 60f);
            var heard = new float[(int)(seconds * VoiceMixer.OutputRate) * 2];
            Mixer.Render(heard);
            return heard;
        }

        public void Started(AudioVoice voice) { }
        public void Mix(AudioMixer mixer) => Mixer.Follow(mixer.Voices);
    }

    /// <summary>
    /// Amplitude to decibels: 1 gives 0 and 0.5 about -6. The floor of 1e-9 makes silence -180 dB
    /// instead of minus infinity.
    /// </summary>
    private static float Db(double x) => 20f * (float)Math.Log10(Math.Max(x, 1e-9));

    private static float PeakDb(float[] stereo) => Db(stereo.Max(MathF.Abs));

    // How loud a sound strikes the ear: the RMS of its loudest 200 ms on the louder side.
    private static float LoudnessDb(float[] stereo)
    {
        int window = VoiceMixer.OutputRate / 5;
        double best = 0;
        for (int side = 0; side < 2; side++)
        {
            double sum = 0;
            for (int i = 0; i < stereo.Length / 2; i++)
            {
                sum += stereo[i * 2 + side] * stereo[i * 2 + side];
                // The sum slides: each square is added once and taken off when it leaves the
                // window, so a long clip needs just one pass for each side.
                if (i >= window) sum -= stereo[(i - window) * 2 + side] * stereo[(i - window) * 2 + side];
                // Only full windows count. A buffer shorter than 200 ms never fills one and would
                // come out at the silent floor.
                if (i >= window - 1) best = Math.Max(best, sum / window);
            }
        }
        return Db(Math.Sqrt(best));
    }

    /// <summary>
    /// Averages over one whole pass of the loop and both sides, since a steady sound is judged by
    /// its general level and not by its loudest moment.
    /// </summary>
    private static float LoopDb(AudioClip clip, float volume)
    {
        var card = new Card();
        card.Play(clip, volume, loop: true);
        var heard = card.Listen(clip.Length);
        return Db(Math.Sqrt(heard.Average(s => (double)s * s)));
    }

    // A meteor landing right beside the hero, on one side: as loud as a meteor gets.
    private static readonly Vector3 NearMeteor = new(3f, 0f, 0f);

    [Fact]
    public void MusicSitsAFewDbUnderTheEffectsFootstepsCarryAndNothingPeaksOverMinusSix()
    {
        // The whistle is left out because it plays at its own volume and from a place in the
        // scene; it is measured separately and added below.
        var effects = SoundKit.Effects.Where(c => c != SoundKit.MeteorWhistle).Select(c =>
        {
            var card = new Card();
            card.Play(c, SoundMix.Effects);
            var heard = card.Listen(c.Length + 0.05f);
            return (c.Name, loud: LoudnessDb(heard), peak: PeakDb(heard));
        }).ToList();
        var meteorCard = new Card();
        meteorCard.Play(SoundKit.MeteorWhistle, SoundMix.Meteor, at: NearMeteor);
        var meteorHeard = meteorCard.Listen(SoundKit.MeteorWhistle.Length);
        effects.Add(("MeteorWhistle", LoudnessDb(meteorHeard), PeakDb(meteorHeard)));
        // The loudest tune of all worlds is the yardstick, so the quieter ones lie at least as far
        // below the effects.
        float music = Enum.GetValues<World>().Max(w => LoopDb(SoundKit.Music(w), SoundMix.Music));
        float steps = LoopDb(SoundKit.Footsteps, SoundMix.Footsteps);
        // The middle of the sorted loudness values, the upper one for an even count: with 8
        // effects, index 4. One extreme sound hardly moves it.
        float typical = effects.Select(e => e.loud).Order().ElementAt(effects.Count / 2);

        // A busy moment: the loudest tune, the footsteps, an explosion, a near meteor and a death sting at once.
        var busy = new Card();
        busy.Play(SoundKit.Music(World.Mercury), SoundMix.Music, loop: true);
        busy.Play(SoundKit.Footsteps, SoundMix.Footsteps, loop: true);
        busy.Play(SoundKit.Explosion, SoundMix.Effects);
        busy.Play(SoundKit.MeteorWhistle, SoundMix.Meteor, at: NearMeteor);
        busy.Play(SoundKit.DeathSting, SoundMix.Effects);
        float busyPeak = PeakDb(busy.Listen(1.5f));

        // Written before the checks, so a failing run still shows all the figures.
        output.WriteLine(string.Join("\n", effects.Select(e => $"{e.Name,-14} loudness {e.loud,6:0.0} dB  peak {e.peak,6:0.0} dBFS")));
        output.WriteLine($"music {music:0.0} dB, footsteps {steps:0.0} dB, typical effect {typical:0.0} dB, busy peak {busyPeak:0.0} dBFS");

        Assert.InRange(typical - music, 2f, 6f);
        Assert.InRange(steps - music, -3f, 3f);
        // Effects must also agree among themselves: with a typical effect at -20 dB, each has to
        // lie between -24 and -17.
        Assert.All(effects, e => Assert.InRange(e.loud - typical, -4f, 3f));
        Assert.All(effects, e => Assert.True(e.peak <= -6f, $"{e.Name} peaks at {e.peak:0.0} dBFS"));
        Assert.True(busyPeak <= -6f, $"a busy moment peaks at {busyPeak:0.0} dBFS");
    }
}
