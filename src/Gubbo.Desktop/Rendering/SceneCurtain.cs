using System.Numerics;
using Raylib_cs;

namespace Gubbo.Desktop.Rendering;

/// <summary>
/// Draws the curtain between two scenes: the old scene's last frame, kept as it was presented, drifting a little
/// closer as it sinks into black; then black alone over the new scene as it comes up.
/// </summary>
public sealed class SceneCurtain : IDisposable
{
    // How much closer the old frame drifts as the curtain closes, as if the view went on into it.
    private const float Drift = 0.06f;

    private Texture2D _last;

    /// <summary>Keeps the frame being drawn (call before it is presented), dropping any older one.</summary>
    public void Capture()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Forget();
        _last = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_last, TextureFilter.Bilinear);
    }

    /// <summary>The kept frame filling the window, <paramref name="darkness"/> of the way into black.</summary>
    public void DrawLastFrame(float darkness, int width, int height)
    {
        Raylib.ClearBackground(Color.Black);
        if (_last.Id != 0)
        {
            float scale = 1f + Drift * darkness;
            var dest = new Rectangle(width * (1 - scale) / 2, height * (1 - scale) / 2, width * scale, height * scale);
            Raylib.DrawTexturePro(_last, new Rectangle(0, 0, _last.Width, _last.Height), dest, Vector2.Zero, 0, Color.White);
        }
        DrawDarkness(darkness, width, height);
    }

    /// <summary>Black at <paramref name="darkness"/> over whatever was drawn.</summary>
    public static void DrawDarkness(float darkness, int width, int height)
    {
        if (darkness <= 0) return;
        Raylib.DrawRectangle(0, 0, width, height, new Color(0, 0, 0, (int)MathF.Round(255 * Math.Clamp(darkness, 0f, 1f))));
    }

    /// <summary>Drops the kept frame once the new scene shows.</summary>
    public void Forget()
    {
        if (_last.Id != 0) Raylib.UnloadTexture(_last);
        _last = default;
    }

    public void Dispose() => Forget();
}
