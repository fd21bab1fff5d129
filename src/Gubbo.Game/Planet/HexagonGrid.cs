using System.Globalization;

namespace Gubbo.Game.Planet;

/// <summary>
/// A self-contained Mars generator with its chances built in: formations on 12 % of inner cells, meteor tiles
/// on 7 % of free ones, plain coins only. Its teleports claim only their own cell, and it writes no rock
/// flowers and no lava, tree, alien or debris codes.
/// </summary>
public sealed class HexagonGrid : GridGenerator
{
    public const float FormationProbability = 0.12f;
    public const float MeteorProbability = 0.07f;

    public StructureFormations formations = new();
    public StructureProps props = new();

    public HexagonGrid() : base(standalone: true) { }

    protected override float FormationChance => FormationProbability;
    protected override float MeteorChance => MeteorProbability;

    public override void GenerateFormation(int x, int y) => formations.GenerateFormation(this, x, y);
    public override void PlaceObstacle(int x, int y) => props.PlaceObstacle(this, x, y);

    protected override void Awake()
    {
        CalcStartPos();
        var (x, y) = grid.SpawnCell;
        PrepareSpawn(x, y);
        CreateGrid();
    }

    protected override void Start()
    {
        GenerateFloorAfterRocks();
        // A planet with too few pieces cannot be finished; say so while we tune the chances.
        if (piecesCount <= 8) Log.Write("Numero de piezas: " + piecesCount.ToString(CultureInfo.InvariantCulture));
    }

    public override void GenerateCoin(int x, int y)
    {
        float r = Draw();
        if (r >= 0.15f || Isfilled(x, y)) return;
        ObstacleMe(OccupancyCodes.Coin, x, y);
        CreateAtCell("Coin", coin, x, y);
    }
}
