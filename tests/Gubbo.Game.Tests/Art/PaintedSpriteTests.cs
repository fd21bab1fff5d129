/*
 * Checks the pictures painted in code by reading their raw bytes, four to a pixel with alpha last.
 */
using Gubbo.Game.Art;

namespace Gubbo.Game.Tests.Art;

public class PaintedSpriteTests
{
    [Fact]
    public void EveryPaintedSpriteIsASquareOfItsSizeWithSomethingOnIt()
    {
        foreach (var name in PaintedSprites.Names)
        {
            var pixels = PaintedSprites.Paint(name, 32);
            Assert.Equal(32 * 32 * 4, pixels.Length);
            // Every fourth byte from index 3 is an alpha, and at least one must be fully opaque.
            // Index 3 itself belongs to the first pixel, a corner.
            Assert.Contains(pixels.Where((_, i) => i % 4 == 3), a => a == 255);
            // The corners stay clear: each picture is round, not a tile.
            Assert.Equal(0, pixels[3]);
        }
        Assert.False(PaintedSprites.Has("RoundedPanel"));
    }

    [Fact]
    public void TheThreeFacesOfTheSpeechPanelDiffer()
    {
        var faces = GubboPortrait.All.Select(e => GubboPortrait.Paint(e, 48)).ToArray();
        Assert.Equal(3, faces.Length);
        // Starting j after i compares each pair once: 0-1, 0-2 and 1-2.
        for (int i = 0; i < faces.Length; i++)
            for (int j = i + 1; j < faces.Length; j++)
                Assert.False(faces[i].SequenceEqual(faces[j]), $"{GubboPortrait.All[i]} and {GubboPortrait.All[j]} look the same");
    }
}
