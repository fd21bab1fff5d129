using System.Numerics;
using Gubbo.Desktop.Ui;
using Raylib_cs;
using EngineColor = Gubbo.Engine.Rendering.Color;

namespace Gubbo.Desktop.Adverts;

/// <summary>Draws in canvas units (1080 x 1920, measured from the top left, y down) into the letterboxed window.</summary>
internal readonly struct AdvertCanvas(CanvasFit fit, Font font)
{
    public float Scale => fit.Scale;

    public Vector2 At(float x, float y) => fit.CanvasToWindow(new Vector2(x, y));

    public Vector2 At(Vector2 p) => fit.CanvasToWindow(p);

    public Rectangle Box(float x, float y, float width, float height)
    {
        var min = At(x, y);
        return new Rectangle(min.X, min.Y, width * fit.Scale, height * fit.Scale);
    }

    public void Fill(float x, float y, float width, float height, Color color) => Raylib.DrawRectangleRec(Box(x, y, width, height), color);

    public void Rounded(float x, float y, float width, float height, float roundness, Color color) =>
        Raylib.DrawRectangleRounded(Box(x, y, width, height), roundness, 12, color);

    public void Gradient(float x, float y, float width, float height, Color top, Color bottom)
    {
        var box = Box(x, y, width, height);
        Raylib.DrawRectangleGradientV((int)box.X, (int)box.Y, (int)MathF.Ceiling(box.Width), (int)MathF.Ceiling(box.Height), top, bottom);
    }

    public void Circle(Vector2 centre, float radius, Color color) => Raylib.DrawCircleV(At(centre), radius * fit.Scale, color);

    public void Ring(Vector2 centre, float inner, float outer, float fromDegrees, float toDegrees, Color color) =>
        Raylib.DrawRing(At(centre), inner * fit.Scale, outer * fit.Scale, fromDegrees, toDegrees, 48, color);

    public void Line(Vector2 from, Vector2 to, float thickness, Color color) => Raylib.DrawLineEx(At(from), At(to), thickness * fit.Scale, color);

    /// <summary>A text centred on a point.</summary>
    public void Text(string text, Vector2 centre, float size, Color color)
    {
        float px = size * fit.Scale;
        var measured = Raylib.MeasureTextEx(font, text, px, px / 40f);
        Raylib.DrawTextEx(font, text, At(centre) - measured / 2f, px, px / 40f, color);
    }

    /// <summary>A text starting at a left edge, centred on a height, shrunk if needed to fit a width.</summary>
    public void TextLeft(string text, float left, float centreY, float size, float maxWidth, Color color)
    {
        float px = size * fit.Scale;
        var measured = Raylib.MeasureTextEx(font, text, px, px / 40f);
        float room = maxWidth * fit.Scale;
        if (measured.X > room)
        {
            px *= room / measured.X;
            measured = Raylib.MeasureTextEx(font, text, px, px / 40f);
        }
        var at = At(left, centreY) - new Vector2(0, measured.Y / 2f);
        Raylib.DrawTextEx(font, text, at, px, px / 40f, color);
    }

    /// <summary>A text with a soft dark shadow, readable on any sky.</summary>
    public void Headline(string text, Vector2 centre, float size, Color color)
    {
        Text(text, centre + new Vector2(size * 0.04f, size * 0.05f), size, new Color(20, 10, 30, 150));
        Text(text, centre, size, color);
    }

    /// <summary>
    /// The horizontal chord of a circle at a height, for painting bands that stay inside a planet's disc:
    /// null where the row misses the disc.
    /// </summary>
    public static (float Left, float Width)? Chord(Vector2 centre, float radius, float y)
    {
        float dy = y - centre.Y;
        if (MathF.Abs(dy) >= radius) return null;
        float half = MathF.Sqrt(radius * radius - dy * dy);
        return (centre.X - half, half * 2f);
    }

    public static Color Raylib_(EngineColor c, float alpha = 1f) =>
        new((byte)(Math.Clamp(c.R, 0f, 1f) * 255f), (byte)(Math.Clamp(c.G, 0f, 1f) * 255f), (byte)(Math.Clamp(c.B, 0f, 1f) * 255f),
            (byte)(Math.Clamp(c.A * alpha, 0f, 1f) * 255f));
}
