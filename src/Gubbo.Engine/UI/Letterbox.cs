using System.Numerics;

namespace Gubbo.Engine.UI;

/// <summary>
/// How the portrait reference canvas sits in a window: scaled uniformly to fit, centred, with bars on the two
/// sides that are too long. Window pixels and canvas units both have their origin at the bottom left, y upwards.
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset, int WindowWidth, int WindowHeight)
{
    public static Letterbox For(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new Letterbox(0, Vector2.Zero, windowWidth, windowHeight);
        float scale = MathF.Min(windowWidth / Canvas.ReferenceWidth, windowHeight / Canvas.ReferenceHeight);
        var offset = new Vector2((windowWidth - Canvas.ReferenceWidth * scale) * 0.5f, (windowHeight - Canvas.ReferenceHeight * scale) * 0.5f);
        return new Letterbox(scale, offset, windowWidth, windowHeight);
    }

    /// <summary>The canvas's area in window pixels; outside it are the bars.</summary>
    public Rect Viewport => new(Offset.X, Offset.Y, Canvas.ReferenceWidth * Scale, Canvas.ReferenceHeight * Scale);

    public Vector2 WindowToCanvas(Vector2 pixels) => Scale <= 0 ? new Vector2(-1) : (pixels - Offset) / Scale;

    public Vector2 CanvasToWindow(Vector2 units) => units * Scale + Offset;

    public Rect CanvasToWindow(Rect units) => new(units.X * Scale + Offset.X, units.Y * Scale + Offset.Y, units.Width * Scale, units.Height * Scale);

    /// <summary>True when the window pixel falls on the canvas and not on a bar.</summary>
    public bool IsOnCanvas(Vector2 pixels) => Scale > 0 && Viewport.Contains(pixels);
}
