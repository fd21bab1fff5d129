using System.Numerics;
using Gubbo.Engine.Input;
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

    /// <summary>
    /// One touch of a mover's swipe check, in the frame's order: a touch that begins puts both points on it; a move
    /// or lift moves the down point and returns true (check the slide now), but only for a finger the mover saw go
    /// down since it was switched on. The tap that switches a mover on goes down while it is off, and measured from
    /// a start point it never saw, its lift would read as a swipe.
    /// </summary>
    public static bool Track(in Touch touch, ref Vector2 up, ref Vector2 down, ref bool sawDown)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                up = down = touch.Position;
                sawDown = true;
                return false;
            case TouchPhase.Moved:
            case TouchPhase.Ended:
                if (!sawDown) return false;
                down = touch.Position;
                return true;
            default:
                return false;
        }
    }

    /// <summary>Resting or nearly so: the vertical speed lies between -0.4 and 0.1.</summary>
    public static bool IsGrounded(Rigidbody? rb)
    {
        if (rb == null) return false;
        float vy = rb.Velocity.Y;
        return vy >= -0.4f && vy <= 0.1f;
    }
}
