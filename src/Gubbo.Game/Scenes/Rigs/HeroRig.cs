using System.Numerics;
using Gubbo.Engine.Animation;
using Gubbo.Engine.Physics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Art;
using Gubbo.Game.Effects;
using Gubbo.Game.Player;
using Gubbo.Game.Run;
using Gubbo.Game.Tutorial;

namespace Gubbo.Game.Scenes.Rigs;

/// <summary>
/// The hero every world shares: the Gubbo tagged "Player" with its body, collider, mover, contact rules,
/// abduction and run object, the model with its animation graph, the explosion and the portal exit above it.
/// The story walkthrough's hero carries the walkthrough's mover in place of the world mover.
/// </summary>
public static class HeroRig
{
    public const string HeroName = "Gubbo";
    public const string PortalEndName = "PortalEnd";
    public const string PortalMouthName = "PortalMouth";
    public const string HeroLookName = "GubboLook";

    /// <summary>
    /// How far above the swirl the portal's trigger sits: the hero, rising beside its centre, reaches it once
    /// the whole of it has gone through the swirl.
    /// </summary>
    public const float TriggerAboveSwirl = 2.4f;

    /// <summary>Capsule around the model's round body and feet; slim enough to slip between rocks one cell apart.</summary>
    public const float ColliderRadius = 0.3f;
    public const float ColliderHeight = 0.84f;

    /// <summary>The hero faces +X at the start, across the spawn area into the planet.</summary>
    public static readonly Quaternion StartFacing = Rotations.Euler(0, 90, 0);

    public static HeroParts Build(Scene scene, World world, Vector3 position, int skin = 0, bool walkthrough = false)
    {
        var hero = scene.CreateObject(HeroName);
        hero.Tag = Tags.Player;
        hero.Transform.SetPositionAndRotation(position, StartFacing);

        var body = hero.AddComponent<Rigidbody>();
        var collider = hero.AddComponent<CapsuleCollider>();
        collider.Radius = ColliderRadius;
        collider.Height = ColliderHeight;
        collider.Center = new Vector3(0, ColliderHeight / 2, 0);

        var model = GubboModel.Build(scene, hero.Transform, skin);
        var animator = model.RequireComponent<Animator>();
        var look = OwnLook(model);

        // Steering and contact rules wake when a run starts; in the main menu the Gubbo only stands there.
        FollowFinger? mover = null;
        TutorialMovement? walk = null;
        if (walkthrough)
        {
            walk = hero.AddComponent<TutorialMovement>();
            walk.animator = animator;
            walk.Enabled = false;
        }
        else
        {
            mover = hero.AddComponent<FollowFinger>();
            mover.animator = animator;
            mover.Enabled = false;
            if (Worlds.Of(scene.Name).FloatingJumps) hero.AddComponent<FollowFingerMoon>();
        }
        var rules = hero.AddComponent<CollisionerPlayer>();
        rules.Enabled = false;
        rules.mySelf = hero;
        rules.followFinger = mover;
        rules.movementTutorial = walk;
        rules.animPlayer = animator;
        rules.myRigid = body;
        rules.gubboMesh = model;
        rules.carbonMaterial = ArtMaterials.Carbon;
        var abduction = hero.AddComponent<AbductionPlayer>();
        abduction.Enabled = false;

        if (mover != null)
        {
            var feel = hero.AddComponent<JumpFeel>();
            feel.model = model.Transform;
            feel.dust = BuildDust(scene, hero.Transform, world);
            feel.mover = mover;
            feel.body = body;
        }

        var explosion = BuildExplosion(scene, hero.Transform);
        rules.explosionGubbo = explosion;
        var portalEnd = BuildPortalEnd(scene, hero.Transform, world, look);

        var manager = hero.AddComponent<GameManager>();
        manager.animationPlayer = animator;
        manager.portalEnd = portalEnd;
        return new HeroParts(hero, body, collider, mover, walk, rules, abduction, manager, animator, model, explosion, portalEnd);
    }

