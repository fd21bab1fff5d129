namespace Gubbo.Game.Planet;

/// <summary>Mars: rocks and abandoned structures, solar panels, capsules and containers.</summary>
public sealed class HexagonGridMars : HexagonGridPlanet
{
    public StructureFormations formations = new();
    public StructureProps props = new();

    public override void GenerateFormation(int x, int y) => formations.GenerateFormation(this, x, y);
    public override void PlaceObstacle(int x, int y) => props.PlaceObstacle(this, x, y);
}
