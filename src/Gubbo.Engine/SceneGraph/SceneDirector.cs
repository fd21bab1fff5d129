namespace Gubbo.Engine.SceneGraph;

/// <summary>
/// Knows every scene by name and switches between them at the end of a frame. Loading a scene discards every
/// object of the old one; plain static values of the game survive.
/// </summary>
public sealed class SceneDirector
{
    private readonly Dictionary<string, (string canonical, Action<Scene> build)> _builders = new(StringComparer.Ordinal);
    private readonly List<SceneLoadOperation> _background = new();
    private SceneLoadOperation? _pending;

    public event Action<Scene>? SceneLoaded;

    /// <summary>Registers a scene builder under one or more names; the first is the scene's own name.</summary>
    public void Register(Action<Scene> build, params string[] names)
    {
        if (names.Length == 0) throw new ArgumentException("a scene needs at least one name", nameof(names));
        foreach (var n in names) _builders[n] = (names[0], build);
    }

    public bool Has(string name) => _builders.ContainsKey(name);

    public IEnumerable<string> Names => _builders.Keys;

    /// <summary>The scene's own name for any of its registered names.</summary>
    public string CanonicalName(string name) =>
        _builders.TryGetValue(name, out var b) ? b.canonical : throw UnknownScene(name);

    /// <summary>Asks for <paramref name="name"/> to replace the active scene at the end of this frame.</summary>
    public SceneLoadOperation Load(string name)
    {
        if (!_builders.ContainsKey(name)) throw UnknownScene(name);
        _pending = new SceneLoadOperation(name, allowActivation: true);
        return _pending;
    }

    /// <summary>Prepares a scene in the background; it replaces the active scene once activation is allowed.</summary>
    public SceneLoadOperation LoadInBackground(string name, bool allowActivation = false)
    {
        if (!_builders.ContainsKey(name)) throw UnknownScene(name);
        var op = new SceneLoadOperation(name, allowActivation);
        _background.Add(op);
        return op;
    }

    /// <summary>
    /// The load to carry out at this frame end, if any: a direct load wins over background ones. Background loads
    /// still held back then go with the scene that started them, as nothing is left to release them.
    /// </summary>
    internal SceneLoadOperation? TakeDueLoad()
    {
        foreach (var op in _background) if (op.Progress < 0.9f) op.Progress = 0.9f;
        SceneLoadOperation? due = _pending;
        _pending = null;
        for (int i = 0; due == null && i < _background.Count; i++)
            if (_background[i].AllowSceneActivation) due = _background[i];
        if (due != null) _background.Clear();
        return due;
    }

    internal Action<Scene> BuilderFor(string name) => _builders[name].build;

    internal void Completed(SceneLoadOperation op, Scene scene)
    {
        op.Progress = 1f;
        op.IsDone = true;
        SceneLoaded?.Invoke(scene);
    }

    private InvalidOperationException UnknownScene(string name) =>
        new($"no scene named '{name}' (known: {string.Join(", ", _builders.Keys.Order())})");
}
