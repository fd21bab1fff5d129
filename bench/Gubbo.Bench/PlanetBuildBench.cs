using BenchmarkDotNet.Attributes;
using Gubbo.Engine;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game;
using Gubbo.Game.Planet;
using Gubbo.Game.Scenes;
using Gubbo.Game.Scenes.Rigs;

namespace Gubbo.Bench;

/// <summary>
/// Loading a world scene up to the end of its first frame: the scene's objects, the planet's creation step (spawn,
/// formations, lunar base or lakes) and its start step (every cell's teleport, piece, prop, floor and coin), and
/// everything else the scene wakes and starts. <see cref="PlanetOnly"/> loads the same planet with nothing but a
/// bare hero and a respawn point around it, which is the generator's own share. The random source runs on between
/// loads, so every iteration builds a different planet.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(GameRuntimeConfig))]
public class PlanetBuildBench
{
    private GameEngine _engine = null!;

    [Params(SceneNames.Mars, SceneNames.Jupiter, SceneNames.Moon, SceneNames.Mercury, SceneNames.Level0, "MarsClassic")]
    public string Scene { get; set; } = SceneNames.Mars;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new GameEngine(HeadlessServices.Create(seed: 1));
        SceneCatalog.RegisterAll(_engine);
        _engine.Scenes.Register(BarePlanet, "Bare");
        _engine.LoadNow(Scene);
        _engine.Step(1 / 60f);
    }

    [Benchmark(Baseline = true)]
    public int WholeScene()
    {
        var scene = _engine.LoadNow(Scene);
        _engine.Step(1 / 60f);
        return scene.AllObjects.Count;
    }

    [Benchmark]
    public int PlanetOnly()
    {
        var scene = _engine.LoadNow("Bare");
        _engine.Step(1 / 60f);
        return scene.AllObjects.Count;
    }

    private void BarePlanet(Scene scene)
    {
        switch (Scene)
        {
            case SceneNames.Mars: MarsScene.Configure(WorldRig.Planet<HexagonGridMars>(scene, Worlds.Mars.Look)); break;
            case SceneNames.Jupiter: JupiterScene.Configure(WorldRig.Planet<HexagonGridJupiter>(scene, Worlds.Jupiter.Look)); break;
            case SceneNames.Moon: MoonScene.Configure(WorldRig.Planet<HexagonGridMoon>(scene, Worlds.Moon.Look)); break;
            case SceneNames.Mercury: MercuryScene.Configure(WorldRig.Planet<HexagonGridMercury>(scene, Worlds.Mercury.Look)); break;
            case SceneNames.Level0: Level0Scene.Configure(WorldRig.Planet<HexagonGridLevel0>(scene, Worlds.Level0.Look)); break;
            default: MarsClassicScene.Configure(WorldRig.Planet<HexagonGrid>(scene, World.Mars)); break;
        }
        scene.CreateObject("Hero").Tag = Tags.Player;
        WorldRig.Respawn(scene);
    }
}
