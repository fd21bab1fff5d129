/*
 * Checks how Letterbox.For fits the 1080 by 1920 reference canvas into a window, and that the
 * resulting box maps points both ways and knows which window pixels lie on the canvas.
 */
using System.Numerics;
using Gubbo.Engine.UI;

namespace Gubbo.Engine.Tests.UI;

public class LetterboxTests
{
    /// <summary>
    /// The scale is the smaller of width / 1080 and height / 1920, and the rest is split evenly.
    /// For 1920 by 1080 that is 0.5625, a canvas 607.5 wide, and (1920 - 607.5) / 2 = 656.25 on
    /// each side.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1.0, 0, 0)]        // the reference itself
    [InlineData(540, 960, 0.5, 0, 0)]          // same shape, smaller
    [InlineData(1080, 2400, 1.0, 0, 240)]      // a taller phone: bars above and below
    [InlineData(1920, 1080, 0.5625, 656.25, 0)] // landscape window: bars left and right
    [InlineData(800, 1000, 0.5208333, 118.75, 0)]
    public void CanvasFitsTheWindowCentredWithBarsOnTheLongSides(int width, int height, double scale, double offsetX, double offsetY)
    {
        var box = Letterbox.For(width, height);

        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(offsetX, box.Offset.X, 2);
        Assert.Equal(offsetY, box.Offset.Y, 2);
        // The canvas corners land on the viewport corners, and the mapping goes both ways.
        AssertNear(new Vector2((float)offsetX, (float)offsetY), box.CanvasToWindow(Vector2.Zero));
        AssertNear(new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight), box.WindowToCanvas(box.Viewport.Max));
        var point = new Vector2(123, 1700);
        AssertNear(point, box.WindowToCanvas(box.CanvasToWindow(point)));
        Assert.True(box.Viewport.Width <= width + 0.01f && box.Viewport.Height <= height + 0.01f);
    }

    [Fact]
    public void PixelsOnTheBarsAreOffTheCanvas()
    {
        var box = Letterbox.For(1920, 1080);

        Assert.False(box.IsOnCanvas(new Vector2(100, 500)));
        Assert.True(box.IsOnCanvas(new Vector2(960, 540)));
        // A window of no size has no canvas pixels, and asking must not throw.
        Assert.False(Letterbox.For(0, 0).IsOnCanvas(Vector2.Zero));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
