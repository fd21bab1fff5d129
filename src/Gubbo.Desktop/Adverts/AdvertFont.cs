/*
 * Loads the advert font by trying bold system fonts in list order and taking the first that yields
 * glyphs. The caller owns a loaded font and must unload it, but not raylib's default, which is the
 * fallback.
 */
using Raylib_cs;

namespace Gubbo.Desktop.Adverts;

/// <summary>A bold system font with every letter of English and Spanish, or raylib's own when none is found.</summary>
internal static class AdvertFont
{
    private static readonly string[] Candidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        @"C:\Windows\Fonts\arialbd.ttf",
        @"C:\Windows\Fonts\segoeuib.ttf",
    ];

    public static Font Load()
    {
        // 95 codepoints from 32 to 126 and 96 from 160 to 255, leaving out the control codes
        // between, 127 to 159.
        var codepoints = new int[95 + 96];
        for (int i = 0; i < 95; i++) codepoints[i] = 32 + i;
        for (int i = 0; i < 96; i++) codepoints[95 + i] = 0xA0 + i;
        foreach (var path in Candidates)
        {
            if (!File.Exists(path)) continue;
            var font = Raylib.LoadFontEx(path, 96, codepoints, codepoints.Length);
            if (font.GlyphCount <= 0) continue;
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            return font;
        }
        return Raylib.GetFontDefault();
    }
}
