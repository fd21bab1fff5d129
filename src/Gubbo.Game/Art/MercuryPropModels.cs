/*
 * Adds Mercury's props to a MeshBuilder that the caller owns, in the builder's current placement,
 * with no state kept between calls. LakeRim and LavaSurface share one origin and fit together by
 * radius: the lava's outer ring ends among the rim stones. Geyser and GeyserFire fit in the same
 * way, since the flame starts at the vent's height and radius. Noise is seeded from constants and
 * loop indices, so the shapes do not depend on when or how often a method runs.
 */
using System.Numerics;
using Gubbo.Engine.Rendering;

namespace Gubbo.Game.Art;

/// <summary>Mercury's lava lakes and geysers, its crocodiles and its rock creatures.</summary>
internal static class MercuryPropModels
{
    private static readonly Color LavaHot = Color.FromHex("#FFD23F");
    private static readonly Color Lava = Color.FromHex("#FF6A1A");
    private static readonly Color LavaDeep = Color.FromHex("#C2300E");
    private static readonly Color Scale = Color.FromHex("#3E6B3A");
    private static readonly Color ScaleBelly = Color.FromHex("#B8B070");

    /// <summary>The crust around a lake that covers the seven cells of its flower (radius about 2.6).</summary>
    public static void LakeRim(MeshBuilder b, Palette p)
    {
        // The stone radius cycles through 2.45, 2.53 and 2.61, which keeps the ring from looking
        // like a perfect circle. Both seeds come from the index, so a stone's shape stays tied to
        // its place in the ring.
        for (int i = 0; i < 14; i++)
        {
            var d = Shapes.Corner(i, 14, 7f);
            float r = 2.45f + (i % 3) * 0.08f;
            var n = new ArtNoise((uint)i + 40);
            b.Ball(d * r + new Vector3(0, 0.02f, 0), new Vector3(n.Range(0.32f, 0.5f), n.Range(0.18f, 0.38f), n.Range(0.32f, 0.5f)),
                i % 2 == 0 ? p.Rock : p.RockLight, false, 0.2f, (uint)i + 90, p.RockDark);
        }
        // The basin: a wide shallow bowl below the surface, so the glow never shows a hole underneath.
        b.Prism(12, 2.7f, 2.2f, -0.05f, -0.6f, p.RockDark, null, capBottom: false);
    }

    public static void LavaSurface(MeshBuilder b)
    {
        // Three rings of glowing rock soup: hottest in the middle and in a few bright veins, darker at the rim.
        const float y = -0.12f;
        // The last radius lies past the stone centres in LakeRim, so the uneven edge of the lava
        // ends beneath the stones. A radius of 0 folds the whole first ring into the centre point.
        float[] radii = [0f, 0.9f, 1.8f, 2.75f];
        var n = new ArtNoise(5);
        // The surface is flat, so a point one unit under it serves as the inside hint and turns
        // every triangle to face up, whatever the order of its corners.
        var below = new Vector3(0, y - 1f, 0);
        Color Heat(int ring, int spoke)
        {
            // The divisor 3 is the index of the last ring: ring 0 gives 1 and ring 3 gives 0. It
            // has to follow the length of radii.
            float hot = 1f - ring / 3f;
            // The vein moves one spoke per ring: ring 1 lights spokes 1, 6 and 11, ring 2 lights 2
            // and 7, ring 3 lights 3 and 8. That makes bright streaks that slant outwards instead
            // of straight rays.
            float vein = ((spoke * 7 + ring * 3) % 5 == 0) ? 0.35f : 0f;
            return Color.Lerp(LavaDeep, LavaHot, Math.Clamp(hot * 0.8f + vein + n.Range(-0.12f, 0.12f), 0f, 1f));
        }
        const int spokes = 12;
        var heat = new Color[radii.Length, spokes];
        var at = new Vector3[radii.Length, spokes];
        for (int r = 0; r < radii.Length; r++)
            for (int k = 0; k < spokes; k++)
            {
                // Colours and points are all computed before any triangle is added, so
                // neighbouring triangles share the same wobbled corner and no cracks open. Heat
                // and wobble draw from one noise sequence, so reordering these lines changes the
                // look.
                heat[r, k] = Heat(r, k);
                float wobble = r == 0 ? 0f : radii[r] * n.Range(-0.06f, 0.06f);
                // Each ring is turned 15 degrees further than the last, half of the 30 degrees
                // between spokes, so its corners fall between those of its neighbour.
                at[r, k] = Shapes.Corner(k, spokes, r * 15f) * (radii[r] + wobble) + new Vector3(0, y, 0);
            }
        for (int r = 0; r < radii.Length - 1; r++)
            for (int k = 0; k < spokes; k++)
            {
                // Wraps spoke 11 back to spoke 0 to close the ring.
                int k1 = (k + 1) % spokes;
                b.Triangle(at[r, k], at[r + 1, k], at[r + 1, k1], heat[r, k], heat[r + 1, k], heat[r + 1, k1], below);
                // At ring 0 both inner corners are the centre point, so this second triangle would
                // have no area.
                if (r > 0) b.Triangle(at[r, k], at[r + 1, k1], at[r, k1], heat[r, k], heat[r + 1, k1], heat[r, k1], below);
            }
        // A few cooling crusts drift on it.
        for (int i = 0; i < 3; i++)
        {
            var d = Shapes.Corner(i, 3, 40f) * n.Range(1.2f, 2f);
            // The lift of 0.01 keeps a crust's underside from lying in the same plane as the lava.
            using (b.At(d + new Vector3(0, y + 0.01f, 0), new Vector3(0, n.Range(0f, 90f), 0)))
                b.Prism(5, n.Range(0.15f, 0.24f), 0.1f, 0f, 0.04f, LavaDeep * 0.6f, Color.FromHex("#4A2414"), capBottom: false);
        }
    }

