namespace Gubbo.Desktop.App;

/// <summary>
/// Frame times in a fixed set of logarithmic bins (0.5 % wide, from 10 µs to over an hour), so a day of frames
/// takes the same memory as a minute. Percentiles come back to within half a bin; the worst frame is exact.
/// </summary>
public sealed class FrameHistogram
{
    private const double Smallest = 0.01;
    private const double Growth = 1.005;
    private static readonly double LogGrowth = Math.Log(Growth);
    public const int BinCount = 4000;

    private readonly int[] _counts = new int[BinCount];

    public long Count { get; private set; }
    public double Worst { get; private set; }

    public void Record(double ms)
    {
        if (!double.IsFinite(ms) || ms < 0) ms = 0;
        _counts[Bin(ms)]++;
        Count++;
        if (ms > Worst) Worst = ms;
    }

    /// <summary>Nearest-rank percentile (0 &lt; <paramref name="p"/> ≤ 1), as the middle of its bin; 0 with no samples.</summary>
    public double Percentile(double p)
    {
        if (Count == 0) return 0;
        long rank = Math.Max(1, (long)Math.Ceiling(p * Count));
        long seen = 0;
        for (int i = 0; i < BinCount; i++)
        {
            seen += _counts[i];
            if (seen >= rank) return i == BinCount - 1 ? Worst : Math.Min(Middle(i), Worst);
        }
        return Worst;
    }

    private static int Bin(double ms) =>
        ms <= Smallest ? 0 : Math.Min(BinCount - 1, 1 + (int)(Math.Log(ms / Smallest) / LogGrowth));

    // Bin 0 holds everything up to the smallest edge; bin i (i ≥ 1) spans [s·g^(i-1), s·g^i).
    private static double Middle(int bin) =>
        bin == 0 ? Smallest / 2 : Smallest * Math.Pow(Growth, bin - 0.5);
}
