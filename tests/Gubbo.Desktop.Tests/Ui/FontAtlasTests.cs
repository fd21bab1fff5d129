using Gubbo.Desktop.Ui;

namespace Gubbo.Desktop.Tests.Ui;

public class FontAtlasTests
{
    [Theory]
    [InlineData(504f, 1024, 512)]     // the regular font at our size: half the atlas goes
    [InlineData(608f, 1024, 640)]     // the bold one
    [InlineData(508.5f, 1024, 576)]   // a glyph's padding is never cut: 509 + 4 rows need a ninth block
    [InlineData(1019f, 1024, 1024)]   // a full atlas stays whole
    [InlineData(10f, 1024, 64)]
    [InlineData(10f, 32, 32)]         // an atlas smaller than one block is kept as it is
    public void AnAtlasKeepsItsGlyphsAndTheirPaddingInWholeBlocksOfRows(float lowestGlyphEdge, int atlasHeight, int kept) =>
        Assert.Equal(kept, FontAtlas.RowsKept(lowestGlyphEdge, atlasHeight));
}
