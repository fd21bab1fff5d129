using System.Numerics;

namespace Gubbo.Engine.Rendering;

/// <summary>A scene's sky, ambient light, sun and fog.</summary>
public sealed class Environment
{
    /// <summary>Colour properties a sky material carries; absent ones fall back to this environment's own colours.</summary>
    public const string SkyTopProperty = "_SkyTop";
    public const string SkyHorizonProperty = "_SkyHorizon";

    public Color SkyTop { get; set; } = new(0.35f, 0.55f, 0.85f);
    public Color SkyHorizon { get; set; } = new(0.8f, 0.85f, 0.95f);
    public bool Stars { get; set; }

    /// <summary>
    /// The sky material a planet sets: a gradient from its "_SkyHorizon" to its "_SkyTop" colour, and the sky
    /// texture its <see cref="Material.Texture"/> names (stars, bands); null draws <see cref="SkyTop"/> over <see cref="SkyHorizon"/>.
    /// </summary>
    public Material? Sky { get; set; }

    public Color EffectiveSkyTop => Sky != null && Sky.HasColor(SkyTopProperty) ? Sky.GetColor(SkyTopProperty) : SkyTop;
    public Color EffectiveSkyHorizon => Sky != null && Sky.HasColor(SkyHorizonProperty) ? Sky.GetColor(SkyHorizonProperty) : SkyHorizon;

    /// <summary>A sky material with the two gradient colours set.</summary>
    public static Material CreateSkyMaterial(string name, Color top, Color horizon)
    {
        var m = new Material(name, Color.White) { Unlit = true };
        m.SetColor(SkyTopProperty, top);
        m.SetColor(SkyHorizonProperty, horizon);
        return m;
    }
    public Color Ambient { get; set; } = new(0.35f, 0.35f, 0.4f);
    public Color SunColor { get; set; } = new(1f, 0.97f, 0.9f);
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.3f));
    public float SunIntensity { get; set; } = 1f;
    /// <summary>The dark under the planet that a hole in the floor shows near by; one colour for every world.</summary>
    public static readonly Color AbyssColor = new(0.035f, 0.03f, 0.05f);
    public Color Abyss { get; set; } = AbyssColor;
    public Color FogColor { get; set; } = new(0.8f, 0.85f, 0.95f);
    public float FogStart { get; set; } = 30f;
    public float FogEnd { get; set; } = 80f;
}
