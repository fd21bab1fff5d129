using System.Numerics;
using Gubbo.Engine.Animation;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Hazards;

/// <summary>
/// Poses the flower's head from its animation: a lazy sway with a slowly opening mouth while idle, and in
/// "Attack" a snap forward over the bite spot, mouth wide, before it swings back. Only the look moves; the bite
/// collider stays where the bite lands.
/// </summary>
public sealed class FlowerPose : Behaviour
{
    public Animator? animator;
    public Transform? head;
    public float lungeDegrees = 70f;

    protected override void LateUpdate()
    {
        if (animator == null || head == null) return;
        float phase = animator.Phase;
        float pitch, open;
        if (animator.CurrentStateName == FlowerAnimation.AttackState)
        {
            // Strike in the first fifth, hold the bite, then ease back.
            float strike = phase < 0.2f ? phase / 0.2f : phase < 0.55f ? 1f : 1f - (phase - 0.55f) / 0.45f;
            pitch = lungeDegrees * strike;
            open = 1f + 0.6f * strike;
        }
        else
        {
            float sway = MathF.Sin(phase * MathF.Tau);
            pitch = -8f + 6f * sway;
            open = 1f + 0.12f * sway;
        }
        head.LocalRotation = Rotations.Euler(pitch, 0, 0);
        head.LocalScale = new Vector3(open, 1f / open, open);
    }
}
