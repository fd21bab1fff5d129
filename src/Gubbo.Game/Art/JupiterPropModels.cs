/*
 * Builds Jupiter's plants and alien from simple solids added to the caller's MeshBuilder. Each
 * method models around its own origin, with y up and the base near y = 0. Parts are pushed into
 * each other rather than joined, so moving one can open a gap. The flower comes in two methods
 * because its head is moved separately from the stem.
 */
using System.Numerics;
using Gubbo.Engine.Rendering;

namespace Gubbo.Game.Art;

/// <summary>Jupiter's life: puffball and umbrella trees, the biting flower and the walking alien.</summary>
internal static class JupiterPropModels
{
    private static readonly Color Bark = Color.FromHex("#5A3A78");
    private static readonly Color Puff = Color.FromHex("#3FE0C5");
    private static readonly Color PuffDeep = Color.FromHex("#1E9C9A");
    private static readonly Color Cap = Color.FromHex("#F27BC8");
    private static readonly Color CapSpot = Color.FromHex("#FFE3F4");
    private static readonly Color Stem = Color.FromHex("#3AA86B");
    private static readonly Color Petal = Color.FromHex("#FF5E8A");
    private static readonly Color Mouth = Color.FromHex("#5A1030");
    private static readonly Color Tooth = Color.FromHex("#FFF6E0");
    private static readonly Color AlienSkin = Color.FromHex("#8EE05A");
    private static readonly Color AlienBelly = Color.FromHex("#D8F7A0");
    private static readonly Color Eye = Color.FromHex("#FFFFFF");
    private static readonly Color Pupil = Color.FromHex("#1A1030");

    public static void Tree1(MeshBuilder b)
    {
        var a = new Vector3(0, 0, 0);
        // The trunk bends here and the branch starts here. Branch and crowns are placed relative
        // to m and t, so they follow when these move.
        var m = new Vector3(0.15f, 1.1f, 0.05f);
        var t = new Vector3(-0.1f, 2.0f, 0.1f);
        b.Tube(a, m, 0.22f, 6, Bark, 0.15f);
        b.Tube(m, t, 0.15f, 6, Bark, 0.08f);
        b.Tube(m, m + new Vector3(0.6f, 0.5f, 0.1f), 0.08f, 5, Bark, 0.05f);
        b.Ball(t + new Vector3(0, 0.35f, 0), new Vector3(0.75f, 0.6f, 0.75f), Puff, true, 0.1f, 11, PuffDeep);
        b.Ball(m + new Vector3(0.7f, 0.65f, 0.1f), new Vector3(0.4f, 0.35f, 0.4f), Puff, false, 0.1f, 12, PuffDeep);
        b.Ball(t + new Vector3(-0.45f, -0.05f, -0.2f), new Vector3(0.35f, 0.3f, 0.35f), Puff * 1.05f, false, 0.1f, 13, PuffDeep);
    }

    public static void Tree2(MeshBuilder b)
    {
        b.Tube(Vector3.Zero, new Vector3(0, 1.6f, 0), 0.18f, 6, CapSpot * 0.85f, 0.12f);
        // The cap starts at 1.5, below the stem's top at 1.6, so the stem's end is hidden inside
        // it.
        b.Prism(10, 1.05f, 0.3f, 1.5f, 2.05f, Cap, Cap * 1.08f, Cap * 0.6f);
        for (int i = 0; i < 5; i++)
        {
            var d = Shapes.Corner(i, 5, 20f);
            // At this height the cap's radius is about 0.67, so spots centred 0.62 out are partly
            // sunk into its slope.
            b.Ball(new Vector3(0, 1.78f, 0) + d * 0.62f, new Vector3(0.12f, 0.06f, 0.12f), CapSpot);
        }
        b.Ball(new Vector3(0.45f, 0.12f, 0.3f), new Vector3(0.25f, 0.18f, 0.25f), Cap, false, 0.15f, 5);
    }

