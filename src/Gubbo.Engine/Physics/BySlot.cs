using System.Runtime.InteropServices;

namespace Gubbo.Engine.Physics;

/// <summary>Orders colliders of one registry list by their place in it, through one cached delegate over a span.</summary>
internal static class BySlot
{
    private static readonly Comparison<Collider> InList = (x, y) => x.Slot.CompareTo(y.Slot);

    public static void Sort(List<Collider> colliders, int start)
    {
        if (colliders.Count - start > 1) CollectionsMarshal.AsSpan(colliders)[start..].Sort(InList);
    }
}
