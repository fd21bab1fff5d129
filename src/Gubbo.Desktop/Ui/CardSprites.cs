using System.Numerics;
using Gubbo.Game.Art;
using Raylib_cs;

namespace Gubbo.Desktop.Ui;

/// <summary>
/// The pictures of the tutorial's instruction cards, drawn from shapes like the menu icons: a hand, an upward
/// arrow, a trophy, a rock, a star, a portal piece, and the hero's face painted from the game's own icon art.
/// </summary>
public static unsafe class CardSprites
{
    private const int FaceSize = 256;
    private static Texture2D _face;

    /// <summary>Draws the sprite if it is one of the cards'; false for any other name.</summary>
    public static bool TryDraw(string sprite, Rectangle r, Color color)
    {
        switch (sprite)
        {
            case UiSprites.Hand: Hand(Square(r), color); return true;
            case UiSprites.ArrowUp: ArrowUp(Square(r), color); return true;
            case UiSprites.Trophy: Trophy(Square(r), color); return true;
            case UiSprites.Rock: Rock(Square(r), color); return true;
            case UiSprites.Star: Star(Square(r), color); return true;
            case UiSprites.PortalPiece: Piece(Square(r), color); return true;
            case UiSprites.GubboFace: Face(Square(r), color); return true;
            default: return false;
        }
    }

    private static Rectangle Square(Rectangle r)
    {
        float s = MathF.Min(r.Width, r.Height);
        return new Rectangle(r.X + (r.Width - s) / 2, r.Y + (r.Height - s) / 2, s, s);
    }

    private static Vector2 At(Rectangle r, float u, float v) => new(r.X + r.Width * u, r.Y + r.Height * v);

    // A pointing hand seen from the back: the index finger up, three fingers folded, the thumb to the left.
    private static void Hand(Rectangle r, Color c)
    {
        float w = r.Width;
        var outline = new Color(40, 30, 60, (int)c.A);
        DrawHand(r, w * 0.035f, outline);
        DrawHand(r, 0, c);
    }

    private static void DrawHand(Rectangle r, float grow, Color c)
    {
        float w = r.Width;
        Raylib.DrawRectangleRounded(Grow(new Rectangle(At(r, 0.42f, 0.08f), w * 0.16f, w * 0.5f), grow), 1f, 8, c);
        Raylib.DrawRectangleRounded(Grow(new Rectangle(At(r, 0.3f, 0.44f), w * 0.46f, w * 0.42f), grow), 0.45f, 8, c);
        // The folded fingers show as knuckles along the top of the palm.
        for (int i = 0; i < 2; i++)
            Raylib.DrawRectangleRounded(Grow(new Rectangle(At(r, 0.575f + i * 0.1f, 0.38f), w * 0.1f, w * 0.2f), grow), 1f, 8, c);
        Raylib.DrawRectangleRounded(Grow(new Rectangle(At(r, 0.16f, 0.46f), w * 0.22f, w * 0.13f), grow), 1f, 8, c);
        Raylib.DrawRectangleRounded(Grow(new Rectangle(At(r, 0.36f, 0.8f), w * 0.34f, w * 0.14f), grow), 0.4f, 8, c);
    }

