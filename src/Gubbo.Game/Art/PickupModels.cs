/*
 * Builds pickups, portals, pads and trampolines into a MeshBuilder supplied by the caller, around
 * the origin of its current placement. Solid parts come from the builder's shapes, while the star,
 * swirl, arrows and beam are laid triangle by triangle with an inside hint that settles which way
 * they face. The swirl and the beam carry alpha in their vertex colours. The portal ring and its
 * swirl, and the trampoline and its pad, are separate methods whose sizes have to agree.
 */
using System.Numerics;
using Gubbo.Engine.Rendering;

namespace Gubbo.Game.Art;

/// <summary>
/// Coins, portal pieces, the portals, teleport pads and trampolines. Pickups stand upright with their faces on
/// ±z and spin about the vertical axis through their origin.
/// </summary>
internal static class PickupModels
{
    /// <summary>
    /// Height of the coin's centre above its origin.
    /// </summary>
    public const float CoinHeight = 0.75f;
    private static readonly Color Gold = Color.FromHex("#FFC93C");
    private static readonly Color GoldDeep = Color.FromHex("#D98E04");
    private static readonly Color GoldLight = Color.FromHex("#FFF0A8");
    private static readonly Color Rare = Color.FromHex("#C77DFF");
    private static readonly Color RareDeep = Color.FromHex("#7B2CBF");
    private static readonly Color Crystal = Color.FromHex("#4FF0E0");
    private static readonly Color CrystalDeep = Color.FromHex("#1C9CB8");
    private static readonly Color CrystalAlt = Color.FromHex("#B48CFF");
    private static readonly Color PortalMetal = Color.FromHex("#3A3F58");
    private static readonly Color PortalTrim = Color.FromHex("#F2C14E");

    public static void Coin(MeshBuilder b, bool rare)
    {
        float r = rare ? 0.5f : 0.38f;
        var face = rare ? Rare : Gold;
        var rim = rare ? RareDeep : GoldDeep;
        // The quarter turn about x stands the coin up, so what is written as y inside this scope
        // ends up along z.
        using (b.At(new Vector3(0, CoinHeight, 0), new Vector3(90f, 0, 0)))
        {
            b.Prism(12, r, r, -0.06f, 0.06f, rim, face, face);
            // An embossed star on both faces (a diamond on the rare coin) catches the light as it turns.
            int points = rare ? 4 : 5;
            for (int sideIndex = 0; sideIndex < 2; sideIndex++)
            {
                // The star lies 0.015 beyond the coin's face at 0.06, on one side and then on the
                // other.
                float y = sideIndex == 0 ? 0.075f : -0.075f;
                // A point on the opposite side of the coin, so the same corner order works for
                // both faces.
                var inside = new Vector3(0, -y, 0);
                for (int i = 0; i < points; i++)
                {
                    var tip = Shapes.Corner(i, points) * r * 0.7f;
                    // The notches sit half a step to either side of the tip, which is why the
                    // circle is divided into twice as many parts. With five points, i = 0 uses
                    // steps -1 and 1 of 36 degrees around a tip at 0.
                    var left = Shapes.Corner(i * 2 - 1, points * 2) * r * 0.3f;
                    var right = Shapes.Corner(i * 2 + 1, points * 2) * r * 0.3f;
                    // Raising the centre to 1.4 times the star's height slopes its facets, and
                    // each point gets two tones, so it reads as embossed.
                    var c = new Vector3(0, y * 1.4f, 0);
                    b.Triangle(c, left + new Vector3(0, y, 0), tip + new Vector3(0, y, 0), GoldLight, inside);
                    b.Triangle(c, tip + new Vector3(0, y, 0), right + new Vector3(0, y, 0), Gold * (rare ? 1f : 1.05f), inside);
                }
            }
        }
    }

