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
        WorldRig.Surroundings(scene, World.Mars);
        var grid = WorldRig.Planet<HexagonGrid>(scene, World.Mars);
        grid.formations = FormationTemplates.Structures(World.Mars);
        grid.props = MarsPropTemplates.For(World.Mars);
    }
}
