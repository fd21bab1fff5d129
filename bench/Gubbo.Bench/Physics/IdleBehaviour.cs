using Gubbo.Engine.SceneGraph;

namespace Gubbo.Bench.Physics;

/// <summary>A behaviour with a trivial frame step, the floor cost of a frame.</summary>
public sealed class IdleBehaviour : Behaviour
{
    public int Frames;

    protected override void Update() => Frames++;
}
