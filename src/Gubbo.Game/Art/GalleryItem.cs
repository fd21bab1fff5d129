using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Art;

/// <summary>What the gallery puts on one slot: a name, the cells it covers, and how to dress the slot's object.</summary>
public sealed record GalleryItem(string Name, GalleryFootprint Footprint, Action<SceneObject> Dress)
{
    /// <summary>The cells a rock or structure covers from its anchor.</summary>
    public RockShape Shape { get; init; } = RockShape.Single;
}
