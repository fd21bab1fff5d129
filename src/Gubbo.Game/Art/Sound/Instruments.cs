/*
 * Builds the music's voices as closures that turn the seconds since a note began into one sample,
 * mixing Synth's oscillators, envelopes and filters. MusicRecipes makes a fresh voice for each
 * note, and LoopWriter calls it once per sample in rising time. Bass, pad and drums carry filter,
 * phase or noise state from call to call, so sharing a voice between notes or skipping samples
 * would change its sound.
 */
namespace Gubbo.Game.Art.Sound;

/// <summary>The music's voices: each returns a sample for a time since its note began.</summary>
internal static class Instruments
{
    public static Func<float, float> Pluck(float f, float decay = 5f, float level = 1f) =>
        t => level * Synth.Pluck(t, 0.004f, decay) * (0.75f * Synth.Triangle(f * t) + 0.25f * Synth.Sine(2f * f * t));

    public static Func<float, float> Bell(float f, float level = 1f) =>
        t => level * Synth.Pluck(t, 0.002f, 3.5f) * (Synth.Sine(f * t) + 0.3f * Synth.Sine(2.76f * f * t) * MathF.Exp(-t * 5f));

    public static Func<float, float> Bass(float f, float length, float level = 1f)
    {
        float lp = 0f;
        // The gate's three times add up to length - 0.004 s, so the note fades to zero just before
        // its slot ends instead of being cut with a click.
        return t => level * Synth.Gate(t, 0.006f, length - 0.06f, 0.05f)
            * Synth.LowPass(ref lp, Synth.SoftSaw(f * t, 5), 300f + 900f * MathF.Exp(-t * 8f));
    }

    public static Func<float, float> Pad(float[] freqs, float length, float level = 1f, float brightness = 900f)
    {
        float lp = 0f;
        return t =>
        {
            // Detuned by position: factors 0.997, 1, 1.003 and, for a fourth note, 1.006.
            float s = 0f;
            for (int k = 0; k < freqs.Length; k++)
                s += Synth.SoftSaw(freqs[k] * (1f + 0.003f * (k - 1)) * t, 4);
            float wobble = 1f + 0.25f * Synth.Sine(t * 0.5f);
            return level * Synth.Gate(t, length * 0.3f, length * 0.3f, length * 0.4f) * Synth.LowPass(ref lp, s / freqs.Length, brightness * wobble);
        };
    }

    public static Func<float, float> Kick(float level = 1f)
    {
        float phase = 0f;
        return t =>
        {
            // The pitch falls from 135 Hz towards 45 Hz, so phase must be summed step by step, one
            // call per sample.
            phase += (45f + 90f * MathF.Exp(-t * 30f)) / Synth.Rate;
            return level * Synth.Sine(phase) * Synth.Pluck(t, 0.002f, 14f);
        };
    }

    public static Func<float, float> Hat(uint seed, float level = 1f)
    {
        var noise = new ArtNoise(seed);
        float lp = 0f;
        return t =>
        {
            float n = noise.NextSigned();
            // The high band alone: noise minus its own low-passed copy.
            return level * (n - Synth.LowPass(ref lp, n, 5000f)) * Synth.Pluck(t, 0.001f, 55f);
        };
    }

    public static Func<float, float> Snare(uint seed, float level = 1f)
    {
        var noise = new ArtNoise(seed);
        float lp = 0f;
        return t => level * Synth.Pluck(t, 0.001f, 20f)
            * (0.7f * Synth.LowPass(ref lp, noise.NextSigned(), 3500f) + 0.3f * Synth.Sine(190f * t));
    }
}
