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

    private sealed class CountingStore : MemorySettingsStore
    {
        public int Commits { get; private set; }
        public override void Commit() => Commits++;
    }
}
