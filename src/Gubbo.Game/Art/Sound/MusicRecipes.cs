/*
 * Composes the looping music for each world as code. A recipe fixes its beat length, sizes a
 * LoopWriter in whole bars, queues notes bar by bar as start, length and voice, then renders them
 * and passes the buffer to Synth.Finish. Pitches are MIDI numbers until they are turned into hertz
 * for a voice, and times are beats multiplied into seconds. Notes may run past the last bar, since
 * the writer wraps them to the start. Noise seeds are fixed, so a recipe gives the same tune on
 * each run.
 */
namespace Gubbo.Game.Art.Sound;

/// <summary>One short loop per world, each with its own tempo, key and band.</summary>
internal static class MusicRecipes
{
    public static float[] For(World world) => world switch
    {
        World.Mars => Mars(),
        World.Jupiter => Jupiter(),
        World.Moon => Moon(),
        World.Mercury => Mercury(),
        _ => throw new ArgumentOutOfRangeException(nameof(world), world, null),
    };

    /// <summary>
    /// MIDI numbers to hertz, in the order given; Pad detunes by position, so the order affects the
    /// sound.
    /// </summary>
    private static float[] Chord(params int[] midi) => Array.ConvertAll(midi, LoopWriter.Hz);

    /// <summary>Mars: a bouncy A-minor march, plucked arpeggios over a walking bass and a light kit.</summary>
    private static float[] Mars()
    {
        const float beat = 60f / 112f;
        // Four bars of four beats, about 8.57 s at 112 beats a minute. The length must match the
        // bars queued below, or the wrap would fall off the beat.
        var w = new LoopWriter(16 * beat);
        int[][] chords = [[57, 60, 64], [53, 57, 60], [48, 52, 55], [55, 59, 62]];
        // Indices into a three-note chord, one per half beat.
        int[] arp = [0, 1, 2, 1, 0, 2, 1, 2];
        for (int bar = 0; bar < 4; bar++)
        {
            var c = chords[bar];
            float b0 = bar * 4 * beat;
            w.Add(b0, 4 * beat, Instruments.Pad(Chord(c[0] - 12, c[1] - 12, c[2] - 12), 4 * beat, 0.35f, 700f));
            for (int i = 0; i < 8; i++)
                w.Add(b0 + i * beat / 2, beat, Instruments.Pluck(LoopWriter.Hz(c[arp[i]] + 12), 7f, 0.45f));
            // Start and length in beats. The last note, at 3.5, is raised a fifth: root 57 gives
            // 33 for the first three and 40 for the last.
            foreach (var (at, len) in new[] { (0f, 1.4f), (1.5f, 0.4f), (2f, 1.4f), (3.5f, 0.4f) })
                w.Add(b0 + at * beat, len * beat, Instruments.Bass(LoopWriter.Hz(c[0] - 24 + (at > 3f ? 7 : 0)), len * beat, 0.8f));
            for (int q = 0; q < 4; q++)
            {
                if (q % 2 == 0) w.Add(b0 + q * beat, 0.4f, Instruments.Kick(0.9f));
                else w.Add(b0 + q * beat, 0.3f, Instruments.Snare((uint)(bar * 4 + q), 0.35f));
                w.Add(b0 + (q + 0.5f) * beat, 0.12f, Instruments.Hat((uint)(bar * 8 + q), 0.25f));
            }
        }
        // One entry per beat, with -1 for a rest. Notes last 1.2 beats, so each overlaps the next
        // a little.
        int[] melody = [76, -1, 74, 72, 69, -1, 72, 74, 72, -1, 69, 67, 67, 69, 71, -1];
        for (int i = 0; i < melody.Length; i++)
            if (melody[i] > 0) w.Add(i * beat, beat * 1.2f, Instruments.Pluck(LoopWriter.Hz(melody[i]), 3.5f, 0.4f));
        // Render hands over the writer's own buffer and Finish changes it in place, so this comes
        // last, after all notes are queued.
        return Synth.Finish(w.Render(), 0.13f);
    }

    /// <summary>Jupiter: floating D-dorian bells over a slow violet pad.</summary>
    private static float[] Jupiter()
    {
        const float beat = 60f / 96f;
        var w = new LoopWriter(16 * beat);
        int[][] chords = [[62, 65, 69, 72], [55, 59, 62, 65], [64, 67, 71, 74], [57, 61, 64, 67]];
        for (int bar = 0; bar < 4; bar++)
        {
            var c = chords[bar];
            float b0 = bar * 4 * beat;
            // Five beats in a four-beat bar: the release runs from beat 3 to beat 5, under the
            // next chord's rise, and the last bar's tail lands on the first.
            w.Add(b0, 5 * beat, Instruments.Pad(Chord(c[0] - 12, c[1] - 12, c[2] - 12, c[3] - 12), 5 * beat, 0.45f, 1100f));
            w.Add(b0, 3.8f * beat, Instruments.Bass(LoopWriter.Hz(c[0] - 24), 3.8f * beat, 0.6f));
            for (int i = 0; i < 8; i++)
            {
                // Steps through the chord as 0, 3, 2, 1, with the fourth note an extra octave up.
                // Chord 62, 65, 69, 72 gives 74, 84, 81, 89, then repeats. The modulo relies on
                // four-note chords.
                int note = c[(i * 3) % 4] + 12 + (i % 4 == 3 ? 12 : 0);
                w.Add(b0 + i * beat / 2, 1.5f, Instruments.Bell(LoopWriter.Hz(note), 0.3f));
            }
            for (int q = 0; q < 8; q++)
                w.Add(b0 + q * beat / 2, 0.1f, Instruments.Hat((uint)(bar * 8 + q + 100), q % 2 == 0 ? 0.12f : 0.2f));
        }
        return Synth.Finish(w.Render(), 0.12f);
    }

