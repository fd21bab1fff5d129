using Gubbo.Game.Art;
using Raylib_cs;

namespace Gubbo.Desktop.Ui;

/// <summary>
/// The game's painted sprites as textures, painted and uploaded the first time each is drawn and kept until the
/// window closes. Painting takes a moment, so it happens once per sprite, never per frame.
/// </summary>
public static unsafe class PaintedTextures
{
    public const int Size = 256;

    private static readonly Dictionary<string, Texture2D> Textures = new(StringComparer.Ordinal);

    public static bool TryDraw(string? sprite, Rectangle r, Color tint)
    {
        if (!PaintedSprites.Has(sprite)) return false;
        if (!Textures.TryGetValue(sprite!, out var texture)) Textures[sprite!] = texture = Upload(sprite!);
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        Raylib.DrawTexturePro(texture, source, r, System.Numerics.Vector2.Zero, 0, tint);
        return true;
    }

    private static Texture2D Upload(string sprite)
    {
        var pixels = PaintedSprites.Paint(sprite, Size);
        fixed (byte* p = pixels)
        {
            var image = new Image { Data = p, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            return texture;
        }
    }

    public static void Unload()
    {
        foreach (var texture in Textures.Values) Raylib.UnloadTexture(texture);
        Textures.Clear();
    }
}
