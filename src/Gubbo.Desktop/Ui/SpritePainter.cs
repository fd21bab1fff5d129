using System.Numerics;
using Gubbo.Game.Art;
using Raylib_cs;

namespace Gubbo.Desktop.Ui;

/// <summary>
/// The game's sprites drawn from shapes, by name: rounded panels and the menu icons. A name it does not know is
/// drawn as a rounded panel, so a new sprite never leaves a hole in a menu. Pictures (portraits, the hint hand)
/// come from <see cref="PaintedTextures"/>.
/// </summary>
public static class SpritePainter
{
    /// <summary>Draws <paramref name="sprite"/> filling <paramref name="r"/> (window pixels, y down).</summary>
    public static void Draw(string? sprite, Rectangle r, Color color, float pixelScale)
    {
        if (PaintedTextures.TryDraw(sprite, Square(r), color)) return;
        switch (sprite)
        {
            case null:
                Raylib.DrawRectangleRec(r, color);
                return;
            case "MusicOn" or "MusicOff":
                Music(Square(r), color);
                if (sprite.EndsWith("Off", StringComparison.Ordinal)) Slash(Square(r), color);
                return;
            case "SoundOn" or "SoundOff":
                Speaker(Square(r), color, waves: sprite == "SoundOn");
                if (sprite == "SoundOff") Slash(Square(r), color);
                return;
            case "NotificationsOn" or "NotificationsOff":
                Bell(Square(r), color);
                if (sprite == "NotificationsOff") Slash(Square(r), color);
                return;
            case "Coin" or "coin":
                Coin(Square(r), color);
                return;
            case "Pause":
                Pause(Square(r), color);
                return;
            case "Play":
                Play(Square(r), color);
                return;
            case "ArrowLeft" or "ArrowRight":
                Arrow(Square(r), color, left: sprite == "ArrowLeft");
                return;
            case "Ring":
                var ring = Square(r);
                Raylib.DrawRing(Centre(ring), ring.Width * 0.25f, ring.Width / 2, 0, 360, 40, color);
                return;
            case "Circle" or "circle" or "Knob" or "Handle":
                var s = Square(r);
                Raylib.DrawCircleV(Centre(s), s.Width / 2, color);
                return;
            default:
                if (!CardSprites.TryDraw(sprite, r, color)) Rounded(r, color, pixelScale);
                return;
        }
    }

    /// <summary>
    /// A plain or rounded panel or a disc: one flat shape with hard edges, so in an opaque colour it covers its
    /// pixels fully and needs no blending. Every other sprite (icons with soft parts, pictures) is drawn blended.
    /// </summary>
    public static bool IsSolid(string? sprite) =>
        sprite is null or UiSprites.RoundedPanel or UiSprites.Rounded or UiSprites.Circle or "Circle" && !PaintedSprites.Has(sprite);

    /// <summary>A panel with corners of 28 canvas units, or half the short side when it is smaller.</summary>
    public static void Rounded(Rectangle r, Color color, float pixelScale)
    {
        float shortSide = MathF.Min(r.Width, r.Height);
        if (shortSide <= 0) return;
        float radius = MathF.Min(28f * pixelScale, shortSide / 2);
        Raylib.DrawRectangleRounded(r, radius * 2 / shortSide, 8, color);
    }

    private static Rectangle Square(Rectangle r)
    {
        float s = MathF.Min(r.Width, r.Height);
        return new Rectangle(r.X + (r.Width - s) / 2, r.Y + (r.Height - s) / 2, s, s);
    }

    private static Vector2 Centre(Rectangle r) => new(r.X + r.Width / 2, r.Y + r.Height / 2);
    private static Vector2 At(Rectangle r, float u, float v) => new(r.X + r.Width * u, r.Y + r.Height * v);

