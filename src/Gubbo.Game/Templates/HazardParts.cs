using System.Numerics;
using Gubbo.Engine.Animation;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Art;
using Gubbo.Game.Hazards;

namespace Gubbo.Game.Templates;

/// <summary>The behaviours that bring the lava, geysers, walkers and flowers of the templates to life.</summary>
public static class HazardParts
{
    /// <summary>The lake clears its cells at its first frame; its surface glows, bubbles and tells of the hero's touch.</summary>
    public static void LavaLake(SceneObject lake, SceneObject surface, SceneObject[] castPoints)
    {
        lake.AddComponent<LavaLake>().castPositions = castPoints;
        surface.AddComponent<Lava>();
        surface.AddComponent<LavaGlow>();
        var bubbles = Parts.Child(surface, "Bubbles", new Vector3(0, 0.05f, 0));
        bubbles.Transform.LocalRotation = Rotations.Euler(-90, 0, 0);
        var emitter = bubbles.AddComponent<ParticleEmitter>();
        emitter.EmissionRate = 9f;
        emitter.EmitRadius = 2.4f;
        emitter.Lifetime = 0.8f;
        emitter.StartSpeed = 0.9f;
        emitter.Spread = 10f;
        emitter.StartSize = 0.28f;
        emitter.EndSize = 0.05f;
        emitter.StartColor = Color.FromHex("#FFE07A");
        emitter.EndColor = Color.FromHex("#FF6A1A").WithAlpha(0f);
        emitter.Gravity = new Vector3(0, -1.5f, 0);
        emitter.MaxParticles = 16;
    }

    /// <summary>
    /// The geyser's timer switches its first child, the fire, on and off; a glowing, spitting vent warns a second
    /// ahead of each eruption. The geyser stands on its local z, so up is +z here.
    /// </summary>
    public static void Geyser(SceneObject geyser, SceneObject fire, Transform fireLook)
    {
        var timer = geyser.AddComponent<GeiserActivation>();
        fire.AddComponent<FireFlicker>().look = fireLook;

        var warning = Parts.Child(geyser, "EruptionWarning", new Vector3(0, 0, 0.28f));
        Parts.Draw(warning, MeshCache.Get("geyser/warning", b =>
        {
            b.Prism(Vector3.Zero, 8, 0.42f, 0.3f, 0f, 0.03f, Color.FromHex("#FFD23F"));
            b.Prism(Vector3.Zero, 8, 0.62f, 0.62f, -0.01f, 0.015f, Color.FromHex("#FF5A1A"));
        }, zUp: true), ArtMaterials.Glow).CastShadow = false;
        var embers = warning.AddComponent<ParticleEmitter>();
        embers.EmissionRate = 30f;
        embers.Lifetime = 0.6f;
        embers.StartSpeed = 3.5f;
        embers.Spread = 18f;
        embers.EmitRadius = 0.2f;
        embers.StartSize = 0.22f;
        embers.EndSize = 0.04f;
        embers.StartColor = Color.FromHex("#FFB347");
        embers.EndColor = Color.FromHex("#602010").WithAlpha(0f);
        embers.Gravity = new Vector3(0, -4f, 0);
        embers.MaxParticles = 24;
        warning.SetActive(false);
        var tell = geyser.AddComponent<GeyserWarning>();
        tell.geyser = timer;
        tell.warning = warning;
    }

    /// <summary>
    /// A walker: patrol, deadly touch, and its look on a child of its own so that it can waddle without moving the
    /// body the probes and the hero meet. The art kit's look is used where there is one for the walker.
    /// </summary>
    public static void Walker(SceneObject walker, Mesh standIn)
    {
        var walk = walker.AddComponent<AlienWalk>();
        walker.AddComponent<AlienColision>();
        var model = LookFor(walker.Name) is { } piece ? ArtKit.Attach(walker, piece) : StandIn(walker, standIn);
        var gait = walker.AddComponent<CreatureGait>();
        gait.walk = walk;
        gait.model = model.Transform;
    }

    private static PropKind? KindOf(string walkerName) => walkerName switch
    {
        AlienWalk.JupiterWalker => PropKind.Alien,
        AlienWalk.CrocodileWalker => PropKind.Crocodile,
        AlienWalk.MonsterWalker => PropKind.Creature,
        _ => null,
    };

    private static ArtPiece? LookFor(string walkerName) =>
        KindOf(walkerName) is { } kind ? ArtKit.Prop(kind, kind == PropKind.Alien ? World.Jupiter : World.Mercury) : null;

    private static SceneObject StandIn(SceneObject walker, Mesh mesh)
    {
        var model = Parts.Child(walker, "Model");
        Parts.Draw(model, mesh);
        return model;
    }

    /// <summary>
    /// The flower's bite on its rhythm, with the art kit's stem and a head on a hinge at the stem's top that the
    /// pose swings out over the bite collider.
    /// </summary>
    public static void Flower(SceneObject flower, SceneObject model, SceneObject bite)
    {
        var renderer = model.GetComponent<MeshRenderer>();
        var stem = ArtKit.Prop(PropKind.Flower, World.Jupiter);
        if (renderer != null)
        {
            renderer.Mesh = stem.Mesh;
            renderer.SharedMaterial = stem.Material;
        }
        var hinge = Parts.Child(model, "Head", new Vector3(0, 0.9f, 0));
        var head = ArtKit.Attach(hinge, ArtKit.Prop(PropKind.FlowerHead, World.Jupiter), "HeadLook");
        head.Transform.LocalScale = new Vector3(1.25f);

        var animator = model.AddComponent<Animator>();
        animator.Graph = FlowerGraph.Graph;
        var bites = flower.AddComponent<FlowerAnimation>();
        bites.animFlower = animator;
        bites.flowerColl = bite;
        var pose = model.AddComponent<FlowerPose>();
        pose.animator = animator;
        pose.head = hinge.Transform;
    }
}
