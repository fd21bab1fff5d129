using System.Globalization;

namespace Gubbo.Desktop.App;

/// <summary>
/// Frame timings for --stats. The first frames (scene build, first uploads, JIT) are left out of the figures so
/// they describe the steady state.
/// </summary>
public sealed class FrameStats
{
    private readonly List<double> _update = new(4096);
    private readonly List<double> _draw = new(4096);
    private readonly int _warmup;
    private long _allocStart;
    private int _allocFrames;

    public FrameStats(int expectedFrames) => _warmup = Math.Min(30, expectedFrames / 4);

    public int Frames { get; private set; }

    public void Record(double updateMs, double drawMs)
    {
        Frames++;
        if (Frames == _warmup) _allocStart = GC.GetAllocatedBytesForCurrentThread();
        if (Frames <= _warmup) return;
        _update.Add(updateMs);
        _draw.Add(drawMs);
        _allocFrames++;
    }

    public string Line(int objects, int drawCalls)
    {
        double allocKb = _allocFrames == 0 ? 0 : (GC.GetAllocatedBytesForCurrentThread() - _allocStart) / 1024.0 / _allocFrames;
        var c = CultureInfo.InvariantCulture;
        return string.Create(c,
            $"stats frames={Frames} update_ms_median={Percentile(_update, 0.5):0.000} update_ms_p95={Percentile(_update, 0.95):0.000} " +
            $"draw_ms_median={Percentile(_draw, 0.5):0.000} draw_ms_p95={Percentile(_draw, 0.95):0.000} " +
            $"alloc_kb_per_frame={allocKb:0.000} objects={objects} draw_calls={drawCalls}");
    }

    /// <summary>Nearest-rank percentile; 0 for no samples.</summary>
    public static double Percentile(IReadOnlyList<double> samples, double p)
    {
        if (samples.Count == 0) return 0;
        var sorted = samples.Order().ToArray();
        int rank = (int)Math.Ceiling(p * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
