using Gubbo.Engine;
using Gubbo.Engine.Platform;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Planet;
using Gubbo.Game.Run;
using Gubbo.Game.Scenes;
using Gubbo.Game.Scenes.Rigs;
using Gubbo.Game.Templates;
using Gubbo.TestSupport;

namespace Gubbo.Game.Tests.Planet;

/// <summary>Headless engines for planet tests: whole world scenes, or a bare generator driven by hand.</summary>
internal static class PlanetFixture
{
    /// <summary>Loads a registered world scene and runs its creation steps, then start steps and one frame.</summary>
    public static GameEngine World(string scene, int seed, MemoryLog? log = null, int frames = 1)
    {
        RunStatics.ResetStatics();
        var engine = new GameEngine(HeadlessServices.Create(seed: seed, log: log ?? new MemoryLog())) { RethrowErrors = true };
        SceneCatalog.RegisterAll(engine);
        engine.LoadNow(scene);
        engine.Run(frames);
        return engine;
    }

    public static GridGenerator Generator(this GameEngine engine) =>
        engine.ActiveScene.FindComponent<GridGenerator>() ?? throw new InvalidOperationException("no generator");

    /// <summary>
    /// A generator whose creation and start steps never run (its object stays inactive), wired with the world's
    /// templates and its grid placed, so a test can call single rules with scripted draws.
    /// </summary>
    public static T Bare<T>(ScriptedRandomSource random, World look = Game.World.Mars) where T : GridGenerator, new()
    {
        RunStatics.ResetStatics();
        var engine = new GameEngine(HeadlessServices.Create(random: random)) { RethrowErrors = true };
        T? generator = null;
        engine.Scenes.Register(scene =>
        {
            WorldRig.Surroundings(scene, look);
            var holder = scene.CreateObject("Holder");
            holder.SetActive(false);
            var planet = scene.CreateObject("Planet", holder.Transform);
            generator = planet.AddComponent<T>();
            WorldTemplates.WireCommon(generator, look);
            switch (generator)
            {
                case HexagonGridMars mars: MarsScene.Configure(mars); break;
                case HexagonGridLevel0 level: Level0Scene.Configure(level); break;
                case HexagonGrid standalone: MarsClassicScene.Configure(standalone); break;
                case HexagonGridJupiter jupiter: JupiterScene.Configure(jupiter); break;
                case HexagonGridMoon moon: MoonScene.Configure(moon); break;
                case HexagonGridMercury mercury: MercuryScene.Configure(mercury); break;
            }
        }, "Bare");
        engine.LoadNow("Bare");
        generator!.CalcStartPos();
        return generator;
    }

    /// <summary>The names of the objects the generator created directly, in creation order.</summary>
    public static List<string> Created(this GridGenerator g) =>
        g.Transform.Children.Select(c => c.SceneObject.Name).ToList();

    public static SceneObject? Cell(this GridGenerator g, string name) =>
        g.Transform.Children.Select(c => c.SceneObject).FirstOrDefault(o => o.Name == name);

    /// <summary>The cell whose centre lies nearest a world position.</summary>
    public static (int x, int y) CellAt(this GridGenerator g, System.Numerics.Vector3 p)
    {
        int y = (int)MathF.Round((g.startPos.Z - p.Z) / 1.5f);
        float shift = y % 2 != 0 ? HexMetrics.CellWidth / 2 : 0;
        return ((int)MathF.Round((p.X - g.startPos.X - shift) / HexMetrics.CellWidth), y);
    }
}
