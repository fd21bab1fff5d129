using System.Numerics;
using Gubbo.Game.Planet;
using Gubbo.Game.Run;

namespace Gubbo.Game;

/// <summary>
/// Everything that differs from one world scene to the next, in one row of <see cref="Worlds"/>. A value left
/// empty means the scene leaves it as it is (gravity, jumps, border art).
/// </summary>
/// <param name="SceneName">the scene the row belongs to</param>
/// <param name="Level">what the run object records once this world has started its run; none for the tutorials</param>
/// <param name="Look">whose palette, sky and art the scene wears</param>
/// <param name="Planet">the planet type its generator is set to; empty where the scene has no world generator</param>
/// <param name="Gravity">the world gravity the run object sets</param>
/// <param name="Jumps">the hero's jump strength and teleport launch strength</param>
/// <param name="BorderChild">the child of the world frame switched on for this world</param>
/// <param name="StartsRun">the run starts by itself, at the stored speed, without the main menu</param>
/// <param name="HoldsMainMenu">the scene shows the main menu unless a world change or revive asked to run at once</param>
/// <param name="NextScene">where the portal leads</param>
/// <param name="StartPieces">portal pieces counted as taken when the world starts</param>
/// <param name="MarksLevelsComplete">reaching this world counts as having got beyond the first worlds</param>
/// <param name="FloatingJumps">the hero glides its jumps in the low-gravity pose</param>
public sealed record WorldRow(
    string SceneName,
    GameManager.Level Level,
    World Look,
    HexagonGridPlanet.PlanetType? Planet,
    Vector3? Gravity,
    (float Force, float Teleport)? Jumps,
    int? BorderChild,
    bool StartsRun,
    bool HoldsMainMenu,
    string NextScene,
    int StartPieces = 0,
    bool MarksLevelsComplete = false,
    bool FloatingJumps = false)
{
    /// <summary>The planet type for the scene's generator; a row without one has no world generator to set.</summary>
    public HexagonGridPlanet.PlanetType RequirePlanet() =>
        Planet ?? throw new InvalidOperationException($"'{SceneName}' has no planet type in the table of worlds");
}
