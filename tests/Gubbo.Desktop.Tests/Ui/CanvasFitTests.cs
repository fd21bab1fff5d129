/*
 * Checks how a 1080 by 1920 canvas is scaled and centred in a window, and how points convert
 * between the two.
 */
using System.Numerics;
using Gubbo.Desktop.Ui;

namespace Gubbo.Desktop.Tests.Ui;

public class CanvasFitTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1000, 960, 230, 0, 540, 960)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    public void TheCanvasKeepsItsAspectAndSitsInTheMiddle(int w, int h, float x, float y, float bw, float bh)
    {
        // For 1000 by 960 the height limits the scale to 960 / 1920 = 0.5, so the canvas is 540
        // wide and (1000 - 540) / 2 = 230 is left at either side.
        var box = CanvasFit.Fit(w, h, 1080, 1920);
        Assert.Equal((x, y, bw, bh), (box.X, box.Y, box.Width, box.Height));
    }

    [Fact]
    public void WindowPixelsBecomeCanvasPixelsWithYUp()
    {
        var box = CanvasFit.Fit(1000, 960, 1080, 1920);
        Assert.Equal(new Vector2(0, 1920), box.WindowToCanvasYUp(new Vector2(230, 0)));
        Assert.Equal(new Vector2(1080, 0), box.WindowToCanvasYUp(new Vector2(770, 960)));
        Assert.Equal(new Vector2(230 + 270, 480), box.CanvasToWindow(new Vector2(540, 960)));
        Assert.False(box.Contains(new Vector2(100, 500)));
    }

    [Fact]
    public void AMinimisedWindowDoesNotDivideByZero() => Assert.True(CanvasFit.Fit(0, 0, 1080, 1920).Scale > 0);
}
