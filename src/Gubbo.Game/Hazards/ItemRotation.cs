using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Hazards;

/// <summary>Spins a pickup about its own z axis by a fixed angle every frame.</summary>
public sealed class ItemRotation : Behaviour
{
    public float rotationSpeed = 2f;

    protected override void Update() => Transform.Rotate(0, 0, rotationSpeed, Space.Self);
}
