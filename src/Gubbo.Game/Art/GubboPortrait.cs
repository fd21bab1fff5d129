/*
 * Paints a face badge point by point. Paint turns an expression's name into a number from 1 to 3
 * and hands PixelPainter a function that gives the colour at a point. At works up from the badge
 * through antennae, face and belly, then passes the colour so far through Eye for each side and
 * through MouthAt, which replace it only where their shapes cover the point. Coordinates are
 * centred on the badge and y grows downwards, so negative offsets lie higher.
 */
using System.Numerics;
using Gubbo.Engine.Rendering;

namespace Gubbo.Game.Art;

/// <summary>
/// The Gubbo's face for the speech panel, in the colours of its first skin, on a round badge: "gubbo1" talks
/// with a smile, "gubbo2" grins with its eyes shut in delight, "gubbo3" looks wide-eyed and worried.
/// </summary>
public static class GubboPortrait
{
    public const string Talking = "gubbo1";
    public const string Delighted = "gubbo2";
    public const string Worried = "gubbo3";

    public static readonly IReadOnlyList<string> All = [Talking, Delighted, Worried];

    private static readonly Color BadgeEdge = Color.FromHex("#F3E9FF");
    private static readonly Color Badge = Color.FromHex("#3B2F7A");
    private static readonly Color Mouth = Color.FromHex("#3A1230");
    private static readonly Color Tongue = Color.FromHex("#F2728C");
    private static readonly Color Cheek = Color.FromHex("#FF9DB0");
    private static readonly Vector2 Face = new(0, 0.2f);

    /// <summary>
    /// A name outside the three, null included, throws instead of falling back to a default face.
    /// </summary>
    public static byte[] Paint(string expression, int size) => expression switch
    {
        Talking => PixelPainter.Paint(size, p => At(p, 1)),
        Delighted => PixelPainter.Paint(size, p => At(p, 2)),
        Worried => PixelPainter.Paint(size, p => At(p, 3)),
        _ => throw new ArgumentException($"the Gubbo has no expression '{expression}'", nameof(expression)),
    };

    /// <summary>The colour at a point; the last shape that covers it wins.</summary>
    private static Color At(Vector2 p, int expression)
    {
        var skin = GubboSkin.All[0];
        var c = Color.Clear;
        float r = p.Length();
        if (r < 0.99f) c = BadgeEdge;
        if (r < 0.92f) c = Badge;
        // Antennae stand up when it is delighted and droop when it is worried.
        float lift = expression switch { 2 => -0.06f, 3 => 0.08f, _ => 0f };
        // The antennae are laid down before the face, so the disc hides their roots: a root lies
        // about 0.52 from the face centre, within its radius of 0.6.
        for (int side = -1; side <= 1; side += 2)
        {
            var root = Face + new Vector2(side * 0.24f, -0.46f);
            var tip = root + new Vector2(side * 0.2f, -0.28f + lift);
            if (PixelPainter.NearSegment(p, root, tip, 0.05f)) c = skin.Body;
            if (Vector2.Distance(p, tip) < 0.1f) c = skin.Tips;
        }
        if (r < 0.92f && Vector2.Distance(p, Face) < 0.6f) c = skin.Body;
        if (r < 0.92f && PixelPainter.InEllipse(p, Face + new Vector2(0, 0.42f), new Vector2(0.36f, 0.3f))) c = skin.Belly;
        for (int side = -1; side <= 1; side += 2) c = Eye(p, Face + new Vector2(side * 0.22f, -0.1f), side, expression, skin, c);
        return MouthAt(p, Face + new Vector2(0, 0.2f), expression, c);
    }

    private static Color Eye(Vector2 p, Vector2 eye, int side, int expression, GubboSkin skin, Color c)
    {
        switch (expression)
        {
            case 2:
                // Shut in a happy arch, with a blush under it.
                float d = Vector2.Distance(p, eye + new Vector2(0, 0.06f));
                // The ring's centre is at eye.Y + 0.06, so the cut at eye.Y + 0.05 keeps only its
                // upper part, which makes the arch.
                if (d > 0.1f && d < 0.155f && p.Y < eye.Y + 0.05f) c = skin.Iris;
                if (PixelPainter.InEllipse(p, eye + new Vector2(side * 0.08f, 0.2f), new Vector2(0.09f, 0.05f))) c = Cheek;
                return c;
            case 3:
                if (Vector2.Distance(p, eye) < 0.19f) c = Color.White;
                // The iris reaches at most 0.09 from the eye's centre and the white 0.19, so white
                // shows all round it.
                if (Vector2.Distance(p, eye + new Vector2(0, 0.02f)) < 0.07f) c = skin.Iris;
                // Brows raised towards the middle.
                var inner = eye + new Vector2(-side * 0.12f, -0.27f);
                var outer = eye + new Vector2(side * 0.14f, -0.2f);
                if (PixelPainter.NearSegment(p, inner, outer, 0.028f)) c = skin.Iris;
                return c;
            default:
                if (Vector2.Distance(p, eye) < 0.17f) c = Color.White;
                // These offsets are not multiplied by side, so both eyes look the same way.
                if (Vector2.Distance(p, eye + new Vector2(0.03f, 0.03f)) < 0.095f) c = skin.Iris;
                if (Vector2.Distance(p, eye + new Vector2(0.06f, -0.02f)) < 0.03f) c = Color.White;
                return c;
        }
    }

    private static Color MouthAt(Vector2 p, Vector2 m, int expression, Color c)
    {
        switch (expression)
        {
            case 2:
                // Cutting the ellipse 0.03 above its centre gives the open grin a flat top.
                if (PixelPainter.InEllipse(p, m, new Vector2(0.2f, 0.15f)) && p.Y > m.Y - 0.03f) c = Mouth;
                if (PixelPainter.InEllipse(p, m + new Vector2(0, 0.09f), new Vector2(0.11f, 0.06f)) && p.Y > m.Y - 0.03f) c = Tongue;
                return c;
            case 3:
                if (PixelPainter.InEllipse(p, m + new Vector2(0, 0.03f), new Vector2(0.065f, 0.08f))) c = Mouth;
                return c;
            default:
                float d = Vector2.Distance(p, m + new Vector2(0, -0.1f));
                // The ring's centre is 0.1 above m, so the cut at m.Y - 0.02 keeps only its lower
                // arc, a smile.
                if (d > 0.15f && d < 0.2f && p.Y > m.Y - 0.02f) c = Mouth;
                return c;
        }
    }
}
