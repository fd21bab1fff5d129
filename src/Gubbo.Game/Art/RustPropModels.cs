/*
 * Adds the faces of solar panels, landing capsules and cargo containers to a builder supplied by
 * the caller. Each method takes a zero-based look that selects colours and the number or choice of
 * parts, and assembles them from the box, prism, tube and ball helpers. Parts that lean or turn
 * together are drawn inside a using block on the builder's At, so their coordinates are local to
 * that placement. The sizes are tuned to one another, so moving one part usually means moving
 * those that touch it.
 */
using System.Numerics;
using Gubbo.Engine.Rendering;

namespace Gubbo.Game.Art;

/// <summary>Solar panels, landing capsules and cargo containers of the rust worlds (capsules also lie on the Moon).</summary>
internal static class RustPropModels
{
    private static readonly Color PanelCell = Color.FromHex("#2B4C9B");
    private static readonly Color PanelFrame = Color.FromHex("#C9CDD3");
    private static readonly Color Steel = Color.FromHex("#6B7079");

    public static void SolarPanel(MeshBuilder b, int look)
    {
        // One wide panel on a post (look 0) or a pair on a bar (look 1), tilted up towards −x +z: towards the
        // sun of a run, which shines along +x, and of the gallery, which shines along −z.
        using var turn = b.At(Vector3.Zero, new Vector3(0, -45f, 0));
        int panels = look == 0 ? 1 : 2;
        for (int k = 0; k < panels; k++)
        {
            float x = panels == 1 ? 0f : (k == 0 ? -0.62f : 0.62f);
            b.Box(new Vector3(x, 0, 0), new Vector3(0.3f, 0.1f, 0.3f), Steel);
            b.Tube(new Vector3(x, 0.08f, 0), new Vector3(x, 0.75f, 0), 0.05f, 5, Steel);
            // On the post's axis the tilted frame's underside is at about 0.8 - 0.06 / cos 38° =
            // 0.72, so the post, ending at 0.75, runs into the frame without a gap.
            using (b.At(new Vector3(x, 0.8f, 0), new Vector3(38f, 0, 0)))
            {
                float w = panels == 1 ? 1.5f : 1.05f, d = 0.95f;
                b.Box(new Vector3(0, -0.06f, 0), new Vector3(w + 0.08f, 0.06f, d + 0.08f), PanelFrame);
                int cols = panels == 1 ? 4 : 3;
                for (int i = 0; i < cols; i++)
                    for (int j = 0; j < 3; j++)
                    {
                        // Each cell is inset by 0.025 on all sides so the frame shows between
                        // cells. For the single panel a column is 1.5 / 4 = 0.375 wide, and the
                        // first cell runs from -0.725 to -0.4.
                        float x0 = -w / 2 + i * w / cols + 0.025f, x1 = x0 + w / cols - 0.05f;
                        float z0 = -d / 2 + j * d / 3 + 0.025f, z1 = z0 + d / 3 - 0.05f;
                        var c = (i + j) % 2 == 0 ? PanelCell : PanelCell * 1.2f;
                        // The frame's top is at 0, so the cells float 0.005 above it to avoid
                        // flickering in the same plane. The last argument is a point below, which
                        // makes the cell face up.
                        b.Quad(new Vector3(x0, 0.005f, z0), new Vector3(x0, 0.005f, z1), new Vector3(x1, 0.005f, z1), new Vector3(x1, 0.005f, z0), c, new Vector3(0, -1, 0));
                    }
            }
        }
        // The bar joins the two posts below the panels, at the same ±0.62 used above.
        if (panels == 2) b.Tube(new Vector3(-0.62f, 0.6f, 0), new Vector3(0.62f, 0.6f, 0), 0.035f, 4, Steel);
    }

    public static void Capsule(MeshBuilder b, int look, Palette p)
    {
        var shell = look switch { 0 => Color.FromHex("#E7E3DA"), 1 => Color.FromHex("#B9BEC6"), _ => Color.FromHex("#E0C27A") };
        var trim = look switch { 0 => Color.FromHex("#E0602E"), 1 => Color.FromHex("#2A80D8"), _ => Color.FromHex("#6A4B2E") };
        var heat = Color.Lerp(Color.FromHex("#3A2A22"), p.RockDark, 0.3f);
        // A descent capsule half buried on its side, the heat shield scorched, its parachute lying beside it.
        using (b.At(new Vector3(0, 0.45f, 0), new Vector3(0, look * 50f, 70f)))
        {
            // With eight sides, a start of 22.5 degrees puts a flat face rather than a corner
            // towards +z, where the window box goes. All three prisms share that angle so their
            // faces line up.
            b.Prism(8, 0.7f, 0.35f, -0.3f, 0.6f, shell, trim, heat, 22.5f);
            b.Prism(8, 0.74f, 0.72f, -0.42f, -0.3f, heat, heat, heat, 22.5f);
            b.Prism(8, 0.35f, 0.22f, 0.6f, 0.85f, trim, shell, startDegrees: 22.5f, capBottom: false);
            b.Box(new Vector3(0, 0.05f, 0.56f), new Vector3(0.22f, 0.22f, 0.06f), Color.FromHex("#3FA7D6"));
        }
        // Look 1 has no parachute. It is drawn outside the tilted block so that it lies flat on
        // the ground.
        if (look != 1)
        {
            var chute = look == 0 ? Color.FromHex("#F0F0F0") : Color.FromHex("#F28A2E");
            b.Ball(new Vector3(-0.75f, 0.02f, 0.5f), new Vector3(0.45f, 0.12f, 0.38f), chute, false, 0.25f, 3, chute * 0.8f);
        }
    }

    public static void Container(MeshBuilder b, int look)
    {
        var paint = look switch { 0 => Color.FromHex("#D9642B"), 1 => Color.FromHex("#2F7FB8"), _ => Color.FromHex("#5E8C3A") };
        // Looks 0, 1 and 2 give 1, 2 and 3 containers. There are only three spots below, so look
        // must stay within 0 to 2.
        int count = look == 2 ? 3 : look + 1;
        // Each entry holds position, yaw and scale. The second sits at y 0.8, exactly the height
        // of the full-size first container, so it rests on top.
        var spots = new[] { (new Vector3(0, 0, 0), 0f, 1f), (new Vector3(0.15f, 0.8f, -0.05f), 12f, 0.85f), (new Vector3(-0.55f, 0, 0.45f), -20f, 0.7f) };
        for (int k = 0; k < count; k++)
        {
            var (pos, yaw, size) = spots[k];
            using (b.At(pos, new Vector3(0, yaw + look * 15f, 0), size))
            {
                var c = k == 0 ? paint : Color.Lerp(paint, Color.White, 0.15f * k);
                b.Box(Vector3.Zero, new Vector3(1.3f, 0.8f, 0.8f), c, c * 1.1f);
                // The ribs are 0.84 deep against the body's 0.8, so they stand out 0.02 on both
                // long sides. The outermost, at ±0.52, stay inside the half length of 0.65.
                for (int r = -2; r <= 2; r++)
                    b.Box(new Vector3(r * 0.26f, 0.05f, 0), new Vector3(0.05f, 0.7f, 0.84f), c * 0.8f);
                // The plate spans x 0.645 to 0.675 while the body ends at 0.65, so it is slightly
                // sunk in and still stands proud.
                b.Box(new Vector3(0.66f, 0.1f, 0), new Vector3(0.03f, 0.6f, 0.6f), Steel);
            }
        }
    }
}
