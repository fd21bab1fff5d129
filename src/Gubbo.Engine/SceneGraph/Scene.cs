using System.Numerics;
using Gubbo.Engine.Time;

namespace Gubbo.Engine.SceneGraph;

/// <summary>One loaded scene: its objects, their lifecycle, routines and pending destroys.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<(SceneObject obj, double due)> _timedDestroys = new();
    private readonly List<SceneObject> _scratch = new();

    /// <param name="expectedObjects">How many objects the scene held when it was last loaded, so its tables start that big.</param>
    /// <param name="unloaded">The scene this one replaces, already unloaded: its tables are taken over.</param>
    internal Scene(GameEngine engine, string name, int expectedObjects = 0, Scene? unloaded = null)
    {
        Engine = engine;
        Name = name;
        Index = new SceneIndex(expectedObjects, unloaded?.Index);
        Lifecycle = new Lifecycle(this, unloaded?.Lifecycle);
        Routines = new RoutineScheduler(engine);
    }

    public GameEngine Engine { get; }
    public string Name { get; }

    /// <summary>The renderers that changed since the drawing side last asked.</summary>
    public Rendering.RendererChanges RendererChanges { get; } = new();

    /// <summary>The scene's sky, lights and fog; set by the scene's builder, read by the renderer.</summary>
    public Rendering.Environment Environment { get; } = new();

    public bool IsUnloaded { get; private set; }
    public IReadOnlyList<SceneObject> RootObjects => Index.Roots;

    /// <summary>Every live object of the scene, roots and children, in creation order.</summary>
    public IReadOnlyList<SceneObject> AllObjects => Index.All;

    /// <summary>The most objects the scene has held at once.</summary>
    public int PeakObjects => Index.Peak;

    internal SceneIndex Index { get; }
    internal Lifecycle Lifecycle { get; }

    /// <summary>Reused lists of objects whose activity changed; a creation step run from one change may start another.</summary>
    internal Stack<List<SceneObject>> ActivityChangeLists { get; } = new();
    internal RoutineScheduler Routines { get; }

    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        if (IsUnloaded) throw new InvalidOperationException($"scene '{Name}' is unloaded; cannot create '{name}'");
        var obj = new SceneObject(this, name);
        Index.Add(obj);
        if (parent != null) obj.Transform.SetParent(parent, keepWorldPlacement: false);
        return obj;
    }

    /// <summary>Copies a template into the scene at a world position and rotation, optionally under a parent.</summary>
    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        Lifecycle.BeginBuild();
        try
        {
            var root = CreateObject(template.Name + "(Clone)", parent);
            template.Build(root);
            root.Transform.SetPositionAndRotation(position, rotation);
            return root;
        }
        finally
        {
            Lifecycle.EndBuild();
        }
    }

    /// <summary>
    /// Copies a template to a world position under <paramref name="parent"/>, keeping the rotation the template
    /// gives its root; the copy is in place before its components wake, so its colliders start where it stands.
    /// The copy is called <paramref name="name"/>, or the template's name + "(Clone)".
    /// </summary>
    public SceneObject Instantiate(Template template, Vector3 position, Transform? parent, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        Lifecycle.BeginBuild();
        try
        {
            var root = CreateObject(name ?? template.Name + "(Clone)", parent);
            template.Build(root);
            root.Transform.Position = position;
            return root;
        }
        finally
        {
            Lifecycle.EndBuild();
        }
    }

    /// <summary>
    /// Copies a template under <paramref name="parent"/>, keeping the local placement the template gives it.
    /// The copy is called <paramref name="name"/>, or the template's name + "(Clone)".
    /// </summary>
    public SceneObject Instantiate(Template template, Transform? parent = null, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        Lifecycle.BeginBuild();
        try
        {
            var root = CreateObject(name ?? template.Name + "(Clone)", parent);
            template.Build(root);
            return root;
        }
        finally
        {
            Lifecycle.EndBuild();
        }
    }

    /// <summary>Builds objects with Awake held back until <paramref name="build"/> returns, as a scene load does.</summary>
    public void Build(Action<Scene> build)
    {
        Lifecycle.BeginBuild();
        try { build(this); }
        finally { Lifecycle.EndBuild(); }
    }

    /// <summary>First active object with exactly this name, or null.</summary>
    public SceneObject? Find(string name) => Index.FirstNamed(name, includeInactive: false);

    public SceneObject? Find(string name, bool includeInactive) => Index.FirstNamed(name, includeInactive);

    public SceneObject Require(string name) =>
        Index.FirstNamed(name, includeInactive: true) ?? throw new InvalidOperationException($"scene '{Name}' has no object named '{name}'");

    /// <summary>First active object with this tag, or null.</summary>
    public SceneObject? FindWithTag(string tag) => Index.FirstTagged(tag, includeInactive: false);

    public List<SceneObject> FindAllWithTag(string tag, bool includeInactive = false)
    {
        var list = new List<SceneObject>();
        Index.AllTagged(tag, list, includeInactive);
        return list;
    }

    public void FindAllWithTag(string tag, List<SceneObject> results, bool includeInactive = false) =>
        Index.AllTagged(tag, results, includeInactive);

    /// <summary>First component of type T on any active object, in creation order.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var o in Index.All)
        {
            if (o.IsDestroyed || !o.ActiveInHierarchy) continue;
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var o in Index.All)
            if (!o.IsDestroyed && (includeInactive || o.ActiveInHierarchy)) o.GetComponents(list);
        return list;
    }

    /// <summary>The enabled components of a registered kind (renderers, cameras, lights...), in no fixed order.</summary>
    public IReadOnlyList<Component> Live<T>() where T : Component => Lifecycle.Registry(typeof(T));

    /// <summary>The enabled camera of highest depth (the earliest made among equals), or null: what is drawn and judged visible.</summary>
    public Rendering.Camera? ActiveCamera
    {
        get
        {
            Rendering.Camera? best = null;
            var cameras = Live<Rendering.Camera>();
            for (int i = 0; i < cameras.Count; i++)
            {
                var c = (Rendering.Camera)cameras[i];
                if (best == null || c.Depth > best.Depth || (c.Depth == best.Depth && c.Sequence < best.Sequence)) best = c;
            }
            return best;
        }
    }

    /// <summary>Destroys the object and its subtree at the end of this frame.</summary>
    public void Destroy(SceneObject obj)
    {
        if (obj.IsDestroyed || _destroyQueue.Contains(obj)) return;
        _destroyQueue.Add(obj);
    }

    /// <summary>Destroys the object after <paramref name="seconds"/> of game time.</summary>
    public void Destroy(SceneObject obj, float seconds)
    {
        if (seconds <= 0) Destroy(obj);
        else _timedDestroys.Add((obj, Engine.Clock.GameTime + seconds));
    }

    /// <summary>Destroys the object and its subtree now.</summary>
    public void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        bool wasRoot = obj.Transform.Parent == null;
        DestroyTree(obj);
        if (!wasRoot) obj.Transform.DetachDestroyed();
    }

    internal void QueueDueDestroys()
    {
        if (_timedDestroys.Count == 0) return;
        double now = Engine.Clock.GameTime;
        for (int i = _timedDestroys.Count - 1; i >= 0; i--)
        {
            if (_timedDestroys[i].due > now) continue;
            Destroy(_timedDestroys[i].obj);
            _timedDestroys.RemoveAt(i);
        }
    }

    internal void FlushDestroys()
    {
        if (_destroyQueue.Count == 0)
        {
            Lifecycle.SettleSleep();
            return;
        }
        // Destroy callbacks may queue more destroys; keep going until the queue is empty.
        while (_destroyQueue.Count > 0)
        {
            _scratch.Clear();
            _scratch.AddRange(_destroyQueue);
            _destroyQueue.Clear();
            foreach (var o in _scratch) DestroyNow(o);
        }
        _scratch.Clear();
        Index.Compact();
        Lifecycle.Compact();
    }

    internal void Unload()
    {
        // The look-up tables are dropped whole at the end instead of object by object: a planet's thousands of
        // tiles share names and tags, and unpicking each from those lists cost more than the rest of the unload.
        for (int i = Index.Roots.Count - 1; i >= 0; i--) DestroyTree(Index.Roots[i], unloading: true);
        // Once every destroy step has run, the objects let go of their children and components. A young collection
        // takes every older object for live, dead or not: one that it moved up in the middle of this scene's load
        // would otherwise keep all the scene built after it alive, to be copied at every young collection.
        foreach (var o in Index.All) o.LetGoOfParts();
        Routines.Clear();
        _destroyQueue.Clear();
        _timedDestroys.Clear();
        Index.Clear();
        Lifecycle.Compact();
        IsUnloaded = true;
    }

    private void DestroyTree(SceneObject obj, bool unloading = false)
    {
        if (obj.IsDestroyed) return;
        var children = obj.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--) DestroyTree(children[i].SceneObject, unloading);
        foreach (var c in obj.Components) Lifecycle.DestroyComponent(c);
        if (!unloading) Index.Remove(obj);
        obj.IsDestroyed = true;
    }
}
