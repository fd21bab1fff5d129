/*
 * Checks a log that moves older entries into numbered files, both at each launch and when a size
 * limit is reached. xUnit creates a new instance for each test, so each gets a directory of its
 * own, which Dispose deletes afterwards.
 */
using Gubbo.Engine.Platform;

namespace Gubbo.Engine.Tests.Platform;

public sealed class RotatingLogFileTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "gubbo-log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// Sorted because GetFiles promises no order; ordinally, '1' comes before 'l', which puts
    /// gubbo.log last.
    /// </summary>
    private string[] Files() => Directory.GetFiles(_dir).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    [Fact]
    public void EachLaunchStartsAFreshFileAndKeepsOnlyTheLastFew()
    {
        for (int launch = 1; launch <= 5; launch++)
        {
            using var log = new RotatingLogFile(_dir, utcClock: () => new DateTime(2026, 12, 24, 12, 0, 0, DateTimeKind.Utc));
            log.Write($"launch {launch}");
            log.Write("no sound device", warning: true);
        }
        Assert.Equal(["gubbo.1.log", "gubbo.2.log", "gubbo.log"], Files());
        Assert.Equal(["2026-12-24 12:00:00.000 launch 5", "2026-12-24 12:00:00.000 warning: no sound device"], File.ReadAllLines(Path.Combine(_dir, "gubbo.log")));
        // With three files kept, launch 5 is in gubbo.log, 4 in gubbo.1.log and 3 in gubbo.2.log.
        Assert.StartsWith("2026-12-24 12:00:00.000 launch 3", File.ReadAllText(Path.Combine(_dir, "gubbo.2.log")));
    }

    [Fact]
    public void AFileThatGrowsTooLargeRotatesAndTheTailReachesBackIntoTheOlderFile()
    {
        using var log = new RotatingLogFile(_dir, maxBytes: 200);
        for (int i = 0; i < 40; i++) log.Write($"Entro {i}");
        Assert.Equal(3, Files().Length);
        foreach (var file in Directory.GetFiles(_dir)) Assert.InRange(new FileInfo(file).Length, 1, 200);

        // These entries take at least 33 bytes with the line end, so 200 bytes hold six at most
        // and twelve must span files.
        var tail = log.Tail(12);
        Assert.Equal(12, tail.Count);
        // The timestamp is 23 characters plus a space, so the message starts at index 24.
        Assert.Equal(Enumerable.Range(28, 12).Select(i => $"Entro {i}"), tail.Select(l => l[24..]));
    }
}
