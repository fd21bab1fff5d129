using System.Numerics;
using Gubbo.Engine.Physics;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Player;

/// <summary>A probe on the camera that writes the tag of whatever touches it; it moves nothing.</summary>
public sealed class MoveCameraWithRocks : Behaviour
{
    public SceneObject? player;
    public Vector3 offset;

    protected override void Start()
    {
        if (player != null) offset = Transform.Position - player.Transform.Position;
    }

    protected override void OnTriggerEnter(Collider other) => Log.Write(other.SceneObject.Tag);

    protected override void OnCollisionEnter(Collision collision) => Log.Write(collision.Tag);
}
