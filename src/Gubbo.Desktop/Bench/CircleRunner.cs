/*
 * Computes position and heading afresh from the game clock at each update, so no state carries
 * over between frames.
 */
using System.Numerics;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Desktop.Bench;

/// <summary>Runs round a circle with small hops, facing where it goes.</summary>
public sealed class CircleRunner : Behaviour
{
    public Vector3 Centre { get; set; }
    public float Radius { get; set; } = 16f;
    public float Speed { get; set; } = 5f;

    protected override void Update()
    {
        float t = (float)Engine.Clock.GameTime;
        // Distance run over radius gives radians: 5 / 16 is about 0.31 per second, a lap in about
        // 20 seconds.
        float a = t * Speed / Radius;
        var p = Centre + new Vector3(MathF.Sin(a) * Radius, 0.35f + MathF.Abs(MathF.Sin(t * 3f)) * 0.6f, MathF.Cos(a) * Radius);
        var along = new Vector3(MathF.Cos(a), 0, -MathF.Sin(a));
        Transform.SetPositionAndRotation(p, Rotations.LookRotation(along));
    }
}
