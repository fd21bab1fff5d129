namespace Gubbo.Engine.SceneGraph;

/// <summary>
/// The listeners signed up on one transform, in the order they came. Most transforms have none, one or two (a
/// tile's renderer and collider): the first sits in a field, the second in the field for the rest, and only a
/// third one turns that field into a list of all after the first. Every transform of a planet carries this.
/// </summary>
internal struct TransformListeners
{
    private ITransformListener? _first;
    private object? _rest; // null, the second listener, or a list of the second and later ones

    public readonly bool IsEmpty => _first == null;

    /// <summary>Signs a listener up; one already signed up stays where it is.</summary>
    public void Add(ITransformListener listener)
    {
        if (_first == listener || _rest == listener || (_rest is List<ITransformListener> more && more.Contains(listener))) return;
        if (_first == null) _first = listener;
        else if (_rest == null) _rest = listener;
        else if (_rest is List<ITransformListener> list) list.Add(listener);
        else _rest = new List<ITransformListener>(2) { (ITransformListener)_rest, listener };
    }

    public void Remove(ITransformListener listener)
    {
        if (_first == listener) _first = TakeFirstOfRest();
        else if (_rest == listener) _rest = null;
        else (_rest as List<ITransformListener>)?.Remove(listener);
    }

    public readonly void Moved(Transform transform)
    {
        if (_first == null) return;
        _first.TransformChanged(transform);
        if (_rest is ITransformListener second) second.TransformChanged(transform);
        else if (_rest is List<ITransformListener> more)
            for (int i = 0; i < more.Count; i++) more[i].TransformChanged(transform);
    }

    public readonly void AncestryChanged(Transform transform)
    {
        if (_first == null) return;
        _first.AncestryChanged(transform);
        if (_rest is ITransformListener second) second.AncestryChanged(transform);
        else if (_rest is List<ITransformListener> more)
            for (int i = 0; i < more.Count; i++) more[i].AncestryChanged(transform);
    }

    public readonly void StaticMarkChanged(Transform transform)
    {
        if (_first == null) return;
        _first.StaticMarkChanged(transform);
        if (_rest is ITransformListener second) second.StaticMarkChanged(transform);
        else if (_rest is List<ITransformListener> more)
            for (int i = 0; i < more.Count; i++) more[i].StaticMarkChanged(transform);
    }

    private ITransformListener? TakeFirstOfRest()
    {
        if (_rest is ITransformListener second)
        {
            _rest = null;
            return second;
        }
        if (_rest is not List<ITransformListener> more || more.Count == 0) return null;
        var next = more[0];
        more.RemoveAt(0);
        return next;
    }
}
