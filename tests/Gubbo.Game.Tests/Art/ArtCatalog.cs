/*
 * Walks the art kit's enums and look counts and yields each piece with a name, so that tests can
 * loop over them and report which one failed.
 */
using Gubbo.Game.Art;

namespace Gubbo.Game.Tests.Art;

/// <summary>Every look the kit can make, by a readable name, for the tests that check them all.</summary>
internal static class ArtCatalog
{
    /// <summary>
    /// Pieces are requested lazily as the caller enumerates. The names matter beyond messages: the
    /// triangle budget test picks its limit by looking for "Floor" and a leading "LunarBase".
    /// </summary>
    public static IEnumerable<(string name, ArtPiece piece)> All()
    {
        foreach (var world in Enum.GetValues<World>())
        {
            for (int look = 0; look < ArtKit.FloorLooks; look++) yield return ($"Floor {world} {look}", ArtKit.FloorTile(world, look));
            yield return ($"RockFloor {world}", ArtKit.RockFloor(world));
            yield return ($"FormationFloor {world}", ArtKit.FormationFloor(world));
            yield return ($"MeteorFloor {world}", ArtKit.MeteorFloor(world));
            foreach (var shape in Enum.GetValues<RockShape>())
                for (int look = 0; look < ArtKit.RockLooks(shape); look++)
                    yield return ($"Rock {shape} {look} {world}", ArtKit.Rock(shape, look, world));
            foreach (var kind in Enum.GetValues<PropKind>()) yield return ($"{kind} {world}", ArtKit.Prop(kind, world));
        }
        // Structures take no world, so they sit outside the world loop and come once per look.
        foreach (var kind in Enum.GetValues<StructureKind>())
            for (int look = 0; look < ArtKit.StructureLooks; look++)
                yield return ($"{kind} {look}", ArtKit.Structure(kind, look));
    }
}
