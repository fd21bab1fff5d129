using Gubbo.Engine.Physics;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Hazards;

/// <summary>Sets off its trampoline's bounce when the hero lands on it.</summary>
public sealed class JumperKick : Behaviour
{
    [Wired] public Jumper jumper = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag == Tags.Player) jumper.jumpTrigger = true;
    }
}
