using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Hazards;

/// <summary>The drop of a start piece: it hangs, bounces under a sinking ceiling and lands on its point.</summary>
public sealed class MovementPiece : Behaviour
{
    private const float HalfPi = 1.5707964f;

    public Vector3 posFinal;
    public bool ActivateDownMovement;
    public SceneObject? StelaParticles;
    public float timeValue;
    public Vector3 pos;
    public Vector3 initPos;
    public float duration = 1f;

    protected override void Start() => initPos = Transform.Position;

    public void SetPosFinal(Vector3 position) => posFinal = position;

    public void SetStela(SceneObject trail) => StelaParticles = trail;

    protected override void Update()
    {
        if (!ActivateDownMovement) return;
        timeValue += Time.DeltaTime;
        float y = Bounce(initPos.Y, posFinal.Y, timeValue, duration);
        float x = Easing.Lerp(initPos.X, posFinal.X, timeValue, duration);
        pos = new Vector3(x, y, Transform.Position.Z);
        Transform.Position = pos;
        if (timeValue > duration && Vector3.Distance(pos, posFinal) < 0.2f)
        {
            SceneObject.RemoveComponent(this);
            StelaParticles?.GetComponent<ParticleEmitter>()?.Stop();
        }
    }

    public static float Bounce(float height, float final, float time, float duration)
    {
        float r = time / duration;
        if (r <= 0.4f) return height;
        if (r >= 1f) return final;
        // The sine runs on raw seconds, not on the share of the flight.
        return MathF.Abs((r * (final - height) + height) * MathF.Sin((time + HalfPi) * 6f));
    }
}
