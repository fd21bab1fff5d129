using System.Numerics;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Planet;

/// <summary>Mercury: rocks, lava lakes away from the spawn, geysers, crocodiles and monsters.</summary>
public sealed class HexagonGridMercury : HexagonGridPlanet
{
    /// <summary>Draws of one lake's cell before the planet is taken to have no room for more lakes.</summary>
    public const int MaxLakeDraws = 10_000;

    /// <summary>Lakes keep at least this far apart, centre to centre, in world units.</summary>
    public const float LakeSpacing = 6f;

    public RockFormations formations = new();
    public Template? lavaLake;
    public List<Vector3> lakePositions = new();
    public int numberOfLakes;
    public float obstacleProb;
    public Template? geiser, crocodile, gormiti;
    public float geiserProb, crocodileProb, gormitiProb;

    public override void GenerateFormation(int x, int y) => formations.GenerateFormation(this, x, y);

    protected override void CreationStep()
    {
        lakePositions = new List<Vector3>();
        base.CreationStep();
        for (int i = 0; i < numberOfLakes; i++)
        {
            if (GenerateLavaLake()) continue;
            Log.Warn($"{Scene.Name}: room for only {lakePositions.Count} of {numberOfLakes} lava lakes");
            break;
        }
    }

    /// <summary>Sinks one lake into seven rock-free cells away from the spawn side and from every other lake.</summary>
    public bool GenerateLavaLake()
    {
        for (int attempt = 0; attempt < MaxLakeDraws; attempt++)
        {
            int x = DrawRange(5, gridWidth - 4);
            int y = DrawRange(5, gridHeight - 4);
            if (!LakeFits(x, y)) continue;
            JaggMe(HexShapes.Flower, x, y);
            ObstacleMe(OccupancyCodes.Lava, x, y);
            var lake = CreateAtCell("LavaLake", lavaLake, x, y);
            lakePositions.Add(lake.Transform.Position);
            return true;
        }
        return false;
    }

    private bool LakeFits(int x, int y)
    {
        var pos = CalcWorldPos(x, y);
        foreach (var other in lakePositions)
            if (Vector3.Distance(other, pos) < LakeSpacing) return false;
        if (x <= gridWidth / 6 + 8) return false;
        foreach (var (dx, dy) in HexShapes.Cells(HexShapes.Flower, y))
            if (isJagged(x + dx, y + dy)) return false;
        return true;
    }

    public override void PlaceObstacle(int x, int y)
    {
        float r = Draw();
        float r2 = Draw();
        if (Isfilled(x, y) || r > obstacleProb) return;
        switch (PropBands.Pick(r2, geiserProb, crocodileProb, gormitiProb))
        {
            case 1: PlaceGeiser(x, y); break;
            case 2: PlaceCrocodile(x, y); break;
            case 3: PlaceGormiti(x, y); break;
        }
    }

    // The geyser is modelled standing on its local z, so a turn about z spins it about the vertical.
    public void PlaceGeiser(int x, int y) => Place(OccupancyCodes.Prop1, "Geiser", geiser, x, y).Transform.Rotate(0, 0, Draw() * 360f);

    public void PlaceCrocodile(int x, int y) => Place(OccupancyCodes.Prop3, "Crocodile", crocodile, x, y).Transform.Rotate(0, Draw() * 360f, 0);

    public void PlaceGormiti(int x, int y) => Place(OccupancyCodes.Prop2, "Gormiti", gormiti, x, y).Transform.Rotate(0, Draw() * 360f, 0);

    private SceneObject Place(int code, string kind, Template? template, int x, int y)
    {
        ObstacleMe(code, x, y);
        return CreateAtCell(kind, template, x, y);
    }
}
