namespace Gubbo.Engine.Platform.Feedback;

/// <summary>
/// One filed report as the form follows it. The send runs off the main loop, so the state changes on another
/// thread; the form reads it once a frame.
/// </summary>
public sealed class FeedbackSubmission
{
    private readonly object _gate = new();
    private FeedbackState _state;
    private string _problem = "";
    private string? _folder;

    public FeedbackSubmission(FeedbackState state, string? folder, string problem = "")
    {
        _state = state;
        _folder = folder;
        _problem = problem;
    }

    /// <summary>
    /// The report's folder: in the outbox, in "sent" once the service took it, or null when it could not be written
    /// (or nothing writes one).
    /// </summary>
    public string? Folder
    {
        get { lock (_gate) return _folder; }
    }

    public FeedbackState State
    {
        get { lock (_gate) return _state; }
    }

    /// <summary>Why it failed, in plain words for the log and the form; "" otherwise.</summary>
    public string Problem
    {
        get { lock (_gate) return _problem; }
    }

    internal void Finish(FeedbackState state, string problem = "", string? movedTo = null)
    {
        lock (_gate)
        {
            _state = state;
            _problem = problem;
            _folder = movedTo ?? _folder;
        }
    }
}
