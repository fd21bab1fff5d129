/*
 * Checks the synthesized sounds as plain sample arrays: range, offset, clicks, loudness, loop ends
 * and sharing between threads. AllClips and Loops choose the clips to examine, and PeakWindowRms
 * turns a clip into one loudness figure so that effects and music can be compared.
 */
using Gubbo.Engine.Audio;
using Gubbo.Game.Art.Sound;

namespace Gubbo.Game.Tests.Art;

public class SoundKitTests
{
    private static IEnumerable<AudioClip> AllClips()
    {
        foreach (var c in SoundKit.Effects) yield return c;
        yield return SoundKit.Footsteps;
        foreach (var w in Enum.GetValues<World>()) yield return SoundKit.Music(w);
    }

    private static IEnumerable<AudioClip> Loops()
    {
        yield return SoundKit.Footsteps;
        foreach (var w in Enum.GetValues<World>()) yield return SoundKit.Music(w);
    }

    /// <summary>RMS of the loudest 200 ms: roughly how loud a clip strikes the ear.</summary>
    private static float PeakWindowRms(float[] s)
    {
        // At 44100 samples a second, 200 ms is 8820 samples; a shorter clip is measured as one
        // window over its whole length.
        int window = Math.Min(s.Length, 44100 / 5);
        double sum = 0, best = 0;
        for (int i = 0; i < s.Length; i++)
        {
            sum += s[i] * s[i];
            // The sum slides: each new square is added and the one that just left the window is
            // subtracted, so the clip is read once instead of once per window.
            if (i >= window) sum -= s[i - window] * s[i - window];
            // Only full windows count, the first being complete at index 8819.
            if (i >= window - 1) best = Math.Max(best, sum);
        }
        return (float)Math.Sqrt(best / window);
    }

    [Fact]
    public void EveryClipStaysInRangeWithoutOffsetOrClicks()
    {
        foreach (var clip in AllClips())
        {
            var s = clip.Samples;
            Assert.Equal(44100, clip.SampleRate);
            // A tenth of a second, 4410 samples, is the least a clip may last.
            Assert.True(s.Length > 44100 / 10, $"{clip.Name} is too short");
            Assert.All(s, x => Assert.InRange(x, -1f, 1f));
            double mean = s.Average(x => (double)x);
            Assert.True(Math.Abs(mean) < 0.002, $"{clip.Name} sits {mean:0.0000} off zero");
            float peak = s.Max(MathF.Abs);
            Assert.True(peak < 0.95f, $"{clip.Name} peaks at {peak}");
            // A click is a jump between neighbouring samples far beyond what the clip's own content makes.
            float jump = 0f;
            for (int i = 1; i < s.Length; i++) jump = MathF.Max(jump, MathF.Abs(s[i] - s[i - 1]));
            Assert.True(jump < 0.5f, $"{clip.Name} jumps by {jump}");
        }
    }

    [Fact]
    public void EffectsAreBalancedInLoudness()
    {
        var levels = SoundKit.Effects.Select(c => (c.Name, rms: PeakWindowRms(c.Samples))).ToList();
        float loudest = levels.Max(l => l.rms), softest = levels.Min(l => l.rms);
        // Within 6 dB of each other, and all clearly audible.
        Assert.True(loudest / softest < 2f, string.Join(", ", levels.Select(l => $"{l.Name} {l.rms:0.000}")));
        Assert.True(softest > 0.08f);
        // The loudest tune is compared with the loudest effect, so music may still exceed the
        // softer effects.
        float music = Enum.GetValues<World>().Max(w => PeakWindowRms(SoundKit.Music(w).Samples));
        Assert.True(music < loudest, "music sits under the effects");
    }

    [Fact]
    public void LoopsBeginAndEndAtRest()
    {
        foreach (var clip in Loops())
        {
            var s = clip.Samples;
            // A loop jumps from its last sample to its first; with both within 0.01 of zero, that
            // step stays under 0.02 and makes no click.
            Assert.True(MathF.Abs(s[0]) < 0.01f && MathF.Abs(s[^1]) < 0.01f, $"{clip.Name} starts at {s[0]} and ends at {s[^1]}");
        }
        foreach (var w in Enum.GetValues<World>()) Assert.InRange(SoundKit.Music(w).Length, 3f, 20f);
    }

    [Fact]
    public void EachWorldHasItsOwnTune()
    {
        var tunes = Enum.GetValues<World>().Select(SoundKit.Music).ToList();
        // Tunes are told apart by their number of samples, so a new world's tune needs a length of
        // its own to pass.
        Assert.Equal(tunes.Count, tunes.Select(t => t.Samples.Length).Distinct().Count());
    }

    [Fact]
    public async Task AClipAskedForFromManyThreadsAtOnceIsMadeOnce()
    {
        // Prepare synthesizes on the thread pool while a scene build asks for the same clips.
        var prepared = SoundKit.Prepare(World.Moon);
        // The preparation is deliberately not awaited yet, so these requests can overlap with it
        // and with each other. Sameness is by reference: a clip made twice would fail even with
        // identical samples.
        var music = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Task.Run(() => SoundKit.Music(World.Moon))));
        var coins = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Task.Run(() => SoundKit.Coin)));
        await prepared;
        Assert.All(music, clip => Assert.Same(SoundKit.Music(World.Moon), clip));
        Assert.All(coins, clip => Assert.Same(SoundKit.Coin, clip));
    }
}
