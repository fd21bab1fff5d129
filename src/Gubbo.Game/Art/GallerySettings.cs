namespace Gubbo.Game.Art;

/// <summary>Which world the gallery shows; the executable's --world flag sets it before the scene loads.</summary>
public static class GallerySettings
{
    public static World World { get; set; } = World.Mars;
}