    private static void Music(Rectangle r, Color c)
    {
        float w = r.Width;
        Raylib.DrawCircleV(At(r, 0.32f, 0.74f), w * 0.13f, c);
        Raylib.DrawCircleV(At(r, 0.72f, 0.64f), w * 0.13f, c);
        Raylib.DrawRectangleRec(new Rectangle(At(r, 0.39f, 0.2f), w * 0.07f, w * 0.55f), c);
        Raylib.DrawRectangleRec(new Rectangle(At(r, 0.79f, 0.12f), w * 0.07f, w * 0.53f), c);
        Tri(At(r, 0.39f, 0.2f), At(r, 0.39f, 0.32f), At(r, 0.86f, 0.22f), c);
        Tri(At(r, 0.39f, 0.2f), At(r, 0.86f, 0.22f), At(r, 0.86f, 0.12f), c);
    }

    private static void Speaker(Rectangle r, Color c, bool waves)
    {
        float w = r.Width;
        Raylib.DrawRectangleRec(new Rectangle(At(r, 0.14f, 0.38f), w * 0.16f, w * 0.24f), c);
        Tri(At(r, 0.3f, 0.38f), At(r, 0.52f, 0.16f), At(r, 0.3f, 0.62f), c);
        Tri(At(r, 0.3f, 0.62f), At(r, 0.52f, 0.16f), At(r, 0.52f, 0.84f), c);
        if (!waves) return;
        Raylib.DrawRing(At(r, 0.5f, 0.5f), w * 0.16f, w * 0.22f, -50, 50, 12, c);
        Raylib.DrawRing(At(r, 0.5f, 0.5f), w * 0.3f, w * 0.36f, -50, 50, 12, c);
    }

    private static void Bell(Rectangle r, Color c)
    {
        float w = r.Width;
        Raylib.DrawCircleSector(At(r, 0.5f, 0.5f), w * 0.28f, 180, 360, 16, c);
        Raylib.DrawRectangleRec(new Rectangle(At(r, 0.22f, 0.5f), w * 0.56f, w * 0.18f), c);
        Raylib.DrawRectangleRounded(new Rectangle(At(r, 0.14f, 0.66f), w * 0.72f, w * 0.08f), 1f, 6, c);
        Raylib.DrawCircleV(At(r, 0.5f, 0.8f), w * 0.08f, c);
        Raylib.DrawCircleV(At(r, 0.5f, 0.2f), w * 0.05f, c);
    }

    private static void Coin(Rectangle r, Color c)
    {
        var centre = Centre(r);
        Raylib.DrawCircleV(centre, r.Width / 2, c);
        Raylib.DrawRing(centre, r.Width * 0.34f, r.Width * 0.4f, 0, 360, 32, new Color(0, 0, 0, 50));
    }

    private static void Pause(Rectangle r, Color c)
    {
        float w = r.Width;
        Raylib.DrawRectangleRounded(new Rectangle(At(r, 0.24f, 0.18f), w * 0.18f, w * 0.64f), 0.4f, 6, c);
        Raylib.DrawRectangleRounded(new Rectangle(At(r, 0.58f, 0.18f), w * 0.18f, w * 0.64f), 0.4f, 6, c);
    }

    // A chevron: two bars meeting at the point.
    private static void Arrow(Rectangle r, Color c, bool left)
    {
        float w = r.Width;
        var tip = At(r, left ? 0.28f : 0.72f, 0.5f);
        var top = At(r, left ? 0.64f : 0.36f, 0.16f);
        var bottom = At(r, left ? 0.64f : 0.36f, 0.84f);
        Raylib.DrawLineEx(top, tip, w * 0.16f, c);
        Raylib.DrawLineEx(tip, bottom, w * 0.16f, c);
        Raylib.DrawCircleV(tip, w * 0.08f, c);
    }

    private static void Play(Rectangle r, Color c) =>
        Tri(At(r, 0.28f, 0.16f), At(r, 0.28f, 0.84f), At(r, 0.84f, 0.5f), c);

    // raylib fills only counter-clockwise triangles (as seen on screen); take the corners in either order.
    private static void Tri(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0) Raylib.DrawTriangle(a, c, b, color);
        else Raylib.DrawTriangle(a, b, c, color);
    }

    private static void Slash(Rectangle r, Color c) =>
        Raylib.DrawLineEx(At(r, 0.16f, 0.16f), At(r, 0.84f, 0.84f), r.Width * 0.08f, c);
}
