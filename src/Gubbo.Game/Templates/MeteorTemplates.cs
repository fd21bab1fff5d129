using System.Numerics;
using Gubbo.Engine.Physics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Art;
using Gubbo.Game.Hazards;

namespace Gubbo.Game.Templates;

/// <summary>
/// The falling things of the meteor showers. Each carries the tag "Lava", so the hero's contact rules blow the
/// hero up at once when one lands on it. Its first child is the spinning look; behind it a glowing halo and a
/// trail of embers show where it comes from long before it lands.
/// </summary>
public static class MeteorTemplates
{
    public const float TriggerRadius = 0.6f;

    public static Template Mars(World world) => Build("Meteor", ArtKit.Prop(PropKind.MeteorRock, world), 1.5f);

    public static Template Capsule(World world) => Build("CapsuleMeteor", ArtKit.Prop(PropKind.MeteorCapsule, world), 1.4f);

    public static Template Arm(World world) => Build("BrazoMeteor", ArtKit.Prop(PropKind.MeteorArm, world), 1.6f);

    private static Template Build(string name, ArtPiece look, float scale) => new(name, root =>
    {
        root.Tag = Tags.Lava;
        root.Layer = Layers.IgnoreProbes;
        root.AddComponent<Meteor>();
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        Parts.Sphere(root, Vector3.Zero, TriggerRadius, trigger: true);

        var rock = ArtKit.Attach(root, look, "Rock");
        rock.Transform.LocalScale = new Vector3(scale);
        var halo = Parts.Child(root, "Halo");
        Parts.Draw(halo, MeshCache.Get("meteor/halo", b => b.Ball(Vector3.Zero, new Vector3(0.9f, 0.9f, 1.3f), Color.FromHex("#FF9A3A").WithAlpha(0.45f))),
            ArtMaterials.GlowTransparent).CastShadow = false;
        Trail(Parts.Child(root, "Trail", new Vector3(0, 0, -0.4f)));
    });

    // Embers left behind in the world as the meteor flies: a streak several units long back up its path.
    private static void Trail(SceneObject trail)
    {
        trail.Transform.LocalRotation = Rotations.Euler(0, 180, 0);
        var embers = trail.AddComponent<ParticleEmitter>();
        embers.EmissionRate = 70f;
        embers.Lifetime = 0.9f;
        embers.StartSpeed = 1.2f;
        embers.Spread = 14f;
        embers.EmitRadius = 0.25f;
        embers.StartSize = 0.75f;
        embers.EndSize = 0.08f;
        embers.StartColor = Color.FromHex("#FFD23F");
        embers.EndColor = Color.FromHex("#B0200A").WithAlpha(0f);
        embers.MaxParticles = 80;
    }
}
