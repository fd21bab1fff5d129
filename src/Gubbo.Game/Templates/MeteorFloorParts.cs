/*
 * Gives a landing tile two children, a one-shot explosion and a target ring. Both are named by
 * MeteorTuning constants and left inactive, so neither shows until something switches it on. Their
 * meshes come from MeshCache under fixed keys, so all tiles share them.
 */
using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Art;
using Gubbo.Game.Hazards;

namespace Gubbo.Game.Templates;

/// <summary>
/// What a meteor landing tile hides: the explosion its meteor sets off, and the red target ring that lights up
/// on the tile as soon as its meteor is on the way.
/// </summary>
public static class MeteorFloorParts
{
    public static void Add(SceneObject tile)
    {
        var blast = Parts.Child(tile, MeteorTuning.ExplosionName, new Vector3(0, 0.3f, 0));
        var sparks = blast.AddComponent<ParticleEmitter>();
        sparks.Looping = false;
        sparks.Duration = 1f;
        sparks.EmissionRate = 0;
        // With a zero emission rate, this burst is the only source of sparks. Its 90 particles
        // equal MaxParticles, so a bigger burst needs a higher cap too.
        sparks.Bursts.Add(new ParticleBurst(0, 90));
        sparks.Lifetime = 1.1f;
        sparks.StartSpeed = 7f;
        sparks.Spread = 70f;
        sparks.StartSize = 0.55f;
        sparks.EndSize = 0.1f;
        sparks.StartColor = Color.FromHex("#FFD23F");
        sparks.EndColor = Color.FromHex("#5A1A0A").WithAlpha(0f);
        sparks.Gravity = new Vector3(0, -9f, 0);
        sparks.MaxParticles = 90;
        // Turns the emitter's local z upward, so the sparks spray away from the ground.
        blast.Transform.LocalRotation = Rotations.Euler(-90, 0, 0);
        var fireball = Parts.Child(blast, "Fireball");
        Parts.Draw(fireball, MeshCache.Get("meteor/fireball", b => b.Ball(Vector3.Zero, new Vector3(1f), Color.FromHex("#FFB347").WithAlpha(0.8f))),
            ArtMaterials.GlowTransparent).CastShadow = false;
        fireball.AddComponent<BlastFlash>();
        blast.SetActive(false);

        var ring = Parts.Child(tile, MeteorTuning.WarningName, new Vector3(0, 0.03f, 0));
        // Each narrower disc rises slightly higher, 0.02, 0.025, then 0.03, so the inner colours
        // stay visible instead of being buried in the wider disc.
        Parts.Draw(ring, MeshCache.Get("meteor/warning", b =>
        {
            var red = Color.FromHex("#FF2A1A");
            b.Prism(Vector3.Zero, 12, 0.85f, 0.85f, 0f, 0.02f, red);
            b.Prism(Vector3.Zero, 12, 0.62f, 0.62f, 0.001f, 0.025f, Color.FromHex("#FFD23F"));
            b.Prism(Vector3.Zero, 12, 0.4f, 0.4f, 0.002f, 0.03f, red);
        }), ArtMaterials.Glow).CastShadow = false;
        ring.AddComponent<WarningPulse>();
        ring.SetActive(false);
    }
}
