using System.Numerics;

namespace Gubbo.Desktop.Input;

/// <summary>
/// A click so short that the button was pressed and let go between two frames never shows in the button's state.
/// The queued events still hold its press: such a click is held for one frame where it went down, so the game
/// sees a tap (down this frame, up the next) like any other.
/// </summary>
public static class QuickTap
{
    public const int LeftButton = 0;

    public static bool Find(IReadOnlyList<MouseButtonEvent> events, bool downNow, out Vector2 windowPosition)
    {
        windowPosition = default;
        if (downNow) return false;
        for (int i = 0; i < events.Count; i++)
        {
            if (events[i].Button != LeftButton || !events[i].Down) continue;
            windowPosition = events[i].WindowPosition;
            return true;
        }
        return false;
    }
}
