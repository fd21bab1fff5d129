namespace Gubbo.Engine.SceneGraph;

/// <summary>
/// The scene's look-up tables: root objects, every object, and objects by name and by tag. A key that only one
/// object holds (most names: a planet names every cell's tile after its cell) maps to that object itself; a
/// list is made only once a second object shares the key.
/// </summary>
internal sealed class SceneIndex
{
    private Dictionary<string, object> _byName;
    private Dictionary<string, object> _byTag;

    /// <param name="expected">How many objects the scene held the last time it was loaded: the tables start that big.</param>
    /// <param name="unloaded">
    /// The index of the scene that just unloaded, whose name and tag tables this one takes over, emptied: the
    /// name table of a planet is big enough to sit in the large object heap, where one made at every load would
    /// bring on full collections. The lists of objects are the scene's own, as callers may hold them.
    /// </param>
    public SceneIndex(int expected = 0, SceneIndex? unloaded = null)
    {
        All = new List<SceneObject>(expected);
        if (unloaded == null)
        {
            _byName = new Dictionary<string, object>(expected, StringComparer.Ordinal);
            _byTag = new Dictionary<string, object>(StringComparer.Ordinal);
            return;
        }
        unloaded.Clear();
        (_byName, _byTag) = (unloaded._byName, unloaded._byTag);
        unloaded._byName = new Dictionary<string, object>(StringComparer.Ordinal);
        unloaded._byTag = new Dictionary<string, object>(StringComparer.Ordinal);
        _byName.EnsureCapacity(expected);
    }

    public List<SceneObject> Roots { get; } = new();
    public List<SceneObject> All { get; }

    /// <summary>The most objects the scene has held at once.</summary>
    public int Peak { get; private set; }

    public void Add(SceneObject obj)
    {
        All.Add(obj);
        if (All.Count > Peak) Peak = All.Count;
        Roots.Add(obj);
        AddTo(_byName, obj.Name, obj);
        AddTo(_byTag, obj.Tag, obj);
    }

    public void Remove(SceneObject obj)
    {
        if (obj.Transform.Parent == null) Roots.Remove(obj);
        RemoveFrom(_byName, obj.Name, obj);
        RemoveFrom(_byTag, obj.Tag, obj);
    }

    /// <summary>
    /// Forgets every object at once, for a scene that is being unloaded. The lists of shared keys stay, empty, so
    /// the next scene to take these tables over fills lists that already have the size a planet needs.
    /// </summary>
    public void Clear()
    {
        Forget(_byName);
        Forget(_byTag);
        Roots.Clear();
        All.Clear();
    }

    private static void Forget(Dictionary<string, object> map)
    {
        foreach (var (key, held) in map)
        {
            if (held is List<SceneObject> list) list.Clear();
            else map.Remove(key);
        }
    }

    /// <summary>Drops destroyed objects from the flat list; run once per frame after destroys.</summary>
    public void Compact() => All.RemoveAll(o => o.IsDestroyed);

    public void Rename(SceneObject obj, string from, string to)
    {
        RemoveFrom(_byName, from, obj);
        AddTo(_byName, to, obj);
    }

    public void Retag(SceneObject obj, string from, string to)
    {
        RemoveFrom(_byTag, from, obj);
        AddTo(_byTag, to, obj);
    }

    public void ParentChanged(SceneObject obj, bool wasRoot)
    {
        bool isRoot = obj.Transform.Parent == null;
        if (wasRoot == isRoot || obj.IsDestroyed) return;
        if (isRoot) Roots.Add(obj);
        else Roots.Remove(obj);
    }

    public SceneObject? FirstNamed(string name, bool includeInactive) => First(_byName, name, includeInactive);
    public SceneObject? FirstTagged(string tag, bool includeInactive) => First(_byTag, tag, includeInactive);

    public void AllTagged(string tag, List<SceneObject> results, bool includeInactive) => Collect(_byTag, tag, results, includeInactive);

    public void AllNamed(string name, List<SceneObject> results, bool includeInactive) => Collect(_byName, name, results, includeInactive);

    private static void Collect(Dictionary<string, object> map, string key, List<SceneObject> results, bool includeInactive)
    {
        if (!map.TryGetValue(key, out var held)) return;
        if (held is SceneObject one)
        {
            if (Counts(one, includeInactive)) results.Add(one);
            return;
        }
        foreach (var o in (List<SceneObject>)held)
            if (Counts(o, includeInactive)) results.Add(o);
    }

    private static SceneObject? First(Dictionary<string, object> map, string key, bool includeInactive)
    {
        if (!map.TryGetValue(key, out var held)) return null;
        if (held is SceneObject one) return Counts(one, includeInactive) ? one : null;
        foreach (var o in (List<SceneObject>)held)
            if (Counts(o, includeInactive)) return o;
        return null;
    }

    private static bool Counts(SceneObject o, bool includeInactive) => !o.IsDestroyed && (includeInactive || o.ActiveInHierarchy);

    private static void AddTo(Dictionary<string, object> map, string key, SceneObject obj)
    {
        if (!map.TryGetValue(key, out var held)) map[key] = obj;
        else if (held is SceneObject one) map[key] = new List<SceneObject> { one, obj };
        else ((List<SceneObject>)held).Add(obj);
    }

    private static void RemoveFrom(Dictionary<string, object> map, string key, SceneObject obj)
    {
        if (!map.TryGetValue(key, out var held)) return;
        if (held is SceneObject one)
        {
            if (one == obj) map.Remove(key);
            return;
        }
        var list = (List<SceneObject>)held;
        // Search from the end: objects are renamed or retagged right after they are made, and a scene unloads
        // newest first, so the object is nearly always last. From the front, a planet of thousands of tiles
        // sharing a name or tag would cost quadratic time to build and to unload.
        int i = list.LastIndexOf(obj);
        if (i >= 0) list.RemoveAt(i);
        if (list.Count == 0) map.Remove(key);
    }
}
