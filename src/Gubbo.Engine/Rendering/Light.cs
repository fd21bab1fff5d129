using Gubbo.Engine.SceneGraph;

namespace Gubbo.Engine.Rendering;

public enum LightKind { Directional, Point }

/// <summary>A light in the scene: the sun (directional, along the object's +z) or a point light with a range.</summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; } = LightKind.Point;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    public float Range { get; set; } = 6f;

    internal override Type? RegistryType => typeof(Light);
}
