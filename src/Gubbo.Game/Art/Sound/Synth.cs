namespace Gubbo.Game.Art.Sound;

/// <summary>
/// The few sound-making tools the clips are made of: oscillators, envelopes, filters and the finishing steps
/// (no offset, gentle edges, matched loudness) that keep every clip free of clicks and clipping.
/// </summary>
public static class Synth
{
    public const int Rate = 44100;
    private const float Tau = MathF.PI * 2f;

    public static float[] Buffer(float seconds) => new float[(int)(seconds * Rate)];

    public static float Sine(float phase) => MathF.Sin(Tau * phase);

    /// <summary>A triangle wave: sine-like but brighter, the chiptune flute.</summary>
    public static float Triangle(float phase)
    {
        float p = phase - MathF.Floor(phase);
        return p < 0.5f ? 4f * p - 1f : 3f - 4f * p;
    }

    /// <summary>A saw built from its first few harmonics (at most 8), so it never aliases into a harsh buzz.</summary>
    public static float SoftSaw(float phase, int harmonics = 6)
    {
        var table = SawTables[Math.Clamp(harmonics, 1, SawTables.Length) - 1];
        float p = (phase - MathF.Floor(phase)) * TableSize;
        int i = (int)p;
        float f = p - i;
        return table[i] + (table[i + 1] - table[i]) * f;
    }

    private const int TableSize = 2048;

    // One cycle per harmonic count, read with linear interpolation: the music's pads call this millions of times.
    private static readonly float[][] SawTables = BuildSawTables(8);

    private static float[][] BuildSawTables(int most)
    {
        var tables = new float[most][];
        for (int h = 1; h <= most; h++)
        {
            var t = new float[TableSize + 1];
            for (int i = 0; i <= TableSize; i++)
            {
                float s = 0f;
                for (int k = 1; k <= h; k++) s += MathF.Sin(Tau * i / TableSize * k) / k;
                t[i] = s * 0.55f;
            }
            tables[h - 1] = t;
        }
        return tables;
    }

    /// <summary>Rises over <paramref name="attack"/> seconds, then decays exponentially at <paramref name="decay"/> per second.</summary>
    public static float Pluck(float t, float attack, float decay) =>
        t < 0f ? 0f : t < attack ? t / attack : MathF.Exp(-(t - attack) * decay);

    /// <summary>Attack, hold at full and release, all in seconds: a note that ends at exactly zero.</summary>
    public static float Gate(float t, float attack, float hold, float release)
    {
        if (t < 0f) return 0f;
        if (t < attack) return Smooth(t / attack);
        if (t < attack + hold) return 1f;
        float r = (t - attack - hold) / release;
        return r >= 1f ? 0f : Smooth(1f - r);
    }

    private static float Smooth(float x) => x * x * (3f - 2f * x);

    /// <summary>One-pole low-pass with its cutoff in hertz; the state is the caller's.</summary>
    public static float LowPass(ref float state, float input, float cutoff)
    {
        float k = 1f - MathF.Exp(-Tau * cutoff / Rate);
        state += k * (input - state);
        return state;
    }

    /// <summary>Removes any offset, scales the clip to a loudness and fades its ends over a few milliseconds.</summary>
    public static float[] Finish(float[] samples, float loudness, float edgeSeconds = 0.004f)
    {
        float mean = 0f;
        foreach (var s in samples) mean += s;
        mean /= Math.Max(1, samples.Length);
        for (int i = 0; i < samples.Length; i++) samples[i] -= mean;
        float gain = loudness / MathF.Max(1e-6f, ActiveRms(samples));
        float peak = 0f;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        // Loud transients are held under 0.9 by lowering the whole clip rather than by clipping.
        gain = MathF.Min(gain, 0.9f / MathF.Max(1e-6f, peak));
        int edge = Math.Min(samples.Length / 2, (int)(edgeSeconds * Rate));
        for (int i = 0; i < samples.Length; i++)
        {
            float e = 1f;
            if (i < edge) e = i / (float)edge;
            int fromEnd = samples.Length - 1 - i;
            if (fromEnd < edge) e = MathF.Min(e, fromEnd / (float)edge);
            samples[i] *= gain * e;
        }
        return samples;
    }

    /// <summary>
    /// Loudness as the ear judges a short effect: the RMS of its sounding part (10 ms blocks within 12 dB of the
    /// loudest block), so a long quiet tail does not make a clip count as soft.
    /// </summary>
    public static float ActiveRms(float[] samples)
    {
        const int block = Rate / 100;
        int blocks = samples.Length / block;
        if (blocks == 0) return 0f;
        var energy = new float[blocks];
        float max = 0f;
        for (int b = 0; b < blocks; b++)
        {
            float sum = 0f;
            for (int i = b * block; i < (b + 1) * block; i++) sum += samples[i] * samples[i];
            energy[b] = sum / block;
            max = MathF.Max(max, energy[b]);
        }
        float total = 0f;
        int counted = 0;
        foreach (var e in energy)
            if (e >= max / 16f) { total += e; counted++; }
        return MathF.Sqrt(total / Math.Max(1, counted));
    }
}
