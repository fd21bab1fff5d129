using Raylib_cs;

namespace Gubbo.Desktop.Ui;

/// <summary>A loaded font with the advance of every Latin-1 character at hand, for laying text out without native calls.</summary>
public sealed unsafe class FontMetrics
{
    private readonly float[] _advance = new float[256];

    public FontMetrics(Font font)
    {
        Font = font;
        for (int c = 0; c < 256; c++)
        {
            int i = Raylib.GetGlyphIndex(font, c);
            var glyph = font.Glyphs[i];
            _advance[c] = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width + glyph.OffsetX;
        }
    }

    public Font Font { get; }

    /// <summary>Width of a character at <paramref name="size"/> pixels, before letter spacing.</summary>
    public float Advance(char c, float size) => _advance[c < 256 ? c : '?'] * size / Font.BaseSize;
}