    public static void PortalPiece(MeshBuilder b, int look)
    {
        // Only 0 selects the crystal; any other value gives the ring piece.
        if (look == 0)
        {
            // A double-ended crystal shard with a smaller twin.
            using (b.At(new Vector3(0, 0.9f, 0), new Vector3(0, 0, 12f)))
            {
                // Three stacked sections share the radius 0.26 where they meet, and the bottom
                // caps are left out because those joins are hidden.
                b.Prism(6, 0.01f, 0.26f, -0.55f, -0.15f, CrystalDeep, capBottom: false);
                b.Prism(6, 0.26f, 0.26f, -0.15f, 0.2f, Crystal, capBottom: false);
                b.Prism(6, 0.26f, 0f, 0.2f, 0.7f, Color.Lerp(Crystal, Color.White, 0.3f), capBottom: false);
            }
            using (b.At(new Vector3(0.3f, 0.6f, 0), new Vector3(0, 0, -30f)))
                b.Prism(5, 0.12f, 0f, 0f, 0.45f, Crystal, capBottom: false);
        }
        else
        {
            // A third of the portal's ring standing on end, studded with a violet gem, end caps in gold.
            using (b.At(new Vector3(0, 0.35f, 0), new Vector3(90f, 0, 0)))
            {
                b.Torus(0.55f, 0.13f, 6, 6, PortalMetal, PortalTrim, 120f, 120f);
                // The gold balls cover the cut ends of the arc, so these angles and the radius
                // 0.55 must follow the torus above.
                foreach (float a in new[] { 120f, 240f })
                    b.Ball(Shapes.Corner(0, 1, a) * 0.55f, new Vector3(0.16f), PortalTrim);
            }
            b.Ball(new Vector3(0, 0.9f, 0.1f), new Vector3(0.2f, 0.24f, 0.14f), CrystalAlt, false, 0f, 1, Color.Lerp(CrystalAlt, Color.Black, 0.35f));
        }
    }

    public static void PortalExit(MeshBuilder b)
    {
        b.Torus(2.2f, 0.28f, 16, 5, PortalMetal, PortalTrim);
        for (int i = 0; i < 8; i++)
        {
            var d = Shapes.Corner(i, 8, 22.5f);
            // The turn about y uses the same angle as the position, so every crystal stands in the
            // same relation to the ring.
            using (b.At(d * 2.2f, new Vector3(0, i * 45f + 22.5f, 0)))
                b.Prism(4, 0.18f, 0f, -0.1f, 0.45f, i % 2 == 0 ? Crystal : CrystalAlt, capBottom: false);
        }
    }

    public static void PortalSwirl(MeshBuilder b)
    {
        const int arms = 4;
        const int steps = 10;
        for (int a = 0; a < arms; a++)
            for (int s = 0; s < steps; s++)
            {
                // Each arm sweeps 200 degrees as t runs from 0 to 1 and the radius grows from 0.15
                // to 2.1, just inside the 2.2 ring of PortalExit.
                float t0 = s / (float)steps, t1 = (s + 1) / (float)steps;
                float ang0 = a * 360f / arms + t0 * 200f, ang1 = a * 360f / arms + t1 * 200f;
                // The width w is an angle, so an arm of 44 degrees is narrow at the centre and
                // broad at the rim.
                Vector3 P(float t, float ang, float w) => Shapes.Corner(0, 1, ang + w) * (0.15f + 1.95f * t);
                // The end colour of one step equals the start colour of the next, so the fade from
                // alpha 0.9 to 0.3 has no bands.
                var c0 = Color.Lerp(Color.White, Crystal, t0).WithAlpha(0.9f - 0.6f * t0);
                var c1 = Color.Lerp(Color.White, Crystal, t1).WithAlpha(0.9f - 0.6f * t1);
                var p0 = P(t0, ang0, -22f); var p1 = P(t0, ang0, 22f); var p2 = P(t1, ang1, 22f); var p3 = P(t1, ang1, -22f);
                b.Triangle(p0, p1, p2, c0, c0, c1, new Vector3(0, -1, 0));
                b.Triangle(p0, p2, p3, c0, c1, c1, new Vector3(0, -1, 0));
                // The same two triangles again with the hint above them, so they face down and the
                // flat swirl is visible from below too.
                b.Triangle(p0, p2, p1, c0, c1, c0, new Vector3(0, 1, 0));
                b.Triangle(p0, p3, p2, c0, c1, c1, new Vector3(0, 1, 0));
            }
    }

