namespace Gubbo.Game.Art.Sound;

/// <summary>
/// Writes notes into a loop buffer. A note that runs past the end carries on at the start, so the loop's last
/// bar rings into its first and the seam cannot be heard.
/// </summary>
internal sealed class LoopWriter(float seconds)
{
    public float[] Samples { get; } = Synth.Buffer(seconds);

    public float Seconds => Samples.Length / (float)Synth.Rate;

    /// <summary>Adds <paramref name="voice"/> (time since the note began, in seconds) from <paramref name="at"/> for <paramref name="length"/> seconds.</summary>
    public void Add(float at, float length, Func<float, float> voice)
    {
        int start = (int)(at * Synth.Rate);
        int count = (int)(length * Synth.Rate);
        int n = Samples.Length;
        for (int i = 0; i < count; i++)
        {
            int j = (start + i) % n;
            Samples[j] += voice(i / (float)Synth.Rate);
        }
    }

    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
