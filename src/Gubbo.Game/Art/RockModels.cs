/*
 * Builds rock meshes from a shape, a look number and a world's palette. Rock walks the cells the
 * shape covers and, in each, places one cluster made by the builder the look selects. Every
 * cluster gets a seed computed from the arguments and the cell index, and its builder draws sizes,
 * angles and tints from its own noise generator. The order of those draws is therefore part of the
 * result: adding or moving one changes all the values drawn after it.
 */
using System.Numerics;
using Gubbo.Engine.Rendering;

namespace Gubbo.Game.Art;

/// <summary>
/// Rock formations, one cluster per covered cell so a rock fills exactly its cells: boulders, basalt columns,
/// layered mesas, and (single cells only) shard spires.
/// </summary>
internal static class RockModels
{
    /// <summary>
    /// The fourth look, the spires, exists for single cells only. This count is also the limit Rock
    /// checks against, so it must stay in step with the switch there.
    /// </summary>
    public static int Looks(RockShape shape) => shape == RockShape.Single ? 4 : 3;

    public static Mesh Rock(RockShape shape, int look, Palette p)
    {
        // The cast to uint turns a negative look into a huge number, so one comparison rejects
        // both ends of the range.
        if ((uint)look >= (uint)Looks(shape))
            throw new ArgumentOutOfRangeException(nameof(look), look, $"{shape} rocks have {Looks(shape)} looks");
        var b = new MeshBuilder();
        var cells = CellLayout.Cells(shape);
        for (int i = 0; i < cells.Count; i++)
        {
            // The second cell (i = 1) of a Pair with look 1 gets 97 + 13 + 7 + 1 = 118, plus 31
            // times the world's number. With world number 0 the yaw below is 118 * 37 % 360 = 46
            // degrees.
            uint seed = (uint)(look * 97 + i * 13 + (int)shape * 7 + (int)p.World * 31 + 1);
            using (b.At(cells[i], new Vector3(0, seed * 37 % 360, 0)))
            {
                switch (look)
                {
                    // The first cell's boulder is the largest, so a rock over several cells has
                    // one dominant stone.
                    case 0: Boulders(b, p, seed, i == 0 ? 1.15f : 0.95f); break;
                    case 1: Columns(b, p, seed); break;
                    case 2: Mesa(b, p, seed); break;
                    // Only look 3 can get here, because the range check has already refused
                    // anything higher.
                    default: Spires(b, p, seed); break;
                }
            }
        }
        return b.ToMesh($"Rock {shape} {look} {p.World}");
    }

    private static void Boulders(MeshBuilder b, Palette p, uint seed, float size)
    {
        var n = new ArtNoise(seed);
        float h = size * n.Range(0.9f, 1.15f);
        // The centre is at 0.45 h but the vertical radius is h, so more than half a radius lies
        // below ground and the stone looks embedded. The side stones use shifted seeds so that
        // their dents differ.
        b.Ball(new Vector3(0, h * 0.45f, 0), new Vector3(0.8f, h, 0.75f), p.Rock, false, 0.16f, seed, p.RockDark, 0.08f);
        b.Ball(new Vector3(0.45f, 0.25f, -0.35f), new Vector3(0.38f, 0.42f, 0.36f), p.RockLight * 0.85f, false, 0.2f, seed + 5, p.Rock, 0.06f);
        b.Ball(new Vector3(-0.5f, 0.12f, 0.35f), new Vector3(0.3f, 0.25f, 0.28f), p.Rock, false, 0.2f, seed + 9, p.RockDark);
    }

    private static void Columns(MeshBuilder b, Palette p, uint seed)
    {
        var n = new ArtNoise(seed);
        var spots = new[] { new Vector3(0, 0, 0), new Vector3(0.48f, 0, 0.2f), new Vector3(-0.3f, 0, 0.42f), new Vector3(-0.2f, 0, -0.45f) };
        for (int k = 0; k < spots.Length; k++)
        {
            // Column 0 is the tall centre one, 1.6 to 2.1 high against 0.7 to 1.4 for the others.
            float height = k == 0 ? n.Range(1.6f, 2.1f) : n.Range(0.7f, 1.4f);
            float r = k == 0 ? 0.42f : n.Range(0.24f, 0.32f);
            var col = Color.Lerp(p.Rock, p.RockLight, n.Range(0f, 0.35f));
            // Leaning lifts one edge of the foot, by only a few hundredths at this radius, so
            // starting at -0.1 keeps it buried and the bottom cap can be left out.
            using (b.At(spots[k], new Vector3(n.Range(-4f, 4f), n.Range(0f, 60f), n.Range(-4f, 4f))))
                b.Prism(6, r * 1.05f, r, -0.1f, height, col, Color.Lerp(col, p.RockLight, 0.45f), capBottom: false);
        }
    }

    private static void Mesa(MeshBuilder b, Palette p, uint seed)
    {
        var n = new ArtNoise(seed);
        // Both values carry over from layer to layer: y is where the next one starts, r its foot
        // radius.
        float y = -0.1f, r = 0.85f;
        for (int layer = 0; layer < 3; layer++)
        {
            float h = n.Range(0.35f, 0.55f);
            float top = r * n.Range(0.78f, 0.9f);
            var col = layer % 2 == 0 ? p.Rock : Color.Lerp(p.Rock, p.RockLight, 0.4f);
            using (b.At(Vector3.Zero, new Vector3(0, n.Range(0f, 50f), 0)))
                b.Prism(7, r, top, y, y + h, col, Color.Lerp(col, p.RockLight, 0.3f), capBottom: false);
            y += h;
            // Each layer starts 5% narrower than the top below it, leaving a ledge. With a factor
            // of 0.8, the first top is 0.68 and the next foot 0.646.
            r = top * 0.95f;
        }
    }

    private static void Spires(MeshBuilder b, Palette p, uint seed)
    {
        var n = new ArtNoise(seed);
        var tip = p.World == World.Jupiter ? p.Accent : p.RockLight;
        // A top radius of 0 makes Prism close to a point. Five sides repeat every 72 degrees, so
        // that range covers every distinct turn.
        b.Prism(5, 0.55f, 0f, -0.1f, 2.4f, p.Rock, startDegrees: n.Range(0f, 72f), capBottom: false);
        using (b.At(new Vector3(0.42f, 0, 0.1f), new Vector3(0, 0, -18f)))
            b.Prism(5, 0.28f, 0f, -0.1f, 1.4f, Color.Lerp(p.Rock, tip, 0.5f), capBottom: false);
        using (b.At(new Vector3(-0.35f, 0, -0.25f), new Vector3(14f, 0, 12f)))
            b.Prism(4, 0.24f, 0f, -0.1f, 1.1f, Color.Lerp(p.RockDark, tip, 0.35f), capBottom: false);
        b.Ball(new Vector3(0.1f, 0.05f, 0.5f), new Vector3(0.3f, 0.2f, 0.25f), p.RockDark, false, 0.2f, seed);
    }
}
