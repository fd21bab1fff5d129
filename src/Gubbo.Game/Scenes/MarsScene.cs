using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Planet;
using Gubbo.Game.Scenes.Rigs;
using Gubbo.Game.Templates;

namespace Gubbo.Game.Scenes;

/// <summary>"Mars": the first world of every run, rocks and abandoned machines under a dusty sky.</summary>
public static class MarsScene
{
    public const string Name = SceneNames.Mars;

    public static void Build(Scene scene)
    {
        // The planet comes first: its creation step puts the hero on the spawn before the run object reads it.
        Configure(WorldRig.Planet<HexagonGridMars>(scene, Worlds.Mars.Look));
        var hero = WorldRig.Surroundings(scene, Worlds.Mars.Look);
        MeteorRig.Mars(scene, hero);
    }

    /// <summary>The templates and chances of this world's planet (the reasons are in docs/planets.md).</summary>
    public static void Configure(HexagonGridMars mars)
    {
        mars.planet = Worlds.Mars.RequirePlanet();
        mars.formationProb = 0.06f;
        mars.meteorProb = 0.04f;
        mars.formations = FormationTemplates.Structures(Worlds.Mars.Look);
        mars.props = MarsPropTemplates.For(Worlds.Mars.Look);
    }
}