    private static SceneObject BuildExplosion(Scene scene, Transform hero)
    {
        var explosion = scene.CreateObject("ExplosionGubbo", hero);
        explosion.Transform.LocalPosition = GubboModel.BodyCentre;
        explosion.Transform.LocalRotation = Rotations.Euler(-90, 0, 0);
        var sparks = explosion.AddComponent<ParticleEmitter>();
        sparks.Looping = false;
        sparks.Duration = 1f;
        sparks.EmissionRate = 0;
        sparks.Bursts.Add(new ParticleBurst(0, 120));
        sparks.Lifetime = 0.9f;
        sparks.StartSpeed = 6f;
        sparks.Spread = 80f;
        sparks.StartSize = 0.35f;
        sparks.EndSize = 0.05f;
        sparks.StartColor = new Color(1f, 0.78f, 0.25f);
        sparks.EndColor = new Color(0.6f, 0.1f, 0.05f, 0f);
        sparks.Gravity = new Vector3(0, -6f, 0);
        explosion.SetActive(false);
        return explosion;
    }

    // Puffs of the ground's own colour, thrown up and out from the feet; they stay where they were raised.
    private static ParticleEmitter BuildDust(Scene scene, Transform hero, World world)
    {
        var feet = scene.CreateObject("JumpDust", hero);
        feet.Transform.LocalPosition = new Vector3(0, 0.05f, 0);
        feet.Transform.LocalRotation = Rotations.Euler(-90, 0, 0);
        var dust = feet.AddComponent<ParticleEmitter>();
        dust.PlayOnAwake = false;
        dust.Looping = false;
        dust.EmissionRate = 0;
        dust.Lifetime = 0.55f;
        dust.StartSpeed = 1.8f;
        dust.Spread = 75f;
        dust.EmitRadius = 0.25f;
        dust.StartSize = 0.22f;
        dust.EndSize = 0.5f;
        var ground = Palette.For(world).Ground;
        dust.StartColor = Color.Lerp(ground, Color.White, 0.35f).WithAlpha(0.7f);
        dust.EndColor = Color.Lerp(ground, Color.White, 0.35f).WithAlpha(0f);
        dust.Gravity = new Vector3(0, -1.5f, 0);
        dust.MaxParticles = 40;
        return dust;
    }

    /// <summary>
    /// The Gubbo's parts share one material of their own instead of the lit look every prop shares, so that the
    /// portal's mouth can cut the hero without cutting the world. It draws the same, and batches the same.
    /// </summary>
    private static Material OwnLook(SceneObject model)
    {
        var own = ArtMaterials.Solid.Clone();
        own.Name = HeroLookName;
        foreach (var r in model.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            if (r.SharedMaterial == ArtMaterials.Solid) r.SharedMaterial = own;
        return own;
    }

    // Rides on the hero, hidden, until the last piece detaches it where it then is. Its trigger lies just above
    // the swirl, so the next world loads only once the hero has risen through it; the mouth, facing down, cuts
    // the hero's look at the swirl's plane on the way, so the Gubbo vanishes into the portal instead of
    // showing through it. Both wait with the portal: nothing is cut before the last piece.
    private static SceneObject BuildPortalEnd(Scene scene, Transform hero, World world, Material heroLook)
    {
        var portal = scene.CreateObject(PortalEndName, hero);
        portal.Tag = Tags.PortalEnd;
        var trigger = portal.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = 1.6f;
        trigger.Center = new Vector3(0, TriggerAboveSwirl, 0);
        var mouth = scene.CreateObject(PortalMouthName, portal.Transform);
        mouth.Transform.LocalRotation = Rotations.Euler(180f, 0, 0);
        mouth.AddComponent<ClipPlane>().material = [heroLook];
        ArtKit.Attach(portal, ArtKit.Prop(PropKind.PortalExit, world), "Ring");
        ArtKit.Attach(portal, ArtKit.Prop(PropKind.PortalSwirl, world), "Swirl").AddComponent<Turntable>().DegreesPerSecond = 120f;
        var glow = portal.AddComponent<Light>();
        glow.Color = new Color(0.31f, 0.94f, 0.88f);
        glow.Intensity = 1.2f;
        glow.Range = 6f;
        portal.SetActive(false);
        return portal;
    }
}
