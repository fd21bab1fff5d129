using System.Numerics;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Hazards;

namespace Gubbo.Game.Effects;

/// <summary>A test fall: from 8 units above the world's origin down to it over 2 s, fast at first, then it rests there.</summary>
public sealed class TestMovementBounce : Behaviour
{
    public const float Height = 8f;
    public const float Duration = 2f;

    public float time;
    public float speed;
    public float initPos = Height;
    public float finalPos;

    protected override void Update()
    {
        time += Time.DeltaTime;
        Transform.Position = new Vector3(0, Easing.Lerp(Height, 0, time, Duration), 0);
    }
}
