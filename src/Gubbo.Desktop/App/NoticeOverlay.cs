using System.Numerics;
using Gubbo.Desktop.Adverts;
using Gubbo.Desktop.Ui;
using Raylib_cs;

namespace Gubbo.Desktop.App;

/// <summary>A message strip across the top of the canvas, shown once for a few seconds and then faded out.</summary>
public sealed class NoticeOverlay(string text) : IDisposable
{
    public const float ShownSeconds = 8f;
    private const float FadeSeconds = 1f;

    private Font? _font;
    private float _age;

    public bool Done => _age >= ShownSeconds;

    public void Draw(CanvasFit fit, float realSeconds)
    {
        if (Done) return;
        _age += realSeconds;
        _font ??= AdvertFont.Load();
        float alpha = Math.Clamp((ShownSeconds - _age) / FadeSeconds, 0f, 1f);
        var canvas = new AdvertCanvas(fit, _font.Value);
        canvas.Rounded(40, 40, 1000, 150, 0.3f, new Color(20, 10, 30, (int)(220 * alpha)));
        canvas.Text(text, new Vector2(540, 115), Math.Min(44f, 1800f / Math.Max(1, text.Length) * 1.6f), new Color(255, 236, 160, (int)(255 * alpha)));
    }

    public void Dispose()
    {
        if (_font is { } f && f.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(f);
    }
}
