using System.Numerics;
using Gubbo.Engine.Rendering;

namespace Gubbo.Game.Art;

/// <summary>
/// The pointy-topped hexagonal floor: corners on ±z one unit from the centre (2.0 corner to corner), flat sides
/// on ±x (<see cref="HexMetrics.CellWidth"/> across), the walking surface at height 0 and a slab of rock below it.
/// </summary>
internal static class FloorModels
{
    public const float CornerRadius = HexMetrics.CellHeight / 2;
    /// <summary>How far the slab's sides reach down; deeper than the collider, so a hole reads as a drop.</summary>
    public const float Thickness = 1.6f;
    private const float TopRadius = 0.9f;
    private const float BevelDrop = 0.07f;

    public static Mesh Tile(Palette p, int look)
    {
        var (top, centre) = look switch
        {
            1 => (p.GroundAlt, Color.Lerp(p.GroundAlt, p.RockLight, 0.18f)),
            2 => (Color.Lerp(p.Ground, p.GroundEdge, 0.35f), Color.Lerp(p.Ground, p.RockLight, 0.1f)),
            _ => (p.Ground, Color.Lerp(p.Ground, p.RockLight, 0.25f)),
        };
        // Mercury's third tile still glows from below at its heart; the Moon's is a shallow dark crater.
        if (look == 2 && p.World == World.Mercury) centre = Color.Lerp(p.Ground, p.Glow, 0.55f);
        if (look == 2 && p.World == World.Moon) centre = Color.Lerp(p.Ground, p.RockDark, 0.6f);
        return Slab($"Floor {p.World} {look}", top, centre, p.GroundEdge, p.GroundSide, look == 1);
    }

    public static Mesh RockFloor(Palette p) =>
        Slab($"RockFloor {p.World}", p.RockDark, Color.Lerp(p.Rock, p.RockDark, 0.4f), Color.Lerp(p.RockDark, Color.Black, 0.2f),
            Color.Lerp(p.GroundSide, Color.Black, 0.25f), true);

    public static Mesh FormationFloor(Palette p)
    {
        var concrete = Color.Lerp(p.Ground, new Color(0.55f, 0.55f, 0.56f), 0.65f);
        return Slab($"FormationFloor {p.World}", concrete, Color.Lerp(concrete, Color.White, 0.12f),
            Color.FromHex("#E8B530"), p.GroundSide, true);
    }

    public static Mesh MeteorFloor(Palette p) =>
        Slab($"MeteorFloor {p.World}", Color.Lerp(p.Ground, p.RockDark, 0.25f), Color.Lerp(p.GroundEdge, p.RockDark, 0.55f),
            p.GroundEdge, p.GroundSide, false);

    private static Mesh Slab(string name, Color top, Color centre, Color edge, Color side, bool alternate)
    {
        var b = new MeshBuilder();
        var c = Vector3.Zero;
        var below = new Vector3(0, -Thickness, 0);
        var deep = Engine.Rendering.Environment.AbyssColor;
        for (int i = 0; i < 6; i++)
        {
            var d0 = Shapes.Corner(i, 6);
            var d1 = Shapes.Corner(i + 1, 6);
            var face = alternate && i % 2 == 1 ? top * 0.95f : top;
            b.Triangle(c, d0 * TopRadius, d1 * TopRadius, centre, face, face, below);
            // The bevel catches the sun and draws the grid: every cell reads as its own stone.
            Vector3 o0 = d0 * CornerRadius + new Vector3(0, -BevelDrop, 0), o1 = d1 * CornerRadius + new Vector3(0, -BevelDrop, 0);
            b.Quad(d0 * TopRadius, d1 * TopRadius, o1, o0, edge, below);
            // The sides fall away into the dark under the planet: the walls round a hole lead the eye down into it.
            Vector3 s0 = d0 * CornerRadius + below, s1 = d1 * CornerRadius + below;
            b.Triangle(o0, o1, s1, side, side, deep, c + below * 0.5f);
            b.Triangle(o0, s1, s0, side, deep, deep, c + below * 0.5f);
        }
        return b.ToMesh(name);
    }
}
