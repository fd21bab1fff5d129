/*
 * Adds basic solids to a MeshBuilder as flat-coloured triangles and quads. Prism does the work for
 * two others: Dome stacks prisms into rings, and Tube turns one to run between two points. Box and
 * Torus emit their own quads, and Ball places the corners of an icosphere. Every face is passed
 * along with a point on its inner side, which decides which way it faces, so corner order matters
 * less than choosing that point well. No state is kept between calls; shapes land in whatever
 * placement the builder currently has.
 */
using System.Numerics;
using Gubbo.Engine.Rendering;

namespace Gubbo.Game.Art;

/// <summary>The few solids every model is assembled from, all faceted and all facing outwards.</summary>
public static class Shapes
{
    /// <summary>
    /// A ring of <paramref name="sides"/> faces between two heights: a cylinder, a frustum, or a cone when the top
    /// radius is 0. The first corner sits at <paramref name="startDegrees"/> from +z towards +x.
    /// </summary>
    public static void Prism(this MeshBuilder b, int sides, float bottomRadius, float topRadius, float bottomY, float topY,
        Color side, Color? top = null, Color? bottom = null, float startDegrees = 0f, bool capBottom = true)
    {
        var inside = new Vector3(0, (bottomY + topY) * 0.5f, 0);
        var topCenter = new Vector3(0, topY, 0);
        var bottomCenter = new Vector3(0, bottomY, 0);
        for (int i = 0; i < sides; i++)
        {
            // At the last side, i + 1 equals sides, which is a full turn, so the ring closes on
            // its first corner.
            var d0 = Corner(i, sides, startDegrees);
            var d1 = Corner(i + 1, sides, startDegrees);
            Vector3 b0 = bottomCenter + d0 * bottomRadius, b1 = bottomCenter + d1 * bottomRadius;
            Vector3 t0 = topCenter + d0 * topRadius, t1 = topCenter + d1 * topRadius;
            // With a top radius of 0 both upper corners coincide, so a single triangle to the apex
            // replaces a quad that would have an edge of no length.
            if (topRadius > 0f) b.Quad(b0, b1, t1, t0, side, inside);
            else b.Triangle(b0, b1, topCenter, side, inside);
            // The caps differ by default: the top is left open unless a colour is given, while the
            // bottom is closed in the side colour unless capBottom is false.
            if (top is { } tc && topRadius > 0f) b.Triangle(topCenter, t0, t1, tc, bottomCenter);
            if (capBottom && bottomRadius > 0f) b.Triangle(bottomCenter, b0, b1, bottom ?? side, topCenter);
        }
    }

    /// <summary>
    /// Gives a unit direction in the ground plane. With 4 sides and no start angle, corner 0 is +z
    /// and corner 1, at 90 degrees, is +x.
    /// </summary>
    public static Vector3 Corner(int i, int sides, float startDegrees = 0f)
    {
        float a = (startDegrees + 360f * i / sides) * (MathF.PI / 180f);
        return new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
    }

