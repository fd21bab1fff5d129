using Gubbo.Engine;
using Gubbo.Game.Planet;
using Gubbo.Game.Run;

namespace Gubbo.Game;

/// <summary>What the executable's automation flags ask of the game (--dump-planet, --report).</summary>
public static class GameAutomation
{
    /// <summary>Whether the active scene has a planet to dump: a generator built it.</summary>
    public static bool HasPlanet(GameEngine engine) => engine.ActiveScene.FindComponent<GridGenerator>() != null;

    /// <summary>Writes the active scene's planet as JSON to <paramref name="path"/>.</summary>
    public static void DumpPlanet(GameEngine engine, string path)
    {
        using var file = File.Create(path);
        PlanetDump.Write(engine.ActiveScene, file);
    }

    /// <summary>One JSON line describing the run in the active scene.</summary>
    public static string Report(GameEngine engine) => RunReport.Write(engine);
}
