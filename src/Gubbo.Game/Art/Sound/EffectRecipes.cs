namespace Gubbo.Game.Art.Sound;

/// <summary>How each sound effect is made, as raw samples before finishing.</summary>
internal static class EffectRecipes
{
    private const int Rate = Synth.Rate;

    /// <summary>Two bright notes a fourth apart, the classic pickup chime.</summary>
    public static float[] Coin()
    {
        var s = Synth.Buffer(0.42f);
        Note(s, 0f, 987.8f, 0.08f, 0.6f);
        Note(s, 0.07f, 1318.5f, 0.34f, 1f);
        return s;

        static void Note(float[] s, float at, float f, float length, float level)
        {
            int start = (int)(at * Rate);
            for (int i = start; i < s.Length; i++)
            {
                float t = (i - start) / (float)Rate;
                float env = Synth.Pluck(t, 0.003f, 9f) * (t < length ? 1f : MathF.Exp(-(t - length) * 40f));
                s[i] += level * env * (0.7f * Synth.Triangle(f * t) + 0.3f * Synth.Sine(2f * f * t));
            }
        }
    }

    /// <summary>A rising, warbling sweep with a shimmer on top.</summary>
    public static float[] Teleport()
    {
        var s = Synth.Buffer(0.75f);
        float phase = 0f, shimmer = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float u = t / 0.75f;
            float f = 260f * MathF.Pow(6f, u) * (1f + 0.03f * Synth.Sine(t * 14f));
            phase += f / Rate;
            shimmer += f * 2.01f / Rate;
            float env = Synth.Gate(t, 0.04f, 0.45f, 0.26f);
            s[i] = env * (0.65f * Synth.Triangle(phase) + 0.25f * Synth.Sine(shimmer) * u);
        }
        return s;
    }

    /// <summary>A rising bell arpeggio: the portal grows by one piece.</summary>
    public static float[] PortalPiece()
    {
        var s = Synth.Buffer(1.1f);
        float[] notes = [1046.5f, 1318.5f, 1568f, 2093f];
        for (int n = 0; n < notes.Length; n++) Bell(s, n * 0.075f, notes[n], 0.55f + 0.15f * n);
        return s;
    }

    /// <summary>A swelling chord over a breath of noise as the portal opens for the run.</summary>
    public static float[] PortalOpening()
    {
        var s = Synth.Buffer(1.9f);
        var noise = new ArtNoise(11);
        float lp = 0f;
        float[] chord = [220f, 277.2f, 329.6f, 440f];
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float swell = Synth.Gate(t, 0.9f, 0.4f, 0.6f);
            float cutoff = 300f + 2500f * swell;
            float whoosh = Synth.LowPass(ref lp, noise.NextSigned(), cutoff) * 0.6f;
            float pad = 0f;
            for (int k = 0; k < chord.Length; k++)
                pad += Synth.SoftSaw(chord[k] * (1f + 0.004f * k) * t, 4) * 0.22f;
            s[i] = swell * (whoosh + pad * (0.3f + 0.7f * swell));
        }
        for (int n = 0; n < 3; n++) Bell(s, 0.9f + n * 0.12f, 880f * (n + 2) / 2f, 0.35f);
        return s;
    }

    /// <summary>A dull thud with a scrape: running into rock.</summary>
    public static float[] Crash()
    {
        var s = Synth.Buffer(0.55f);
        var noise = new ArtNoise(3);
        float lp = 0f, phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float f = 40f + 110f * MathF.Exp(-t * 18f);
            phase += f / Rate;
            float thud = Synth.Sine(phase) * Synth.Pluck(t, 0.002f, 9f);
            float grit = Synth.LowPass(ref lp, noise.NextSigned(), 1800f) * Synth.Pluck(t, 0.001f, 14f);
            s[i] = 0.9f * thud + 0.7f * grit;
        }
        return s;
    }

    /// <summary>A boom that rumbles away: a noise burst whose brightness falls with its level.</summary>
    public static float[] Explosion()
    {
        var s = Synth.Buffer(1.5f);
        var noise = new ArtNoise(5);
        float lp1 = 0f, lp2 = 0f, phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float env = Synth.Pluck(t, 0.005f, 3.2f);
            float cutoff = 200f + 3000f * MathF.Exp(-t * 5f);
            float n = Synth.LowPass(ref lp2, Synth.LowPass(ref lp1, noise.NextSigned(), cutoff), cutoff);
            phase += (35f + 60f * MathF.Exp(-t * 8f)) / Rate;
            s[i] = env * (1.4f * n + 0.6f * Synth.Sine(phase));
        }
        return s;
    }

    /// <summary>The Gubbo's call: a little "mweep" that bends up and settles, with a wobble.</summary>
    public static float[] GubboCall()
    {
        var s = Synth.Buffer(0.4f);
        float phase = 0f, lp = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float bend = t < 0.12f ? 520f + 380f * (t / 0.12f) : 900f - 220f * MathF.Min(1f, (t - 0.12f) / 0.2f);
            float f = bend * (1f + 0.025f * Synth.Sine(t * 22f));
            phase += f / Rate;
            float voice = Synth.SoftSaw(phase, 5);
            // A sliding low-pass stands in for the mouth opening and closing.
            float mouth = 900f + 2200f * MathF.Sin(MathF.PI * MathF.Min(1f, t / 0.36f));
            s[i] = Synth.Gate(t, 0.02f, 0.22f, 0.14f) * Synth.LowPass(ref lp, voice, mouth);
        }
        return s;
    }

    /// <summary>Two soft footfalls in one run cycle, repeating without a seam.</summary>
    public static float[] Footsteps()
    {
        var s = Synth.Buffer(0.42f);
        var noise = new ArtNoise(9);
        float lp = 0f;
        for (int step = 0; step < 2; step++)
        {
            int start = (int)((0.01f + step * 0.21f) * Rate);
            float pitch = step == 0 ? 1f : 0.9f;
            float phase = 0f;
            for (int i = start; i < start + (int)(0.16f * Rate) && i < s.Length; i++)
            {
                float t = (i - start) / (float)Rate;
                phase += (90f * pitch + 60f * MathF.Exp(-t * 40f)) / Rate;
                float patter = Synth.LowPass(ref lp, noise.NextSigned(), 1400f) * Synth.Pluck(t, 0.002f, 45f);
                float body = Synth.Sine(phase) * Synth.Pluck(t, 0.003f, 28f);
                s[i] += (0.8f * body + 0.8f * patter) * Synth.Gate(t, 0f, 0.12f, 0.04f);
            }
        }
        return s;
    }

    /// <summary>A falling whistle with air around it: a meteor coming down.</summary>
    public static float[] MeteorWhistle()
    {
        var s = Synth.Buffer(1.3f);
        var noise = new ArtNoise(21);
        float phase = 0f, lp = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float f = 1800f * MathF.Pow(0.3f, t / 1.3f);
            phase += f / Rate;
            float air = Synth.LowPass(ref lp, noise.NextSigned(), f * 1.5f);
            float env = Synth.Gate(t, 0.5f, 0.55f, 0.25f);
            s[i] = env * (0.55f * Synth.Sine(phase) + 0.5f * air);
        }
        return s;
    }

    /// <summary>A cartoon bonk: friendlier than the real crash, for the tutorial.</summary>
    public static float[] TutorialCrash()
    {
        var s = Synth.Buffer(0.45f);
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float f = 180f + 520f * MathF.Exp(-t * 22f);
            phase += f / Rate;
            s[i] = Synth.Pluck(t, 0.002f, 8f) * (0.8f * Synth.Sine(phase) + 0.2f * Synth.Triangle(phase * 2f));
        }
        return s;
    }

    /// <summary>A springy "bwoop" that slides up an octave and a half: the hero leaves the ground.</summary>
    public static float[] Jump()
    {
        var s = Synth.Buffer(0.26f);
        float phase = 0f, lp = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float f = 330f * MathF.Pow(2.8f, MathF.Min(1f, t / 0.16f));
            phase += f / Rate;
            float tone = 0.7f * Synth.Triangle(phase) + 0.3f * Synth.SoftSaw(phase, 4);
            s[i] = Synth.Gate(t, 0.006f, 0.09f, 0.16f) * Synth.LowPass(ref lp, tone, 2600f);
        }
        return s;
    }

    /// <summary>A wooden tock for each number of the resume countdown.</summary>
    public static float[] CountdownTick() => Tock(880f, 0.2f);

    /// <summary>The countdown's "GO": the tock a fifth up with a bright ring to it.</summary>
    public static float[] CountdownGo()
    {
        var s = Tock(1318.5f, 0.34f);
        Bell(s, 0f, 1318.5f, 0.6f);
        Bell(s, 0.02f, 1975.5f, 0.35f);
        return s;
    }

    private static float[] Tock(float f, float seconds)
    {
        var s = Synth.Buffer(seconds);
        var noise = new ArtNoise(17);
        float lp = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float knock = Synth.LowPass(ref lp, noise.NextSigned(), 3000f) * Synth.Pluck(t, 0.0005f, 120f);
            float body = (Synth.Sine(f * t) + 0.4f * Synth.Sine(2.02f * f * t) * MathF.Exp(-t * 30f)) * Synth.Pluck(t, 0.001f, 11f);
            s[i] = 0.8f * body + 0.5f * knock;
        }
        return s;
    }

    /// <summary>A sad little falling "wah-wah-waah" that is over before the game-over panel opens.</summary>
    public static float[] DeathSting()
    {
        var s = Synth.Buffer(0.85f);
        (float at, float length, int midi)[] notes = [(0f, 0.17f, 67), (0.18f, 0.17f, 66), (0.36f, 0.45f, 63)];
        foreach (var (at, length, midi) in notes)
        {
            float f0 = LoopWriter.Hz(midi), phase = 0f, lp = 0f;
            int start = (int)(at * Rate);
            for (int i = start; i < s.Length; i++)
            {
                float t = (i - start) / (float)Rate;
                if (t > length) break;
                // The last note sags and wobbles like a sigh; the mute opens and closes with each note.
                float sag = at > 0.3f ? 1f - 0.06f * t / length : 1f;
                phase += f0 * sag * (1f + 0.012f * Synth.Sine(t * 6f)) / Rate;
                float mouth = 500f + 1800f * MathF.Sin(MathF.PI * MathF.Min(1f, t / length));
                s[i] += Synth.Gate(t, 0.015f, length - 0.085f, 0.07f) * Synth.LowPass(ref lp, Synth.SoftSaw(phase, 6), mouth);
            }
        }
        return s;
    }

    private static void Bell(float[] s, float at, float f, float level)
    {
        int start = (int)(at * Rate);
        for (int i = start; i < s.Length; i++)
        {
            float t = (i - start) / (float)Rate;
            float env = Synth.Pluck(t, 0.002f, 4.5f);
            s[i] += level * env * (Synth.Sine(f * t) + 0.35f * Synth.Sine(2.76f * f * t) * MathF.Exp(-t * 6f)
                + 0.15f * Synth.Sine(5.4f * f * t) * MathF.Exp(-t * 10f));
        }
    }
}
