using System.Numerics;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Engine.Tests.Physics;

/// <summary>Moves its object through its transform every frame, as the game's runner moves the hero.</summary>
internal sealed class Mover : Behaviour
{
    public Vector3 Speed;

    protected internal override void Update() => Transform.Translate(Speed * Time.DeltaTime, Space.World);
}
