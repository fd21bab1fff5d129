using System.Numerics;

namespace Gubbo.Engine.Rendering;

/// <summary>A scene's sky, ambient light, sun and fog.</summary>
public sealed class Environment
{
    public Color SkyTop { get; set; } = new(0.35f, 0.55f, 0.85f);
    public Color SkyHorizon { get; set; } = new(0.8f, 0.85f, 0.95f);
    public bool Stars { get; set; }
    public Color Ambient { get; set; } = new(0.35f, 0.35f, 0.4f);
    public Color SunColor { get; set; } = new(1f, 0.97f, 0.9f);
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.3f));
    public float SunIntensity { get; set; } = 1f;
    public Color FogColor { get; set; } = new(0.8f, 0.85f, 0.95f);
    public float FogStart { get; set; } = 30f;
    public float FogEnd { get; set; } = 80f;
}
