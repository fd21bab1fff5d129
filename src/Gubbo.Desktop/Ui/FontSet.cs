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

    private readonly bool _ownRegular, _ownBold;

    /// <param name="atlases">the two fonts as <see cref="Rasterise"/> prepared them (null: none was found)</param>
    public FontSet(ILog log, (FontAtlas? Regular, FontAtlas? Bold) atlases)
    {
        Font regular = default, bold = default;
        _ownRegular = atlases.Regular != null && Usable(regular = atlases.Regular.Upload());
        _ownBold = atlases.Bold != null && Usable(bold = atlases.Bold.Upload());
        if (!_ownRegular)
        {
            log.Warn("No TrueType font found (install fonts-dejavu-core); texts use raylib's built-in font, without accents");
            if (regular.Texture.Id != 0) Raylib.UnloadFont(regular);
            regular = Raylib.GetFontDefault();
        }
        if (!_ownBold && bold.Texture.Id != 0) Raylib.UnloadFont(bold);
        Regular = new FontMetrics(regular);
        Bold = _ownBold ? new FontMetrics(bold) : Regular;
    }

    /// <summary>Reads and rasterises the regular and the bold font; needs no window, so it can run on any thread.</summary>
    public static (FontAtlas? Regular, FontAtlas? Bold) Rasterise()
    {
        var codepoints = Codepoints();
        return (FontAtlas.From(RegularCandidates, codepoints, BaseSize), FontAtlas.From(BoldCandidates, codepoints, BaseSize));
    }

    public FontMetrics Regular { get; }
    public FontMetrics Bold { get; }

    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++) list.Add(c);
        return list.ToArray();
    }

    private static bool Usable(Font font) => font.Texture.Id != 0 && font.GlyphCount > 0;

    public void Dispose()
    {
        if (_ownRegular) Raylib.UnloadFont(Regular.Font);
        if (_ownBold) Raylib.UnloadFont(Bold.Font);
    }
}
