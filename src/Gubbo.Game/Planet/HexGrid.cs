using System.Numerics;

namespace Gubbo.Game.Planet;

/// <summary>
/// The planet's cell grid: where each cell lies in the world, and the two maps that say what holds it. The rock
/// map is 1 where a formation, the lunar base or a lava lake stands; the occupancy map holds the code of whatever
/// claimed the cell (0 free). Both maps are larger than the grid so that shapes spilling past the last column or
/// row stay inside them; an index outside a map still throws.
/// </summary>
public sealed class HexGrid
{
    public const int RockMapSize = 62;
    public const int OccupancyMapSize = 63;

    public int gridWidth = 40;
    public int gridHeight = 40;
    public Vector3 startPos;
    public readonly int[,] jaggedRocks = new int[RockMapSize, RockMapSize];
    public readonly int[,] obstaclesArray = new int[OccupancyMapSize, OccupancyMapSize];

    /// <param name="standalone">The standalone generator's rules: no rock flowers, teleports mark one cell, fewer flower codes.</param>
    public HexGrid(bool standalone = false) => Standalone = standalone;

    public bool Standalone { get; }

    /// <summary>Puts the middle cell (⌊w/2⌋, ⌊h/2⌋) on the world origin.</summary>
    public void CalcStartPos()
    {
        int w2 = gridWidth / 2, h2 = gridHeight / 2;
        float x = -(HexMetrics.CellWidth * w2);
        if (h2 % 2 == 1) x -= HexMetrics.CellWidth / 2;
        startPos = new Vector3(x, 0, HexMetrics.RowStep * h2);
    }

    public Vector3 CalcWorldPos(Vector2 gridPos)
    {
        float x = startPos.X + gridPos.X * HexMetrics.CellWidth;
        if (gridPos.Y % 2 != 0) x += HexMetrics.CellWidth / 2;
        return new Vector3(x, 0, startPos.Z - gridPos.Y * HexMetrics.RowStep);
    }

    public Vector3 CalcWorldPos(int x, int y) => CalcWorldPos(new Vector2(x, y));

    public bool isJagged(int x, int y) => jaggedRocks[x, y] == 1;

    public bool isObstacled(int x, int y) => obstaclesArray[x, y] != 0;

    public bool Isfilled(int x, int y) => isJagged(x, y) || isObstacled(x, y);

    public int Code(int x, int y) => obstaclesArray[x, y];

    public bool IsBorder(int x, int y) => x == 0 || y == 0 || x == gridWidth - 1 || y == gridHeight - 1;

    /// <summary>Writes rock over shape <paramref name="type"/> (1 single, 2 pair, 3 triangle, 4 rhombus, 5 flower).</summary>
    public void JaggMe(int type, int x, int y)
    {
        if (type < HexShapes.Single || type > (Standalone ? HexShapes.Rhombus : HexShapes.Flower)) return;
        foreach (var (dx, dy) in HexShapes.Cells(type, y)) jaggedRocks[x + dx, y + dy] = 1;
    }

    /// <summary>Writes an occupancy code; the code decides the shape (see <see cref="ShapeOfCode"/>).</summary>
    public void ObstacleMe(int type, int x, int y)
    {
        int shape = ShapeOfCode(type);
        if (shape == 0) return;
        int value = type is >= HexShapes.Single and <= HexShapes.Rhombus ? OccupancyCodes.Formation : type;
        foreach (var (dx, dy) in HexShapes.Cells(shape, y)) obstaclesArray[x + dx, y + dy] = value;
    }

    /// <summary>The shape a code is written in, or 0 for a code this grid does not write.</summary>
    public int ShapeOfCode(int type)
    {
        if (type is >= HexShapes.Single and <= HexShapes.Rhombus) return type;
        if (type == OccupancyCodes.Spawn) return HexShapes.Single;
        if (type == OccupancyCodes.Teleport) return Standalone ? HexShapes.Single : HexShapes.Rhombus;
        bool flower = Standalone
            ? type is OccupancyCodes.FirstProp or OccupancyCodes.Container or OccupancyCodes.Capsule or OccupancyCodes.SolarPanel
                or OccupancyCodes.MeteorFloor or OccupancyCodes.Coin or OccupancyCodes.PortalPiece
            : type is (>= OccupancyCodes.FirstProp and <= OccupancyCodes.LastProp) or OccupancyCodes.Capsule or OccupancyCodes.SolarPanel
                or OccupancyCodes.MeteorFloor or OccupancyCodes.Coin or OccupancyCodes.PortalPiece or OccupancyCodes.Lava;
        return flower ? HexShapes.Flower : 0;
    }

    /// <summary>True when the 3 × 3 block of index space around the cell holds no rock.</summary>
    public bool CheckJaggedEdge(int x, int y) =>
        !isJagged(x, y) && !isJagged(x + 1, y) && !isJagged(x, y + 1) && !isJagged(x - 1, y) && !isJagged(x, y - 1)
        && !isJagged(x + 1, y + 1) && !isJagged(x + 1, y - 1) && !isJagged(x - 1, y + 1) && !isJagged(x - 1, y - 1);

    /// <summary>How many of the six neighbours are rock.</summary>
    public int RockNeighbours(int x, int y)
    {
        int sum = 0;
        foreach (var (dx, dy) in HexShapes.Neighbours(y)) sum += jaggedRocks[x + dx, y + dy];
        return sum;
    }

    /// <summary>
    /// The portal-piece region of a cell, 0 for none. Columns are cut by thresholds of the height and rows by
    /// thresholds of the width, which only matters on a grid that is not square.
    /// </summary>
    public int DivideGrid(int x, int y)
    {
        int a = gridHeight / 3, c = gridWidth / 3, s = gridHeight / 6;
        bool nearRows = 3 <= y && y < c;
        bool farRows = 2 * c < y && y < gridWidth - 2;
        bool midRows = c < y && y < 2 * c;
        bool nearCols = 3 <= x && x < a;
        bool midCols = a < x && x < 2 * a;
        bool farCols = 2 * a < x && x < gridHeight - 2;
        if (nearCols && nearRows) return 1;
        if (nearCols && farRows) return 3;
        if (midCols && nearRows) return 4;
        if (midCols && farRows) return 5;
        if (farCols && nearRows) return 6;
        if (s + 8 < x && x < 2 * a && midRows) return 7;
        if (farCols && farRows) return 8;
        if (farCols && midRows) return 9;
        return 0;
    }

    /// <summary>The spawn cell, at a sixth of the height and half the width.</summary>
    public (int x, int y) SpawnCell => (gridHeight / 6, gridWidth / 2);

    /// <summary>The area marked <see cref="OccupancyCodes.Spawn"/> around the spawn so that no formation starts there.</summary>
    public bool InSpawnArea(int x, int y)
    {
        var (s, h) = SpawnCell;
        return s - 5 < x && x < s + 9 && h - 5 < y && y < h + 5;
    }

    /// <summary>The box around the spawn where no dead-end teleport and no structure prop goes.</summary>
    public bool InSpawnBox(int x, int y)
    {
        var (s, h) = SpawnCell;
        return s - 5 < x && x <= s + 6 && h - 5 <= y && y <= h + 5;
    }
}
