namespace Gubbo.Game.Art;

/// <summary>What a gallery slot does to the floor under it.</summary>
public enum GalleryFootprint
{
    /// <summary>A loose object standing on an ordinary tile.</summary>
    Prop,
    Rock,
    Structure,
    /// <summary>A lava lake: its seven cells have no floor.</summary>
    Lake,
}
