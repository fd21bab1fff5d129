using System.Numerics;
using Gubbo.Engine.Rendering;

namespace Gubbo.Game.Art;

/// <summary>The hint hand of the walkthrough: a white glove pressing with its forefinger, a ring where it touches.</summary>
public static class HintHand
{
    public const string Sprite = "HintHand";

    private static readonly Color Glove = Color.FromHex("#FFFFFF");
    private static readonly Color Outline = Color.FromHex("#2A2350");
    private static readonly Color Touch = new(1f, 0.93f, 0.45f, 0.75f);

    public static byte[] Paint(int size) => PixelPainter.Paint(size, At);

    private static Color At(Vector2 p)
    {
        var c = Color.Clear;
        var tip = new Vector2(-0.2f, -0.78f);
        float ring = Vector2.Distance(p, tip);
        if (ring > 0.14f && ring < 0.2f) c = Touch;
        c = Shape(p, 0.06f, Outline, c);
        return Shape(p, 0f, Glove, c);
    }

    // The hand grown by `grow`: the outline is the same hand drawn a little larger underneath.
    private static Color Shape(Vector2 p, float grow, Color colour, Color c)
    {
        bool inside = PixelPainter.NearSegment(p, new Vector2(-0.2f, -0.72f), new Vector2(-0.2f, 0.05f), 0.12f + grow)
            || PixelPainter.InEllipse(p, new Vector2(0.05f, 0.32f), new Vector2(0.42f + grow, 0.42f + grow))
            || PixelPainter.NearSegment(p, new Vector2(0.05f, -0.05f), new Vector2(0.05f, 0.2f), 0.11f + grow)
            || PixelPainter.NearSegment(p, new Vector2(0.27f, 0.0f), new Vector2(0.27f, 0.25f), 0.1f + grow)
            || PixelPainter.NearSegment(p, new Vector2(-0.42f, 0.2f), new Vector2(-0.2f, 0.42f), 0.1f + grow);
        return inside ? colour : c;
    }
}
