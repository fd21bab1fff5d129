using System.Numerics;
using Gubbo.Game.Run;
using static Gubbo.Game.Planet.HexagonGridPlanet;

namespace Gubbo.Game;

/// <summary>
/// The table of worlds: one row per scene a run or a tutorial plays in. The run object, the rigs, the planet
/// builders and the desktop read it; nothing else decides which world a scene is by its name.
/// </summary>
public static class Worlds
{
    private static readonly Vector3 Earthlike = new(0, -9.81f, 0);

    public static readonly WorldRow Mars = new(SceneNames.Mars, GameManager.Level.Mars, World.Mars, PlanetType.Mars,
        Earthlike, (4f, 10f), BorderChild: 0, StartsRun: false, HoldsMainMenu: true, SceneNames.Jupiter);

    public static readonly WorldRow Jupiter = new(SceneNames.Jupiter, GameManager.Level.Jupiter, World.Jupiter, PlanetType.Saturn,
        Earthlike, (4.5f, 10.5f), BorderChild: 2, StartsRun: true, HoldsMainMenu: false, SceneNames.Moon);

    public static readonly WorldRow Moon = new(SceneNames.Moon, GameManager.Level.Moon, World.Moon, PlanetType.Moon,
        new Vector3(0, -2f, 0), (3.5f, 4.5f), BorderChild: 1, StartsRun: true, HoldsMainMenu: false, SceneNames.Mercury,
        MarksLevelsComplete: true, FloatingJumps: true);

    public static readonly WorldRow Mercury = new(SceneNames.Mercury, GameManager.Level.Mercury, World.Mercury, PlanetType.Saturn,
        Earthlike, (4.5f, 10.5f), BorderChild: 3, StartsRun: true, HoldsMainMenu: false, SceneNames.Mars);

    /// <summary>The walkthrough's hero has no mover, so there are no jumps to set; one piece opens its portal.</summary>
    public static readonly WorldRow Tutorial = new(SceneNames.Tutorial, GameManager.Level.none, World.Mars, Planet: null,
        Earthlike, Jumps: null, BorderChild: null, StartsRun: false, HoldsMainMenu: false, SceneNames.Mars, StartPieces: 7);

    /// <summary>The panel tutorial leaves gravity and jumps as they are, like any scene that is not a world.</summary>
    public static readonly WorldRow Level0 = new(SceneNames.Level0, GameManager.Level.none, World.Mars, PlanetType.Level0,
        Gravity: null, Jumps: null, BorderChild: null, StartsRun: false, HoldsMainMenu: false, SceneNames.Mars);

    /// <summary>The four worlds in the order a run visits them.</summary>
    public static readonly IReadOnlyList<WorldRow> RunOrder = [Mars, Jupiter, Moon, Mercury];

    public static readonly IReadOnlyList<WorldRow> All = [Mars, Jupiter, Moon, Mercury, Tutorial, Level0];

    private static readonly Dictionary<string, WorldRow> ByScene = All.ToDictionary(w => w.SceneName, StringComparer.Ordinal);

    /// <summary>The row of a scene, or null for a scene that is no world (the shop, the gallery, a test scene).</summary>
    public static WorldRow? Find(string sceneName) => ByScene.GetValueOrDefault(sceneName);

    /// <summary>
    /// The row of a scene; a scene that is no world gets a row that changes nothing and whose portal leads to
    /// Mars, so a hero who finishes anywhere lands back at the start of a run.
    /// </summary>
    public static WorldRow Of(string sceneName) => Find(sceneName) ?? Elsewhere(sceneName);

    private static WorldRow Elsewhere(string sceneName) => new(sceneName, GameManager.Level.none, World.Mars, Planet: null,
        Gravity: null, Jumps: null, BorderChild: null, StartsRun: false, HoldsMainMenu: false, SceneNames.Mars);
}
