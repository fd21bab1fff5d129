using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Planet;
using Gubbo.Game.Scenes.Rigs;
using Gubbo.Game.Templates;

namespace Gubbo.Game.Scenes;

/// <summary>"Moon": grey dust under a black sky, a lunar base, astronaut debris and falling capsules.</summary>
public static class MoonScene
{
    public const string Name = SceneNames.Moon;

    public static void Build(Scene scene)
    {
        // The planet comes first: its creation step puts the hero on the spawn before the run object reads it.
        Configure(WorldRig.Planet<HexagonGridMoon>(scene, Worlds.Moon.Look));
        var hero = WorldRig.Surroundings(scene, Worlds.Moon.Look);
        MeteorRig.Moon(scene, hero);
    }

    /// <summary>The templates and chances of this world's planet (the reasons are in docs/planets.md).</summary>
    public static void Configure(HexagonGridMoon moon)
    {
        moon.planet = Worlds.Moon.RequirePlanet();
        moon.formationProb = 0.05f;
        moon.meteorProb = 0.05f;
        moon.formations = FormationTemplates.Rocks(Worlds.Moon.Look);
        moon.lunarBase = LunarBaseTemplate.Create();
        moon.obstacleProb = 0.05f;
        moon.helmet = MoonPropTemplates.Helmet();
        moon.arm = MoonPropTemplates.Arm();
        moon.capsule = MoonPropTemplates.Capsule();
        moon.satelite = MoonPropTemplates.Satelite();
        moon.flag = MoonPropTemplates.Flag();
        moon.helmetProb = 0.3f;
        moon.armProb = 0.25f;
        moon.capsuleProb = 0.2f;
        moon.sateliteProb = 0.2f;
        moon.flagProb = 0.05f;
    }
}