    /// <summary>The Moon: a hushed E-minor pad, a heartbeat of bass and stars twinkling in bells.</summary>
    private static float[] Moon()
    {
        const float beat = 60f / 76f;
        var w = new LoopWriter(16 * beat);
        int[][] chords = [[52, 55, 59, 62], [48, 52, 55, 59], [45, 48, 52, 55], [47, 51, 54, 57]];
        // One generator serves the whole loop, and each bell draws its time first and its pitch
        // second. Adding, removing or swapping a draw changes all the bells after it.
        var twinkle = new ArtNoise(31);
        int[] scale = [76, 78, 79, 81, 83, 86, 88];
        for (int bar = 0; bar < 4; bar++)
        {
            var c = chords[bar];
            float b0 = bar * 4 * beat;
            // Six beats, so each chord fades out over the first two beats of the next bar.
            w.Add(b0, 6 * beat, Instruments.Pad(Chord(c), 6 * beat, 0.55f, 650f));
            w.Add(b0, 1.6f * beat, Instruments.Bass(LoopWriter.Hz(c[0] - 12), 1.6f * beat, 0.55f));
            w.Add(b0 + 2 * beat, 1.6f * beat, Instruments.Bass(LoopWriter.Hz(c[0] - 12), 1.6f * beat, 0.4f));
            for (int i = 0; i < 3; i++)
            {
                // The three bells start from beats 0, 1.33 and 2.66, each pushed late by a random
                // part of half a beat.
                float at = b0 + (i * 1.33f + twinkle.Range(0f, 0.5f)) * beat;
                w.Add(at, 2f, Instruments.Bell(LoopWriter.Hz(scale[(int)(twinkle.Next() * scale.Length)]), 0.22f));
            }
        }
        return Synth.Finish(w.Render(), 0.1f);
    }

    /// <summary>Mercury: a driving F#-phrygian pulse, four on the floor, a hot riff on top.</summary>
    private static float[] Mercury()
    {
        const float beat = 60f / 128f;
        var w = new LoopWriter(32 * beat);
        int[] roots = [42, 43, 42, 40, 42, 43, 45, 43];
        for (int bar = 0; bar < 8; bar++)
        {
            float b0 = bar * 4 * beat;
            int root = roots[bar];
            // Straight half-beat notes, the on-beat ones louder; the eighth jumps an octave to
            // lead into the next bar.
            for (int e = 0; e < 8; e++)
                w.Add(b0 + e * beat / 2, beat / 2, Instruments.Bass(LoopWriter.Hz(root + (e == 7 ? 12 : 0)), beat / 2, e % 2 == 0 ? 0.8f : 0.55f));
            w.Add(b0, 4 * beat, Instruments.Pad(Chord(root + 12, root + 15, root + 19), 4 * beat, 0.3f, 800f));
            for (int q = 0; q < 4; q++)
            {
                w.Add(b0 + q * beat, 0.35f, Instruments.Kick(0.95f));
                if (q % 2 == 1) w.Add(b0 + q * beat, 0.3f, Instruments.Snare((uint)(bar * 4 + q + 50), 0.4f));
                // Four hats a beat, with the accent on the third, halfway between kicks. The seed
                // counts up through the loop from 200, so no two hats share one.
                for (int s = 0; s < 4; s++)
                    w.Add(b0 + (q + s / 4f) * beat, 0.08f, Instruments.Hat((uint)(bar * 16 + q * 4 + s + 200), s == 2 ? 0.22f : 0.12f));
            }
        }
        int[] riff = [66, -1, 67, 66, -1, 64, 66, -1, 69, -1, 67, -1, 66, 64, 62, 64];
        // The 16-beat riff plays twice to fill 32 beats. The second time its last eight steps go
        // up 5 semitones, so 69 becomes 74; rests are tested before the shift and stay silent.
        for (int half = 0; half < 2; half++)
            for (int i = 0; i < riff.Length; i++)
                if (riff[i] > 0)
                    w.Add(half * 16 * beat + i * beat, beat * 0.9f, Instruments.Pluck(LoopWriter.Hz(riff[i] + (half == 1 && i > 7 ? 5 : 0)), 6f, 0.38f));
        return Synth.Finish(w.Render(), 0.13f);
    }
}
