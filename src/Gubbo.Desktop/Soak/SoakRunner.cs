using System.Diagnostics;
using Gubbo.Desktop.Bench;
using Gubbo.Engine;
using Gubbo.Engine.Platform;
using Gubbo.Game.Run;
using Gubbo.Game.Scenes;

namespace Gubbo.Desktop.Soak;

/// <summary>
/// Plays every scene over many seeds headless, each run a fresh launch for a fixed number of frames, and adds up
/// what went wrong: exceptions (contained by the frame loop or not) and log lines that report a failure (the
/// loop's own reports of exceptions among them). Peak memory is the process's peak working set. Memory growth is
/// the live managed heap after the last run against the heap after the first round (one run of every scene),
/// both after a full collection, so warming caches does not count as growth.
/// </summary>
public static class SoakRunner
{
    /// <summary>Runs the soak; <paramref name="driver"/> makes what plays each run from its scene and seed.</summary>
    public static SoakSummary Run(IReadOnlyList<string>? scenes, int seeds, int frames, Func<string, int, IRunDriver> driver, TextWriter problems)
    {
        var clock = Stopwatch.StartNew();
        var names = scenes ?? AllScenes();
        int runs = 0, exceptions = 0, errorLines = 0, loads = 0;
        long framesRun = 0, baseline = 0;
        for (int seed = 1; seed <= seeds; seed++)
        {
            foreach (var scene in names)
            {
                var log = new SoakLog();
                var (ran, failed, loaded) = PlayOne(scene, seed, frames, driver(scene, seed), log, problems);
                runs++;
                loads += loaded;
                framesRun += ran;
                exceptions += failed;
                errorLines += log.ErrorLines;
                foreach (var line in log.FirstErrors) problems.WriteLine($"soak {scene} seed {seed}: {line}");
            }
            if (seed == 1) baseline = GC.GetTotalMemory(forceFullCollection: true);
        }
        RunStatics.ResetStatics();
        long end = GC.GetTotalMemory(forceFullCollection: true);
        long peak = Process.GetCurrentProcess().PeakWorkingSet64;
        return new SoakSummary(runs, framesRun, loads, exceptions, errorLines, peak / 1048576.0, (end - baseline) / 1048576.0, clock.Elapsed.TotalSeconds);
    }

    /// <summary>Every scene the executable registers, in name order.</summary>
    public static IReadOnlyList<string> AllScenes()
    {
        var engine = NewEngine(1, new SoakLog());
        return engine.Scenes.Names.Order(StringComparer.Ordinal).ToList();
    }

    private static (long Frames, int Exceptions, int Loads) PlayOne(string scene, int seed, int frames, IRunDriver driver, SoakLog log, TextWriter problems)
    {
        RunStatics.ResetStatics();
        var engine = NewEngine(seed, log);
        long ran = 0;
        int loads = 0;
        try
        {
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
            engine.Quit();
        }
        catch (Exception e)
        {
            // A failure the frame loop did not contain ends this run; the soak goes on with the next.
            problems.WriteLine($"soak {scene} seed {seed} frame {ran}: {e.GetType().Name}: {e.Message}");
            return (ran, engine.Errors.Count + 1, loads);
        }
        return (ran, engine.Errors.Count, loads);
    }

    private static GameEngine NewEngine(int seed, SoakLog log)
    {
        var engine = new GameEngine(new EngineServices
        {
            Random = new SeededRandomSource(seed),
            Settings = new MemorySettingsStore(log),
            Device = new FixedDevice(),
            Log = log,
            Adverts = new NoAdvertService(),
            Audio = new Gubbo.Engine.Audio.SilentAudioOutput(),
        });
        SceneCatalog.RegisterAll(engine);
        BenchScene.Register(engine);
        return engine;
    }
}
