using Gubbo.Engine.SceneGraph;

namespace Gubbo.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorGraph"/> on its object: one base layer whose current state the front end and the
/// procedural poses read (<see cref="CurrentStateName"/>, <see cref="NormalizedTime"/>). It advances by the
/// scaled frame time after the frame steps and routines and before the late steps, so a trigger set in a frame
/// step moves the state within the same frame and cameras see the new state. A disabled animator, a time scale
/// of 0 or a speed of 0 freezes it where it is, transitions included; enabling it again goes on from there.
/// A trigger stays set until a transition consumes it or it is reset. Naming a parameter that the graph does not
/// declare does nothing but write one log line per name, so a typo in a model shows without stopping the game.
/// </summary>
[RunOrder(int.MinValue)]
public sealed class Animator : Behaviour
{
    // Frame times summed in floats fall a hair short of a state's length; this keeps a 0.5 s state at 30 frames.
    private const float ExitTolerance = 1e-4f;

    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _flags = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private AnimatorGraph? _graph;
    private AnimatorState? _state;
    private float _stateTime;

    /// <summary>The model's graph; setting it starts the default state with the graph's initial parameters.</summary>
    public AnimatorGraph? Graph
    {
        get => _graph;
        set
        {
            value?.Freeze();
            _graph = value;
            Rebind();
        }
    }

    /// <summary>Playback rate: 1 plays states at their own durations.</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorState? CurrentState => _state;
    public string CurrentStateName => _state?.Name ?? "";

    /// <summary>Seconds the current state has played.</summary>
    public float StateTime => _stateTime;

    /// <summary>Plays of the current state so far: 0 on entry, 1 at its end, 2.5 halfway through a loop's third play.</summary>
    public float NormalizedTime => _state == null ? 0f : _stateTime / _state.Duration;

    /// <summary>Where in one play the pose is, 0 to 1: wraps for a looping state, holds at 1 after a single play.</summary>
    public float Phase
    {
        get
        {
            float t = NormalizedTime;
            if (_state == null || !_state.Loop) return MathF.Min(t, 1f);
            return t - MathF.Floor(t);
        }
    }

    public bool IsInState(string name) => _state != null && _state.Name == name;

    public void SetTrigger(string name)
    {
        if (Declared(name, _graph?.HasTrigger(name), "trigger")) _triggers.Add(name);
    }

    public void ResetTrigger(string name)
    {
        if (Declared(name, _graph?.HasTrigger(name), "trigger")) _triggers.Remove(name);
    }

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    public void SetBool(string name, bool value)
    {
        if (Declared(name, _graph?.HasFlag(name), "flag")) _flags[name] = value;
    }

    public bool GetBool(string name) => _flags.TryGetValue(name, out bool v) && v;

    public void SetFloat(string name, float value)
    {
        if (Declared(name, _graph?.HasFloat(name), "float")) _floats[name] = value;
    }

    public float GetFloat(string name) => _floats.TryGetValue(name, out float v) ? v : 0f;

    /// <summary>Jumps straight to a state, from its start; parameters stay as they are.</summary>
    public void Play(string state)
    {
        var graph = _graph ?? throw new InvalidOperationException($"{this} has no graph to play '{state}' from");
        Enter(graph.Find(state));
    }

    /// <summary>Back to the default state, triggers cleared, flags and floats at the graph's initial values.</summary>
    public void Rebind()
    {
        _triggers.Clear();
        _flags.Clear();
        _floats.Clear();
        if (_graph == null)
        {
            _state = null;
            _stateTime = 0;
            return;
        }
        foreach (var (k, v) in _graph.InitialFlags) _flags[k] = v;
        foreach (var (k, v) in _graph.InitialFloats) _floats[k] = v;
        Enter(_graph.DefaultState);
    }

    protected internal override void LateUpdate() => Advance(Time.DeltaTime);

    /// <summary>Plays <paramref name="seconds"/> of the graph: time first, then at most one transition.</summary>
    internal void Advance(float seconds)
    {
        float step = seconds * Speed;
        // Paused time (or speed 0) holds everything, transitions included: a trigger set meanwhile waits.
        if (_graph == null || _state == null || !(step > 0)) return;
        _stateTime += step;
        var next = Choose(_graph.AnyTransitions, skipSelf: true) ?? Choose(_graph.TransitionsFrom(_state), skipSelf: false);
        if (next == null) return;
        if (next.Trigger != null) _triggers.Remove(next.Trigger);
        Enter(_graph.States[next.ToIndex]);
    }

    private AnimatorTransition? Choose(AnimatorTransition[] transitions, bool skipSelf)
    {
        for (int i = 0; i < transitions.Length; i++)
        {
            var t = transitions[i];
            if (skipSelf && t.ToIndex == _state!.Index) continue;
            if (t.Trigger != null && !_triggers.Contains(t.Trigger)) continue;
            if (t.Flag != null && GetBool(t.Flag) != t.FlagValue) continue;
            if (t.ExitTime is float exit && NormalizedTime + ExitTolerance < exit) continue;
            return t;
        }
        return null;
    }

    private void Enter(AnimatorState state)
    {
        _state = state;
        _stateTime = 0;
    }

    private bool Declared(string name, bool? known, string kind)
    {
        if (known == true) return true;
        if (_reported.Add(kind + ":" + name))
        {
            string graph = _graph == null ? "no graph" : $"graph '{_graph.Name}'";
            Engine.Log.Warn($"Animator on '{Name}': {graph} has no {kind} '{name}'");
        }
        return false;
    }
}
