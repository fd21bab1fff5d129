using System.Numerics;
using Raylib_cs;

namespace Gubbo.Desktop.Adverts;

/// <summary>The slim banner strip at the bottom centre during runs: a small turning planet, the game's name and a line.</summary>
internal static class AdvertBanner
{
    private const float Width = 900f;
    private const float Height = 108f;
    private static readonly Color Face = new(34, 20, 66, 235);
    private static readonly Color Edge = new(255, 210, 63, 255);
    private static readonly Color Title = new(255, 158, 51, 255);

    public static void Draw(in AdvertCanvas canvas, float realTime, AdvertTexts texts)
    {
        float x = (HouseAdvertReel.Width - Width) / 2f;
        float y = HouseAdvertReel.Height - Height - 18f;
        canvas.Rounded(x - 3, y - 3, Width + 6, Height + 6, 0.5f, Edge);
        canvas.Rounded(x, y, Width, Height, 0.5f, Face);
        int world = (int)(realTime / 3f) % 4;
        PlanetPainter.Draw(canvas, world, new Vector2(x + 70, y + Height / 2f), 38f, realTime * 0.8f);
        float middle = y + Height / 2f;
        canvas.TextLeft("GUBBO", x + 128, middle, 54, 190, Title);
        canvas.TextLeft(texts.Banner, x + 330, middle, 36, Width - 330 - 160, Color.White);
        // Wide enough for the Spanish "ANUNCIO".
        canvas.Rounded(x + Width - 140, middle - 20, 116, 40, 0.5f, Edge);
        canvas.Text(texts.Tag, new Vector2(x + Width - 82, middle), 24, Face);
    }
}
