namespace Gubbo.Desktop.App;

/// <summary>
/// When the window steps the game. Software GL fills a frame only once it is flushed, and the swap waits for the
/// fill; so once a frame's draws are handed over, the next frame's step runs while the fill goes on, and that
/// frame starts with its state ready. Each drawn frame sees exactly one step since the frame before. A frame steps
/// ahead only when another game frame follows it: not on the run's last frame, not before a held scene load
/// (its worker takes the engine after this frame), not once the game is quitting.
/// It is off unless asked for (`--step-ahead`): a step run during the fill reads the input of the frame before, so
/// what the player does shows a frame later, and at 60 Hz the frame has time to spare without it.
/// </summary>
public sealed class StepAhead(bool enabled = true)
{
    private bool _done;

    /// <summary>At the top of a game frame: true when its step is still to run there.</summary>
    public bool StepAtTop()
    {
        bool due = !_done;
        _done = false;
        return due;
    }

    /// <summary>After a frame's draws were flushed, before its swap: true when the next frame's step runs now.</summary>
    public bool StepNow(bool lastFrame, bool loadHeld, bool quitting)
    {
        _done = enabled && !lastFrame && !loadHeld && !quitting;
        return _done;
    }
}
