using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Art;

/// <summary>Spins its object about the vertical at a steady rate: pickups on show, the portal swirl.</summary>
public sealed class Turntable : Behaviour
{
    public float DegreesPerSecond { get; set; } = 90f;

    protected override void Update() => Transform.Rotate(0f, DegreesPerSecond * Time.DeltaTime, 0f);
}
