using System.Numerics;
using Gubbo.Engine.Animation;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Hazards;

/// <summary>
/// Poses the flower's head from its animation: a lazy sway while idle, and in "Attack" a snap forward and down
/// over the bite spot, swelling as it strikes, before it swings back. Only the look moves; the bite collider
/// stays where the bite lands.
/// </summary>
public sealed class FlowerPose : Behaviour
{
    public Animator? animator;
    public Transform? head;
    public float lungeDegrees = 65f;

    /// <summary>Where the hinge sits at rest (the stem's top) and where the lunge carries it, over the bite spot.</summary>
    public Vector3 rest = new(0, 0.9f, 0);
    public Vector3 reach = new(0, 0.95f, 0.55f);

    protected override void LateUpdate()
    {
        if (animator == null || head == null) return;
        float phase = animator.Phase;
        if (animator.CurrentStateName == FlowerAnimation.AttackState)
        {
            // Strike in the first fifth, hold the bite, then ease back.
            float strike = phase < 0.2f ? phase / 0.2f : phase < 0.55f ? 1f : 1f - (phase - 0.55f) / 0.45f;
            head.LocalPosition = Vector3.Lerp(rest, reach, strike);
            head.LocalRotation = Rotations.Euler(lungeDegrees * strike, 0, 0);
            head.LocalScale = new Vector3(1f + 0.35f * strike);
        }
        else
        {
            float sway = MathF.Sin(phase * MathF.Tau);
            head.LocalPosition = rest;
            head.LocalRotation = Rotations.Euler(-6f + 5f * sway, 0, 4f * sway);
            head.LocalScale = new Vector3(1f + 0.05f * sway);
        }
    }
}
