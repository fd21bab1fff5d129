/*
 * Paints one frame of the interface by walking the engine's draw list in order, so later items
 * cover earlier ones. Each item's canvas rectangle is turned into window pixels, then handed to
 * DrawImage or DrawText; the focus ring goes on last. Images are drawn by SpritePainter, while
 * texts are broken into lines by the shared TextLayout and encoded into one shared byte buffer.
 * That reuse saves allocations but means a single Draw at a time, on the thread that owns the
 * raylib window.
 */
using System.Numerics;
using System.Text;
using Gubbo.Desktop.Rendering;
using Gubbo.Engine;
using Gubbo.Engine.Platform;
using Gubbo.Engine.UI;
using Raylib_cs;
using EngineColor = Gubbo.Engine.Rendering.Color;
using Image = Gubbo.Engine.UI.Image;

namespace Gubbo.Desktop.Ui;

/// <summary>
/// Draws the widgets of the engine's draw list over the 3D view, on the letterboxed canvas: images and sprites,
/// texts, the hover and press looks of buttons, and the focus ring of keys and pads.
/// </summary>
public sealed unsafe class WidgetPainter : IDisposable
{
    /// <summary>
    /// Distance between the tops of two lines, as a multiple of the font size.
    /// </summary>
    private const float LineHeight = 1.18f;

    private readonly FontSet _fonts;
    private readonly TextLayout _layout = new();
    /// <summary>
    /// Holds one line of text at a time; the last byte is kept for the closing zero, which leaves
    /// 4095 for the text.
    /// </summary>
    private readonly byte[] _utf8 = new byte[4096];
    private readonly BlendSwitch _blend = new();

    /// <param name="fonts">the fonts, rasterised ahead (<see cref="FontSet.Rasterise"/>)</param>
    public WidgetPainter(ILog log, (FontAtlas? Regular, FontAtlas? Bold) fonts) => _fonts = new FontSet(log, fonts);

    /// <summary>The bold font the texts use, for other painters to share; it stays this painter's to unload.</summary>
    public Font BoldFont => _fonts.Bold.Font;

