/*
 * Finds a regular and a bold font file on the machine and loads each through raylib into a
 * texture, wrapped in FontMetrics for layout. The constructor walks each candidate list with
 * TryLoad; when a list yields nothing, the regular face falls back to raylib's font and the bold
 * one to Regular. Loading uploads textures, so the raylib window must be open at construction and
 * still open at Dispose.
 */
using Gubbo.Engine.Platform;
using Raylib_cs;

namespace Gubbo.Desktop.Ui;

/// <summary>
/// A regular and a bold TrueType font from the system with every glyph English and Spanish need (codepoints 32-126
/// and 0xA0-0xFF: ñ, á, ¿, ¡...), rasterised once at a large size with mipmaps so small text stays smooth. raylib's
/// built-in font stands in when no font file is found.
/// </summary>
public sealed unsafe class FontSet : IDisposable
{
    /// <summary>
    /// Pixel height the glyphs are rasterised at; text drawn at 24 shrinks them to a quarter, which
    /// is where the mipmaps matter.
    /// </summary>
    public const int BaseSize = 96;

    private static readonly string[] RegularCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        "C:/Windows/Fonts/segoeui.ttf",
        "C:/Windows/Fonts/arial.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
        "/System/Library/Fonts/Helvetica.ttc",
    ];

    private static readonly string[] BoldCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/noto/NotoSans-Bold.ttf",
        "C:/Windows/Fonts/segoeuib.ttf",
        "C:/Windows/Fonts/arialbd.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
    ];

    /// <summary>
    /// Set only for a font TryLoad loaded: the built-in font is raylib's own, and a Bold that is
    /// merely Regular must not be unloaded a second time.
    /// </summary>
    private readonly bool _ownRegular, _ownBold;

    public FontSet(ILog log)
    {
        var codepoints = Codepoints();
        _ownRegular = TryLoad(RegularCandidates, codepoints, out var regular);
        _ownBold = TryLoad(BoldCandidates, codepoints, out var bold);
        if (!_ownRegular)
        {
            log.Warn("No TrueType font found (install fonts-dejavu-core); texts use raylib's built-in font, without accents");
            regular = Raylib.GetFontDefault();
        }
        Regular = new FontMetrics(regular);
        Bold = _ownBold ? new FontMetrics(bold) : Regular;
    }

    public FontMetrics Regular { get; }
    public FontMetrics Bold { get; }

    /// <summary>
    /// 95 ASCII codepoints and 96 from Latin-1 make 191; the control codes from 127 to 0x9F are
    /// left out.
    /// </summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++) list.Add(c);
        return list.ToArray();
    }

    /// <summary>
    /// Takes the first candidate that exists and loads in full, so the order of the list is the
    /// order of preference.
    /// </summary>
    private static bool TryLoad(string[] candidates, int[] codepoints, out Font font)
    {
        foreach (var path in candidates)
        {
            if (!File.Exists(path)) continue;
            fixed (int* cps = codepoints)
            {
                // raylib reads the path as a C string, so it needs the closing zero byte.
                var bytes = System.Text.Encoding.UTF8.GetBytes(path + "\0");
                fixed (byte* p = bytes) font = Raylib.LoadFontEx((sbyte*)p, BaseSize, cps, codepoints.Length);
            }
            if (font.GlyphCount < codepoints.Length || font.Texture.Id == 0) continue;
            // Trilinear filtering blends between mipmap levels, so they have to exist first.
            Raylib.GenTextureMipmaps(ref font.Texture);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            return true;
        }
        font = default;
        return false;
    }

    public void Dispose()
    {
        if (_ownRegular) Raylib.UnloadFont(Regular.Font);
        if (_ownBold) Raylib.UnloadFont(Bold.Font);
    }
}
