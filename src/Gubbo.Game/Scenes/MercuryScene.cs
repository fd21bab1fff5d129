using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Planet;
using Gubbo.Game.Scenes.Rigs;
using Gubbo.Game.Templates;

namespace Gubbo.Game.Scenes;

/// <summary>"Mercury": scorched rock, lava lakes and geysers, crocodiles and monsters on the prowl.</summary>
public static class MercuryScene
{
    public const string Name = SceneNames.Mercury;

    public static void Build(Scene scene)
    {
        // The planet comes first: its creation step puts the hero on the spawn before the run object reads it.
        Configure(WorldRig.Planet<HexagonGridMercury>(scene, Worlds.Mercury.Look));
        WorldRig.Surroundings(scene, Worlds.Mercury.Look);
    }

    /// <summary>The templates and chances of this world's planet (the reasons are in docs/planets.md).</summary>
    public static void Configure(HexagonGridMercury mercury)
    {
        mercury.planet = Worlds.Mercury.RequirePlanet();
        mercury.idPlanet = 4;
        mercury.formationProb = 0.06f;
        mercury.meteorProb = 0f;
        mercury.formations = FormationTemplates.Rocks(Worlds.Mercury.Look);
        mercury.lavaLake = LavaLakeTemplate.Create();
        mercury.numberOfLakes = 6;
        mercury.obstacleProb = 0.05f;
        mercury.geiser = MercuryPropTemplates.Geiser();
        mercury.crocodile = MercuryPropTemplates.Crocodile();
        mercury.gormiti = MercuryPropTemplates.Gormiti();
        mercury.geiserProb = 0.5f;
        mercury.crocodileProb = 0.25f;
        mercury.gormitiProb = 0.25f;
    }
}
