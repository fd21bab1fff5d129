using System.Numerics;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;

namespace Gubbo.Game.Effects;

/// <summary>
/// A pulsing image: its width and height sweep together between <see cref="minimum"/> and <see cref="maximum"/>,
/// one way every 2 s of game time (of real time with <see cref="realTime"/>). Like <see cref="MoveHold"/>, the
/// sweep position is shared by the whole class.
/// </summary>
public sealed class ResizeImage : Behaviour
{
    public static float t;

    public float maximum = 300f;
    public float minimum = 100f;
    public bool realTime;

    protected override void Update()
    {
        float size = MoveHold.Lerp(minimum, maximum, t);
        var rect = GetComponent<UIRect>();
        if (rect != null) rect.Size = new Vector2(size, size);
        t += 0.5f * MoveHold.Step(Time, realTime);
        if (t <= 1) return;
        (minimum, maximum) = (maximum, minimum);
        t = 0;
    }
}
