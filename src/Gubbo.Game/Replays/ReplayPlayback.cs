using System.Numerics;
using Gubbo.Engine;
using Gubbo.Engine.Input;

namespace Gubbo.Game.Replays;

/// <summary>Feeds a checked replay back, frame by frame, exactly as the recorded run's engine latched it.</summary>
public sealed class ReplayPlayback(Replay replay)
{
    private static readonly Touch[] NoTouches = [];
    private int _next;
    private long _frame;
    private bool _held;
    private Vector2 _pointer;

    public Replay Replay { get; } = replay;

    public bool Finished => _frame >= Replay.FrameCount;

    /// <summary>Stages the coming frame's input and clicks what the front end clicked before it.</summary>
    public void BeforeStep(GameEngine engine)
    {
        var frames = Replay.Frames;
        if (_next < frames.Count && frames[_next].Frame == _frame)
        {
            var f = frames[_next++];
            engine.Input.StageLatched(f.Touches, f.Pointer, f.Pressed, f.Released, f.Held);
            _held = f.Held;
            _pointer = f.Pointer;
            foreach (var name in f.Clicks) engine.Ui.TryClick(name);
        }
        else
        {
            engine.Input.StageLatched(NoTouches, _pointer, false, false, _held);
        }
        _frame++;
    }
}
