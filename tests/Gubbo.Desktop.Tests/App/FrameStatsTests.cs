/*
 * Checks the frame timing figures at two levels. FrameHistogram is fed samples directly and its
 * percentiles are compared with exact ones from NearestRank. FrameStats is fed frames by phase,
 * and its text lines are read back through Field. Both must cope with long runs, so one test also
 * measures allocation.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Gubbo.Desktop.App;
using Gubbo.Game;

namespace Gubbo.Desktop.Tests.App;

public class FrameStatsTests
{
    /// <summary>
    /// The word boundary keeps a name from matching inside a longer word, and the invariant culture
    /// reads the point as a decimal sign on every machine. A missing field gives an empty group,
    /// which makes Parse throw.
    /// </summary>
    private static double Field(string line, string name) =>
        double.Parse(Regex.Match(line, $@"\b{name}=([0-9.]+)").Groups[1].Value, CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes the smallest sample with at least a share p of the samples at or below it. For 1 to
    /// 100 and p = 0.95 that is index 94, the value 95; the clamp keeps the index inside the array.
    /// </summary>
    private static double NearestRank(double[] samples, double p)
    {
        var sorted = samples.Order().ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    public static TheoryData<string, double[]> Distributions()
    {
        var rng = new Random(3);
        return new()
        {
            { "one to a hundred", Enumerable.Range(1, 100).Select(i => (double)i).ToArray() },
            { "steady with spikes", Enumerable.Range(0, 5000).Select(i => i % 50 == 0 ? 80.0 : 4 + rng.NextDouble()).ToArray() },
            { "tiny and huge", [0.001, 0.004, 0.02, 0.5, 3, 16.7, 250, 90_000] },
            { "one frame", [7.25] },
        };
    }

    [Theory]
    [MemberData(nameof(Distributions))]
    public void PercentilesComeWithinHalfAPercentAndTheWorstIsExact(string _, double[] samples)
    {
        var histogram = new FrameHistogram();
        foreach (var s in samples) histogram.Record(s);
        foreach (double p in (double[])[0.5, 0.95, 1.0])
        {
            double exact = NearestRank(samples, p);
            // The margin is relative for long frames and absolute for tiny ones. An exact 0.5 ms
            // allows 0.49 to 0.5075, where half a percent alone would allow only 0.4975 to 0.5025.
            Assert.InRange(histogram.Percentile(p), Math.Min(exact * 0.995, exact - 0.01), exact * 1.005 + 0.005);
        }
        Assert.Equal(samples.Max(), histogram.Worst);
        Assert.Equal(samples.Length, histogram.Count);
    }

    [Fact]
    public void AMillionFramesTakeNoMoreMemoryThanTheFirstAndBadTimesCountAsZero()
    {
        var stats = new FrameStats(expectedFrames: 600);
        // One frame is recorded before measuring, so that whatever the first call allocates is not
        // counted.
        stats.Record(FramePhase.Running, 1, 1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1_000_000; i++) stats.Record((FramePhase)(i % 6), i % 97 * 0.1, i % 89 * 0.2);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        var histogram = new FrameHistogram();
        histogram.Record(double.NaN);
        histogram.Record(-3);
        histogram.Record(double.PositiveInfinity);
        Assert.Equal(0, histogram.Worst);
        Assert.Equal(0, histogram.Percentile(1));
    }

    [Fact]
    public void EachPhaseGetsItsOwnLineAfterTheWarmUpWithItsWorstFrame()
    {
        var stats = new FrameStats(expectedFrames: 400) { FirstFrameMs = 412.4 };
        // These 30 slow frames fill the warm-up: they count in the summary's 151 frames (30 + 100
        // + 1 + 20), but the menu gets no phase line.
        for (int i = 0; i < 30; i++) stats.Record(FramePhase.Menu, 1000, 1000);
        for (int i = 1; i <= 100; i++) stats.Record(FramePhase.Running, i * 0.1, 2);
        stats.Record(FramePhase.WorldChange, 70, 12, what: "scene", index: 2);
        for (int i = 0; i < 20; i++) stats.Record(FramePhase.WorldChange, 1, 3, what: "curtain building", index: i);

        string summary = stats.Line(objects: 7, drawCalls: 3);
        Assert.StartsWith("stats frames=151 ", summary);
        Assert.EndsWith(" objects=7 draw_calls=3 first_frame_ms=412", summary);
        Assert.Equal(2, Field(summary, "draw_ms_median"), 2);

        var lines = stats.PhaseLines().Split('\n');
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("stats phase=running frames=100 ", lines[0]);
        Assert.Equal(5.0, Field(lines[0], "update_ms_median"), 1);
        Assert.Equal(7.0, Field(lines[0], "frame_ms_median"), 1);
        // A frame's time is update plus draw: the 95th of the 100 updates is 9.5 ms, and 2 ms of
        // drawing makes 11.5.
        Assert.Equal(11.5, Field(lines[0], "frame_ms_p95"), 1);
        Assert.Equal(12.0, Field(lines[0], "frame_ms_worst"), 3);
        Assert.StartsWith("stats phase=world_change frames=21 ", lines[1]);
        Assert.Equal(82.0, Field(lines[1], "frame_ms_worst"), 3);
        Assert.Equal(70.0, Field(lines[1], "worst_update_ms"), 3);
        Assert.Equal(12.0, Field(lines[1], "worst_draw_ms"), 3);
        // Twenty of the 21 frames take 1 + 3 ms, so the single one of 82 ms leaves the median at
        // 4.
        Assert.Equal(4.0, Field(lines[1], "frame_ms_median"), 1);
        // What the worst frame of a world change was, so a long one can be found.
        Assert.EndsWith(" worst_frame=\"scene 2\"", lines[1]);
        Assert.DoesNotContain("worst_frame", lines[0]);
    }
}
