using System.Numerics;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Hazards;

/// <summary>Throbs its object's size on game time: a target ring on a tile that a meteor is about to hit.</summary>
public sealed class WarningPulse : Behaviour
{
    public float beatsPerSecond = 3f;
    public float depth = 0.25f;

    protected override void Update()
    {
        float beat = 0.5f + 0.5f * MathF.Sin(Time.Time * beatsPerSecond * MathF.Tau);
        Transform.LocalScale = new Vector3(1f - depth * beat, 1f, 1f - depth * beat);
    }
}
