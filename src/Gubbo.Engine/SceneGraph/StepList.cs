namespace Gubbo.Engine.SceneGraph;

/// <summary>Behaviours that take one frame step, kept sorted by run order and creation order.</summary>
internal sealed class StepList
{
    private readonly List<Behaviour> _items = new();
    // Woken while the list runs: they join once the run is over, so the run's indices stay as they were.
    private readonly List<Behaviour> _joining = new();
    private bool _running;

    public static int Compare(Behaviour a, Behaviour b)
    {
        int byOrder = a.Traits.RunOrder.CompareTo(b.Traits.RunOrder);
        return byOrder != 0 ? byOrder : a.Sequence.CompareTo(b.Sequence);
    }

    public void Add(Behaviour b)
    {
        if (_running) _joining.Add(b);
        else Insert(b);
    }

    private void Insert(Behaviour b)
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
        _running = true;
        try
        {
            RunAll(engine, step, call);
        }
        finally
        {
            _running = false;
            foreach (var b in _joining) Insert(b);
            _joining.Clear();
        }
    }

    private void RunAll(GameEngine engine, string step, Action<Behaviour> call)
    {
        // Count fixed up front: behaviours started during this step wait for the next frame's list.
        int count = _items.Count;
        int i = 0;
        while (i < count)
        {
            // One guarded region for the whole list, re-entered after a failure: entering it once per behaviour
            // cost as much as an idle Update itself.
            try
            {
                for (; i < count; i++)
                {
                    var b = _items[i];
                    if (b.LiveEnabled && !b.IsDestroyed && !b.Asleep) call(b);
                }
            }
            catch (Exception e) when (!engine.RethrowErrors)
            {
                engine.Report(_items[i], step, e);
                i++;
            }
        }
    }

    public void Compact() => _items.RemoveAll(static b => b.IsDestroyed || b.Asleep);

    public void Clear()
    {
        _items.Clear();
        _joining.Clear();
    }
}
