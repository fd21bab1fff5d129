using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Planet;
using Gubbo.Game.Scenes.Rigs;
using Gubbo.Game.Templates;

namespace Gubbo.Game.Scenes;

/// <summary>
/// "MarsClassic": Mars as the self-contained generator builds it, with its own fixed chances; no run leads
/// here, it is for comparing the two generators side by side.
/// </summary>
public static class MarsClassicScene
{
    public const string Name = "MarsClassic";

    public static void Build(Scene scene)
    {
        // The planet comes first: its creation step puts the hero on the spawn before the run object reads it.
        Configure(WorldRig.Planet<HexagonGrid>(scene, World.Mars));
        WorldRig.Surroundings(scene, World.Mars);
    }

    /// <summary>The templates and chances of this world's planet (the reasons are in docs/planets.md).</summary>
    public static void Configure(HexagonGrid grid)
    {
        grid.formations = FormationTemplates.Structures(World.Mars);
        grid.props = MarsPropTemplates.For(World.Mars);
    }
}
