namespace Gubbo.Engine.SceneGraph;

/// <summary>
/// Drives the lifecycle steps of a scene's components. Additions and removals made while a step runs are queued
/// and applied between steps, so any behaviour may create or destroy objects at any time.
/// </summary>
internal sealed class Lifecycle
{
    private readonly Scene _scene;
    private readonly Stack<List<Component>> _deferredAwakes = new();
    // Finished build batches, kept for the next build: a planet instantiates thousands of templates in a row.
    private Stack<List<Component>> _spareBatches = new();
    private List<Behaviour> _startQueue = new();
    private List<Behaviour> _startBatch = new();
    private StepList _updaters = new();
    private StepList _lateUpdaters = new();
    private StepList _fixedUpdaters = new();
    private readonly List<Behaviour> _quitters = new();
    // Behaviours put to sleep while listed: they leave the step lists at the frame's end.
    private readonly List<Behaviour> _dozing = new();
    private readonly Dictionary<Type, List<Component>> _registries = new();

    /// <param name="unloaded">
    /// The lifecycle of the scene that just unloaded. The lists the steps run from are never shown outside, so
    /// this one takes them over, emptied, at the size the last load grew them to; the registries stay each
    /// scene's own, as the drawing side may still read the old ones.
    /// </param>
    public Lifecycle(Scene scene, Lifecycle? unloaded = null)
    {
        _scene = scene;
        if (unloaded == null || unloaded._deferredAwakes.Count > 0) return;
        unloaded._startQueue.Clear();
        unloaded._startBatch.Clear();
        unloaded._updaters.Clear();
        unloaded._lateUpdaters.Clear();
        unloaded._fixedUpdaters.Clear();
        (_spareBatches, unloaded._spareBatches) = (unloaded._spareBatches, _spareBatches);
        (_startQueue, unloaded._startQueue) = (unloaded._startQueue, _startQueue);
        (_startBatch, unloaded._startBatch) = (unloaded._startBatch, _startBatch);
        (_updaters, unloaded._updaters) = (unloaded._updaters, _updaters);
        (_lateUpdaters, unloaded._lateUpdaters) = (unloaded._lateUpdaters, _lateUpdaters);
        (_fixedUpdaters, unloaded._fixedUpdaters) = (unloaded._fixedUpdaters, _fixedUpdaters);
    }

    /// <summary>Opens a build: Awake of everything added until the matching <see cref="EndBuild"/> waits for it.</summary>
    public void BeginBuild() => _deferredAwakes.Push(_spareBatches.Count > 0 ? _spareBatches.Pop() : new List<Component>());

    public void EndBuild()
    {
        var batch = _deferredAwakes.Pop();
        foreach (var c in batch) c.AwakeDeferred = false;
        // An Awake may build more objects: those go into batches of their own, so this one is stable meanwhile.
        foreach (var c in batch)
        {
            if (c.IsDestroyed || c.Awoken || !c.SceneObject.ActiveInHierarchy) continue;
            RunAwake(c);
            RefreshEnabled(c);
        }
        batch.Clear();
        _spareBatches.Push(batch);
    }

    public void OnComponentAdded(Component c)
    {
        c.Sequence = _scene.Engine.Counters.NextComponent();
        if (_deferredAwakes.Count > 0)
        {
            c.AwakeDeferred = true;
            _deferredAwakes.Peek().Add(c);
            return;
        }
        if (!c.SceneObject.ActiveInHierarchy) return;
        RunAwake(c);
        RefreshEnabled(c);
    }

