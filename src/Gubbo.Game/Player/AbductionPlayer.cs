using System.Numerics;
using Gubbo.Engine.Physics;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Player;

/// <summary>Once the portal is complete: lifts the hero 2 units a second, slowly tumbling, up into the portal exit.</summary>
public sealed class AbductionPlayer : Behaviour
{
    private Rigidbody? _body;

    protected override void Start() => _body = GetComponent<Rigidbody>();

    protected override void Update()
    {
        if (_body != null)
        {
            _body.UseGravity = false;
            // A last piece taken in mid-jump left the body its speed, which nothing slows without gravity: falling,
            // it all but cancelled the lift (a minute and more below the portal); rising, it shot past it.
            _body.Velocity = Vector3.Zero;
        }
        float dt = Time.DeltaTime;
        var here = Transform.Position;
        Transform.Position = Vector3.Lerp(here, here + new Vector3(0, 10f, 0), 0.2f * dt);
        Transform.Rotate(10f * dt, 10f * dt, 10f * dt, Space.Self);
    }
}
