using Raylib_cs;

namespace Gubbo.Desktop.Ui;

/// <summary>
/// A TrueType font rasterised into one atlas image, before any window exists: reading and rasterising take the
/// most time of a font and need no GL, so they can run on a worker while the window opens. <see cref="Upload"/>
/// then makes it a raylib font, on the thread that owns the GL context.
/// </summary>
public sealed unsafe class FontAtlas
{
    // raylib's own padding between glyphs in an atlas.
    private const int Padding = 4;

    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _atlas;
    private readonly int _count;
    private readonly int _size;

    private FontAtlas(GlyphInfo* glyphs, Rectangle* recs, Image atlas, int count, int size)
    {
        _glyphs = glyphs;
        _recs = recs;
        _atlas = atlas;
        _count = count;
        _size = size;
    }

    /// <summary>The first of <paramref name="candidates"/> that exists and holds every codepoint; null when none does.</summary>
    public static FontAtlas? From(IEnumerable<string> candidates, int[] codepoints, int size)
    {
        foreach (var path in candidates)
        {
            if (!File.Exists(path)) continue;
            byte[] data;
            try
            {
                data = File.ReadAllBytes(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                continue;
            }
            GlyphInfo* glyphs;
            fixed (byte* d = data)
            fixed (int* cps = codepoints)
                glyphs = Raylib.LoadFontData(d, data.Length, size, cps, codepoints.Length, FontType.Default);
            if (glyphs == null) continue;
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
            if (atlas.Data == null || recs == null)
            {
                Raylib.UnloadFontData(glyphs, codepoints.Length);
                continue;
            }
            float lowest = 0;
            for (int i = 0; i < codepoints.Length; i++) lowest = MathF.Max(lowest, recs[i].Y + recs[i].Height);
            int rows = RowsKept(lowest, atlas.Height);
            if (rows < atlas.Height) Raylib.ImageCrop(ref atlas, new Rectangle(0, 0, atlas.Width, rows));
            // Mipmaps so small text stays smooth: built here on the CPU, since software GL builds them far slower.
            Raylib.ImageMipmaps(ref atlas);
            return new FontAtlas(glyphs, recs, atlas, codepoints.Length, size);
        }
        return null;
    }

    /// <summary>
    /// How many of the atlas's rows to keep: raylib sizes an atlas in powers of two and fills it from the top, so at
    /// our size half of it lies empty below the last glyph, and it would be mipmapped and sent to the GL for nothing.
    /// The glyphs' padding stays, and whole blocks of 64 rows, so the first mipmaps halve the rows exactly.
    /// </summary>
    internal static int RowsKept(float lowestGlyphEdge, int atlasHeight)
    {
        const int Block = 64;
        int rows = ((int)MathF.Ceiling(lowestGlyphEdge) + Padding + Block - 1) / Block * Block;
        return Math.Min(Math.Max(rows, Block), atlasHeight);
    }

    /// <summary>The font with its atlas (and its mipmaps) as a texture; the atlas is handed over and this object spent.</summary>
    public Font Upload()
    {
        if (_glyphs == null) throw new InvalidOperationException("this font atlas was uploaded already");
        var font = new Font
        {
            BaseSize = _size,
            GlyphCount = _count,
            GlyphPadding = Padding,
            Glyphs = _glyphs,
            Recs = _recs,
            Texture = Raylib.LoadTextureFromImage(_atlas),
        };
        Raylib.UnloadImage(_atlas);
        _glyphs = null;
        _recs = null;
        _atlas = default;
        if (font.Texture.Id != 0) Raylib.SetTextureFilter(font.Texture, font.Texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        return font;
    }
}
