using System.Numerics;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Desktop.Bench;

/// <summary>Sits behind and above its target, looking a little ahead of it, as a runner's camera does.</summary>
public sealed class ChaseCamera : Behaviour
{
    public Transform? Target { get; set; }
    public Vector3 Offset { get; set; } = new(0, 3.2f, -4.5f);

    protected override void LateUpdate()
    {
        if (Target == null) return;
        var flat = Target.Forward with { Y = 0 };
        var rot = Rotations.LookRotation(flat.LengthSquared() > 1e-6f ? flat : Vector3.UnitZ);
        var ground = Target.Position with { Y = 0 };
        Transform.Position = ground + Vector3.Transform(Offset, rot);
        Transform.LookAt(ground + Vector3.Transform(new Vector3(0, 0, 3f), rot));
    }
}
