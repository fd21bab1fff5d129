using Gubbo.Engine.Collections;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Engine.Physics;

/// <summary>
/// Who takes part in physics: static colliders in the grid, colliders that belong to a body, and the bodies.
/// A collider's body is found again when a body comes or goes on its branch, or when the collider or one of its
/// ancestors changes parent (a coin carried by the hero and then set down must stop being the hero's).
/// Colliders tell the registry when their transforms move (<see cref="Flag"/>), so a step or a query only looks at
/// the ones that moved. Colliders on bodies have a grid of their own (<see cref="MovingGrid"/>), so a query or a
/// step meets the few near it rather than every walker on the planet; what it meets it takes in the order of
/// <see cref="Moving"/>, as a walk over that whole list would.
/// </summary>
internal sealed class ColliderRegistry
{
    private readonly ContactTracker _contacts;
    private readonly List<Collider> _moved = new();
    private readonly List<Collider> _reparented = new();
    private readonly WorldShapePool _shapes = new();
    private int _nextId;

    public ColliderRegistry(ContactTracker contacts) => _contacts = contacts;

    public List<Collider> Statics { get; } = new();
    public List<Collider> Moving { get; } = new();
    public List<Rigidbody> Bodies { get; } = new();
    public SpatialGrid Grid { get; } = new(firstStamp: 0);
    public SpatialGrid MovingGrid { get; } = new(firstStamp: 1);

    public void Add(Collider c)
    {
        if (c.IsRegistered) return;
        c.IsRegistered = true;
        if (c.Id == 0) c.Id = ++_nextId;
        c.CachedTransform = c.Transform;
        c.TakeShape(_shapes);
        c.CachedTransform.AddListener(c);
        c.Refresh();
        Bind(c, c.FindBody());
    }

    public void Remove(Collider c)
    {
        if (!c.IsRegistered) return;
        Unbind(c);
        c.IsRegistered = false;
        c.CachedTransform!.RemoveListener(c);
        _contacts.Forget(c);
        c.GiveShapeBack(_shapes);
    }

    public void AddBody(Rigidbody b)
    {
        if (b.Slot >= 0) return;
        b.Slot = Bodies.Count;
        Bodies.AddClearingGrowth(b);
        b.LastPosition = b.Transform.Position;
        RebindBranch(b.Transform);
    }

    public void RemoveBody(Rigidbody b)
    {
        if (b.Slot < 0) return;
        SwapRemove(Bodies, b.Slot, static (x, i) => x.Slot = i);
        b.Slot = -1;
        RebindBranch(b.Transform);
    }

    /// <summary>Brings colliders that moved, turned, rescaled or changed parent up to date in their grids.</summary>
    public void Sync()
    {
        // Bodies are looked up again here, at the step, never in the middle of whatever code moved the branch.
        bool reparented = _reparented.Count > 0;
        for (int i = 0; i < _reparented.Count; i++)
            if (_reparented[i].IsRegistered) Rebind(_reparented[i]);
        _reparented.Clear();
        for (int i = 0; i < _moved.Count; i++)
        {
            var c = _moved[i];
            c.Moved = false;
            if (!c.IsRegistered) continue;
            if (c.Body != null)
            {
                c.Refresh();
                MovingGrid.Update(c);
                continue;
            }
            if (c.CachedTransform!.Parent != c.BoundParent)
            {
                Rebind(c);
                if (c.Body != null) continue;
            }
            c.Refresh();
            if (!c.GridStale) continue;
            Grid.Update(c);
            c.GridStale = false;
        }
        _moved.Clear();
        // A change of parent anywhere is heard as one (above); only then can a body's collider have left its body.
        if (!reparented) return;
        for (int k = 0; k < Moving.Count; k++)
        {
            var c = Moving[k];
            if (c.CachedTransform!.Parent == c.BoundParent) continue;
            Rebind(c);
            if (c.Body == null) k--;
        }
    }

    /// <summary>
    /// The colliders on bodies whose bounds meet <paramref name="area"/>, fresh, in the order of <see cref="Moving"/>,
    /// added to <paramref name="into"/> after what it holds. Call <see cref="Sync"/> first.
    /// </summary>
    public void MovingNear(in Bounds area, List<Collider> into)
    {
        int first = into.Count;
        MovingGrid.Query(area, into);
        int kept = first;
        for (int i = first; i < into.Count; i++)
        {
            var c = into[i];
            c.Refresh();
            if (c.Shape.Bounds.Intersects(area)) into[kept++] = c;
        }
        into.RemoveRange(kept, into.Count - kept);
        BySlot.Sort(into, first);
    }

    /// <summary>Queues a collider whose branch changed parent, to find its body again at the next step.</summary>
    public void Reparented(Collider c) => _reparented.AddClearingGrowth(c);

    /// <summary>Marks a collider for the next step's or query's refresh.</summary>
    public void Flag(Collider c)
    {
        if (c.Moved || !c.IsRegistered) return;
        c.Moved = true;
        _moved.AddClearingGrowth(c);
    }

    public void Clear()
    {
        foreach (var c in _moved) c.Moved = false;
        _moved.Clear();
        _reparented.Clear();
        foreach (var c in Statics) Forget(c);
        foreach (var c in Moving) Forget(c);
        foreach (var b in Bodies)
        {
            b.Slot = -1;
            b.Colliders.Clear();
        }
        Statics.Clear();
        Moving.Clear();
        Bodies.Clear();
        Grid.Clear();
        MovingGrid.Clear();
    }

    private void Forget(Collider c)
    {
        c.IsRegistered = false;
        c.CachedTransform!.RemoveListener(c);
        c.GiveShapeBack(_shapes);
    }

    private void Rebind(Collider c)
    {
        c.BoundParent = c.CachedTransform!.Parent;
        var body = c.FindBody();
        if (body == c.Body) return;
        Unbind(c);
        Bind(c, body);
    }

    private void RebindBranch(Transform t)
    {
        var list = t.SceneObject.Components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is Collider c && c.IsRegistered) Rebind(c);
        for (int i = 0; i < t.ChildCount; i++) RebindBranch(t.GetChild(i));
    }

    private void Bind(Collider c, Rigidbody? body)
    {
        c.Body = body;
        c.BoundParent = c.CachedTransform!.Parent;
        if (body == null)
        {
            c.Slot = Statics.Count;
            Statics.AddClearingGrowth(c);
            c.Refresh(); // a body that just left may have moved it since its last step
            Grid.Add(c);
            c.GridStale = false;
        }
        else
        {
            c.Slot = Moving.Count;
            Moving.AddClearingGrowth(c);
            body.Colliders.AddClearingGrowth(c);
            c.Refresh();
            MovingGrid.Add(c);
        }
    }

    private void Unbind(Collider c)
    {
        if (c.Body == null)
        {
            Grid.Remove(c);
            SwapRemove(Statics, c.Slot, static (x, i) => x.Slot = i);
        }
        else
        {
            MovingGrid.Remove(c);
            SwapRemove(Moving, c.Slot, static (x, i) => x.Slot = i);
            c.Body.Colliders.Remove(c);
        }
        c.Slot = -1;
        c.Body = null;
    }

    private static void SwapRemove<T>(List<T> list, int slot, Action<T, int> moved)
    {
        int last = list.Count - 1;
        if (slot != last)
        {
            list[slot] = list[last];
            moved(list[slot], slot);
        }
        list.RemoveAt(last);
    }
}
