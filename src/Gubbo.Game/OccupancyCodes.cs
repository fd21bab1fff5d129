namespace Gubbo.Game;

/// <summary>
/// What the planet's occupancy map holds for a cell, and the type that writes it. A code that is not 0 means the
/// cell is taken; a new mark overwrites whatever code was there. Types 1 to 4 are formation shapes and all write
/// <see cref="Formation"/>; every other code is written as itself, in the shape its kind of object needs.
/// </summary>
public static class OccupancyCodes
{
    public const int Free = 0;

    /// <summary>A formation's own shape; the cell gets a formation floor.</summary>
    public const int Formation = 1;

    /// <summary>The spawn area and the lunar base: no formation starts here, and the floor is ordinary even on rock.</summary>
    public const int Spawn = 11;

    public const int Teleport = 44;

    /// <summary>The first and last of the flower codes the world props use (51 to 54 by the generators, 50 and 56 unused).</summary>
    public const int FirstProp = 50;
    public const int LastProp = 56;

    public const int Prop1 = 51;
    public const int Prop2 = 52;
    public const int Prop3 = 53;
    public const int Prop4 = 54;

    /// <summary>A container: what stands on its centre cell is static scenery.</summary>
    public const int Container = 55;

    public const int Capsule = 60;

    /// <summary>A solar panel: what stands on its centre cell is static scenery.</summary>
    public const int SolarPanel = 66;

    public const int MeteorFloor = 77;
    public const int Coin = 88;
    public const int PortalPiece = 99;

    /// <summary>A lava lake: the cell gets no floor at all.</summary>
    public const int Lava = -1;
}
