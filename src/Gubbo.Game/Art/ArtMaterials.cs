using Gubbo.Engine.Rendering;

namespace Gubbo.Game.Art;

/// <summary>
/// The handful of materials every look shares. Colours live in the vertices; a material only says how the
/// surface takes light: lit, glowing (unlit, drawn at full vertex colour), see-through, or charred.
/// </summary>
public static class ArtMaterials
{
    /// <summary>Lit by sun, ambient and point lights; white tint so the vertex colours show as modelled.</summary>
    public static readonly Material Solid = new("Solid", Color.White);

    /// <summary>Lit, but also glowing a little on its own: crystals, portal pieces, screens, coins.</summary>
    public static readonly Material Shiny = new("Shiny", Color.White) { Emission = new Color(0.12f, 0.11f, 0.1f) };

    /// <summary>
    /// The one pattern the desktop draws from a material's texture: glowing bands up the height of the object, laid
    /// by position (no UVs), three a unit at a vertical tiling of 1.
    /// </summary>
    public const string BandsTexture = "Bands";

    /// <summary>Shiny with glowing bands: the portal pieces, whose bands breathe as their tiling swings.</summary>
    public static readonly Material ShinyBands = new("ShinyBands", Color.White) { Emission = Shiny.Emission, Texture = BandsTexture };

    /// <summary>Gold that shines even edge-on to the sun, so a coin is never a dull disc.</summary>
    public static readonly Material Gold = new("Gold", Color.White) { Emission = new Color(0.32f, 0.22f, 0.02f) };

    /// <summary>The rare coin's violet shine.</summary>
    public static readonly Material Amethyst = new("Amethyst", Color.White) { Emission = new Color(0.22f, 0.08f, 0.32f) };

    /// <summary>Light sources themselves: lava, fire, portal light. Drawn unlit at full vertex colour.</summary>
    public static readonly Material Glow = new("Glow", Color.White) { Unlit = true };

    /// <summary>Glowing and blended by vertex alpha: flames, portal swirl, teleport beam.</summary>
    public static readonly Material GlowTransparent = new("GlowTransparent", Color.White) { Unlit = true, Transparent = true };

    /// <summary>Lit and blended by vertex alpha: visors, domes, windows.</summary>
    public static readonly Material Glass = new("Glass", Color.White) { Transparent = true };

    /// <summary>The Gubbo's look after lava fire: the tint darkens every vertex colour to soot.</summary>
    public static readonly Material Carbon = new("Carbon", new Color(0.13f, 0.11f, 0.1f));
}