    public static void Geyser(MeshBuilder b, Palette p)
    {
        b.Prism(7, 0.9f, 0.35f, -0.05f, 0.55f, p.Rock, null, startDegrees: 10f, capBottom: false);
        b.Prism(7, 0.36f, 0.3f, 0.55f, 0.6f, p.RockDark, LavaHot, startDegrees: 10f, capBottom: false);
        for (int i = 0; i < 4; i++)
        {
            var d = Shapes.Corner(i, 4, 20f);
            b.Ball(d * 0.85f + new Vector3(0, 0.05f, 0), new Vector3(0.3f, 0.2f, 0.3f), p.RockLight, false, 0.2f, (uint)i + 3, p.RockDark);
        }
        // Glowing seams down the cone's sides.
        for (int i = 0; i < 3; i++)
        {
            var d = Shapes.Corner(i, 3, 40f);
            // A short vector across the seam. Adding and subtracting it at the foot makes a wedge
            // that is pointed at the vent and widens downwards; the extra 0.01 and 0.02 along d
            // hold it clear of the cone.
            var t = Vector3.Cross(d, Vector3.UnitY) * 0.05f;
            b.Triangle(d * 0.38f + new Vector3(0, 0.56f, 0) + d * 0.01f, d * 0.8f + new Vector3(0, 0.1f, 0) + t + d * 0.02f,
                d * 0.8f + new Vector3(0, 0.1f, 0) - t + d * 0.02f, Lava, Vector3.Zero);
        }
    }

    /// <summary>A flame column above the vent, hot and opaque at the root, fading to nothing at 2.6 units.</summary>
    public static void GeyserFire(MeshBuilder b)
    {
        // Each entry holds the height, radius and alpha at the top of a layer; the third number is
        // discarded below. The first layer starts and ends at height 0.55, so it is a flat ring
        // that widens from 0.3 to 0.34.
        var layers = new[] { (0.55f, 0.34f, 0.5f, 1f), (0.9f, 0.4f, 0.28f, 0.85f), (1.5f, 0.3f, 0.2f, 0.6f), (2.2f, 0.22f, 0.12f, 0.35f), (2.7f, 0.1f, 0f, 0.1f) };
        float y = 0.55f, r = 0.3f, a = 1f;
        for (int i = 0; i < layers.Length; i++)
        {
            var (top, rTop, _, aTop) = layers[i];
            var c0 = Color.Lerp(LavaHot, Lava, i / 4f).WithAlpha(a);
            var c1 = Color.Lerp(LavaHot, LavaDeep, (i + 1) / 4f).WithAlpha(aTop);
            for (int k = 0; k < 7; k++)
            {
                // Base and top of a layer use the same angles, while each layer is turned 19
                // degrees from the one below, which breaks up the vertical edges of the column.
                var d0 = Shapes.Corner(k, 7, i * 19f);
                var d1 = Shapes.Corner(k + 1, 7, i * 19f);
                Vector3 b0 = d0 * r + new Vector3(0, y, 0), b1 = d1 * r + new Vector3(0, y, 0);
                Vector3 t0 = d0 * rTop + new Vector3(0, top, 0), t1 = d1 * rTop + new Vector3(0, top, 0);
                // A point on the axis halfway up the layer, so the sides are wound to face
                // outwards.
                var inside = new Vector3(0, (y + top) / 2, 0);
                b.Triangle(b0, b1, t1, c0, c0, c1, inside);
                if (rTop > 0f) b.Triangle(b0, t1, t0, c0, c1, c1, inside);
            }
            // The top of this layer becomes the base of the next, so height, radius and alpha
            // carry on without a jump.
            y = top; r = rTop; a = aTop;
            if (r <= 0f) break;
        }
    }

