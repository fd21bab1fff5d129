/*
 * Models the man-made structures as low-poly meshes from prisms, tubes, boxes, balls and domes.
 * Shape tells which cells a kind covers, and Build picks the colours for a look, lets one method
 * per kind fill a shared MeshBuilder, and turns the result into a mesh. Larger kinds centre
 * themselves with CellLayout on the same RockShape that Shape returns, so the two must change
 * together. The look number also alters poses or parts, such as a dish's tilt or an arm's reach. Y
 * is up with the ground at 0, and placements opened with At hold for their using block, so parts
 * inside are given in local coordinates.
 */
using System.Numerics;
using Gubbo.Engine.Rendering;

namespace Gubbo.Game.Art;

/// <summary>Radars, tanks, robots, observatories, camps and landed ships, modelled over the cells they block.</summary>
internal static class StructureModels
{
    /// <summary>
    /// The footprint per kind. A new kind needs a case here and in Build; only this switch throws
    /// when one is missing.
    /// </summary>
    public static RockShape Shape(StructureKind kind) => kind switch
    {
        StructureKind.Radar or StructureKind.Tank or StructureKind.Robot1 => RockShape.Single,
        StructureKind.Observatory or StructureKind.Robot2 => RockShape.Pair,
        StructureKind.Basecamp or StructureKind.Spaceship1 => RockShape.Triangle,
        StructureKind.Spaceship2 => RockShape.Rhombus,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    public static Mesh Build(StructureKind kind, int look)
    {
        var s = StructureScheme.For(look);
        var b = new MeshBuilder();
        switch (kind)
        {
            case StructureKind.Radar: Radar(b, s, look); break;
            case StructureKind.Tank: Tank(b, s, look); break;
            case StructureKind.Robot1: Robot1(b, s, look); break;
            case StructureKind.Observatory: Observatory(b, s, look); break;
            case StructureKind.Robot2: Robot2(b, s, look); break;
            case StructureKind.Basecamp: Basecamp(b, s, look); break;
            case StructureKind.Spaceship1: Spaceship1(b, s, look); break;
            case StructureKind.Spaceship2: Spaceship2(b, s, look); break;
        }
        return b.ToMesh($"{kind} {look}");
    }

    private static void Radar(MeshBuilder b, StructureScheme s, int look)
    {
        // The base starts at -0.05, slightly below ground, so no gap shows under it, and its
        // hidden underside is left out.
        b.Prism(6, 0.75f, 0.65f, -0.05f, 0.3f, s.Metal, s.Hull, startDegrees: 30f, capBottom: false);
        b.Tube(new Vector3(0, 0.3f, 0), new Vector3(0, 1.3f, 0), 0.12f, 6, s.Hull);
        // Tilts of 35, 45 and 55 degrees for looks 0, 1 and 2, with the dish also turned 40
        // degrees further each time.
        float tilt = 35f + look * 10f;
        using (b.At(new Vector3(0, 1.35f, 0), new Vector3(-tilt, look * 40f, 0)))
        {
            // A shallow dish: the back is a cone, the face a wide frustum opening upwards.
            b.Prism(10, 0.15f, 0.85f, 0f, 0.35f, s.Hull, null, capBottom: false);
            // The heights run downwards, from a 0.82 rim at 0.33 to a 0.1 centre at 0.2, which
            // makes the hollow of the bowl just inside the back's rim.
            b.Prism(10, 0.82f, 0.1f, 0.33f, 0.2f, s.Trim, capBottom: false);
            b.Tube(new Vector3(0, 0.2f, 0), new Vector3(0, 0.95f, 0), 0.04f, 4, s.Metal);
            b.Ball(new Vector3(0, 1f, 0), new Vector3(0.09f), s.Lamp);
        }
    }

    private static void Tank(MeshBuilder b, StructureScheme s, int look)
    {
        for (int i = 0; i < 4; i++)
        {
            // Legs lean inwards as they rise. Their tops at 0.6 end inside the tank in both forms,
            // as the upright hull starts at 0.55 and the lying one reaches lower still; raising
            // either hull would leave it floating.
            var d = Shapes.Corner(i, 4, 45f) * 0.5f;
            b.Tube(d, d * 0.8f + new Vector3(0, 0.6f, 0), 0.06f, 4, s.Metal);
        }
        if (look == 1)
        {
            // Look 1 lies on its side: the quarter turn about Z lays the prism's axis along X, so
            // its -0.8 to 0.8 becomes the tank's length.
            using (b.At(new Vector3(0, 0.95f, 0), new Vector3(0, 0, 90f)))
            {
                b.Prism(8, 0.5f, 0.5f, -0.8f, 0.8f, s.Hull, s.Trim, s.Trim);
                b.Prism(8, 0.53f, 0.53f, -0.1f, 0.1f, s.Trim, s.Trim, s.Trim);
            }
        }
        else
        {
            b.Prism(8, 0.62f, 0.62f, 0.55f, 1.6f, s.Hull, null, s.Metal, 22.5f);
            // The band shares the hull's 22.5 degree turn. Without it, the band's flats would lie
            // only about 0.60 from the axis (0.65 × cos 22.5°) and the hull's corners at 0.62
            // would poke through.
            b.Prism(8, 0.65f, 0.65f, 0.9f, 1.05f, s.Trim, s.Trim, s.Trim, 22.5f);
            // Starts at the hull's own radius and top height, so the roof joins without a step.
            b.Prism(8, 0.62f, 0.2f, 1.6f, 1.95f, s.Hull, s.Trim, startDegrees: 22.5f, capBottom: false);
            b.Tube(new Vector3(0.62f, 0.7f, 0), new Vector3(0.62f, 1.5f, 0), 0.05f, 4, s.Metal);
        }
        b.Tube(new Vector3(-0.2f, 0.1f, 0.4f), new Vector3(-0.5f, 0.1f, 0.9f), 0.08f, 5, s.Metal);
    }

    private static void Robot1(MeshBuilder b, StructureScheme s, int look)
    {
        // Tracks, a boxy body with a screen face and one raised claw arm.
        b.Box(new Vector3(-0.42f, 0, 0), new Vector3(0.22f, 0.35f, 1.1f), s.Metal);
        b.Box(new Vector3(0.42f, 0, 0), new Vector3(0.22f, 0.35f, 1.1f), s.Metal);
        // A box is placed by the middle of its underside: this one spans 0.3 to 1.05, overlapping
        // the tracks below and meeting the neck above.
        b.Box(new Vector3(0, 0.3f, 0), new Vector3(0.75f, 0.75f, 0.7f), s.Hull, s.Trim);
        b.Tube(new Vector3(0, 1.05f, 0), new Vector3(0, 1.25f, 0), 0.08f, 5, s.Metal);
        b.Box(new Vector3(0, 1.2f, 0), new Vector3(0.62f, 0.45f, 0.5f), s.Hull, s.Trim);
        // The head's front is at z 0.25 and the screen's at 0.26, so the screen stands just clear
        // of it and does not flicker against it.
        b.Box(new Vector3(0, 1.27f, 0.24f), new Vector3(0.46f, 0.28f, 0.04f), s.Window);
        b.Ball(new Vector3(-0.12f, 1.42f, 0.27f), new Vector3(0.06f), s.Lamp);
        b.Ball(new Vector3(0.12f, 1.42f, 0.27f), new Vector3(0.06f), s.Lamp);
        // The raised arm's angle: 30, 55 or 80 degrees above level. The upper arm's rise and
        // forward reach come from the sine and cosine of a 0.5 length, so at 30 degrees the elbow
        // is 0.25 up and 0.43 forward of the shoulder.
        float raise = 30f + 25f * look;
        var shoulder = new Vector3(0.46f, 0.85f, 0);
        var elbow = shoulder + new Vector3(0.2f, MathF.Sin(raise * MathF.PI / 180f) * 0.5f, MathF.Cos(raise * MathF.PI / 180f) * 0.5f);
        b.Tube(shoulder, elbow, 0.07f, 5, s.Trim);
        b.Tube(elbow, elbow + new Vector3(0, 0.35f, 0.2f), 0.06f, 5, s.Metal);
        b.Tube(new Vector3(-0.46f, 0.85f, 0), new Vector3(-0.6f, 0.45f, 0.25f), 0.07f, 5, s.Trim);
        b.Tube(new Vector3(0.2f, 1.45f, -0.1f), new Vector3(0.28f, 1.9f, -0.15f), 0.02f, 3, s.Metal);
        b.Ball(new Vector3(0.28f, 1.92f, -0.15f), new Vector3(0.06f), s.Trim);
    }

    private static void Observatory(MeshBuilder b, StructureScheme s, int look)
    {
        // Centres the model between its two cells; the sizes below are measured from there.
        var c = CellLayout.Centre(RockShape.Pair);
        using (b.At(c))
        {
            b.Prism(8, 1.5f, 1.4f, -0.05f, 0.25f, s.Metal, s.Hull, startDegrees: 22.5f, capBottom: false);
            b.Prism(8, 1.15f, 1.15f, 0.25f, 1.05f, s.Hull, null, startDegrees: 22.5f, capBottom: false);
            // Covers the joint between drum and dome: it overlaps the drum's top and ends at 1.1,
            // where the dome begins.
            b.Prism(8, 1.18f, 1.18f, 0.95f, 1.1f, s.Trim, s.Trim, startDegrees: 22.5f, capBottom: false);
            using (b.At(new Vector3(0, 1.1f, 0))) b.Dome(1.1f, 1f, 12, 4, s.Hull, s.Trim);
            // The telescope's lower end sits inside the dome, so only the part that breaks through
            // the shell is seen. It leans 40, 50 or 60 degrees by look.
            using (b.At(new Vector3(0, 1.6f, 0.2f), new Vector3(-40f - look * 10f, look * 25f, 0)))
                b.Prism(6, 0.22f, 0.18f, 0f, 1.1f, s.Metal, s.Window);
            b.Box(new Vector3(0, 0.25f, 1.12f), new Vector3(0.45f, 0.6f, 0.15f), s.Trim);
            b.Box(new Vector3(-1.2f, 0.25f, 0.3f), new Vector3(0.3f, 0.28f, 0.3f), s.Window);
        }
    }

    private static void Robot2(MeshBuilder b, StructureScheme s, int look)
    {
        // A rover: six wheels under a long deck, a mast with camera head, a drill arm.
        var c = CellLayout.Centre(RockShape.Pair);
        using (b.At(c))
        {
            // Three wheels a side. The quarter turn about X points the axle across the rover, and
            // the 0.32 radius equals the axle's height, so the wheels just touch the ground.
            for (int i = -1; i <= 1; i++)
                for (int side = -1; side <= 1; side += 2)
                    using (b.At(new Vector3(i * 0.9f, 0.32f, side * 0.62f), new Vector3(90f, 0, 0)))
                        b.Prism(8, 0.32f, 0.32f, -0.13f, 0.13f, s.Metal, s.Metal * 0.7f, s.Metal * 0.7f);
            b.Box(new Vector3(0, 0.55f, 0), new Vector3(2.4f, 0.45f, 1.05f), s.Hull, s.Trim);
            b.Box(new Vector3(-0.3f, 1f, 0), new Vector3(1.2f, 0.06f, 0.9f), s.Window);
            b.Tube(new Vector3(0.85f, 1f, 0.25f), new Vector3(0.85f, 1.9f, 0.25f), 0.06f, 5, s.Metal);
            b.Box(new Vector3(0.85f, 1.85f, 0.25f), new Vector3(0.4f, 0.3f, 0.3f), s.Hull, s.Trim);
            b.Box(new Vector3(1.06f, 1.92f, 0.25f), new Vector3(0.04f, 0.14f, 0.2f), s.Lamp);
            // The arm reaches 0.5, 0.75 or 1 beyond its mount. Both tubes use the value, so the
            // drill stays joined to the arm at the elbow.
            float reach = 0.5f + 0.25f * look;
            b.Tube(new Vector3(-1.2f, 0.7f, -0.2f), new Vector3(-1.2f - reach, 1.1f, -0.3f), 0.06f, 5, s.Trim);
            b.Tube(new Vector3(-1.2f - reach, 1.1f, -0.3f), new Vector3(-1.3f - reach, 0.3f, -0.3f), 0.05f, 5, s.Metal);
        }
    }

    private static void Basecamp(MeshBuilder b, StructureScheme s, int look)
    {
        // Three habitat domes joined by tunnels, a comms mast and a pennant in the middle.
        var cells = CellLayout.Cells(RockShape.Triangle);
        var cen = CellLayout.Centre(RockShape.Triangle);
        // Tunnels run between model coordinates, so they are drawn before any dome's placement is
        // opened. Their ends are hidden in the domes and in the hub where they meet.
        foreach (var cell in cells)
            b.Tube(cell + new Vector3(0, 0.3f, 0), cen + new Vector3(0, 0.3f, 0), 0.18f, 6, s.Metal);
        for (int i = 0; i < cells.Count; i++)
        {
            using (b.At(cells[i], new Vector3(0, i * 40f, 0)))
            {
                // The look picks which of the three domes is the large one; the base, cap and door
                // below follow its radius.
                float r = i == look % 3 ? 0.82f : 0.68f;
                b.Prism(10, r + 0.08f, r + 0.04f, -0.05f, 0.28f, s.Metal, s.Metal);
                using (b.At(new Vector3(0, 0.28f, 0))) b.Dome(r, r * 0.95f, 10, 3, s.Hull, s.Window);
                // Straddles the dome's crown. With r = 0.82 the crown is at 0.28 + 0.779 = 1.059,
                // and the cap runs from 0.979 to 1.079.
                b.Prism(6, 0.16f, 0.16f, 0.2f + r * 0.95f, 0.3f + r * 0.95f, s.Trim, s.Trim);
                b.Box(new Vector3(0, -0.05f, r * 0.92f), new Vector3(0.34f, 0.5f, 0.22f), s.Trim, s.Hull);
            }
        }
        b.Tube(cen, cen + new Vector3(0, 2.2f, 0), 0.04f, 4, s.Metal);
        b.Ball(cen + new Vector3(0, 2.25f, 0), new Vector3(0.1f), s.Lamp);
        // The pennant's box is shifted by half its width, so one edge stays on the mast however
        // the look turns it.
        using (b.At(cen + new Vector3(0, 1.75f, 0), new Vector3(0, 45f + look * 30f, 0)))
            b.Box(new Vector3(0.25f, 0, 0), new Vector3(0.5f, 0.3f, 0.02f), s.Trim);
    }

    private static void Spaceship1(MeshBuilder b, StructureScheme s, int look)
    {
        // An upright rocket on fins, standing in the middle of its three cells.
        using (b.At(CellLayout.Centre(RockShape.Triangle), new Vector3(0, look * 40f, 0)))
        {
            // The hull widens upwards from 0.55 to 0.62. It is about 0.6 wide at the trim band, so
            // the band's 0.63 clears it; a wider hull would swallow the band.
            b.Prism(8, 0.55f, 0.62f, 0.4f, 2.4f, s.Hull, null, s.Metal, 22.5f);
            b.Prism(8, 0.63f, 0.63f, 1.5f, 1.75f, s.Trim, s.Trim, s.Trim, 22.5f);
            b.Prism(8, 0.55f, 0f, 2.4f, 3.5f, s.Trim, startDegrees: 22.5f, capBottom: false);
            b.Prism(8, 0.4f, 0.5f, 0.05f, 0.4f, s.Metal, s.Metal, s.Metal * 0.6f, 22.5f);
            for (int i = 0; i < 3; i++)
            {
                // Each fin is a single sheet, drawn twice with the corner order reversed so that
                // it shows from both sides, the second slightly darker. Its root at 0.5 lies just
                // inside the hull's flats, which hides the join.
                var d = Shapes.Corner(i, 3);
                var root = d * 0.5f;
                b.Triangle(root + new Vector3(0, 1.4f, 0), d * 1.3f + new Vector3(0, 0, 0), root + new Vector3(0, 0.4f, 0), s.Trim);
                b.Triangle(root + new Vector3(0, 1.4f, 0), root + new Vector3(0, 0.4f, 0), d * 1.3f, s.Trim * 0.8f);
            }
            b.Ball(new Vector3(0, 2f, 0.52f), new Vector3(0.2f, 0.2f, 0.08f), s.Window);
        }
    }

    private static void Spaceship2(MeshBuilder b, StructureScheme s, int look)
    {
        // A saucer parked on three legs over its four cells: disc, rim lights, a glass dome with a pilot seat.
        using (b.At(CellLayout.Centre(RockShape.Rhombus), new Vector3(0, look * 20f, 0)))
        {
            for (int i = 0; i < 3; i++)
            {
                var d = Shapes.Corner(i, 3, 60f);
                // The leg's top is inside the disc, which is already about 1.36 wide at height
                // 0.9, and its foot reaches the ground at 1.45.
                b.Tube(d * 0.9f + new Vector3(0, 0.9f, 0), d * 1.45f, 0.07f, 4, s.Metal);
                b.Prism(6, 0.22f, 0.16f, 0f, 0.08f, s.Metal, s.Metal);
                using (b.At(d * 1.45f)) b.Prism(6, 0.22f, 0.16f, 0f, 0.08f, s.Metal, s.Metal);
            }
            // Underside, rim and upper hull are stacked: each section starts at the radius and
            // height where the last one ended (1.85 at 1.05, then 1.9 at 1.15). Change such a pair
            // in both places, or a gap opens in the disc.
            b.Prism(14, 0.7f, 1.85f, 0.7f, 1.05f, s.Metal, null, s.Metal * 0.7f);
            b.Prism(14, 1.85f, 1.9f, 1.05f, 1.15f, s.Trim, null, capBottom: false);
            b.Prism(14, 1.9f, 1.1f, 1.15f, 1.45f, s.Hull, s.Hull, capBottom: false);
            // Ten lights, 36 degrees apart, centred on the rim's radius so that each is half sunk
            // into it.
            for (int i = 0; i < 10; i++)
                b.Ball(Shapes.Corner(i, 10) * 1.9f + new Vector3(0, 1.1f, 0), new Vector3(0.09f), s.Lamp);
            // Centred at the upper hull's top, 1.45, and narrower than its 1.1 opening, so the
            // glass rises from within the ring.
            b.Ball(new Vector3(0, 1.45f, 0), new Vector3(0.85f, 0.6f, 0.85f), s.Window, true, 0f, 1, s.Window * 0.6f);
            b.Prism(8, 0.5f, 0.5f, 0.7f, 0.72f, s.Lamp, s.Lamp, s.Lamp);
        }
    }
}
