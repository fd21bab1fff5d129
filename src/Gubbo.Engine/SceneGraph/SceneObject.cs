namespace Gubbo.Engine.SceneGraph;

/// <summary>A named, tagged node of a scene: a transform plus the components attached to it.</summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    // Nearly every object of a planet holds one or two components: those sit in fields, and only a third one
    // makes an array. A list per object cost a list and its array, for thousands of objects at every load.
    private Component? _first;
    private Component? _second;
    private Component?[]? _more;
    private int _componentCount;
    private string _name;
    private string _tag = Untagged;
    private bool _activeSelf = true;

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        _name = name;
        Transform = new Transform(this);
        ActiveInHierarchy = true;
    }

    public Scene Scene { get; }
    public Transform Transform { get; }
    public ComponentList Components => new(this);
    public bool IsDestroyed { get; internal set; }

    private bool _isStatic;

    /// <summary>Static scenery never moves; the renderer may bake it into batches.</summary>
    public bool IsStatic
    {
        get => _isStatic;
        set
        {
            if (_isStatic == value) return;
            _isStatic = value;
            // The mark holds for everything below, so every renderer underneath may now be batched differently.
            Transform.StaticMarkChanged();
        }
    }

    /// <summary>Physics layer, 0 to 31, matched against ray cast layer masks.</summary>
    public int Layer { get; set; }

    public string Name
    {
        get => _name;
        set
        {
            if (_name == value) return;
            Scene.Index.Rename(this, _name, value);
            _name = value;
        }
    }

    public string Tag
    {
        get => _tag;
        set
        {
            if (_tag == value) return;
            Scene.Index.Retag(this, _tag, value);
            _tag = value;
        }
    }

    public bool CompareTag(string tag) => _tag == tag;

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy { get; private set; }

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"cannot add {typeof(T).Name} to destroyed object '{_name}'");
        component.Attach(this);
        Append(component);
        Scene.Lifecycle.OnComponentAdded(component);
        return component;
    }

    /// <summary>Removes one component now: it is disabled and destroyed, the object stays.</summary>
    public void RemoveComponent(Component component)
    {
        if (!Detach(component)) return;
        Scene.Lifecycle.DestroyComponent(component);
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _componentCount; i++)
        {
            var c = Slot(i);
            if (c is T t && !c.IsDestroyed) return t;
        }
        return null;
    }

    public T RequireComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{_name}' has no {typeof(T).Name}");

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _componentCount; i++)
        {
            var c = Slot(i);
            if (c is T t && !c.IsDestroyed) results.Add(t);
        }
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>First component of type T on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    internal void OnParentChanged(bool wasRoot)
    {
        Scene.Index.ParentChanged(this, wasRoot);
        RefreshActiveInHierarchy();
    }

    internal int ComponentCount => _componentCount;

    internal Component ComponentAt(int index)
    {
        if ((uint)index >= (uint)_componentCount)
            throw new ArgumentOutOfRangeException(nameof(index), $"'{_name}' has {_componentCount} components, asked for component {index}");
        return Slot(index);
    }

    private Component Slot(int index) => index switch { 0 => _first!, 1 => _second!, _ => _more![index - 2]! };

    private void Append(Component component)
    {
        if (_componentCount == 0) _first = component;
        else if (_componentCount == 1) _second = component;
        else
        {
            int at = _componentCount - 2;
            if (_more == null) _more = new Component?[2];
            else if (at == _more.Length) Array.Resize(ref _more, at * 2);
            _more[at] = component;
        }
        _componentCount++;
    }

    /// <summary>Empties the component list and the children's list of an object whose scene has unloaded.</summary>
    internal void LetGoOfParts()
    {
        _first = _second = null;
        if (_more != null) Array.Clear(_more);
        _componentCount = 0;
        Transform.LetGoOfChildren();
    }

    /// <summary>Takes a component out of the list, keeping the order of the others.</summary>
    private bool Detach(Component component)
    {
        int index = -1;
        for (int i = 0; i < _componentCount; i++)
        {
            if (Slot(i) != component) continue;
            index = i;
            break;
        }
        if (index < 0) return false;
        for (int i = index; i < _componentCount - 1; i++) Place(i, Slot(i + 1));
        Place(_componentCount - 1, null);
        _componentCount--;
        return true;
    }

    private void Place(int index, Component? component)
    {
        if (index == 0) _first = component;
        else if (index == 1) _second = component;
        else _more![index - 2] = component;
    }

    /// <summary>
    /// Brings this object and those below it in line with their parents, then tells the lifecycle, parents first.
    /// Every flag is set before any creation step runs, so a behaviour woken by the change already sees the
    /// objects below it as active.
    /// </summary>
    private void RefreshActiveInHierarchy()
    {
        var lists = Scene.ActivityChangeLists;
        var changed = lists.Count > 0 ? lists.Pop() : new List<SceneObject>();
        CollectActivityChanges(changed);
        foreach (var obj in changed)
        {
            if (!obj.ActiveInHierarchy) Scene.Routines.StopAllOn(obj);
            Scene.Lifecycle.OnActivityChanged(obj);
        }
        changed.Clear();
        lists.Push(changed);
    }

    private void CollectActivityChanges(List<SceneObject> changed)
    {
        bool now = _activeSelf && (Transform.Parent == null || Transform.Parent.SceneObject.ActiveInHierarchy);
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        changed.Add(this);
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).SceneObject.CollectActivityChanges(changed);
    }

    public override string ToString() => $"SceneObject '{_name}'";
}
