using Gubbo.Engine.Physics;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Hazards;

/// <summary>
/// A lava surface that tells whoever listens when the hero steps in. The hero's death by lava comes from its own
/// contact rules, not from here.
/// </summary>
public sealed class Lava : Behaviour
{
    public static event Action? onLavaTouched;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag == Tags.Player) onLavaTouched?.Invoke();
    }
}
