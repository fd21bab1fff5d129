using System.Numerics;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Hazards;

/// <summary>Spins a placed portal piece about its own axes by a fixed angle every frame.</summary>
public sealed class StaticPiecesRotation : Behaviour
{
    public float rotationSpeed = 1f;
    public Vector3 axisRotation = Vector3.UnitY;

    protected override void Update() => Transform.Rotate(axisRotation * rotationSpeed, Space.Self);
}
