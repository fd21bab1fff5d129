using System.Numerics;
using Gubbo.Engine.Physics;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Templates;

/// <summary>
/// Walking creatures. The template's root stays on its cell; the walker child moves, carries the solid body
/// tagged "Alien" on a layer the other creatures' probes see, and is named so its patrol finds its planet.
/// </summary>
public static class CreatureTemplates
{
    public static Template Walker(string name, string walkerName, Action<PlainMeshBuilder> model) => new(name, root =>
    {
        root.Tag = Tags.Alien;
        var walker = Parts.Child(root, walkerName);
        walker.Tag = Tags.Alien;
        walker.Layer = Layers.Creatures;
        var body = walker.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        Parts.Capsule(walker, new Vector3(0, 0.76f, 0), 0.35f, 1.4f);
        HazardParts.Walker(walker, MeshCache.Get($"creature/{walkerName}", model));
    });
}
