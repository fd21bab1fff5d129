namespace Gubbo.Engine.SceneGraph;

/// <summary>Behaviours that take one frame step, kept sorted by run order and creation order.</summary>
internal sealed class StepList
{
    private readonly List<Behaviour> _items = new();

    public static int Compare(Behaviour a, Behaviour b)
    {
        int byOrder = BehaviourTraits.Of(a.GetType()).RunOrder.CompareTo(BehaviourTraits.Of(b.GetType()).RunOrder);
        return byOrder != 0 ? byOrder : a.Sequence.CompareTo(b.Sequence);
    }

    public void Add(Behaviour b)
    {
        int lo = 0, hi = _items.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (Compare(_items[mid], b) <= 0) lo = mid + 1;
            else hi = mid;
        }
        _items.Insert(lo, b);
    }

    public void Run(GameEngine engine, string step, Action<Behaviour> call)
    {
        // Count fixed up front: behaviours started during this step wait for the next frame's list.
        int count = _items.Count;
        for (int i = 0; i < count; i++)
        {
            var b = _items[i];
            if (!b.LiveEnabled || b.IsDestroyed) continue;
            engine.Guard(b, step, call);
        }
    }

    public void Compact() => _items.RemoveAll(static b => b.IsDestroyed);
}
