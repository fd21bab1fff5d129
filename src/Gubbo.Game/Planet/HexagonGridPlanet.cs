using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Planet;

/// <summary>
/// The world generators' common rules. Each world fills in its formations and props; the Moon and Mercury add
/// one large feature to the creation step.
/// </summary>
public abstract class HexagonGridPlanet : GridGenerator
{
    public enum PlanetType
    {
        Mars = 0,
        Moon = 1,
        Saturn = 2,
        Level0 = 3,
    }

    public int idPlanet;
    public PlanetType planet;
    public float meteorProb;
    public float formationProb;
    public Template? coinRare;
    public bool isCoinRarePlaced;

    /// <summary>The sky material this planet shows.</summary>
    public Material? skybox;

    protected HexagonGridPlanet() : base(standalone: false) { }

    protected override float FormationChance => formationProb;
    protected override float MeteorChance => meteorProb;

    protected sealed override void Awake() => CreationStep();

    protected sealed override void Start() => GenerateFloorAfterRocks();

    protected virtual void CreationStep()
    {
        SetPlanetId();
        SetSkybox();
        CalcStartPos();
        var (x, y) = grid.SpawnCell;
        PrepareSpawn(x, y);
        CreateGrid();
    }

    public void SetPlanetId()
    {
        if (planet == PlanetType.Mars) idPlanet = 1;
        else if (planet == PlanetType.Moon) idPlanet = 2;
    }

    public void SetSkybox() => Scene.Environment.Sky = skybox;

    /// <summary>About one cell in seven gets a coin; one coin in two hundred would be the rare one, once.</summary>
    public override void GenerateCoin(int x, int y)
    {
        float r1 = Draw();
        float r2 = Draw();
        if (r1 >= 0.15f || grid.Isfilled(x, y)) return;
        grid.ObstacleMe(OccupancyCodes.Coin, x, y);
        if (r2 < 0.995f) CreateAtCell("Coin", coin, x, y);
        else if (!isCoinRarePlaced)
        {
            CreateAtCell("CoinRare", coinRare, x, y);
            isCoinRarePlaced = true;
        }
    }
}
