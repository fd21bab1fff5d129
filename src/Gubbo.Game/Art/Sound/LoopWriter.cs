namespace Gubbo.Game.Art.Sound;

/// <summary>
/// Writes notes into a loop buffer. A note that runs past the end carries on at the start, so the loop's last
/// bar rings into its first and the seam cannot be heard. The notes are sounded when the loop is rendered, on a
/// few threads at once: each note wholly on one thread and in time order (a voice keeps its own filter state),
/// into one of a fixed number of parts summed in a fixed order, so the loop comes out the same on every machine.
/// </summary>
internal sealed class LoopWriter(float seconds)
{
    // A fixed count, not the machine's cores: how the notes are split decides how the floats add up.
    private const int Parts = 4;

    private readonly float[] _samples = Synth.Buffer(seconds);
    private readonly List<(int Start, int Count, Func<float, float> Voice)> _notes = new();

    /// <summary>Adds <paramref name="voice"/> (time since the note began, in seconds) from <paramref name="at"/> for <paramref name="length"/> seconds.</summary>
    public void Add(float at, float length, Func<float, float> voice) =>
        _notes.Add(((int)(at * Synth.Rate), (int)(length * Synth.Rate), voice));

    /// <summary>The loop with every note added so far sounded into it.</summary>
    public float[] Render()
    {
        var parts = new float[Parts][];
        parts[0] = _samples;
        Parallel.For(0, Parts, p =>
        {
            var part = parts[p] ??= new float[_samples.Length];
            for (int k = p; k < _notes.Count; k += Parts) Sound(part, _notes[k]);
        });
        for (int p = 1; p < Parts; p++)
            for (int i = 0; i < _samples.Length; i++) _samples[i] += parts[p][i];
        _notes.Clear();
        return _samples;
    }

    private static void Sound(float[] into, (int Start, int Count, Func<float, float> Voice) note)
    {
        int n = into.Length;
        for (int i = 0; i < note.Count; i++)
        {
            int j = (note.Start + i) % n;
            into[j] += note.Voice(i / (float)Synth.Rate);
        }
    }

    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