    private static Rectangle Grow(Rectangle r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    private static void ArrowUp(Rectangle r, Color c)
    {
        Tri(At(r, 0.5f, 0.06f), At(r, 0.14f, 0.5f), At(r, 0.86f, 0.5f), c);
        Raylib.DrawRectangleRec(new Rectangle(At(r, 0.37f, 0.48f), r.Width * 0.26f, r.Width * 0.44f), c);
    }

    private static void Trophy(Rectangle r, Color c)
    {
        float w = r.Width;
        var shade = new Color((int)(c.R * 0.75f), (int)(c.G * 0.75f), (int)(c.B * 0.75f), (int)c.A);
        Raylib.DrawRing(At(r, 0.24f, 0.32f), w * 0.09f, w * 0.14f, 90, 270, 16, c);
        Raylib.DrawRing(At(r, 0.76f, 0.32f), w * 0.09f, w * 0.14f, -90, 90, 16, c);
        Raylib.DrawCircleSector(At(r, 0.5f, 0.2f), w * 0.3f, 0, 180, 24, c);
        Raylib.DrawRectangleRec(new Rectangle(At(r, 0.2f, 0.12f), w * 0.6f, w * 0.09f), c);
        Raylib.DrawRectangleRec(new Rectangle(At(r, 0.44f, 0.5f), w * 0.12f, w * 0.2f), shade);
        Raylib.DrawRectangleRounded(new Rectangle(At(r, 0.3f, 0.7f), w * 0.4f, w * 0.1f), 0.3f, 6, c);
        Raylib.DrawRectangleRounded(new Rectangle(At(r, 0.22f, 0.8f), w * 0.56f, w * 0.12f), 0.3f, 6, shade);
        Star(new Rectangle(At(r, 0.4f, 0.2f), w * 0.2f, w * 0.2f), new Color(255, 255, 255, (int)(c.A * 0.85f)));
    }

    // A lumpy rock: overlapping discs in two shades, darker at the foot.
    private static void Rock(Rectangle r, Color c)
    {
        float w = r.Width;
        var dark = new Color((int)(c.R * 0.7f), (int)(c.G * 0.7f), (int)(c.B * 0.7f), (int)c.A);
        var light = new Color(Math.Min(255, (int)(c.R * 1.3f)), Math.Min(255, (int)(c.G * 1.3f)), Math.Min(255, (int)(c.B * 1.3f)), (int)c.A);
        Raylib.DrawEllipse((int)At(r, 0.5f, 0.86f).X, (int)At(r, 0.5f, 0.86f).Y, w * 0.42f, w * 0.08f, new Color(0, 0, 0, 70));
        Raylib.DrawCircleV(At(r, 0.34f, 0.62f), w * 0.24f, dark);
        Raylib.DrawCircleV(At(r, 0.64f, 0.6f), w * 0.26f, dark);
        Raylib.DrawCircleV(At(r, 0.5f, 0.44f), w * 0.28f, c);
        Raylib.DrawCircleV(At(r, 0.42f, 0.36f), w * 0.1f, light);
    }

    private static void Star(Rectangle r, Color c)
    {
        var centre = At(r, 0.5f, 0.54f);
        float outer = r.Width * 0.48f, inner = r.Width * 0.2f;
        for (int i = 0; i < 5; i++)
        {
            Vector2 Point(float degrees, float radius)
            {
                float a = degrees * MathF.PI / 180f;
                return centre + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * radius;
            }
            float tip = i * 72f;
            Tri(centre, Point(tip - 36f, inner), Point(tip, outer), c);
            Tri(centre, Point(tip, outer), Point(tip + 36f, inner), c);
        }
    }

    // The portal piece's own badge: a diamond with a smaller one cut out, and a glint.
    private static void Piece(Rectangle r, Color c)
    {
        Diamond(r, 0.46f, c);
        Diamond(r, 0.22f, new Color(20, 18, 40, (int)c.A));
        Diamond(r, 0.12f, c);
    }

    private static void Diamond(Rectangle r, float half, Color c)
    {
        Vector2 top = At(r, 0.5f, 0.5f - half), right = At(r, 0.5f + half, 0.5f), bottom = At(r, 0.5f, 0.5f + half), left = At(r, 0.5f - half, 0.5f);
        Tri(top, left, right, c);
        Tri(bottom, right, left, c);
    }

    private static void Face(Rectangle r, Color c)
    {
        if (_face.Id == 0) _face = LoadFace();
        Raylib.DrawTexturePro(_face, new Rectangle(0, 0, FaceSize, FaceSize), r, Vector2.Zero, 0, c);
    }

    private static Texture2D LoadFace()
    {
        var pixels = GubboIcon.Paint(FaceSize, tile: false);
        fixed (byte* p = pixels)
        {
            // The texture upload copies the pixels, so they may stay on the managed heap.
            var image = new Image { Data = p, Width = FaceSize, Height = FaceSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }

    // raylib fills only counter-clockwise triangles (as seen on screen); take the corners in either order.
    private static void Tri(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0) Raylib.DrawTriangle(a, c, b, color);
        else Raylib.DrawTriangle(a, b, c, color);
    }
}
