using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Effects;

/// <summary>Switches its own object off when no camera sees its renderer any more, and on when one does again.</summary>
public sealed class BecameInvisible : Behaviour
{
    protected override void OnBecameInvisible() => SceneObject.SetActive(false);

    protected override void OnBecameVisible() => SceneObject.SetActive(true);
}
