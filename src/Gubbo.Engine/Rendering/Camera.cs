using Gubbo.Engine.SceneGraph;

namespace Gubbo.Engine.Rendering;

/// <summary>A perspective view from its object along +z. The enabled camera with the highest depth is drawn.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 200f;
    public float Depth { get; set; }

    internal override Type? RegistryType => typeof(Camera);
}
