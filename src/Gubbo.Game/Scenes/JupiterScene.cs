using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Planet;
using Gubbo.Game.Scenes.Rigs;
using Gubbo.Game.Templates;

namespace Gubbo.Game.Scenes;

/// <summary>"Jupiter": a violet jungle of trees and biting flowers, patrolled by aliens.</summary>
public static class JupiterScene
{
    public const string Name = SceneNames.Jupiter;

    public static void Build(Scene scene)
    {
        // The planet comes first: its creation step puts the hero on the spawn before the run object reads it.
        Configure(WorldRig.Planet<HexagonGridJupiter>(scene, Worlds.Jupiter.Look));
        WorldRig.Surroundings(scene, Worlds.Jupiter.Look);
    }

    /// <summary>The templates and chances of this world's planet (the reasons are in docs/planets.md).</summary>
    public static void Configure(HexagonGridJupiter jupiter)
    {
        jupiter.planet = Worlds.Jupiter.RequirePlanet();
        jupiter.idPlanet = 3;
        jupiter.formationProb = 0.06f;
        jupiter.meteorProb = 0f;
        jupiter.formations = FormationTemplates.Rocks(Worlds.Jupiter.Look);
        jupiter.obstacleProb = 0.06f;
        jupiter.tree1 = JupiterPropTemplates.Tree(1);
        jupiter.tree2 = JupiterPropTemplates.Tree(2);
        jupiter.Flower = JupiterPropTemplates.Flower();
        jupiter.alien = JupiterPropTemplates.Alien();
        jupiter.tree1Prob = 0.35f;
        jupiter.tree2Prob = 0.3f;
        jupiter.flowerProb = 0.2f;
        jupiter.alienProb = 0.15f;
    }
}
