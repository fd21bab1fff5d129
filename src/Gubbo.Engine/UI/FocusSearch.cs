using System.Numerics;
using Gubbo.Engine.Input;

namespace Gubbo.Engine.UI;

/// <summary>
/// Where a direction or Tab takes the focus among the controls on screen. A direction picks the nearest control
/// whose centre lies that way, and one that lines up with the focused one (their spans across the direction
/// overlap: the same row for Left and Right) always before one that does not, so Right goes along a row rather
/// than down to a nearer corner of the next. Reading order goes by rows, top to bottom, each left to right.
/// </summary>
internal static class FocusSearch
{
    // Among controls out of line, the nearest to the line; among those in line, the most centred breaks a tie.
    private const float AsideWeight = 2f;
    private const float CentreAsideWeight = 0.1f;

    /// <summary>The index of the best candidate from <paramref name="from"/> in a direction, or -1 if none lies that way.</summary>
    public static int Toward(Rect from, NavigationCommand direction, List<FocusCandidate> candidates, Selectable? current)
    {
        var d = direction switch
        {
            NavigationCommand.Up => Vector2.UnitY,
            NavigationCommand.Down => -Vector2.UnitY,
            NavigationCommand.Left => -Vector2.UnitX,
            NavigationCommand.Right => Vector2.UnitX,
            _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, "not a direction"),
        };
        bool across = d.X != 0;
        var centre = from.Center;
        int best = -1;
        bool bestInLine = false;
        float bestScore = float.PositiveInfinity;
        for (int i = 0; i < candidates.Count; i++)
        {
            var (control, rect) = candidates[i];
            if (control == current) continue;
            var offset = rect.Center - centre;
            float along = Vector2.Dot(offset, d);
            if (along < 1f) continue;
            float gap = across ? Gap(from.Y, from.Y + from.Height, rect.Y, rect.Y + rect.Height) : Gap(from.X, from.X + from.Width, rect.X, rect.X + rect.Width);
            float aside = MathF.Abs(across ? offset.Y : offset.X);
            float score = along + AsideWeight * gap + CentreAsideWeight * aside;
            bool inLine = gap <= 0f;
            if ((inLine && !bestInLine) || (inLine == bestInLine && score < bestScore))
            {
                bestScore = score;
                bestInLine = inLine;
                best = i;
            }
        }
        return best;
    }

    /// <summary>Sorts the candidates into reading order, in place.</summary>
    public static void ReadingOrder(List<FocusCandidate> candidates)
    {
        candidates.Sort(static (a, b) =>
        {
            int byTop = Top(b.Rect).CompareTo(Top(a.Rect));
            return byTop != 0 ? byTop : a.Rect.X.CompareTo(b.Rect.X);
        });
        // A row is every control whose middle lies within the height of the row's first (topmost) control.
        int start = 0;
        while (start < candidates.Count)
        {
            var first = candidates[start].Rect;
            int end = start + 1;
            while (end < candidates.Count && candidates[end].Rect.Center.Y >= first.Y) end++;
            SortByX(candidates, start, end);
            start = end;
        }
    }

    /// <summary>What <see cref="ReadingOrder"/> would put first, without sorting: leftmost of the top row; -1 if none.</summary>
    public static int FirstInReadingOrder(List<FocusCandidate> candidates)
    {
        int top = -1;
        for (int i = 0; i < candidates.Count; i++)
            if (top < 0 || Top(candidates[i].Rect) > Top(candidates[top].Rect)
                || (Top(candidates[i].Rect) == Top(candidates[top].Rect) && candidates[i].Rect.X < candidates[top].Rect.X)) top = i;
        if (top < 0) return -1;
        float rowBottom = candidates[top].Rect.Y;
        int first = top;
        for (int i = 0; i < candidates.Count; i++)
            if (candidates[i].Rect.Center.Y >= rowBottom && candidates[i].Rect.Center.X < candidates[first].Rect.Center.X) first = i;
        return first;
    }

    private static float Top(Rect r) => r.Y + r.Height;

    private static void SortByX(List<FocusCandidate> list, int start, int end)
    {
        for (int i = start + 1; i < end; i++)
        {
            var item = list[i];
            int j = i - 1;
            while (j >= start && list[j].Rect.Center.X > item.Rect.Center.X)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }

    // The distance between two spans on a line, 0 when they overlap.
    private static float Gap(float aMin, float aMax, float bMin, float bMax) => MathF.Max(0f, MathF.Max(aMin - bMax, bMin - aMax));
}
