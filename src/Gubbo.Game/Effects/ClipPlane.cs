using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Effects;

/// <summary>
/// Hands the plane through this object, facing its up direction, to the "_Plane" property of its materials, so
/// their shaders can cut away what lies below it (normal · p + d &lt; 0).
/// </summary>
public sealed class ClipPlane : Behaviour
{
    public const string PlaneProperty = "_Plane";

    public Material[] material = [];

    protected override void Update()
    {
        var normal = Vector3.Normalize(Transform.Up);
        var plane = new Vector4(normal, -Vector3.Dot(normal, Transform.Position));
        foreach (var m in material) m.SetVector(PlaneProperty, plane);
    }
}
