namespace Gubbo.Game.Scenes;

/// <summary>The world the "Gallery" scene lays out; the executable's --world sets it before the scene loads.</summary>
public static class GallerySettings
{
    public static World World { get; set; } = World.Mars;
}
