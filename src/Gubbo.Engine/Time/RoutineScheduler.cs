/*
 * Keeps routines and delayed calls in two lists and runs their code through the engine's Guard.
 * Start advances a new routine at once; later RunDue or RunEndOfFrame carries it on, depending on
 * the wait it last yielded. Stopping or cancelling only marks an entry, so indices hold while a
 * pass runs, and marked entries are removed when a pass ends.
 */
using System.Collections;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Engine.Time;

/// <summary>The scene's running routines and delayed calls. A routine never advances twice in one frame.</summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> _routines = new();
    private readonly List<DelayedCall> _calls = new();
    private readonly GameEngine _engine;

    internal RoutineScheduler(GameEngine engine) => _engine = engine;

    public int RunningCount => _routines.Count(r => !r.IsDone);

    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
            throw new InvalidOperationException($"cannot start a routine on {owner}: its object is inactive or destroyed");
        var routine = new Routine(owner, body);
        _routines.Add(routine);
        // Runs the body to its first yield, so the returned routine may already be done. Being
        // listed first lets StopAll find it from inside the body.
        Advance(routine);
        return routine;
    }

    internal void StopAll(Behaviour owner, bool cancelInvokes = false)
    {
        foreach (var r in _routines) if (r.Owner == owner) r.Stop();
        if (cancelInvokes) CancelInvokes(owner);
    }

    internal void StopAllOn(SceneObject obj)
    {
        foreach (var r in _routines) if (r.Owner.SceneObject == obj) r.Stop();
    }

    internal void Invoke(Behaviour owner, Action action, float seconds) =>
        _calls.Add(new DelayedCall(owner, action, _engine.Clock.GameTime + seconds));

    internal void CancelInvokes(Behaviour owner)
    {
        for (int i = 0; i < _calls.Count; i++)
            if (_calls[i].Owner == owner) _calls[i] = _calls[i] with { Cancelled = true };
    }

    internal bool HasInvokes(Behaviour owner)
    {
        foreach (var c in _calls) if (c.Owner == owner && !c.Cancelled) return true;
        return false;
    }

    /// <summary>Frame pass: routines waiting on a frame, game time, real time or another routine, then due delayed calls.</summary>
    internal void RunDue()
    {
        var clock = _engine.Clock;
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            // The frame check holds back a routine started earlier in this frame, whose frame wait
            // would otherwise be due at once.
            if (r.IsDone || r.Kind == Routine.WaitKind.EndOfFrame || r.LastAdvancedFrame == clock.FrameCount) continue;
            // List order decides when a waiter resumes: if A at index 0 awaits B at index 1 and B
            // ends in frame 10, A goes on in frame 11; with B first, A can follow in frame 10.
            if (r.IsDue(clock)) Advance(r);
        }

        count = _calls.Count;
        for (int i = 0; i < count; i++)
        {
            var call = _calls[i];
            if (call.Cancelled || call.Due > clock.GameTime) continue;
            // Marked before it runs, so a call that throws is not repeated and HasInvokes no
            // longer counts it.
            _calls[i] = call with { Cancelled = true };
            if (call.Owner.IsDestroyed) continue;
            _engine.Guard(call.Owner, "delayed call", call.Action, static (_, a) => a());
        }
        _calls.RemoveAll(static c => c.Cancelled);
    }

    internal void RunEndOfFrame()
    {
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.IsDone && r.Kind == Routine.WaitKind.EndOfFrame) Advance(r);
        }
        _routines.RemoveAll(static r => r.IsDone);
    }

    internal void Clear()
    {
        foreach (var r in _routines) r.Stop();
        _routines.Clear();
        _calls.Clear();
    }

    private void Advance(Routine r) => _engine.Guard(r.Owner, "routine", r, static (_, x) =>
    {
        // Stop also drops the outer iterators and sets IsDone, which releases routines awaiting
        // the failed one; the rethrow hands the error to Guard.
        try { x.Advance(x.Owner.Engine.Clock); }
        catch { x.Stop(); throw; }
    });

    private readonly record struct DelayedCall(Behaviour Owner, Action Action, double Due, bool Cancelled = false);
}
