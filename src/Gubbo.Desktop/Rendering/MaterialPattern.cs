using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Game.Art;

namespace Gubbo.Desktop.Rendering;

/// <summary>
/// What the patterned variant of the lighting shader makes of a material's texture: the bands are laid by height
/// above the object's origin, so no mesh needs UVs, and the texture's tiling and offset stretch and shift them.
/// </summary>
public static class MaterialPattern
{
    /// <summary>Bands a world unit at a vertical tiling of 1.</summary>
    public const float BandsPerUnit = 3f;

    /// <summary>True when the material names a pattern this renderer draws; any other texture is left undrawn.</summary>
    public static bool Draws(Material material) => material.Texture == ArtMaterials.BandsTexture;

    /// <summary>The tiling (x, y) and offset (z, w), as the shader's "patternTiling" receives them.</summary>
    public static Vector4 Tiling(Material material) =>
        new(material.TextureScale.X, material.TextureScale.Y, material.TextureOffset.X, material.TextureOffset.Y);
}
