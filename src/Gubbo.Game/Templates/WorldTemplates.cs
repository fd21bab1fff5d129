/*
 * Builds the shared templates for one world and assigns them to a generator's fields, replacing
 * what those held.
 */
using Gubbo.Game.Planet;

namespace Gubbo.Game.Templates;

/// <summary>Hands a generator the templates every world shares, in the world's looks.</summary>
public static class WorldTemplates
{
    public static void WireCommon(GridGenerator g, World world)
    {
        // Emptied first so that wiring the same generator again does not append a second set; each
        // floor's index then equals its look number.
        g.floors.Clear();
        for (int look = 0; look < FloorTemplates.Looks; look++) g.floors.Add(FloorTemplates.Hexagon(world, look));
        g.invisibleFloor = FloorTemplates.InvisibleFloor();
        g.meteorFloor = FloorTemplates.MeteorFloor(world);
        g.rockFloorBase = FloorTemplates.RockFloor(world);
        g.invisibleMeteor = FloorTemplates.InvisibleMeteor();
        g.formationFloor = FloorTemplates.FormationFloor(world);
        g.teleport = PickupTemplates.Teleport(world);
        g.portalShard1 = PickupTemplates.PortalPiece(1);
        g.portalShard2 = PickupTemplates.PortalPiece(2);
        g.coin = PickupTemplates.Coin();
        // The rare coin goes only to a HexagonGridPlanet; other generators skip this step.
        if (g is HexagonGridPlanet planet) planet.coinRare = PickupTemplates.CoinRare();
    }
}