    public static void Crocodile(MeshBuilder b)
    {
        b.Ball(new Vector3(0, 0.38f, 0), new Vector3(0.42f, 0.3f, 0.95f), Scale, false, 0.05f, 3, ScaleBelly);
        b.Ball(new Vector3(0, 0.4f, 0.95f), new Vector3(0.3f, 0.22f, 0.35f), Scale, false, 0.03f, 4, ScaleBelly);
        b.Box(new Vector3(0, 0.22f, 1.35f), new Vector3(0.36f, 0.14f, 0.6f), Scale, Scale * 1.1f);
        // The height 0.36 is the lower jaw's 0.22 plus its thickness of 0.14; move the two boxes
        // together.
        b.Box(new Vector3(0, 0.36f, 1.35f), new Vector3(0.33f, 0.12f, 0.58f), Scale * 1.1f);
        for (int i = 0; i < 4; i++)
        {
            float z = 1.15f + i * 0.13f;
            // The half turn about x points the teeth down: a tip at 0.07 in local space ends at
            // height 0.25.
            for (int side = -1; side <= 1; side += 2)
                using (b.At(new Vector3(side * 0.17f, 0.32f, z), new Vector3(180f, 0, 0)))
                    b.Prism(3, 0.03f, 0f, 0f, 0.07f, Color.White, capBottom: false);
        }
        for (int side = -1; side <= 1; side += 2)
        {
            b.Ball(new Vector3(side * 0.15f, 0.6f, 1f), new Vector3(0.09f), Color.FromHex("#FFD23F"));
            b.Ball(new Vector3(side * 0.15f, 0.62f, 1.06f), new Vector3(0.04f), Color.Black);
            for (int end = -1; end <= 1; end += 2)
                b.Tube(new Vector3(side * 0.35f, 0.35f, end * 0.5f), new Vector3(side * 0.6f, 0.03f, end * 0.55f), 0.09f, 4, Scale * 0.85f);
        }
        b.Tube(new Vector3(0, 0.38f, -0.85f), new Vector3(0.15f, 0.12f, -1.8f), 0.22f, 5, Scale, 0.03f);
        for (int i = 0; i < 5; i++)
            using (b.At(new Vector3(0, 0.62f, 0.6f - i * 0.35f)))
                b.Prism(4, 0.09f, 0f, 0f, 0.18f, LavaDeep, capBottom: false);
    }

    public static void Creature(MeshBuilder b, Palette p)
    {
        // With side at -1 the cast wraps to the largest uint and adding 5 wraps it back, giving
        // seed 4 against 6 on the other side. This relies on unchecked arithmetic, as do the arms
        // below.
        for (int side = -1; side <= 1; side += 2)
            b.Ball(new Vector3(side * 0.3f, 0.25f, 0), new Vector3(0.25f, 0.3f, 0.3f), p.RockDark, false, 0.15f, (uint)side + 5);
        b.Ball(new Vector3(0, 0.95f, 0), new Vector3(0.6f, 0.6f, 0.5f), p.RockLight, false, 0.15f, 21, p.Rock, 0.08f);
        b.Ball(new Vector3(0, 1.6f, 0.08f), new Vector3(0.35f, 0.3f, 0.32f), p.RockLight, false, 0.15f, 22, p.Rock);
        for (int side = -1; side <= 1; side += 2)
        {
            b.Ball(new Vector3(side * 0.13f, 1.65f, 0.36f), new Vector3(0.07f, 0.05f, 0.04f), LavaHot);
            b.Ball(new Vector3(side * 0.75f, 0.85f, 0.1f), new Vector3(0.28f, 0.4f, 0.28f), p.Rock, false, 0.2f, (uint)side + 30, p.RockDark);
            b.Ball(new Vector3(side * 0.8f, 0.4f, 0.2f), new Vector3(0.25f), p.RockLight, false, 0.2f, (uint)side + 40);
        }
        // The glowing cracks sit at the front of the body, whose depth radius is 0.5; set further
        // back they would sink into it.
        b.Box(new Vector3(0, 0.95f, 0.49f), new Vector3(0.3f, 0.08f, 0.03f), Lava);
        b.Box(new Vector3(-0.1f, 1.2f, 0.5f), new Vector3(0.05f, 0.3f, 0.03f), Lava);
    }
}
