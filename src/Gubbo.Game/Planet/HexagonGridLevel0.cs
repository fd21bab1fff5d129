using System.Numerics;

namespace Gubbo.Game.Planet;

/// <summary>
/// The first level a new player runs: a Mars planet whose hero starts at a fixed point chosen for the lessons,
/// wherever the spawn cell is. The respawn point is left where the level put it.
/// </summary>
public class HexagonGridLevel0 : HexagonGridPlanet
{
    public static readonly Vector3 HeroStart = new(-20.18f, 0, 0);

    public StructureFormations formations = new();
    public StructureProps props = new();

    public override void GenerateFormation(int x, int y) => formations.GenerateFormation(this, x, y);
    public override void PlaceObstacle(int x, int y) => props.PlaceObstacle(this, x, y);

    public override void PrepareSpawn(int x, int y)
    {
        RequireTagged(Tags.Player).Transform.Position = HeroStart;
    }
}
