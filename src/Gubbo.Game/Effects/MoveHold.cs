using System.Numerics;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;

namespace Gubbo.Game.Effects;

/// <summary>
/// The hint hand: sweeps its image's anchored position back and forth between the horizontal and vertical
/// bounds, one way every 2 s of game time. The sweep position belongs to the class, so every hand on screen
/// pushes it along and only the one that carries it past the end turns round. With <see cref="realTime"/> it
/// sweeps on real time instead, for a card that holds the game still while it shows.
/// </summary>
public sealed class MoveHold : Behaviour
{
    public const float StartH = -300f;
    public const float EndH = 1f;

    public static float t;

    public float minimumH;
    public float maximumH;
    public float maximumV;
    public float minimumV;
    public bool realTime;

    protected override void Start()
    {
        minimumH = StartH;
        maximumH = EndH;
    }

    protected override void Update()
    {
        var rect = GetComponent<UIRect>();
        if (rect != null) rect.AnchoredPosition = new Vector2(Lerp(minimumH, maximumH, t), Lerp(minimumV, maximumV, t));
        t += 0.5f * Step(Time, realTime);
        if (t <= 1) return;
        (minimumH, maximumH) = (maximumH, minimumH);
        (minimumV, maximumV) = (maximumV, minimumV);
        t = 0;
    }

    /// <summary>The frame time a sweep moves by: game time, or real time for a sweep that must not stop with the game.</summary>
    internal static float Step(Gubbo.Engine.Time.GameClock clock, bool realTime) => realTime ? clock.UnscaledDeltaTime : clock.DeltaTime;

    internal static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0, 1);
}
