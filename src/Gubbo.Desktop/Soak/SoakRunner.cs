using System.Diagnostics;
using Gubbo.Desktop.Bench;
using Gubbo.Engine;
using Gubbo.Engine.Audio;
using Gubbo.Engine.Platform;
using Gubbo.Game.Run;
using Gubbo.Game.Scenes;

namespace Gubbo.Desktop.Soak;

/// <summary>
/// Plays every scene over many seeds headless in one long-lived engine, as a game left running for days would:
/// each run loads its scene on a freshly seeded random source and plays it for a fixed number of frames, and the
/// stored settings carry on from run to run. It adds up what went wrong: exceptions (contained by the frame loop
/// or not; one that is not ends its run and the engine is made anew) and log lines that report a failure. Peak
/// memory is the process's peak working set. Memory growth is the live managed heap after the last run against
/// the heap after the first round (one run of every scene), both after a full collection, so warming caches
/// does not count as growth.
/// </summary>
public static class SoakRunner
{
    /// <summary>Runs the soak; <paramref name="driver"/> makes what plays each run from its scene and seed.</summary>
    public static SoakSummary Run(IReadOnlyList<string>? scenes, int seeds, int frames, Func<string, int, IRunDriver> driver, TextWriter problems)
    {
        var clock = Stopwatch.StartNew();
        var names = scenes ?? AllScenes();
        var log = new SoakLog();
        var random = new ReseedableRandom();
        var engine = NewEngine(random, log);
        int runs = 0, exceptions = 0, loads = 0, reported = 0;
        long framesRun = 0, baseline = 0;
        for (int seed = 1; seed <= seeds; seed++)
        {
            foreach (var scene in names)
            {
                random.Reseed(seed);
                var run = PlayOne(engine, scene, frames, driver(scene, seed));
                runs++;
                loads += run.Loads;
                framesRun += run.Frames;
                exceptions += engine.Errors.Count + (run.Escaped == null ? 0 : 1);
                engine.Errors.Clear();
                for (; reported < log.FirstErrors.Count; reported++) problems.WriteLine($"soak {scene} seed {seed}: {log.FirstErrors[reported]}");
                if (run.Escaped is { } e)
                {
                    problems.WriteLine($"soak {scene} seed {seed} frame {run.Frames}: {e.GetType().Name}: {e.Message}");
                    engine = NewEngine(random, log);
                }
            }
            if (seed == 1) baseline = GC.GetTotalMemory(forceFullCollection: true);
        }
        engine.Quit();
        long end = GC.GetTotalMemory(forceFullCollection: true);
        long peak = Process.GetCurrentProcess().PeakWorkingSet64;
        return new SoakSummary(runs, framesRun, loads, exceptions, log.ErrorLines, peak / 1048576.0, (end - baseline) / 1048576.0, clock.Elapsed.TotalSeconds);
    }

    /// <summary>Every scene the executable registers, in name order.</summary>
    public static IReadOnlyList<string> AllScenes() =>
        NewEngine(new ReseedableRandom(), new SoakLog()).Scenes.Names.Order(StringComparer.Ordinal).ToList();

    private static (long Frames, int Loads, Exception? Escaped) PlayOne(GameEngine engine, string scene, int frames, IRunDriver driver)
    {
        long ran = 0;
        int loads = 0;
        try
        {
            // What carries across scene loads in the game carries across runs here too, as it would in a long session.
            var shown = engine.LoadNow(scene);
            loads++;
            for (; ran < frames && !engine.QuitRequested; ran++)
            {
                driver.BeforeFrame(engine, (int)ran);
                engine.Step(1f / 60f);
                if (engine.ActiveScene == shown) continue;
                shown = engine.ActiveScene;
                loads++;
            }
            return (ran, loads, null);
        }
        catch (Exception e)
        {
            return (ran, loads, e);
        }
    }

    private static GameEngine NewEngine(IRandomSource random, SoakLog log)
    {
        RunStatics.ResetStatics();
        var engine = new GameEngine(new EngineServices
        {
            Random = random,
            Settings = new MemorySettingsStore(log),
            Device = new FixedDevice(),
            Log = log,
            Adverts = new NoAdvertService(),
            Audio = new SilentAudioOutput(),
        });
        SceneCatalog.RegisterAll(engine);
        BenchScene.Register(engine);
        return engine;
    }
}
