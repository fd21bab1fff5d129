using System.Numerics;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Hazards;

/// <summary>A column of fire that licks up and down a little while it burns; its collider keeps its size.</summary>
public sealed class FireFlicker : Behaviour
{
    public Transform? look;
    public float rate = 9f;

    protected override void Update()
    {
        if (look == null) return;
        float t = Time.Time * rate;
        float w = 1f + 0.08f * MathF.Sin(t * 1.7f);
        look.LocalScale = new Vector3(w, w, 1f + 0.12f * MathF.Sin(t));
    }
}
