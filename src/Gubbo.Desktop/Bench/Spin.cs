/*
 * Sets the angle outright from the game clock, so no rounding error builds up; Phase is an offset
 * in degrees.
 */
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Desktop.Bench;

/// <summary>Turns a coin about the vertical axis.</summary>
public sealed class Spin : Behaviour
{
    public float DegreesPerSecond { get; set; } = 120f;
    public float Phase { get; set; }

    protected override void Update() =>
        Transform.Rotation = Rotations.Euler(0, Phase + (float)Engine.Clock.GameTime * DegreesPerSecond, 0);
}