    public void OnActivityChanged(SceneObject obj)
    {
        var list = obj.Components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsDestroyed || c.AwakeDeferred) continue;
            if (obj.ActiveInHierarchy && !c.Awoken) RunAwake(c);
            RefreshEnabled(c);
        }
    }

    /// <summary>Brings OnEnable/OnDisable in line with the component's enabled flag and its object's activity.</summary>
    public void RefreshEnabled(Component c)
    {
        if (!c.Awoken) return;
        bool live = c.IsActiveAndEnabled;
        if (live == c.LiveEnabled) return;
        c.LiveEnabled = live;
        if (live)
        {
            Register(c);
            if (c is Behaviour b && !b.Started && !b.InStartQueue)
            {
                b.InStartQueue = true;
                _startQueue.Add(b);
            }
            _scene.Engine.Guard(c, "OnEnable", static x => x.OnEnable());
        }
        else
        {
            Unregister(c);
            _scene.Engine.Guard(c, "OnDisable", static x => x.OnDisable());
        }
    }

    public void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.LiveEnabled)
        {
            c.LiveEnabled = false;
            Unregister(c);
            _scene.Engine.Guard(c, "OnDisable", static x => x.OnDisable());
        }
        c.IsDestroyed = true;
        if (c is Behaviour b) _scene.Routines.StopAll(b, cancelInvokes: true);
        if (c.Awoken) _scene.Engine.Guard(c, "OnDestroy", static x => x.OnDestroy());
    }

    /// <summary>Start step: every enabled behaviour that has not started, by run order then creation order.</summary>
    public void RunStarts()
    {
        // Starts may create objects whose own Start must still run before this frame's Update.
        while (_startQueue.Count > 0)
        {
            _startBatch.Clear();
            _startBatch.AddRange(_startQueue);
            _startQueue.Clear();
            _startBatch.Sort(StepList.Compare);
            foreach (var b in _startBatch)
            {
                b.InStartQueue = false;
                if (b.IsDestroyed || b.Started) continue;
                if (!b.IsActiveAndEnabled) continue; // picked up again when it is next enabled
                b.Started = true;
                _scene.Engine.Guard(b, "Start", static x => ((Behaviour)x).Start());
                if (!b.Asleep && !b.Listed) List(b);
            }
        }
        _startBatch.Clear();
    }

    public void SetAsleep(Behaviour b, bool asleep)
    {
        if (b.Asleep == asleep) return;
        b.Asleep = asleep;
        if (asleep)
        {
            if (b.Listed) _dozing.Add(b);
            return;
        }
        // One that never started is listed by its start; one that dozed off this frame is still listed.
        if (b.Started && !b.Listed && !b.IsDestroyed) List(b);
    }

    private void List(Behaviour b)
    {
        var traits = b.Traits;
        if (traits.HasUpdate) _updaters.Add(b);
        if (traits.HasLateUpdate) _lateUpdaters.Add(b);
        if (traits.HasFixedUpdate) _fixedUpdaters.Add(b);
        b.Listed = true;
    }

    public void RunUpdates() => _updaters.Run(_scene.Engine, "Update", static b => b.Update());
    public void RunLateUpdates() => _lateUpdaters.Run(_scene.Engine, "LateUpdate", static b => b.LateUpdate());
    public void RunFixedUpdates() => _fixedUpdaters.Run(_scene.Engine, "FixedUpdate", static b => b.FixedUpdate());

    public void RunQuit()
    {
        _quitters.Clear();
        foreach (var o in _scene.Index.All)
            foreach (var c in o.Components)
                if (c is Behaviour b && b.Awoken && !b.IsDestroyed) _quitters.Add(b);
        foreach (var b in _quitters) _scene.Engine.Guard(b, "OnApplicationQuit", static x => ((Behaviour)x).OnApplicationQuit());
        _quitters.Clear();
    }

    /// <summary>Drops destroyed and sleeping behaviours from the step lists; run after the frame's destroys.</summary>
    public void Compact()
    {
        _updaters.Compact();
        _lateUpdaters.Compact();
        _fixedUpdaters.Compact();
        foreach (var b in _dozing)
            if (b.Asleep) b.Listed = false;
        _dozing.Clear();
    }

    /// <summary>At the end of a frame without destroys: behaviours that fell asleep leave the lists.</summary>
    public void SettleSleep()
    {
        if (_dozing.Count > 0) Compact();
    }

    public IReadOnlyList<Component> Registry(Type type) =>
        _registries.TryGetValue(type, out var list) ? list : Array.Empty<Component>();

    private void RunAwake(Component c)
    {
        c.Awoken = true;
        _scene.Engine.Guard(c, "Awake", static x => x.Awake());
    }

    private void Register(Component c)
    {
        var type = c.RegistryType;
        if (type == null) return;
        if (!_registries.TryGetValue(type, out var list)) _registries[type] = list = new List<Component>();
        c.RegistryIndex = list.Count;
        list.Add(c);
    }

    private void Unregister(Component c)
    {
        var type = c.RegistryType;
        if (type == null || c.RegistryIndex < 0) return;
        var list = _registries[type];
        int last = list.Count - 1;
        var moved = list[last];
        list[c.RegistryIndex] = moved;
        moved.RegistryIndex = c.RegistryIndex;
        list.RemoveAt(last);
        c.RegistryIndex = -1;
    }
}
