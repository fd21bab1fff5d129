using System.Numerics;
using Gubbo.Engine;
using Raylib_cs;
using Image = Gubbo.Engine.UI.Image;

namespace Gubbo.Desktop.Ui;

/// <summary>
/// The ring round the control that keys and pads work on: a warm light band on a dark one, so it reads on the
/// pale and the dark panels and skies alike, breathing gently so the eye finds it. Round faces get a round ring.
/// </summary>
public static class FocusRing
{
    private const float Gap = 12f;
    private const float Band = 11f;
    private const float Shade = 4f;
    private static readonly Color Light = new((byte)255, (byte)236, (byte)120, (byte)255);
    private static readonly Color Dark = new((byte)20, (byte)12, (byte)36, (byte)200);

    public static void Draw(GameEngine engine, CanvasFit box)
    {
        var control = engine.Ui.Selected;
        if (control == null || engine.Ui.SelectedRect is not { } rect) return;
        var r = WidgetPainter.ToWindow(rect, box);
        float s = box.Scale;
        byte alpha = (byte)(230 + 25 * MathF.Sin((float)Raylib.GetTime() * 4f));
        var light = Light with { A = alpha };
        if (control.TargetGraphic is Image { Sprite: "Circle" or "circle" or "Knob" or "Handle" })
        {
            var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
            float radius = MathF.Min(r.Width, r.Height) / 2 + Gap * s;
            Raylib.DrawRing(centre, radius - Shade * s, radius + (Band + Shade) * s, 0, 360, 48, Dark);
            Raylib.DrawRing(centre, radius, radius + Band * s, 0, 360, 48, light);
            return;
        }
        Outline(Grow(r, (Gap - Shade) * s), (Band + 2 * Shade) * s, Dark, s);
        Outline(Grow(r, Gap * s), Band * s, light, s);
    }

    // The rounded panels' corner of 28 canvas units, grown with the ring.
    private static void Outline(Rectangle r, float thickness, Color color, float scale)
    {
        float shortSide = MathF.Min(r.Width, r.Height);
        if (shortSide <= 0) return;
        float radius = MathF.Min(shortSide / 2, (28f + Gap) * scale);
        Raylib.DrawRectangleRoundedLinesEx(r, 2 * radius / shortSide, 10, thickness, color);
    }

    private static Rectangle Grow(Rectangle r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);
}
