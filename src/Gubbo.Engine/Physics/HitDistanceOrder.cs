using System.Runtime.InteropServices;

namespace Gubbo.Engine.Physics;

/// <summary>
/// Sorts hits nearest first. Through one cached delegate over a span: sorting with an <see cref="IComparer{T}"/>
/// makes a new delegate from its Compare on every call, an allocation for every query that finds two hits.
/// </summary>
internal static class HitDistanceOrder
{
    private static readonly Comparison<RaycastHit> Nearest = (x, y) => x.Distance.CompareTo(y.Distance);

    public static void Sort(List<RaycastHit> hits, int start) =>
        CollectionsMarshal.AsSpan(hits)[start..].Sort(Nearest);
}
