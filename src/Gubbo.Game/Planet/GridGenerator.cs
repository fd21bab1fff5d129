using System.Numerics;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Planet;

/// <summary>
/// The part every hex planet generator shares: the grid, the floor and pickup templates, and the pass that
/// visits every cell once. Its creation step (Awake) lays the spawn and the formations; its start step fills
/// each cell, in visiting order, with teleport, portal piece, prop, floor and coin. Every draw comes from the
/// engine's random source in a fixed order, so a seeded source always gives the same planet.
/// </summary>
public abstract class GridGenerator : Behaviour
{
    public const float HeroSpawnHeight = 0.4604965f;

    public readonly HexGrid grid;

    /// <summary>Ordinary floor tiles; every cell picks one of them.</summary>
    public List<Template> floors = new();
    public int index;
    public Template? invisibleFloor;
    public Template? meteorFloor;
    public Template? rockFloorBase;
    public Template? invisibleMeteor;
    public Template? formationFloor;
    public Template? teleport;
    public Template? portalShard1;
    public Template? portalShard2;
    public Template? coin;

    public bool dl = true, dr = true, ul = true, ur = true;
    public readonly bool[] shardLocation = new bool[10];
    public readonly int[] lastShardPosition = new int[2];
    public int piecesCount;
    public readonly List<(int x, int y)> piecePositions = new();

    /// <summary>A world needs this many pieces to open its portal; the pass tops a planet up to it.</summary>
    public const int PiecesNeeded = 8;

    /// <summary>Off only to look at what the region rule alone places.</summary>
    public bool topUpPortalPieces = true;

    protected GridGenerator(bool standalone) => grid = new HexGrid(standalone);

    public int gridWidth { get => grid.gridWidth; set => grid.gridWidth = value; }
    public int gridHeight { get => grid.gridHeight; set => grid.gridHeight = value; }
    public Vector3 startPos => grid.startPos;
    public Vector3 spawnPos { get; protected set; }

    /// <summary>Portal pieces are never placed beyond this many.</summary>
    public const int MaxPieces = 11;

    protected abstract float FormationChance { get; }
    protected abstract float MeteorChance { get; }

    public abstract void GenerateFormation(int x, int y);
    public abstract void PlaceObstacle(int x, int y);
    public abstract void GenerateCoin(int x, int y);

    // The grid queries other behaviours (the walkers) ask of the planet.
    public Vector3 CalcWorldPos(Vector2 gridPos) => grid.CalcWorldPos(gridPos);
    public Vector3 CalcWorldPos(int x, int y) => grid.CalcWorldPos(x, y);
    public bool isJagged(int x, int y) => grid.isJagged(x, y);
    public bool isObstacled(int x, int y) => grid.isObstacled(x, y);
    public bool Isfilled(int x, int y) => grid.Isfilled(x, y);
    public bool CheckJaggedEdge(int x, int y) => grid.CheckJaggedEdge(x, y);
    public int DivideGrid(int x, int y) => grid.DivideGrid(x, y);
    public void JaggMe(int type, int x, int y) => grid.JaggMe(type, x, y);
    public void ObstacleMe(int type, int x, int y) => grid.ObstacleMe(type, x, y);
    public void CalcStartPos() => grid.CalcStartPos();

    /// <summary>A uniform draw in [0, 1] from the engine's source.</summary>
    public float Draw() => Random.Value();

    public int DrawRange(int min, int maxExclusive) => Random.Range(min, maxExclusive);

    /// <summary>Moves the "Respawn" object onto the cell and the hero just above it.</summary>
    public virtual void PrepareSpawn(int x, int y)
    {
        var p = grid.CalcWorldPos(x, y);
        RequireTagged(Tags.Respawn).Transform.Position = new Vector3(p.X, 0, p.Z);
        var hero = RequireTagged(Tags.Player);
        hero.Transform.Position = new Vector3(p.X, HeroSpawnHeight, p.Z);
        spawnPos = hero.Transform.Position;
    }

    /// <summary>Marks the spawn area and starts a formation on every border cell and, by chance, on inner ones.</summary>
    public void CreateGrid()
    {
        for (int x = 0; x < gridWidth; x++)
        {
            for (int y = 0; y < gridHeight; y++)
            {
                if (grid.InSpawnArea(x, y)) grid.ObstacleMe(OccupancyCodes.Spawn, x, y);
                float r = Draw();
                if ((grid.IsBorder(x, y) || r < FormationChance) && !grid.isJagged(x, y) && grid.Code(x, y) != OccupancyCodes.Spawn)
                    GenerateFormation(x, y);
            }
        }
    }

    /// <summary>The start step's pass: each cell sees every mark the cells before it left.</summary>
    public void GenerateFloorAfterRocks()
    {
        for (int x = 0; x < gridWidth; x++)
        {
            for (int y = 0; y < gridHeight; y++)
            {
                GenerateTeleport(x, y);
                GeneratePortalShard(x, y);
                PlaceObstacle(x, y);
                CreateFloor(x, y);
                GenerateCoin(x, y);
            }
        }
        if (topUpPortalPieces) PortalTopUp.Fill(this);
    }

    /// <summary>Copies a template onto a cell under the generator and names it kind + row + "|" + column + "N".</summary>
    public SceneObject CreateAtCell(string kind, Template? template, int x, int y)
    {
        var t = template ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' has no template for '{kind}'");
        var pos = grid.CalcWorldPos(x, y);
        // Each name is made once, in place: thousands of cells must not leave names behind to collect.
        var obj = Scene.Instantiate(t, pos, Transform, CellName(kind, x, y, "N"));
        int code = grid.Code(x, y);
        obj.IsStatic = kind == "RockFloor" || grid.isJagged(x, y) || code == OccupancyCodes.SolarPanel || code == OccupancyCodes.Container;
        if (kind is "Hexagon" or "FormationFloor-" or "RockFloor")
            Scene.Instantiate(Require(invisibleFloor, nameof(invisibleFloor)), obj.Transform, CellName(kind, x, y));
        else if (kind == "MeteorFloor")
            Scene.Instantiate(Require(invisibleMeteor, nameof(invisibleMeteor)), obj.Transform, CellName("InvisibleMeteor", x, y));
        return obj;
    }

