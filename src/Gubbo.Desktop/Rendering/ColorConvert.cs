/*
 * Byte forms are rounded and clamped to 0..255, while vector forms pass components through
 * unclamped.
 */
using System.Numerics;
using EngineColor = Gubbo.Engine.Rendering.Color;

namespace Gubbo.Desktop.Rendering;

/// <summary>Engine colours (floats 0..1) as raylib bytes or shader vectors.</summary>
public static class ColorConvert
{
    public static Raylib_cs.Color ToRaylib(EngineColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));
    /// <summary>
    /// Scales the colour's own alpha: 0.5 with alpha 0.5 gives 64.
    /// </summary>
    public static Raylib_cs.Color ToRaylib(EngineColor c, float alpha) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alpha));
    public static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);
    public static Vector4 Rgba(EngineColor c) => new(c.R, c.G, c.B, c.A);

    /// <summary>
    /// Clamping keeps the cast in range: 1.2 scales to 306 and is held at 255.
    /// </summary>
    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