    public static void StartPortal(MeshBuilder b)
    {
        b.Prism(12, 1.7f, 1.55f, -0.1f, 0.12f, PortalMetal, Color.Lerp(PortalMetal, Color.White, 0.2f), capBottom: false);
        b.Prism(12, 1.2f, 1.2f, 0.12f, 0.14f, PortalTrim, Color.Lerp(Crystal, Color.White, 0.45f), capBottom: false);
        for (int i = 0; i < 8; i++)
        {
            var d = Shapes.Corner(i, 8, 22.5f);
            using (b.At(d * 1.45f + new Vector3(0, 0.12f, 0), new Vector3(0, i * 45f, 0)))
                b.Box(Vector3.Zero, new Vector3(0.26f, 0.18f, 0.2f), PortalTrim, Crystal);
        }
        for (int side = -1; side <= 1; side += 2)
        {
            // The posts lean in from 1.3 to 1.2, and the crystal balls are centred over their
            // upper ends.
            b.Tube(new Vector3(side * 1.3f, 0.1f, -0.4f), new Vector3(side * 1.2f, 2.2f, -0.4f), 0.12f, 6, PortalMetal);
            b.Ball(new Vector3(side * 1.2f, 2.3f, -0.4f), new Vector3(0.2f), Crystal);
        }
    }

    public static void TeleportPad(MeshBuilder b, Palette p)
    {
        b.Prism(6, 0.86f, 0.8f, -0.02f, 0.12f, PortalMetal, Color.Lerp(PortalMetal, Color.White, 0.15f), capBottom: false);
        b.Prism(6, 0.6f, 0.6f, 0.12f, 0.14f, p.Accent, Color.Lerp(Crystal, Color.White, 0.35f), capBottom: false);
        for (int i = 0; i < 3; i++)
        {
            var d = Shapes.Corner(i, 3);
            var t = Vector3.Cross(d, Vector3.UnitY);
            var at = d * 0.72f + new Vector3(0, 0.13f, 0);
            // The tip points away from the pad's centre. The origin lies below the arrow's height
            // of 0.13, so as a hint it turns the face upwards.
            b.Triangle(at + d * 0.08f, at - d * 0.06f + t * 0.08f, at - d * 0.06f - t * 0.08f, PortalTrim, Vector3.Zero);
        }
    }

    public static void TeleportBeam(MeshBuilder b)
    {
        var root = Crystal.WithAlpha(0.55f);
        // The same colour with zero alpha, so the beam fades out upwards without shifting in hue.
        var tip = Crystal.WithAlpha(0f);
        for (int k = 0; k < 8; k++)
        {
            var d0 = Shapes.Corner(k, 8);
            var d1 = Shapes.Corner(k + 1, 8);
            Vector3 b0 = d0 * 0.55f, b1 = d1 * 0.55f, t0 = d0 * 0.45f + new Vector3(0, 1.8f, 0), t1 = d1 * 0.45f + new Vector3(0, 1.8f, 0);
            // The middle of the beam, which makes the walls face outwards; top and bottom stay
            // open.
            var inside = new Vector3(0, 0.9f, 0);
            b.Triangle(b0, b1, t1, root, root, tip, inside);
            b.Triangle(b0, t1, t0, root, tip, tip, inside);
        }
    }

    public static void Trampoline(MeshBuilder b, Palette p)
    {
        for (int i = 0; i < 4; i++)
        {
            var d = Shapes.Corner(i, 4, 45f);
            b.Tube(d * 0.7f, d * 0.72f + new Vector3(0, 0.3f, 0), 0.06f, 4, PortalMetal);
        }
        // The ring's inner edge is at 0.75 - 0.08 = 0.67 and its height is 0.32; TrampolinePad is
        // sized to fill it.
        using (b.At(new Vector3(0, 0.32f, 0)))
            b.Torus(0.75f, 0.08f, 12, 4, p.Accent, Color.Lerp(p.Accent, Color.Black, 0.3f));
    }

    public static void TrampolinePad(MeshBuilder b)
    {
        var top = Color.FromHex("#2A2D3A");
        b.Prism(12, 0.7f, 0.66f, 0.28f, 0.34f, Color.FromHex("#F25F5C"), top, top);
        // The yellow spot rises only 0.005 above the pad, enough to keep the two surfaces from
        // sharing a plane.
        b.Prism(12, 0.3f, 0.3f, 0.34f, 0.345f, Color.FromHex("#FFE066"), Color.FromHex("#FFE066"), capBottom: false);
    }
}
