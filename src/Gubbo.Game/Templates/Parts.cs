/*
 * Shared helpers that templates use to assemble an object: they create children, attach a renderer
 * and add colliders. Each helper adds a new component or child on every call and returns what it
 * made, so callers can adjust it further. Positions and collider centres are local to the object
 * passed in.
 */
using System.Numerics;
using Gubbo.Engine.Physics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Art;

namespace Gubbo.Game.Templates;

/// <summary>The handful of steps every template is made of: children, a look, colliders.</summary>
public static class Parts
{
    /// <summary>
    /// The child is created in the parent's own scene and already attached, so the position set
    /// next is relative to the parent.
    /// </summary>
    public static SceneObject Child(SceneObject parent, string name, Vector3 localPosition)
    {
        var child = parent.Scene.CreateObject(name, parent.Transform);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    public static SceneObject Child(SceneObject parent, string name) => Child(parent, name, Vector3.Zero);

    /// <summary>
    /// Without a material the mesh gets ArtMaterials.Solid. Callers use the returned renderer to
    /// turn off shadows on glowing parts.
    /// </summary>
    public static MeshRenderer Draw(SceneObject obj, Mesh mesh, Material? material = null)
    {
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material ?? ArtMaterials.Solid;
        return r;
    }

    /// <summary>A child that wears <paramref name="lyingMesh"/> standing on its own local z (see <see cref="MeshCache.ZUp"/>).</summary>
    public static SceneObject StandingOnZ(SceneObject parent, string name, Mesh lyingMesh, Material material)
    {
        var child = Child(parent, name);
        child.Transform.LocalRotation = MeshCache.ZUp;
        Draw(child, lyingMesh, material);
        return child;
    }

    /// <summary>
    /// Takes the bottom and top levels and converts them to a height and a centre: -0.6 to 0.45
    /// gives height 1.05 centred at y -0.075. The offset moves the prism without a child object, so
    /// one object can carry a prism for each cell.
    /// </summary>
    public static HexPrismCollider Hex(SceneObject obj, float radius, float bottom, float top, bool trigger = false, Vector3 offset = default)
    {
        var c = obj.AddComponent<HexPrismCollider>();
        c.Radius = radius;
        c.Height = top - bottom;
        c.Center = offset + new Vector3(0, (top + bottom) / 2, 0);
        c.IsTrigger = trigger;
        return c;
    }

    public static BoxCollider Box(SceneObject obj, Vector3 center, Vector3 size, bool trigger = false)
    {
        var c = obj.AddComponent<BoxCollider>();
        c.Center = center;
        c.Size = size;
        c.IsTrigger = trigger;
        return c;
    }

    public static SphereCollider Sphere(SceneObject obj, Vector3 center, float radius, bool trigger = false)
    {
        var c = obj.AddComponent<SphereCollider>();
        c.Center = center;
        c.Radius = radius;
        c.IsTrigger = trigger;
        return c;
    }

    /// <summary>
    /// The centre is the capsule's middle, not its foot: a flagpole 2.0 high is centred at y 1.0 to
    /// stand on the ground.
    /// </summary>
    public static CapsuleCollider Capsule(SceneObject obj, Vector3 center, float radius, float height, bool trigger = false)
    {
        var c = obj.AddComponent<CapsuleCollider>();
        c.Center = center;
        c.Radius = radius;
        c.Height = height;
        c.IsTrigger = trigger;
        return c;
    }
}
