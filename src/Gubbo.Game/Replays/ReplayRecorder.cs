using System.Numerics;
using Gubbo.Engine;

namespace Gubbo.Game.Replays;

/// <summary>
/// Records a run as it plays: after every frame, the input the engine latched for it (only frames that carry
/// some are written), with the buttons the front end clicked by name before it.
/// </summary>
public sealed class ReplayRecorder : IDisposable
{
    private readonly ReplayWriter _writer;
    private readonly List<string> _clicks = new();
    private long _frame;
    private bool _held;
    private Vector2 _pointer;

    public ReplayRecorder(Stream file, ReplayStart start) => _writer = new ReplayWriter(file, start);

    public long Frames => _frame;

    /// <summary>The front end clicked a button by name (a key, the window losing focus) for the coming frame.</summary>
    public void Clicked(string buttonName) => _clicks.Add(buttonName);

    public void AfterStep(GameEngine engine)
    {
        var input = engine.Input;
        bool changed = input.TouchCount > 0 || input.PrimaryPressedThisFrame || input.PrimaryReleasedThisFrame
            || input.PrimaryHeld != _held || input.PointerPosition != _pointer || _clicks.Count > 0;
        if (changed)
        {
            _writer.Write(new ReplayFrame(_frame, input.Touches.ToArray(), input.PointerPosition, input.PrimaryPressedThisFrame,
                input.PrimaryReleasedThisFrame, input.PrimaryHeld, _clicks.ToArray()));
            _clicks.Clear();
        }
        _held = input.PrimaryHeld;
        _pointer = input.PointerPosition;
        _frame++;
    }

    /// <summary>Closes the file with the frame count and the run's report line.</summary>
    public void Finish(string report) => _writer.Finish(_frame, report);

    public void Dispose() => _writer.Dispose();
}
