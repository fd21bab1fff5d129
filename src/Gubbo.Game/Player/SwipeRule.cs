using System.Numerics;
using Gubbo.Engine.Physics;

namespace Gubbo.Game.Player;

/// <summary>The finger rules both heroes' movers share: when a slide is an upward swipe, and when the hero is grounded.</summary>
public static class SwipeRule
{
    public const float Threshold = 80f;

    /// <summary>
    /// True when the slide from <paramref name="start"/> to <paramref name="current"/> is mostly vertical and rises
    /// more than <see cref="Threshold"/> pixels. Every mostly vertical sample moves the start point, so a slow
    /// upward slide never adds up to a jump.
    /// </summary>
    public static bool IsSwipeUp(ref Vector2 start, Vector2 current)
    {
        if (MathF.Abs(current.Y - start.Y) <= MathF.Abs(current.X - start.X)) return false;
        bool up = current.Y - start.Y > Threshold;
        start = current;
        return up;
    }

    /// <summary>Resting or nearly so: the vertical speed lies between -0.4 and 0.1.</summary>
    public static bool IsGrounded(Rigidbody? rb)
    {
        if (rb == null) return false;
        float vy = rb.Velocity.Y;
        return vy >= -0.4f && vy <= 0.1f;
    }
}
