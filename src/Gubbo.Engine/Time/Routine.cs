using System.Collections;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Engine.Time;

/// <summary>
/// A running timed routine: an iterator that yields <see cref="Wait"/> values, other iterators (run to the end
/// before it goes on) or other routines (waited for).
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Behaviour Owner { get; }
    public bool IsDone { get; private set; }

    internal WaitKind Kind;
    internal long LastAdvancedFrame = -1;
    internal double Until;
    internal Routine? Awaited;

    public void Stop()
    {
        IsDone = true;
        _stack.Clear();
    }

    /// <summary>Runs the routine until its next yield.</summary>
    internal void Advance(GameClock clock)
    {
        LastAdvancedFrame = clock.FrameCount;
        while (!IsDone)
        {
            var top = _stack.Peek();
            bool more = top.MoveNext();
            // The body may have stopped its own routine, e.g. by switching off its object.
            if (IsDone) return;
            if (!more)
            {
                _stack.Pop();
                if (_stack.Count == 0) { IsDone = true; return; }
                continue;
            }
            switch (top.Current)
            {
                case null:
                case Wait.FrameWait:
                    Kind = WaitKind.Frame;
                    return;
                case Wait.EndOfFrameWait:
                    Kind = WaitKind.EndOfFrame;
                    return;
                case Wait.SecondsWait s:
                    Kind = s.IsRealtime ? WaitKind.Realtime : WaitKind.GameTime;
                    Until = (s.IsRealtime ? clock.RealTime : clock.GameTime) + s.Duration;
                    return;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case Routine other:
                    Kind = WaitKind.Routine;
                    Awaited = other;
                    return;
                default:
                    throw new InvalidOperationException($"routine of {Owner} yielded {top.Current.GetType().Name}, which is not a wait");
            }
        }
    }

    internal bool IsDue(GameClock clock) => Kind switch
    {
        WaitKind.Frame => true,
        WaitKind.GameTime => clock.GameTime >= Until,
        WaitKind.Realtime => clock.RealTime >= Until,
        WaitKind.Routine => Awaited!.IsDone,
        _ => false,
    };

    internal enum WaitKind { Frame, EndOfFrame, GameTime, Realtime, Routine }
}
