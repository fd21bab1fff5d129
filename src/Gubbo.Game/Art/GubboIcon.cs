using System.Numerics;
using Gubbo.Engine.Rendering;

namespace Gubbo.Game.Art;

/// <summary>
/// The game's icon, painted from its own art: the Gubbo's face (mint skin, belly, big eyes, antennae with their
/// yellow tips) on a rust-coloured hexagon tile, as RGBA bytes with soft edges.
/// </summary>
public static class GubboIcon
{
    private static readonly Color Tile = Color.FromHex("#C4572B");
    private static readonly Color TileEdge = Color.FromHex("#7A2E17");

    /// <summary>The icon as RGBA bytes; without <paramref name="tile"/> the face alone, on transparent.</summary>
    public static byte[] Paint(int size, bool tile = true) => PixelPainter.Paint(size, p => At(p, tile));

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
            if (PixelPainter.NearSegment(p, root, tip, 0.045f)) c = skin.Body;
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
}
