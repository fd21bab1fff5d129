using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Planet;
using Gubbo.Game.Scenes.Rigs;
using Gubbo.Game.Templates;

namespace Gubbo.Game.Scenes;

/// <summary>"Level0": the first-time player's Mars, kept sparse so the lessons have room.</summary>
public static class Level0Scene
{
    public const string Name = SceneNames.Level0;

    public static void Build(Scene scene)
    {
        // The planet comes first: its creation step puts the hero on the spawn before the run object reads it.
        Configure(WorldRig.Planet<HexagonGridLevel0>(scene, Worlds.Level0.Look));
        WorldRig.Surroundings(scene, Worlds.Level0.Look);
    }

    /// <summary>The templates and chances of this world's planet (the reasons are in docs/planets.md).</summary>
    public static void Configure(HexagonGridLevel0 level)
    {
        level.planet = Worlds.Level0.RequirePlanet();
        level.formationProb = 0.03f;
        level.meteorProb = 0.02f;
        level.formations = FormationTemplates.Structures(Worlds.Level0.Look);
        level.props = MarsPropTemplates.For(Worlds.Level0.Look);
    }
}
