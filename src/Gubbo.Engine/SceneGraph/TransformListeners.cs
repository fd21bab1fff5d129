namespace Gubbo.Engine.SceneGraph;

/// <summary>
/// The listeners signed up on one transform, in the order they came. Most transforms have none, one or two (a
/// tile's renderer and collider), which sit in fields; only a third one makes a list.
/// </summary>
internal struct TransformListeners
{
    private ITransformListener? _first;
    private ITransformListener? _second;
    private List<ITransformListener>? _more;

    public readonly bool IsEmpty => _first == null;

    /// <summary>Signs a listener up; one already signed up stays where it is.</summary>
    public void Add(ITransformListener listener)
    {
        if (_first == listener || _second == listener || (_more != null && _more.Contains(listener))) return;
        if (_first == null) _first = listener;
        else if (_second == null) _second = listener;
        else (_more ??= new List<ITransformListener>(2)).Add(listener);
    }

    public void Remove(ITransformListener listener)
    {
        if (_first == listener) { _first = _second; _second = TakeFirstOfMore(); }
        else if (_second == listener) _second = TakeFirstOfMore();
        else _more?.Remove(listener);
    }

    public readonly void Moved(Transform transform)
    {
        if (_first == null) return;
        _first.TransformChanged(transform);
        if (_second == null) return;
        _second.TransformChanged(transform);
        if (_more == null) return;
        for (int i = 0; i < _more.Count; i++) _more[i].TransformChanged(transform);
    }

    public readonly void AncestryChanged(Transform transform)
    {
        if (_first == null) return;
        _first.AncestryChanged(transform);
        if (_second == null) return;
        _second.AncestryChanged(transform);
        if (_more == null) return;
        for (int i = 0; i < _more.Count; i++) _more[i].AncestryChanged(transform);
    }

    public readonly void StaticMarkChanged(Transform transform)
    {
        if (_first == null) return;
        _first.StaticMarkChanged(transform);
        if (_second == null) return;
        _second.StaticMarkChanged(transform);
        if (_more == null) return;
        for (int i = 0; i < _more.Count; i++) _more[i].StaticMarkChanged(transform);
    }

    private ITransformListener? TakeFirstOfMore()
    {
        if (_more == null || _more.Count == 0) return null;
        var next = _more[0];
        _more.RemoveAt(0);
        return next;
    }
}
