using System.Numerics;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Effects;

/// <summary>
/// A bobbing marker: its height sweeps between <see cref="minimum"/> and <see cref="maximum"/>, one way every
/// 2 s of game time, on the vertical line through the world's origin. The sweep position is shared by the class.
/// </summary>
public sealed class Up : Behaviour
{
    public static float t;

    public float minimum;
    public float maximum;

    protected override void Update()
    {
        Transform.Position = new Vector3(0, MoveHold.Lerp(minimum, maximum, t), 0);
        t += 0.5f * Time.DeltaTime;
        if (t <= 1) return;
        (minimum, maximum) = (maximum, minimum);
        t = 0;
    }
}
