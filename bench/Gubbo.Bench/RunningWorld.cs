using Gubbo.Engine;
using Gubbo.Game.Scenes;

namespace Gubbo.Bench;

/// <summary>A generated world two and a half seconds into its run: the walkers on the move, the tiles collapsing.</summary>
internal static class RunningWorld
{
    public static GameEngine Start(string scene)
    {
        var engine = new GameEngine(HeadlessServices.Create(seed: 7));
        SceneCatalog.RegisterAll(engine);
        engine.LoadNow(scene);
        engine.Run(150);
        return engine;
    }
}
