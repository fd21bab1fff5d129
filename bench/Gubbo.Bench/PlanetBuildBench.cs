using BenchmarkDotNet.Attributes;
using Gubbo.Engine;
using Gubbo.Game.Scenes;

namespace Gubbo.Bench;

/// <summary>
/// Loading a world scene up to its first frame: the scene's objects, the planet's creation step (spawn, formations,
/// lunar base or lakes) and its start step (every cell's teleport, piece, prop, floor and coin). The random source
/// runs on between loads, so each iteration builds a different planet.
/// </summary>
[MemoryDiagnoser]
public class PlanetBuildBench
{
    private GameEngine _engine = null!;

    [Params("Mars", "Jupiter", "Moon", "Mercury", "Level0", "MarsClassic")]
    public string Scene { get; set; } = "Mars";

    [GlobalSetup]
    public void Setup()
    {
        _engine = new GameEngine(HeadlessServices.Create(seed: 1));
        SceneCatalog.RegisterAll(_engine);
        _engine.LoadNow(Scene);
        _engine.Step(1 / 60f);
    }

    [Benchmark]
    public int LoadAndFirstFrame()
    {
        var scene = _engine.LoadNow(Scene);
        _engine.Step(1 / 60f);
        return scene.AllObjects.Count;
    }
}
