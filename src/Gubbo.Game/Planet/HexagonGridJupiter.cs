/*
 * Fills a planet with rocks, trees, flowers and aliens on top of the shared grid pass. That pass
 * calls PlaceObstacle cell by cell, where one draw decides whether a prop appears and a second
 * picks its kind. The placing methods mark the grid first, then create the object; trees and
 * flowers also get a random turn.
 */
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Planet;

/// <summary>Jupiter: rocks, two kinds of tree, biting flowers and walking aliens.</summary>
public sealed class HexagonGridJupiter : HexagonGridPlanet
{
    public RockFormations formations = new();
    public float obstacleProb;
    public Template? tree1, tree2, alien, Flower;
    public float tree1Prob, tree2Prob, alienProb, flowerProb;

    public override void GenerateFormation(int x, int y) => formations.GenerateFormation(this, x, y);

    public override void PlaceObstacle(int x, int y)
    {
        // Both draws come before the test, so filled and free cells use up the same number here
        // and a seeded sequence stays in step.
        float r = Draw();
        float r2 = Draw();
        if (Isfilled(x, y) || r > obstacleProb) return;
        switch (PropBands.Pick(r2, tree1Prob, tree2Prob, flowerProb, alienProb))
        {
            case 1: PlaceTree1(x, y); break;
            case 2: PlaceTree2(x, y); break;
            case 3: PlaceFlower(x, y); break;
            case 4: PlaceAlien(x, y); break;
        }
    }

    // Trees are modelled standing on their local z, so a turn about z spins them about the vertical.
    public void PlaceTree1(int x, int y) => PlaceTree(OccupancyCodes.Prop1, "Tree1", tree1, x, y);

    public void PlaceTree2(int x, int y) => PlaceTree(OccupancyCodes.Prop2, "Tree2", tree2, x, y);

    public void PlaceFlower(int x, int y)
    {
        ObstacleMe(OccupancyCodes.Prop3, x, y);
        var flower = CreateAtCell("Flower", Flower, x, y);
        flower.Transform.GetChild(0).Rotate(0, Draw() * 360f, 0);
    }

    public void PlaceAlien(int x, int y)
    {
        ObstacleMe(OccupancyCodes.Prop2, x, y);
        CreateAtCell("Alien", alien, x, y);
    }

    private void PlaceTree(int code, string kind, Template? template, int x, int y)
    {
        // Prop codes cover the cell and its six neighbours, so neighbours visited later count as
        // filled and get no prop.
        ObstacleMe(code, x, y);
        var tree = CreateAtCell(kind, template, x, y);
        tree.Transform.GetChild(0).Rotate(0, 0, Draw() * 360f);
    }
}
