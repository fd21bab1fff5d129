using System.Numerics;
using Gubbo.Desktop.Ui;
using Raylib_cs;
using Environment = Gubbo.Engine.Rendering.Environment;

namespace Gubbo.Desktop.Rendering;

/// <summary>The sky behind the 3D view: a gradient from the zenith colour down to the horizon, and stars where the world has them.</summary>
public sealed class SkyPainter
{
    private readonly Vector3[] _stars;
    private readonly float[] _starSize;

    public SkyPainter(int starCount = 320)
    {
        // Fixed seed: the same sky every run, and no game randomness spent on decoration.
        var rng = new Random(2718);
        _stars = new Vector3[starCount];
        _starSize = new float[starCount];
        for (int i = 0; i < starCount; i++)
        {
            Vector3 d;
            do d = new Vector3(rng.NextSingle() * 2 - 1, rng.NextSingle() * 2 - 1, rng.NextSingle() * 2 - 1);
            while (d.LengthSquared() is > 1f or < 0.01f);
            d = Vector3.Normalize(d);
            d.Y = MathF.Abs(d.Y) * 0.9f + 0.02f;
            _stars[i] = Vector3.Normalize(d);
            _starSize[i] = rng.NextSingle() < 0.2f ? 2.5f : 1.5f;
        }
    }

    /// <summary>Paints the letterbox; <paramref name="viewProjection"/> is null when no camera draws this frame.</summary>
    public void Draw(Environment env, CanvasFit box, Vector3 cameraPosition, Vector3 cameraForward, Matrix4x4? viewProjection)
    {
        int x = (int)box.X, y = (int)box.Y, w = (int)MathF.Ceiling(box.Width), h = (int)MathF.Ceiling(box.Height);
        var top = ColorConvert.ToRaylib(env.EffectiveSkyTop);
        var horizon = ColorConvert.ToRaylib(env.EffectiveSkyHorizon);
        if (viewProjection is not Matrix4x4 vp)
        {
            Raylib.DrawRectangleGradientV(x, y, w, h, top, horizon);
            return;
        }
        var flat = new Vector3(cameraForward.X, 0, cameraForward.Z);
        if (flat.LengthSquared() < 1e-6f) flat = Vector3.UnitZ;
        var ndc = ViewMath.ToDevice(cameraPosition + Vector3.Normalize(flat) * 1000f, vp);
        float horizonY = Math.Clamp(y + (1f - ndc.Y) * 0.5f * h, y + 1, y + h);
        // Below the horizon lies what the fog has swallowed, and nearer by the dark under the planet: a hole in the
        // floor shows the fog far away and a drop into darkness close to the hero, the same on every world. Clearing
        // costs next to nothing in software GL, where filling the screen with a rectangle is a real share of the
        // frame, so only the band where the fog fades is painted.
        var fog = ColorConvert.ToRaylib(env.FogColor);
        var abyss = ColorConvert.ToRaylib(env.Abyss);
        Raylib.BeginScissorMode(x, y, w, h);
        Raylib.ClearBackground(abyss);
        Raylib.EndScissorMode();
        var (fogEndY, fogStartY) = AbyssBand.Rows(cameraPosition, Vector3.Normalize(flat), vp, env.FogStart, env.FogEnd, y, h, horizonY);
        // The sky is opaque: no blending, which software GL would pay for on every pixel.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawRectangleGradientV(x, y, w, (int)(horizonY - y), top, horizon);
        int band = (int)Math.Clamp(MathF.Max(h * 0.06f, fogEndY - horizonY), 0f, fogStartY - horizonY);
        Raylib.DrawRectangleGradientV(x, (int)horizonY, w, band, horizon, fog);
        int fade = (int)MathF.Ceiling(fogStartY - horizonY - band);
        if (fade > 0) Raylib.DrawRectangleGradientV(x, (int)horizonY + band, w, fade, fog, abyss);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        if (env.Stars) DrawStars(box, cameraPosition, vp);
    }

    private void DrawStars(CanvasFit box, Vector3 cameraPosition, Matrix4x4 vp)
    {
        for (int i = 0; i < _stars.Length; i++)
        {
            var clip = Vector4.Transform(new Vector4(cameraPosition + _stars[i] * 500f, 1f), vp);
            if (clip.W <= 0) continue;
            float nx = clip.X / clip.W, ny = clip.Y / clip.W;
            if (nx is < -1 or > 1 || ny is < -1 or > 1) continue;
            float sx = box.X + (nx + 1) * 0.5f * box.Width, sy = box.Y + (1 - ny) * 0.5f * box.Height;
            byte shade = (byte)(190 + (i * 37) % 65);
            float s = _starSize[i] * MathF.Max(1f, box.Scale * 1.6f);
            Raylib.DrawRectangleV(new Vector2(sx, sy), new Vector2(s, s), new Color(shade, shade, (byte)Math.Min(255, shade + 20), (byte)255));
        }
    }
}