    public void Draw(GameEngine engine, CanvasFit box)
    {
        var items = engine.Ui.CollectDrawList();
        // A widget partly off the canvas (a scrolled row of cards) must not spill into the letterbox bars.
        Raylib.BeginScissorMode((int)box.X, (int)box.Y, (int)MathF.Ceiling(box.Width), (int)MathF.Ceiling(box.Height));
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            // One step of 8-bit alpha is 1/255, about 0.0039, so an item at half a step or less
            // would not show.
            if (item.Color.A <= 0.002f) continue;
            var r = ToWindow(item.Rect, box);
            switch (item.Widget)
            {
                case Image image:
                    DrawImage(image, item, r, box.Scale);
                    break;
                case Text text:
                    // Glyph edges are partly transparent, so text is blended even in an opaque
                    // colour.
                    _blend.Set(opaque: false);
                    // The font size is not part of the rectangle, so the item's own scale has to
                    // be multiplied in here.
                    DrawText(text, item, r, box.Scale * item.Scale);
                    break;
            }
        }
        // Leaves the blend state as it was before the focus ring and other painters draw.
        _blend.Reset();
        FocusRing.Draw(engine, box);
        Raylib.EndScissorMode();
    }

    /// <summary>A canvas rectangle (y up) as window pixels (y down).</summary>
    public static Rectangle ToWindow(Rect r, CanvasFit box) =>
        new(box.X + r.X * box.Scale, box.Y + (Canvas.ReferenceHeight - r.Y - r.Height) * box.Scale, r.Width * box.Scale, r.Height * box.Scale);

    private void DrawImage(Image image, UiDrawItem item, Rectangle r, float scale)
    {
        var control = image.SceneObject.GetComponentInParent<Selectable>();
        // Only the image its control names as TargetGraphic shows the press and hover looks; an
        // icon inside the same button stays as it is.
        bool isFace = control != null && control.TargetGraphic == image;
        if (isFace && control!.IsPressed)
        {
            // Pressed buttons sink a little.
            float inset = MathF.Min(r.Width, r.Height) * 0.04f;
            // The inset comes off every side, so the centre stays put: a 200 by 100 button loses 4
            // pixels a side and becomes 192 by 92.
            r = new Rectangle(r.X + inset, r.Y + inset, r.Width - 2 * inset, r.Height - 2 * inset);
        }
        else if (isFace && control!.IsHovered && image.Sprite != null)
        {
            // Drawn before the image and 3 canvas units larger on each side, so an opaque face
            // leaves only a rim of it visible.
            var glow = new Rectangle(r.X - 3 * scale, r.Y - 3 * scale, r.Width + 6 * scale, r.Height + 6 * scale);
            _blend.Set(opaque: false);
            SpritePainter.Draw(image.Sprite, glow, new Color((byte)255, (byte)255, (byte)255, (byte)(70 * item.Color.A)), scale);
        }
        var slider = image.GetComponent<Slider>();
        // Blending may be off only when the shape covers its pixels fully. A slider is excluded
        // because DrawBareSlider may draw more under this same setting.
        _blend.Set(opaque: item.Color.A >= 1f && slider == null && SpritePainter.IsSolid(image.Sprite));
        if (image.Fill == ImageFill.Horizontal)
        {
            if (image.FillAmount <= 0) return;
            // The sprite is drawn at full size and clipped, not squeezed, so its corners keep
            // their shape: a fill of 0.25 on 200 pixels shows the left 50.
            Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width * image.FillAmount), (int)MathF.Ceiling(r.Height));
            SpritePainter.Draw(image.Sprite, r, ColorConvert.ToRaylib(item.Color), scale);
            Raylib.EndScissorMode();
        }
        else SpritePainter.Draw(image.Sprite, r, ColorConvert.ToRaylib(item.Color), scale);
        if (slider is { FillRect: null }) DrawBareSlider(slider, r, item.Color, scale);
    }

    // A slider built without fill or handle images still shows where its value is.
    private static void DrawBareSlider(Slider slider, Rectangle r, EngineColor color, float scale)
    {
        float x = r.X + r.Width * slider.NormalizedValue;
        // The bar takes the middle 40% of the height. At value 0 it has no width and Rounded draws
        // nothing, but the knob still shows at the left end.
        var fill = new Rectangle(r.X, r.Y + r.Height * 0.3f, x - r.X, r.Height * 0.4f);
        SpritePainter.Rounded(fill, ColorConvert.ToRaylib(EngineColor.Lerp(color, EngineColor.White, 0.6f)), scale);
        Raylib.DrawCircleV(new Vector2(x, r.Y + r.Height / 2), r.Height * 0.5f, ColorConvert.ToRaylib(EngineColor.White, color.A));
    }

    private void DrawText(Text text, UiDrawItem item, Rectangle r, float scale)
    {
        var value = text.Value;
        if (string.IsNullOrEmpty(value)) return;
        var metrics = text.Bold ? _fonts.Bold : _fonts.Regular;
        float size = text.FontSize * scale;
        if (size < 1f) return;
        // The same spacing goes to the layout and to DrawTextEx, so measured and drawn widths
        // agree.
        float spacing = size * 0.02f;
        var font = new ScaledFont(metrics, size, spacing);
        _layout.Layout(value, font, text.Wrap ? r.Width : float.PositiveInfinity);
        var lines = _layout.Lines;
        float lineStep = size * LineHeight;
        // The last line counts only its font size, without the gap below: two lines at size 100
        // take 236 - 18 = 218 pixels.
        float blockHeight = lines.Count * lineStep - (lineStep - size);
        float top = Vertical(text.Alignment) switch
        {
            0 => r.Y,
            1 => r.Y + (r.Height - blockHeight) / 2,
            _ => r.Y + r.Height - blockHeight,
        };
        var color = ColorConvert.ToRaylib(item.Color);
        // 35% of the text's alpha, so the shadow fades along with it; 255 gives 89.
        var shadow = new Color((byte)0, (byte)0, (byte)0, (byte)(color.A * 35 / 100));
        for (int i = 0; i < lines.Count; i++)
        {
            var (start, length, width) = lines[i];
            // An empty line draws nothing but keeps its place, since the height is worked out from
            // the index.
            if (length == 0) continue;
            float left = Horizontal(text.Alignment) switch
            {
                0 => r.X,
                1 => r.X + (r.Width - width) / 2,
                _ => r.X + r.Width - width,
            };
            // Whole pixels keep the glyphs from blurring between two positions.
            var at = new Vector2(MathF.Round(left), MathF.Round(top + i * lineStep));
            int bytes = Encode(value.AsSpan(start, length));
            fixed (byte* p = _utf8)
            {
                // A soft drop shadow keeps light text readable over any sky or floor.
                if (text.Bold) Raylib.DrawTextEx(metrics.Font, (sbyte*)p, at + new Vector2(0, size * 0.05f), size, spacing, shadow);
                Raylib.DrawTextEx(metrics.Font, (sbyte*)p, at, size, spacing, color);
            }
            _ = bytes;
        }
    }

    /// <summary>
    /// Overwrites the shared buffer, so a line must be drawn before the next is encoded. GetBytes
    /// throws when the text does not fit in 4095 bytes.
    /// </summary>
    private int Encode(ReadOnlySpan<char> chars)
    {
        int n = Encoding.UTF8.GetBytes(chars, _utf8.AsSpan(0, _utf8.Length - 1));
        _utf8[n] = 0;
        return n;
    }

    /// <summary>
    /// The anchors run row by row in threes: value 5 gives column 2 (right) and row 1 (middle).
    /// </summary>
    private static int Horizontal(TextAnchor a) => (int)a % 3;
    private static int Vertical(TextAnchor a) => (int)a / 3;

    /// <summary>
    /// Also unloads the font handed out as BoldFont, so painters sharing it must be done by then.
    /// </summary>
    public void Dispose() => _fonts.Dispose();
}
