using Gubbo.Game.Art;
using Raylib_cs;

namespace Gubbo.Desktop.App;

/// <summary>Gives the window the game's icon.</summary>
public static unsafe class WindowIcon
{
    public const int Size = 128;

    /// <summary>The icon's pixels; painting them takes tens of milliseconds and needs no window, so it runs on a worker.</summary>
    public static Task<byte[]> PaintAhead() => Task.Run(() => GubboIcon.Paint(Size));

    public static void Apply(byte[] pixels)
    {
        fixed (byte* p = pixels)
        {
            // raylib copies the pixels into the window system's icon, so they may stay on the managed heap.
            var image = new Image { Data = p, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcon(image);
        }
    }
}
