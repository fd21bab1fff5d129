namespace Gubbo.Engine.Animation;

/// <summary>
/// The state machine a model declares once and every <see cref="Animator"/> of that model shares: named states,
/// a default state (the first declared unless chosen), and transitions on triggers, flags and exit times.
/// Triggers and flags named by transitions are declared by that alone; declare others with
/// <see cref="DeclareTrigger"/>, <see cref="DeclareFlag"/> and <see cref="DeclareFloat"/>. A graph is frozen
/// (no more changes) once an animator uses it.
/// </summary>
public sealed class AnimatorGraph
{
    /// <summary>The source of a transition that may leave whichever state is playing.</summary>
    public const string AnyState = "Any State";

    private readonly List<AnimatorState> _states = new();
    private readonly Dictionary<string, AnimatorState> _byName = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _transitions = new();
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _flags = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private AnimatorTransition[] _anyTransitions = [];
    private AnimatorTransition[][] _stateTransitions = [];
    private string? _defaultState;

    public AnimatorGraph(string name) => Name = name;

    public string Name { get; }
    public bool IsFrozen { get; private set; }
    public IReadOnlyList<AnimatorState> States => _states;
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;
    public AnimatorState DefaultState => Find(_defaultState ?? FirstStateName());

    /// <summary>
    /// Adds a state. <paramref name="next"/> names the state that follows once this one has played to its end,
    /// the same as <c>Transition(name, next, exitTime: 1)</c>.
    /// </summary>
    public AnimatorGraph State(string name, float duration, bool loop = false, string? next = null)
    {
        ThrowIfFrozen();
        if (string.IsNullOrEmpty(name) || name == AnyState) throw new ArgumentException($"graph '{Name}': '{name}' cannot name a state", nameof(name));
        if (!(duration > 0)) throw new ArgumentOutOfRangeException(nameof(duration), duration, $"graph '{Name}': state '{name}' needs a duration above 0");
        if (_byName.ContainsKey(name)) throw new ArgumentException($"graph '{Name}' already has a state '{name}'", nameof(name));
        var state = new AnimatorState(name, duration, loop, _states.Count);
        _states.Add(state);
        _byName.Add(name, state);
        if (next != null) Transition(name, next, exitTime: 1f);
        return this;
    }

    public AnimatorGraph Default(string state)
    {
        ThrowIfFrozen();
        _defaultState = state;
        return this;
    }

    /// <summary>
    /// Adds a transition from <paramref name="from"/> (a state or <see cref="AnyState"/>) to <paramref name="to"/>
    /// taken when every condition given holds. Transitions from any state are tried first, then the playing
    /// state's own, each in the order added; at most one is taken per frame and a transition from any state
    /// never re-enters the state already playing.
    /// </summary>
    public AnimatorGraph Transition(string from, string to, string? trigger = null, string? flag = null, bool flagValue = true, float? exitTime = null)
    {
        ThrowIfFrozen();
        if (trigger == null && flag == null && exitTime == null)
            throw new ArgumentException($"graph '{Name}': the transition '{from}' -> '{to}' needs a trigger, a flag or an exit time");
        if (exitTime is float t && !(t >= 0)) throw new ArgumentOutOfRangeException(nameof(exitTime), t, $"graph '{Name}': exit time must be 0 or more");
        if (trigger != null) DeclareTrigger(trigger);
        if (flag != null) DeclareFlag(flag);
        _transitions.Add(new AnimatorTransition(from, to, trigger, flag, flagValue, exitTime));
        return this;
    }

    public AnimatorGraph DeclareTrigger(string name)
    {
        ThrowIfFrozen();
        _triggers.Add(name);
        return this;
    }

    public AnimatorGraph DeclareFlag(string name, bool initial = false)
    {
        ThrowIfFrozen();
        _flags.TryAdd(name, initial);
        return this;
    }

    public AnimatorGraph DeclareFloat(string name, float initial = 0f)
    {
        ThrowIfFrozen();
        _floats.TryAdd(name, initial);
        return this;
    }

    public bool HasState(string name) => _byName.ContainsKey(name);
    public bool HasTrigger(string name) => _triggers.Contains(name);
    public bool HasFlag(string name) => _flags.ContainsKey(name);
    public bool HasFloat(string name) => _floats.ContainsKey(name);

    public AnimatorState Find(string name) =>
        _byName.TryGetValue(name, out var state) ? state : throw new InvalidOperationException($"graph '{Name}' has no state '{name}'");

    internal IReadOnlyDictionary<string, bool> InitialFlags => _flags;
    internal IReadOnlyDictionary<string, float> InitialFloats => _floats;
    internal IEnumerable<string> TriggerNames => _triggers;
    internal AnimatorTransition[] AnyTransitions => _anyTransitions;
    internal AnimatorTransition[] TransitionsFrom(AnimatorState state) => _stateTransitions[state.Index];

    /// <summary>Checks every name and fixes the graph; a mistake in a model's graph shows on first use.</summary>
    internal void Freeze()
    {
        if (IsFrozen) return;
        if (_states.Count == 0) throw new InvalidOperationException($"graph '{Name}' has no states");
        _ = DefaultState;
        var perState = new List<AnimatorTransition>[_states.Count];
        for (int i = 0; i < perState.Length; i++) perState[i] = new List<AnimatorTransition>();
        var any = new List<AnimatorTransition>();
        foreach (var t in _transitions)
        {
            t.ToIndex = Find(t.To).Index;
            if (t.FromAnyState) any.Add(t);
            else perState[Find(t.From).Index].Add(t);
        }
        _anyTransitions = any.ToArray();
        _stateTransitions = perState.Select(l => l.ToArray()).ToArray();
        IsFrozen = true;
    }

    private string FirstStateName() =>
        _states.Count > 0 ? _states[0].Name : throw new InvalidOperationException($"graph '{Name}' has no states");

    private void ThrowIfFrozen()
    {
        if (IsFrozen) throw new InvalidOperationException($"graph '{Name}' is in use by an animator and can no longer change");
    }

    public override string ToString() => $"AnimatorGraph '{Name}' ({_states.Count} states)";
}
