namespace Gubbo.Game.Planet;

/// <summary>
/// A planet size for every world scene instead of their own, for measuring how the game grows with the planet;
/// the executable's --planet-size flag sets it before the first scene loads. Null keeps the worlds' grids.
/// </summary>
public static class PlanetSettings
{
    public static int? CellsASide { get; set; }
}