    public static void Flower(MeshBuilder b)
    {
        // The stem's top height must match the 0.9 to which the head is lifted, or the head floats
        // or sinks.
        b.Tube(Vector3.Zero, new Vector3(0.05f, 0.9f, 0), 0.08f, 5, Stem, 0.06f);
        for (int i = 0; i < 3; i++)
        {
            var d = Shapes.Corner(i, 3, 15f);
            b.Ball(d * 0.38f + new Vector3(0, 0.08f, 0), new Vector3(0.35f, 0.06f, 0.18f), Stem * 1.1f, false, 0f, 1, Stem * 0.7f);
        }
    }

    /// <summary>The head sits on its hinge at the origin; the template lifts it to the stem top (0.9) and swings it.</summary>
    public static void FlowerHead(MeshBuilder b)
    {
        for (int i = 0; i < 6; i++)
        {
            var d = Shapes.Corner(i, 6, 30f);
            b.Ball(d * 0.38f + new Vector3(0, 0.25f, 0), new Vector3(0.24f, 0.08f, 0.24f), Petal, false, 0f, 1, Petal * 0.7f);
        }
        b.Ball(new Vector3(0, 0.3f, 0), new Vector3(0.32f, 0.22f, 0.32f), Mouth, false, 0f, 1, Petal * 0.8f);
        for (int i = 0; i < 6; i++)
        {
            var d = Shapes.Corner(i, 6);
            // At 0.26 from the middle the mouth's surface is at about y = 0.428, so a tooth rooted
            // at 0.42 starts just under it.
            var root = d * 0.26f + new Vector3(0, 0.42f, 0);
            // The tooth is modelled at the origin and shifted to its root for this one call. Its
            // open bottom is buried in the mouth.
            using (b.At(root)) b.Prism(3, 0.05f, 0f, 0f, 0.16f, Tooth, capBottom: false);
        }
    }

    public static void Alien(MeshBuilder b)
    {
        // The two passes mirror the limbs by the sign of x.
        for (int side = -1; side <= 1; side += 2)
        {
            // The leg's top lies inside the body ball added below, which hides the joint; the eye
            // stalks and arms start inside it too.
            b.Tube(new Vector3(side * 0.22f, 0.45f, 0), new Vector3(side * 0.3f, 0.05f, 0.05f), 0.08f, 5, AlienSkin * 0.8f);
            b.Ball(new Vector3(side * 0.3f, 0.05f, 0.12f), new Vector3(0.13f, 0.07f, 0.2f), AlienSkin * 0.7f);
        }
        b.Ball(new Vector3(0, 0.75f, 0), new Vector3(0.45f, 0.48f, 0.42f), AlienSkin, true, 0.03f, 4, AlienSkin * 0.75f);
        // The belly reaches z = 0.45 and the body only 0.42, so it shows as a slight bulge in
        // front.
        b.Ball(new Vector3(0, 0.65f, 0.25f), new Vector3(0.28f, 0.28f, 0.2f), AlienBelly);
        for (int side = -1; side <= 1; side += 2)
        {
            var top = new Vector3(side * 0.2f, 1.45f, 0.05f);
            b.Tube(new Vector3(side * 0.12f, 1.1f, 0), top, 0.04f, 4, AlienSkin);
            b.Ball(top, new Vector3(0.14f), Eye);
            // The pupil reaches 0.17 forward of the eye's centre, past the eye's radius of 0.14;
            // otherwise the white would hide it.
            b.Ball(top + new Vector3(0, 0, 0.1f), new Vector3(0.07f), Pupil);
            b.Tube(new Vector3(side * 0.42f, 0.8f, 0), new Vector3(side * 0.7f, 0.55f, 0.15f), 0.06f, 4, AlienSkin * 0.9f);
        }
        // The body's surface is at about z = 0.415 here, so the mouth's front stands out only a
        // little.
        b.Box(new Vector3(0, 0.82f, 0.4f), new Vector3(0.25f, 0.06f, 0.04f), Mouth);
    }
}
