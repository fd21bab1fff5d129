using System.Numerics;
using Gubbo.Engine.Rendering;

namespace Gubbo.Game.Art;

/// <summary>
/// The game's icon, painted from its own art: the Gubbo's face (mint skin, belly, big eyes, antennae with their
/// yellow tips) on a rust-coloured hexagon tile, as RGBA bytes with soft edges.
/// </summary>
public static class GubboIcon
{
    private const int Samples = 4;
    private static readonly Color Tile = Color.FromHex("#C4572B");
    private static readonly Color TileEdge = Color.FromHex("#7A2E17");

    /// <summary>The icon as RGBA bytes; without <paramref name="tile"/> the face alone, on transparent.</summary>
    public static byte[] Paint(int size, bool tile = true)
    {
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var sum = Vector4.Zero;
                for (int sy = 0; sy < Samples; sy++)
                    for (int sx = 0; sx < Samples; sx++)
                    {
                        // In units of the icon: (0,0) the centre, y down, ±1 the edges.
                        var p = new Vector2((x + (sx + 0.5f) / Samples) / size * 2 - 1, (y + (sy + 0.5f) / Samples) / size * 2 - 1);
                        var c = At(p, tile);
                        sum += new Vector4(c.R * c.A, c.G * c.A, c.B * c.A, c.A);
                    }
                sum /= Samples * Samples;
                int i = (y * size + x) * 4;
                float a = sum.W;
                pixels[i] = ToByte(a > 0 ? sum.X / a : 0);
                pixels[i + 1] = ToByte(a > 0 ? sum.Y / a : 0);
                pixels[i + 2] = ToByte(a > 0 ? sum.Z / a : 0);
                pixels[i + 3] = ToByte(a);
            }
        return pixels;
    }

    /// <summary>The colour at a point of the icon; the last shape that covers it wins.</summary>
    private static Color At(Vector2 p, bool tile)
    {
        var skin = GubboSkin.All[0];
        var c = Color.Clear;
        if (tile && InHexagon(p, 0.98f)) c = TileEdge;
        if (tile && InHexagon(p, 0.88f)) c = Tile;
        var face = new Vector2(0, 0.12f);
        for (int side = -1; side <= 1; side += 2)
        {
            var root = face + new Vector2(side * 0.2f, -0.42f);
            var tip = root + new Vector2(side * 0.16f, -0.26f);
            if (NearSegment(p, root, tip, 0.045f)) c = skin.Body;
            if (Vector2.Distance(p, tip) < 0.09f) c = skin.Tips;
        }
        if (Vector2.Distance(p, face) < 0.52f) c = skin.Body;
        if (Vector2.Distance(p, face + new Vector2(0, 0.26f)) < 0.26f) c = skin.Belly;
        for (int side = -1; side <= 1; side += 2)
        {
            var eye = face + new Vector2(side * 0.2f, -0.08f);
            if (Vector2.Distance(p, eye) < 0.16f) c = Color.White;
            if (Vector2.Distance(p, eye + new Vector2(0.03f, 0.02f)) < 0.085f) c = skin.Iris;
        }
        return c;
    }

    // A pointy-top hexagon of circumradius r.
    private static bool InHexagon(Vector2 p, float r)
    {
        var q = Vector2.Abs(p);
        return q.X <= r * 0.8660254f && q.Y + q.X * 0.57735027f <= r;
    }

    private static bool NearSegment(Vector2 p, Vector2 a, Vector2 b, float radius)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + ab * t) < radius;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
