using System.Numerics;
using Gubbo.Desktop.Adverts;
using Gubbo.Desktop.Ui;
using Raylib_cs;

namespace Gubbo.Desktop.App;

/// <summary>
/// A message strip across the bottom of the canvas, clear of the HUD and the menu buttons, shown once for a
/// few seconds and then faded out. A notice of the form "what happened: what it means" takes two lines.
/// </summary>
public sealed class NoticeOverlay(string text) : IDisposable
{
    public const float ShownSeconds = 8f;
    private const float FadeSeconds = 1f;
    private const float Left = 40, Top = 1700, Width = 1000, Height = 180, TextSize = 44;

    private readonly string[] _lines = SplitAtColon(text);
    private Font? _font;
    private float _age;

    public bool Done => _age >= ShownSeconds;

    public void Draw(CanvasFit fit)
    {
        if (Done) return;
        // The window's own frame time: the notice fades on the wall clock, whatever the game's time scale.
        _age += Raylib.GetFrameTime();
        _font ??= AdvertFont.Load();
        float alpha = Math.Clamp((ShownSeconds - _age) / FadeSeconds, 0f, 1f);
        var canvas = new AdvertCanvas(fit, _font.Value);
        canvas.Rounded(Left, Top, Width, Height, 0.3f, new Color(20, 10, 30, (int)(220 * alpha)));
        float size = _lines.Min(l => FittingSize(l, fit.Scale));
        float step = Height / (_lines.Length + 1);
        for (int i = 0; i < _lines.Length; i++)
            canvas.Text(_lines[i], new Vector2(Left + Width / 2, Top + step * (i + 1)), size, new Color(255, 236, 160, (int)(255 * alpha)));
    }

    // The largest size up to the usual one at which a line fits the strip with a margin.
    private float FittingSize(string line, float scale)
    {
        float px = TextSize * scale;
        float measured = Raylib.MeasureTextEx(_font!.Value, line, px, px / 40f).X / scale;
        float room = Width - 80;
        return measured > room ? TextSize * room / measured : TextSize;
    }

    private static string[] SplitAtColon(string text)
    {
        int cut = text.IndexOf(": ", StringComparison.Ordinal);
        return cut < 0 ? [text] : [text[..(cut + 1)], text[(cut + 2)..]];
    }

    public void Dispose()
    {
        if (_font is { } f && f.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(f);
    }
}
