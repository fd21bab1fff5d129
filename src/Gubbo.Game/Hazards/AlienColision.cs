using Gubbo.Engine.Physics;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Player;

namespace Gubbo.Game.Hazards;

/// <summary>Makes a creature deadly: the hero bumping into it dies, with no crash sound.</summary>
public sealed class AlienColision : Behaviour
{
    public SceneObject? player;

    protected override void Start() => player = Scene.FindWithTag(Tags.Player);

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Tag != Tags.Player) return;
        var rules = (player ?? collision.SceneObject).GetComponent<CollisionerPlayer>();
        rules?.KilledBy(SceneObject);
        rules?.Die();
    }
}
