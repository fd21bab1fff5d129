using System.Diagnostics;
using System.Globalization;
using Gubbo.Desktop.Soak;
using Gubbo.Engine;
using Gubbo.Engine.Platform;
using Gubbo.Game.Scenes;

namespace Gubbo.Bench;

/// <summary>
/// Planet builds over many seeds, each timed on its own with the garbage collections that fell in it, where
/// BenchmarkDotNet would average them away: a world load is one long frame, and its p95 is what a player feels.
/// Cold: a fresh engine's first build of the world, once per seed. Warm: one engine building the world again and
/// again, reseeded before each build, as a long session loads worlds. A build is a scene load up to the end of
/// its first frame. Run with <c>dotnet run -c Release --project bench/Gubbo.Bench -- planet-seeds [seeds] [world...]</c>.
/// </summary>
internal static class PlanetSeeds
{
    public static readonly string[] Worlds = ["Mars", "Jupiter", "Moon", "Mercury"];
    private const string Nothing = "BenchNothing";

    /// <param name="worlds">The worlds to build, or all of <see cref="Worlds"/> when empty.</param>
    public static void Run(int seeds, IReadOnlyList<string> worlds, TextWriter output)
    {
        output.WriteLine($"planet builds, {seeds} seeds per world, GC gen0 budget {AppContext.GetData("System.GC.Gen0Size") ?? "default"}, latency mode {System.Runtime.GCSettings.LatencyMode}");
        foreach (var world in worlds.Count > 0 ? worlds : Worlds)
        {
            var cold = new List<Build>();
            for (int seed = 1; seed <= seeds; seed++)
            {
                var fresh = Engine(new SeededRandomSource(seed));
                cold.Add(Measure(fresh, world));
                // A fresh process leaves nothing behind: the planet is unloaded, so that a collection in the next
                // cold build finds only that build's objects alive, not every dropped engine's tables.
                fresh.LoadNow(Nothing);
            }
            output.WriteLine(Line(world, "cold", cold));

            var random = new ReseedableRandom();
            var engine = Engine(random);
            engine.LoadNow(world);
            engine.Step(1 / 60f);
            var warm = new List<Build>();
            for (int seed = 1; seed <= seeds; seed++)
            {
                random.Reseed(seed);
                warm.Add(Measure(engine, world));
            }
            output.WriteLine(Line(world, "warm", warm));
        }
    }

    private static GameEngine Engine(IRandomSource random)
    {
        var engine = new GameEngine(HeadlessServices.Create(random: random));
        SceneCatalog.RegisterAll(engine);
        engine.Scenes.Register(_ => { }, Nothing);
        return engine;
    }

    private static Build Measure(GameEngine engine, string world)
    {
        int gcBefore = GC.CollectionCount(0), olderBefore = GC.CollectionCount(1), oldestBefore = GC.CollectionCount(2);
        long allocBefore = GC.GetAllocatedBytesForCurrentThread();
        var pausedBefore = GC.GetTotalPauseDuration();
        long t0 = Stopwatch.GetTimestamp();
        engine.LoadNow(world);
        engine.Step(1 / 60f);
        double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        int generation = GC.CollectionCount(2) > oldestBefore ? 2 : GC.CollectionCount(1) > olderBefore ? 1 : 0;
        return new Build(ms, GC.CollectionCount(0) - gcBefore, generation, GC.GetAllocatedBytesForCurrentThread() - allocBefore,
            (GC.GetTotalPauseDuration() - pausedBefore).TotalMilliseconds);
    }

    private static string Line(string world, string kind, List<Build> builds)
    {
        var all = builds.Select(b => b.Ms).Order().ToArray();
        var clean = builds.Where(b => b.Collections == 0).Select(b => b.Ms).Order().ToArray();
        int collected = builds.Count(b => b.Collections > 0);
        int older = builds.Count(b => b.Generation == 1), oldest = builds.Count(b => b.Generation == 2);
        double mb = builds.Average(b => b.Allocated) / (1024.0 * 1024.0);
        var pauses = builds.Where(b => b.Collections > 0).Select(b => b.PausedMs).Order().ToArray();
        return string.Create(CultureInfo.InvariantCulture,
            $"{world,-8} {kind}  median {Rank(all, 0.5),6:0.0} ms  p95 {Rank(all, 0.95),6:0.0} ms  max {all[^1],6:0.0} ms  " +
            $"without GC: median {Rank(clean, 0.5),6:0.0} ms  builds with a GC {collected,3}/{builds.Count} (gen1 {older}, gen2 {oldest})  " +
            $"pause median {Rank(pauses, 0.5),5:0.0} ms  allocated {mb:0.00} MB/build");
    }

    private static double Rank(double[] sorted, double p) =>
        sorted.Length == 0 ? double.NaN : sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];

    /// <param name="Generation">The oldest generation collected during the build.</param>
    private readonly record struct Build(double Ms, int Collections, int Generation, long Allocated, double PausedMs);
}