    public static string CellName(string kind, int x, int y) => CellName(kind, x, y, "");

    private static string CellName(string kind, int x, int y, string suffix) => CellNames.Of(kind, x, y, suffix);

    /// <summary>Teleports go on dead ends (five rock neighbours) and on the first rock-free block near each corner.</summary>
    public void GenerateTeleport(int x, int y)
    {
        if (grid.isJagged(x, y)) return;
        if (grid.RockNeighbours(x, y) == 5 && !grid.InSpawnBox(x, y)) PlaceTeleport(x, y);
        int w = gridWidth, h = gridHeight;
        bool lowX = 4 <= x && x <= 10, highX = w - 11 < x && x < w - 3;
        bool lowY = 4 <= y && y <= 10, highY = h - 11 < y && y < h - 3;
        if (dl && lowX && lowY && grid.CheckJaggedEdge(x, y)) { PlaceTeleport(x, y); dl = false; }
        if (dr && highX && lowY && grid.CheckJaggedEdge(x, y)) { PlaceTeleport(x, y); dr = false; }
        if (ul && lowX && highY && grid.CheckJaggedEdge(x, y)) { PlaceTeleport(x, y); ul = false; }
        if (ur && highX && highY && grid.CheckJaggedEdge(x, y)) { PlaceTeleport(x, y); ur = false; }
    }

    private void PlaceTeleport(int x, int y)
    {
        CreateAtCell("Teleport", teleport, x, y);
        grid.ObstacleMe(OccupancyCodes.Teleport, x, y);
    }

    /// <summary>The first free, rock-free cell of each region gets a piece; later ones only far beyond the last piece.</summary>
    public void GeneratePortalShard(int x, int y)
    {
        int region = grid.DivideGrid(x, y);
        if (region is 0 or 2 || !grid.CheckJaggedEdge(x, y) || grid.isObstacled(x, y)) return;
        if (shardLocation[region] && !(x > lastShardPosition[0] + 3 && y > lastShardPosition[1] + 3)) return;
        SelectPortalPiece(x, y);
        shardLocation[region] = true;
    }

    public void SelectPortalPiece(int x, int y)
    {
        float r = Draw();
        if (piecesCount >= MaxPieces) return;
        if (r <= 0.5f) CreateAtCell("PortalShard1-", portalShard1, x, y);
        else CreateAtCell("PortalShard2-", portalShard2, x, y);
        lastShardPosition[0] = x;
        lastShardPosition[1] = y;
        piecePositions.Add((x, y));
        grid.ObstacleMe(OccupancyCodes.PortalPiece, x, y);
        piecesCount++;
    }

    /// <summary>Every visited cell gets its floor, except lava; the kind of floor follows the cell's marks.</summary>
    public void CreateFloor(int x, int y)
    {
        if (grid.Isfilled(x, y))
        {
            switch (grid.Code(x, y))
            {
                case OccupancyCodes.Free: CreateAtCell("RockFloor", rockFloorBase, x, y); break;
                case OccupancyCodes.Lava: break;
                case OccupancyCodes.Formation: CreateAtCell("FormationFloor-", formationFloor, x, y); break;
                default: GenerateFloor(x, y); break;
            }
            return;
        }
        if (Draw() < MeteorChance) PlaceHexagonObstacles(x, y, "MeteorFloor", meteorFloor);
        else GenerateFloor(x, y);
    }

    public void GenerateFloor(int x, int y)
    {
        if (floors.Count == 0) throw new InvalidOperationException($"{GetType().Name} on '{Name}' has an empty floors list");
        index = DrawRange(0, floors.Count);
        CreateAtCell("Hexagon", floors[index], x, y);
    }

    /// <summary>A special floor needs all six neighbours free of rock; otherwise the cell gets an ordinary one.</summary>
    public void PlaceHexagonObstacles(int x, int y, string kind, Template? template)
    {
        if (x >= 1 && y >= 1 && grid.RockNeighbours(x, y) == 0)
        {
            CreateAtCell(kind, template, x, y);
            grid.ObstacleMe(OccupancyCodes.MeteorFloor, x, y);
        }
        else
        {
            GenerateFloor(x, y);
        }
    }

    /// <summary>Creates a prop unless the cell is hemmed in by rock or lies by the spawn; callers mark first.</summary>
    public void GenerateObstacle(int x, int y, string kind, Template? template)
    {
        if (grid.RockNeighbours(x, y) > 3 || grid.InSpawnBox(x, y)) return;
        CreateAtCell(kind, template, x, y);
    }

    protected static Template Require(Template? template, string field) =>
        template ?? throw new InvalidOperationException($"the generator's '{field}' template is not set");

    /// <summary>The scene's object with this tag, switched on or not (a menu may hold the hero back).</summary>
    public static SceneObject? FindTagged(Scene scene, string tag) =>
        scene.FindWithTag(tag) ?? scene.FindAllWithTag(tag, includeInactive: true).FirstOrDefault();

    protected SceneObject RequireTagged(string tag) =>
        FindTagged(Scene, tag) ?? throw new InvalidOperationException($"scene '{Scene.Name}' has no object tagged '{tag}'");
}
