/*
 * Adds a skin's headgear, neckwear and back gear to the mesh builder that already holds the
 * Gubbo's body. GubboModel.MeshFor calls Add once while it builds a body mesh, and Add hands over
 * to one method per skin number. Those methods write in body space; a using block around b.At
 * shifts or tilts the frame for the shapes inside it and restores it at the end. Back gear is
 * placed from the body radius r, so it moves outwards if the body grows, whereas hats, collars and
 * scarves use fixed numbers that would need changing by hand.
 */
using System.Numerics;
using Gubbo.Engine.Rendering;

namespace Gubbo.Game.Art;

/// <summary>
/// What each bought skin wears on its head or back, built into the body's mesh so it follows every pose: a
/// safari hat and scarf, a wizard's hat, an astronaut's collar and pack, goggles and a flying scarf, a crown and
/// cape, a panda's headband, a robot's antenna and jets. Skin 0 wears nothing. The body's centre is the origin,
/// its face looks along +z and its crown is at the body radius × 0.94 above the centre.
/// </summary>
internal static class GubboGear
{
    /// <summary>
    /// The number must be the index of s in GubboSkin.All, because shapes are chosen by number and
    /// colours come from s. A number outside 1 to 7 matches no case and adds nothing.
    /// </summary>
    public static void Add(MeshBuilder b, int skin, GubboSkin s, float r)
    {
        switch (skin)
        {
            case 1: Explorer(b, s); break;
            case 2: Wizard(b, s); break;
            case 3: Astronaut(b, s, r); break;
            case 4: Pilot(b, s); break;
            case 5: King(b, s, r); break;
            case 6: Panda(b, s); break;
            case 7: Robot(b, s, r); break;
        }
    }

    private static void Explorer(MeshBuilder b, GubboSkin s)
    {
        var khaki = Color.FromHex("#D8C08A");
        // Brim, band and crown are stacked by height: 0.24 to 0.265, on to 0.31, on to 0.45. Each
        // starts where the last one ends, so a change to one height must be carried upwards; the
        // upper two leave out their bottom caps, which the piece beneath hides.
        b.Prism(18, 0.36f, 0.36f, 0.24f, 0.265f, khaki, khaki, khaki * 0.8f);
        b.Prism(18, 0.22f, 0.2f, 0.265f, 0.31f, Color.FromHex("#5A3A22"), null, null, capBottom: false);
        b.Prism(18, 0.2f, 0.16f, 0.31f, 0.45f, khaki, Color.Lerp(khaki, Color.White, 0.15f), null, capBottom: false);
        Scarf(b, s.Gear, tail: true);
    }

    private static void Wizard(MeshBuilder b, GubboSkin s)
    {
        var hat = s.Gear;
        b.Prism(20, 0.38f, 0.38f, 0.25f, 0.28f, hat * 0.85f, hat * 0.85f, hat * 0.6f);
        // The cone starts on top of the brim at 0.28 and leans 12 degrees, which puts its tip near
        // 0.28 + 0.55 × cos 12° ≈ 0.82.
        using (b.At(new Vector3(0, 0.28f, -0.02f), new Vector3(-12f, 0, 0)))
            b.Prism(14, 0.22f, 0f, 0f, 0.55f, hat);
        var star = Color.FromHex("#FFE066");
        // The stars are placed outside the tilted frame, in body space. Changing the hat's lean or
        // height leaves them behind unless these points are moved too.
        foreach (var at in (Vector3[])[new(0.1f, 0.38f, 0.12f), new(-0.08f, 0.5f, 0.07f), new(0.03f, 0.63f, 0.02f)])
            b.Ball(at, new Vector3(0.035f), star);
    }

    private static void Astronaut(MeshBuilder b, GubboSkin s, float r)
    {
        var white = Color.FromHex("#F2F5FA");
        using (b.At(new Vector3(0, -0.2f, 0)))
            b.Torus(0.3f, 0.05f, 20, 6, white, Color.FromHex("#B8C2D0"));
        // With r at 0.36 the pack is centred at z = -0.38. Its depth of 0.18 reaches back to
        // -0.47, so the coloured panel at -0.48 shows on its outer face.
        b.Box(new Vector3(0, -0.28f, -r - 0.02f), new Vector3(0.4f, 0.42f, 0.18f), white, Color.FromHex("#D0D8E4"));
        b.Box(new Vector3(0, -0.12f, -r - 0.12f), new Vector3(0.2f, 0.12f, 0.03f), s.Gear);
        b.Tube(new Vector3(0.12f, 0.12f, -r - 0.02f), new Vector3(0.12f, 0.42f, -r - 0.02f), 0.012f, 5, white);
        b.Ball(new Vector3(0.12f, 0.44f, -r - 0.02f), new Vector3(0.035f), Color.FromHex("#FF4D4D"));
    }

    private static void Pilot(MeshBuilder b, GubboSkin s)
    {
        var leather = Color.FromHex("#7A4A2A");
        using (b.At(new Vector3(0, 0.12f, 0)))
            b.Dome(0.33f, 0.25f, 16, 3, leather);
        var rim = Color.FromHex("#3A3A44");
        var lens = Color.FromHex("#7FE8FF");
        foreach (float side in (float[])[-1f, 1f])
        {
            // A torus lies level unless turned, as the collars show; 75 degrees about x stands the
            // rim up to face almost straight ahead.
            using (b.At(new Vector3(side * 0.11f, 0.24f, 0.25f), new Vector3(75f, 0, 0)))
                b.Torus(0.07f, 0.022f, 12, 5, rim);
            b.Ball(new Vector3(side * 0.11f, 0.245f, 0.255f), new Vector3(0.06f, 0.06f, 0.02f), lens);
        }
        Scarf(b, s.Gear, tail: true);
    }

