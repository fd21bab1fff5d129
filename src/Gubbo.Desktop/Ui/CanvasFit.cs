using System.Numerics;

namespace Gubbo.Desktop.Ui;

/// <summary>Where the fixed-aspect canvas sits inside a window of any size, and how points move between the two.</summary>
public readonly record struct CanvasFit(float X, float Y, float Width, float Height, float Scale)
{
    public static CanvasFit Fit(int windowWidth, int windowHeight, int canvasWidth, int canvasHeight)
    {
        float scale = MathF.Min(windowWidth / (float)canvasWidth, windowHeight / (float)canvasHeight);
        if (scale <= 0 || float.IsNaN(scale)) scale = 1e-3f;
        float w = canvasWidth * scale, h = canvasHeight * scale;
        return new CanvasFit(MathF.Floor((windowWidth - w) / 2f), MathF.Floor((windowHeight - h) / 2f), w, h, scale);
    }

    /// <summary>A window pixel (y down) as a canvas pixel with y growing upwards, the way touches report it.</summary>
    public Vector2 WindowToCanvasYUp(Vector2 window)
    {
        float cx = (window.X - X) / Scale;
        float cyDown = (window.Y - Y) / Scale;
        return new Vector2(cx, Height / Scale - cyDown);
    }

    /// <summary>A canvas point measured from the top-left, y down, in window pixels.</summary>
    public Vector2 CanvasToWindow(Vector2 canvasTopDown) => new(X + canvasTopDown.X * Scale, Y + canvasTopDown.Y * Scale);

    public bool Contains(Vector2 window) => window.X >= X && window.Y >= Y && window.X < X + Width && window.Y < Y + Height;
}
