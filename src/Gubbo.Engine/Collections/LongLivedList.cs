using System.Runtime.InteropServices;

namespace Gubbo.Engine.Collections;

/// <summary>
/// Adding to a list that outlives scenes (the physics grid's cells, the registry's lists). When a list grows, the
/// array it leaves behind still points at whatever it held; once that array is old enough to sit in an older
/// garbage-collector generation, a young collection takes it for live and keeps every object it points at, and
/// all they reach: a whole planet unloaded long ago, copied again at every collection until a full one. So the
/// array a growth leaves is cleared.
/// </summary>
internal static class LongLivedList
{
    public static void AddClearingGrowth<T>(this List<T> list, T item) where T : class
    {
        if (list.Count < list.Capacity)
        {
            list.Add(item);
            return;
        }
        var left = CollectionsMarshal.AsSpan(list);
        list.Add(item);
        left.Clear();
    }
}