    private static void King(MeshBuilder b, GubboSkin s, float r)
    {
        var gold = Color.FromHex("#FFC93C");
        b.Prism(10, 0.19f, 0.21f, 0.27f, 0.37f, gold, null, gold * 0.7f);
        for (int i = 0; i < 5; i++)
        {
            // The five points stand on the band's top edge at radius 0.2. The jewels go out to 0.2
            // × 1.06 = 0.212 at half the band's height, where the band's radius is 0.2, so they
            // stand proud of it.
            var d = Shapes.Corner(i, 5) * 0.2f;
            using (b.At(new Vector3(d.X, 0.37f, d.Z)))
                b.Prism(4, 0.045f, 0f, 0f, 0.1f, gold);
            b.Ball(new Vector3(d.X * 1.06f, 0.32f, d.Z * 1.06f), new Vector3(0.025f), Color.FromHex("#E0245E"));
        }
        var cape = s.Gear;
        // Hung clear of the tail puff, which would otherwise poke through it.
        Vector3 tl = new(-0.26f, 0.05f, -r - 0.01f), tr = new(0.26f, 0.05f, -r - 0.01f);
        Vector3 br = new(0.34f, -0.42f, -r - 0.18f), bl = new(-0.34f, -0.42f, -r - 0.18f);
        // The cape is two quads over the same four corners in opposite order, the outer one with a
        // reference point inside the body and the darker lining with one behind the cape. Move the
        // corners for both together, or the two sides come apart.
        b.Quad(tl, tr, br, bl, cape, new Vector3(0, -0.1f, 0));
        b.Quad(bl, br, tr, tl, cape * 0.7f, new Vector3(0, -0.1f, -1f));
        // The fur collar is an open arc: 200 degrees from 80 to 280, leaving 160 degrees bare.
        using (b.At(new Vector3(0, -0.08f, 0)))
            b.Torus(0.31f, 0.04f, 18, 5, Color.White, Color.FromHex("#DDDDDD"), arcDegrees: 200f, startDegrees: 80f);
    }

    private static void Panda(MeshBuilder b, GubboSkin s)
    {
        // At height 0.2 the body's radius is about 0.29, so a ring of 0.285 sits half sunk in the
        // head and shows its outer half as a band.
        using (b.At(new Vector3(0, 0.2f, 0)))
            b.Torus(0.285f, 0.035f, 20, 5, s.Gear);
        b.Ball(new Vector3(0.2f, 0.26f, 0.12f), new Vector3(0.07f, 0.05f, 0.04f), s.Gear * 0.85f, true);
        b.Ball(new Vector3(0.27f, 0.23f, 0.06f), new Vector3(0.07f, 0.05f, 0.04f), s.Gear * 0.85f, true);
    }

    private static void Robot(MeshBuilder b, GubboSkin s, float r)
    {
        var steel = Color.FromHex("#6E7A8A");
        b.Box(new Vector3(0, 0.3f, 0), new Vector3(0.14f, 0.1f, 0.14f), steel);
        b.Tube(new Vector3(0, 0.4f, 0), new Vector3(0, 0.56f, 0), 0.015f, 5, steel);
        b.Ball(new Vector3(0, 0.58f, 0), new Vector3(0.04f), s.Gear);
        foreach (float side in (float[])[-1f, 1f])
        {
            // The jets hang at z = -0.40, and the orange balls centred at -0.32 peep out below the
            // tubes, which end at -0.3.
            b.Tube(new Vector3(side * 0.11f, -0.3f, -r - 0.04f), new Vector3(side * 0.11f, 0.08f, -r - 0.04f), 0.07f, 8, steel);
            b.Ball(new Vector3(side * 0.11f, -0.32f, -r - 0.04f), new Vector3(0.06f, 0.04f, 0.06f), Color.FromHex("#FF8A3C"));
            b.Ball(new Vector3(side * (r - 0.01f), 0.05f, 0), new Vector3(0.03f, 0.05f, 0.05f), steel, true);
        }
    }

    // A ring round the neck; with a tail, a knot at the back and two ends that fly behind the runner.
    private static void Scarf(MeshBuilder b, Color color, bool tail)
    {
        // The body is about 0.317 wide in radius at this height and the ring reaches 0.35, so
        // roughly 0.03 of cloth shows.
        using (b.At(new Vector3(0, -0.16f, 0)))
            b.Torus(0.3f, 0.05f, 20, 6, color, color * 0.8f);
        if (!tail) return;
        b.Ball(new Vector3(0.08f, -0.16f, -0.33f), new Vector3(0.06f), color * 0.9f, true);
        b.Box(new Vector3(0.1f, -0.36f, -0.37f), new Vector3(0.09f, 0.2f, 0.03f), color);
        b.Box(new Vector3(0.2f, -0.3f, -0.38f), new Vector3(0.09f, 0.16f, 0.03f), color * 0.9f);
    }
}
