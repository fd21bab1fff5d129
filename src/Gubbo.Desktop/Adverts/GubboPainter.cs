/*
 * Paints one frame of the running figure from circles and two antenna lines, using only the
 * arguments and the first skin, so the same time gives the same pose. Offsets are fractions of
 * size, and y grows downwards, so a minus sign lifts a part. Later shapes cover earlier ones: feet
 * and antennae first, then body, belly and eyes.
 */
using System.Numerics;
using Gubbo.Game.Art;
using static Gubbo.Desktop.Adverts.AdvertCanvas;

namespace Gubbo.Desktop.Adverts;

/// <summary>The Gubbo in two dimensions, running on the spot: bobbing body, swinging feet, antennae and big eyes.</summary>
internal static class GubboPainter
{
    public static void Draw(in AdvertCanvas canvas, Vector2 feet, float size, float time)
    {
        var skin = GubboSkin.All[0];
        float stride = MathF.Sin(time * 14f);
        // Falls to 0 whenever stride reaches 1 or -1, so the body is lowest with the feet at
        // either end of their swing.
        float bob = MathF.Abs(MathF.Cos(time * 14f)) * size * 0.08f;
        var body = feet - new Vector2(0, size * 0.62f + bob);

        canvas.Circle(feet + new Vector2(-size * 0.22f + stride * size * 0.14f, -size * 0.06f), size * 0.14f, Raylib_(skin.Feet));
        canvas.Circle(feet + new Vector2(size * 0.22f - stride * size * 0.14f, -size * 0.06f), size * 0.14f, Raylib_(skin.Feet));
        for (int side = -1; side <= 1; side += 2)
        {
            // About 0.47 of size from the body's centre, inside its 0.5 radius, so the body drawn
            // later hides the joint.
            var root = body + new Vector2(side * size * 0.2f, -size * 0.42f);
            var tip = root + new Vector2(side * size * 0.16f, -size * 0.3f + stride * side * size * 0.04f);
            canvas.Line(root, tip, size * 0.06f, Raylib_(skin.Body));
            canvas.Circle(tip, size * 0.08f, Raylib_(skin.Tips));
        }
        canvas.Circle(body, size * 0.5f, Raylib_(skin.Body));
        canvas.Circle(body + new Vector2(0, size * 0.18f), size * 0.3f, Raylib_(skin.Belly));
        for (int side = -1; side <= 1; side += 2)
        {
            var eye = body + new Vector2(side * size * 0.18f, -size * 0.14f);
            canvas.Circle(eye, size * 0.15f, Raylib_(Gubbo.Engine.Rendering.Color.White));
            canvas.Circle(eye + new Vector2(size * 0.04f, size * 0.02f), size * 0.08f, Raylib_(skin.Iris));
        }
    }
}
