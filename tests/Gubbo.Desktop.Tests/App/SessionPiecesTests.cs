using Gubbo.Desktop.App;
using Gubbo.Engine.Platform;

namespace Gubbo.Desktop.Tests.App;

public class SessionPiecesTests
{
    [Theory]
    [InlineData(null, null, true, false)]
    [InlineData(":99", null, true, true)]
    [InlineData(null, "wayland-0", true, true)]
    [InlineData("", "", true, false)]
    [InlineData(null, null, false, true)]
    public void AWindowNeedsADisplayOnLinux(string? display, string? wayland, bool linux, bool expected)
    {
        var vars = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        Assert.Equal(expected, DisplayCheck.HasDisplay(n => vars.GetValueOrDefault(n), linux));
    }

    [Fact]
    public void TheSettingsWrapperCommitsOnlyAfterAChange()
    {
        var inner = new CountingStore();
        var store = new TrackedSettingsStore(inner);
        store.CommitIfDirty();
        store.SetInt("Coins", 3);
        Assert.Equal(3, store.GetInt("Coins"));
        store.CommitIfDirty();
        store.CommitIfDirty();
        store.DeleteKey("Coins");
        store.CommitIfDirty();
        Assert.Equal(2, inner.Commits);
    }

    [Fact]
    public void StatsLeaveOutTheWarmUpAndReportNearestRankPercentiles()
    {
        var stats = new FrameStats(expectedFrames: 400);
        for (int i = 0; i < 30; i++) stats.Record(1000, 1000);
        for (int i = 1; i <= 100; i++) stats.Record(i, 2 * i);
        var line = stats.Line(objects: 7, drawCalls: 3);
        Assert.StartsWith("stats frames=130 update_ms_median=50.000 update_ms_p95=95.000 draw_ms_median=100.000 draw_ms_p95=190.000 alloc_kb_per_frame=", line);
        Assert.EndsWith(" objects=7 draw_calls=3", line);
    }

    private sealed class CountingStore : MemorySettingsStore
    {
        public int Commits { get; private set; }
        public override void Commit() => Commits++;
    }
}
