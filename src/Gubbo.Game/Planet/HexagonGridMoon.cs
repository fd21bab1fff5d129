/*
 * Builds a planet around one large structure, then scatters debris over what is left. The creation
 * step claims the base's cells in the grid's two maps before formations are laid, and the later
 * cell pass reads those maps to keep props off them. PlaceObstacle handles both the debris and the
 * flag, with flagIsPlaced carried from cell to cell so that the pass plants no second one.
 */
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Planet;

/// <summary>
/// The Moon: rocks, a lunar base covering a large patch of the far side, astronaut debris, and one flag planted
/// near the far edge.
/// </summary>
public sealed class HexagonGridMoon : HexagonGridPlanet
{
    /// <summary>Draws of the base's cell before a scene is taken to have no room for it.</summary>
    public const int MaxBaseDraws = 100_000;

    public RockFormations formations = new();
    public Template? lunarBase;
    public float obstacleProb;
    public Template? helmet, arm, capsule, satelite, flag;
    public bool flagIsPlaced;
    public float helmetProb, armProb, capsuleProb, sateliteProb, flagProb;

    public override void GenerateFormation(int x, int y) => formations.GenerateFormation(this, x, y);

    /// <summary>
    /// Replaces the inherited step without calling it, so a change there does not reach this
    /// planet. CalcStartPos must come first because every cell position is measured from startPos.
    /// </summary>
    protected override void CreationStep()
    {
        SetPlanetId();
        SetSkybox();
        CalcStartPos();
        var (x, y) = grid.SpawnCell;
        PrepareSpawn(x, y);
        // The base checks no existing marks, so it has to precede CreateGrid, which then starts no
        // formation on its cells; afterwards it could land on rocks already created.
        GenerateLunarBase();
        CreateGrid();
    }

    /// <summary>Places the base facing one of four ways on a cell where its footprint stays clear of the spawn.</summary>
    public void GenerateLunarBase()
    {
        // The facing is drawn once; retries redraw only the cell.
        int a = DrawRange(0, 4);
        int w6 = gridWidth / 6, h2 = gridHeight / 2;
        for (int attempt = 0; attempt < MaxBaseDraws; attempt++)
        {
            int c, b;
            bool accepted;
            switch (a)
            {
                case 0:
                    // Here c is the row and b the column. On a 40 x 40 grid the draws give c 12 to
                    // 26 and b 15 to 25, but the test needs b > 24 and c < 13, so only column 25,
                    // row 12 passes, hence the many attempts.
                    c = DrawRange(12, gridHeight - 13); b = DrawRange(15, gridWidth - 14);
                    accepted = b > w6 + 18 && c < h2 - 7;
                    break;
                case 1:
                    c = DrawRange(15, gridHeight - 14); b = DrawRange(13, gridWidth - 12);
                    accepted = b > w6 + 17;
                    break;
                case 2:
                    c = DrawRange(12, gridHeight - 11); b = DrawRange(15, gridWidth - 14);
                    accepted = b > w6 + 18 && c > h2 + 7;
                    break;
                default:
                    c = DrawRange(15, gridHeight - 16); b = DrawRange(14, gridWidth - 13);
                    accepted = b > w6 + 17;
                    break;
            }
            if (!accepted) continue;
            foreach (var (dx, dy) in LunarBaseFootprint.Cells(a))
            {
                JaggMe(HexShapes.Single, b + dx, c + dy);
                // With the spawn code on top of the rock mark, CreateFloor lays ordinary floor
                // here instead of rock floor.
                ObstacleMe(OccupancyCodes.Spawn, b + dx, c + dy);
            }
            var lunar = CreateAtCell("LunarBase", lunarBase, b, c);
            lunar.Transform.Rotation = Rotations.Euler(0, 90f * a, 0);
            return;
        }
        Log.Warn($"{Scene.Name}: no room for the lunar base on a {gridWidth} x {gridHeight} grid");
    }

    public override void PlaceObstacle(int x, int y)
    {
        float r = Draw();
        float r2 = Draw();
        // Columns are visited in rising order, so with width 40 this first applies at x = 33,
        // unless the draw below has already planted the flag. Planting marks the cell, so the next
        // test stops a second prop there.
        if (!flagIsPlaced && !Isfilled(x, y) && x > gridWidth - 8 && grid.RockNeighbours(x, y) == 0) PlaceFlag(x, y);
        if (Isfilled(x, y) || r > obstacleProb) return;
        switch (PropBands.Pick(r2, helmetProb, armProb, capsuleProb, sateliteProb, flagProb))
        {
            case 1: PlaceHelmet(x, y); break;
            case 2: PlaceArm(x, y); break;
            case 3: PlaceCapsule(x, y); break;
            case 4: PlaceSatelite(x, y); break;
            case 5 when !flagIsPlaced && grid.RockNeighbours(x, y) == 0: PlaceFlag(x, y); break;
        }
    }

    public void PlaceHelmet(int x, int y) => Place(OccupancyCodes.Prop1, "Helmet", helmet, x, y).Transform.GetChild(0).Rotate(0, Draw() * 360f, 0);

    public void PlaceArm(int x, int y) => Place(OccupancyCodes.Prop3, "Arm", arm, x, y).Transform.Rotate(0, Draw() * 360f, 0);

    public void PlaceCapsule(int x, int y) => Tumble(Place(OccupancyCodes.Prop4, "Capsule", capsule, x, y));

    public void PlaceSatelite(int x, int y) => Tumble(Place(OccupancyCodes.Prop4, "Satelite", satelite, x, y));

    /// <summary>
    /// Does not check flagIsPlaced itself; callers must.
    /// </summary>
    public void PlaceFlag(int x, int y)
    {
        Place(OccupancyCodes.Prop2, "Flag", flag, x, y).Transform.Rotate(0, Draw() * 360f, 0);
        flagIsPlaced = true;
    }

    private SceneObject Place(int code, string kind, Template? template, int x, int y)
    {
        // Marking comes first because CreateAtCell reads the cell's code to set IsStatic.
        ObstacleMe(code, x, y);
        return CreateAtCell(kind, template, x, y);
    }

    // Debris lies where it crashed: tilted up to 60 degrees either way, facing anywhere.
    private void Tumble(SceneObject debris)
    {
        // Draws of 0.5, 0.25 and 0.5 give tilts of 30 degrees and a turn of 90.
        float r1 = Draw(), r2 = Draw(), r3 = Draw();
        debris.Transform.Rotate(r1 * 60f, r2 * 360f, r3 * 60f);
    }
}
