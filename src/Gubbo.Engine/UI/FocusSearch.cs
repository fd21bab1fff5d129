using Gubbo.Engine.Input;

namespace Gubbo.Engine.UI;

/// <summary>
/// Where a direction or Tab takes the focus among the controls on screen. A direction looks at the controls that
/// reach further that way than the focused one at both their edges (so a wide button does not lead Right to a
/// small one above its right end). One in line with the focused control (their spans across the direction overlap) comes
/// first: always for Left and Right, so they go along a row; for Up and Down only when it is nearer than the far
/// edge of the other, so Down does not jump over a row whose buttons sit aside. Otherwise the nearest wins, the
/// gap along the direction counting far more than the offset across it. Reading order goes by rows, top to
/// bottom, each left to right.
/// </summary>
internal static class FocusSearch
{
    private const float AlongWeight = 13f;

    /// <summary>The index of the best candidate from <paramref name="from"/> in a direction, or -1 if none lies that way.</summary>
    public static int Toward(Rect from, NavigationCommand direction, List<FocusCandidate> candidates, Selectable? current)
    {
        if (direction is not (NavigationCommand.Up or NavigationCommand.Down or NavigationCommand.Left or NavigationCommand.Right))
            throw new ArgumentOutOfRangeException(nameof(direction), direction, "not a direction");
        int best = -1;
        var bestLook = default(Look);
        for (int i = 0; i < candidates.Count; i++)
        {
            var (control, rect) = candidates[i];
            if (control == current) continue;
            var look = Look.At(from, rect, direction);
            if (!look.Further) continue;
            if (best < 0 || look.Beats(bestLook))
            {
                best = i;
                bestLook = look;
            }
        }
        return best;
    }

    /// <summary>How a candidate lies from the focused control, seen along a direction.</summary>
    private readonly record struct Look(bool Further, float Near, float Far, float Across, bool InLine, bool Sideways)
    {
        public static Look At(Rect from, Rect to, NavigationCommand direction)
        {
            var offset = to.Center - from.Center;
            return direction switch
            {
                NavigationCommand.Up => new(to.Y > from.Y && Top(to) > Top(from), to.Y - Top(from), Top(to) - Top(from), MathF.Abs(offset.X),
                    Overlap(from.X, Right(from), to.X, Right(to)), false),
                NavigationCommand.Down => new(to.Y < from.Y && Top(to) < Top(from), from.Y - Top(to), from.Y - to.Y, MathF.Abs(offset.X),
                    Overlap(from.X, Right(from), to.X, Right(to)), false),
                NavigationCommand.Right => new(to.X > from.X && Right(to) > Right(from), to.X - Right(from), Right(to) - Right(from), MathF.Abs(offset.Y),
                    Overlap(from.Y, Top(from), to.Y, Top(to)), true),
                _ => new(to.X < from.X && Right(to) < Right(from), from.X - Right(to), from.X - to.X, MathF.Abs(offset.Y),
                    Overlap(from.Y, Top(from), to.Y, Top(to)), true),
            };
        }

        private float Score => AlongWeight * MathF.Max(0f, Near) * MathF.Max(0f, Near) + Across * Across;

        public bool Beats(Look other)
        {
            if (InLine && !other.InLine && (Sideways || Near < other.Far)) return true;
            if (other.InLine && !InLine && (Sideways || other.Near < Far)) return false;
            return Score < other.Score;
        }

        private static bool Overlap(float aMin, float aMax, float bMin, float bMax) => aMin < bMax && bMin < aMax;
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

    private static float Right(Rect r) => r.X + r.Width;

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
}