    /// <summary>An axis-aligned box standing on <paramref name="baseCenter"/>.</summary>
    public static void Box(this MeshBuilder b, Vector3 baseCenter, Vector3 size, Color side, Color? top = null)
    {
        var h = size * 0.5f;
        var c = baseCenter + new Vector3(0, h.Y, 0);
        // Takes signs rather than distances: each of -1 or 1 picks a side of the box, measured
        // from its middle c, which is half the height above the base.
        Vector3 P(float x, float y, float z) => c + new Vector3(x * h.X, y * h.Y, z * h.Z);
        var t = top ?? side;
        b.Quad(P(-1, 1, -1), P(1, 1, -1), P(1, 1, 1), P(-1, 1, 1), t, c);
        // The underside is darkened to 0.8, and the two x sides below to 0.92, so neighbouring
        // faces stay distinct even in one colour.
        b.Quad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), side * 0.8f, c);
        b.Quad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), side, c);
        b.Quad(P(-1, -1, -1), P(1, -1, -1), P(1, 1, -1), P(-1, 1, -1), side, c);
        b.Quad(P(1, -1, -1), P(1, -1, 1), P(1, 1, 1), P(1, 1, -1), side * 0.92f, c);
        b.Quad(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), side * 0.92f, c);
    }

    /// <summary>
    /// A faceted ball: an icosahedron (20 faces), subdivided once when <paramref name="smooth"/> (80 faces), each
    /// corner pushed in or out by up to <paramref name="jitter"/> of the radius so rocks never look machined.
    /// </summary>
    public static void Ball(this MeshBuilder b, Vector3 center, Vector3 radii, Color color, bool smooth = false,
        float jitter = 0f, uint seed = 1, Color? lower = null, float shade = 0f, Func<Vector3, Color>? paint = null, bool finest = false)
    {
        // When finest is set, smooth is ignored.
        var (verts, faces) = finest ? Icosphere.Finest() : Icosphere.Get(smooth);
        var noise = new ArtNoise(seed);
        var placed = new Vector3[verts.Length];
        for (int i = 0; i < verts.Length; i++)
        {
            // Noise is drawn once per shared corner, so adjoining faces move together and no
            // cracks open. The draw happens even when jitter is 0, so changing jitter does not
            // shift the sequence that shade uses later.
            float k = 1f + jitter * noise.NextSigned();
            placed[i] = center + verts[i] * radii * k;
        }
        foreach (var (i0, i1, i2) in faces)
        {
            // Taken from the undisturbed sphere, so colour follows direction alone, whatever the
            // radii and jitter.
            var mid = (verts[i0] + verts[i1] + verts[i2]) / 3f;
            // A paint function wins over lower, and lower over the plain colour. The blend maps
            // height -1 to lower, 0 to an even mix and 1 to color.
            var col = paint != null ? paint(Vector3.Normalize(mid))
                : lower is { } lo ? Color.Lerp(lo, color, mid.Y * 0.5f + 0.5f) : color;
            if (shade > 0f) col *= 1f + shade * noise.NextSigned();
            b.Triangle(placed[i0], placed[i1], placed[i2], col, col, col, center);
        }
    }

    /// <summary>A geodesic-looking dome: rings of faces stepping up from <paramref name="radius"/> at its foot.</summary>
    public static void Dome(this MeshBuilder b, float radius, float height, int sides, int rings, Color color, Color? band = null, float startDegrees = 0f)
    {
        for (int i = 0; i < rings; i++)
        {
            // Equal steps along a quarter circle: cosine gives the radius, sine the height. Three
            // rings meet at 30 and 60 degrees, so the radius goes 1, 0.87, 0.5, 0 and the height
            // 0, 0.5, 0.87, 1, as fractions of the full size.
            float a0 = MathF.PI / 2f * i / rings, a1 = MathF.PI / 2f * (i + 1) / rings;
            // The band colours only the second ring, so it needs at least two rings to show. The
            // others lighten by 6% a step.
            var col = band is { } bc && i == 1 ? bc : Color.Lerp(color, Color.White, 0.06f * i);
            // Odd rings are turned by half a side, which staggers the faces.
            b.Prism(sides, radius * MathF.Cos(a0), radius * MathF.Cos(a1), height * MathF.Sin(a0), height * MathF.Sin(a1), col,
                i == rings - 1 ? col : null, startDegrees: startDegrees + (i % 2) * 180f / sides, capBottom: false);
        }
    }

    /// <summary>A round bar between two points, for legs, masts and pipes.</summary>
    public static void Tube(this MeshBuilder b, Vector3 from, Vector3 to, float radius, int sides, Color color, float toRadius = -1f)
    {
        var axis = to - from;
        float length = axis.Length();
        // Points that nearly coincide draw nothing, as the division below would otherwise give no
        // usable direction.
        if (length < 1e-5f) return;
        var rot = RotationFromUp(axis / length);
        // The prism is built upright from 0 to length, then turned onto the axis and moved to
        // from. A negative toRadius means the same radius throughout; 0 makes a spike.
        using (b.At(from, rot, Vector3.One))
            b.Prism(sides, radius, toRadius < 0f ? radius : toRadius, 0f, length, color, color, color);
    }

    /// <summary>A ring around the y axis, for portals, tyres and dish rims.</summary>
    public static void Torus(this MeshBuilder b, float radius, float thickness, int segments, int sides, Color color,
        Color? inner = null, float arcDegrees = 360f, float startDegrees = 0f)
    {
        // An arc below 360 degrees leaves both ends of the tube open, since no caps are added.
        for (int i = 0; i < segments; i++)
        {
            float a0 = (startDegrees + arcDegrees * i / segments) * (MathF.PI / 180f);
            float a1 = (startDegrees + arcDegrees * (i + 1) / segments) * (MathF.PI / 180f);
            var r0 = new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0));
            var r1 = new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1));
            // This is the middle of the straight tube piece itself. The ring's centre would not
            // serve, because faces on the inner side must point towards it.
            var mid = (r0 + r1) * 0.5f * radius;
            for (int j = 0; j < sides; j++)
            {
                float s0 = MathF.Tau * j / sides, s1 = MathF.Tau * (j + 1) / sides;
                Vector3 P(Vector3 r, float s) => r * (radius + thickness * MathF.Cos(s)) + new Vector3(0, thickness * MathF.Sin(s), 0);
                // A negative cosine means the face looks towards the ring's middle, and only those
                // take the inner colour.
                var col = inner is { } ic && MathF.Cos((s0 + s1) * 0.5f) < 0f ? ic : color;
                b.Quad(P(r0, s0), P(r1, s0), P(r1, s1), P(r0, s1), col, mid);
            }
        }
    }

    /// <summary>
    /// The direction must have length 1, since the dot product is used as the cosine of the angle.
    /// For +x the axis is -z and the angle 90 degrees.
    /// </summary>
    public static Quaternion RotationFromUp(Vector3 direction)
    {
        var up = Vector3.UnitY;
        float d = Vector3.Dot(up, direction);
        // Near straight up or down the cross product shrinks to almost nothing and cannot be
        // normalised. Up needs no turn; down takes a half turn about x, though any horizontal axis
        // would do.
        if (d > 0.99999f) return Quaternion.Identity;
        if (d < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(up, direction));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(d));
    }
}
