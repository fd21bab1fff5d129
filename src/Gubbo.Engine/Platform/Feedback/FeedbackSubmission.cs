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

    public FeedbackSubmission(FeedbackState state, string? folder, string problem = "")
    {
        _state = state;
        Folder = folder;
        _problem = problem;
    }

    /// <summary>The report's folder in the outbox, or null when it could not be written (or nothing writes one).</summary>
    public string? Folder { get; internal set; }

    public FeedbackState State
    {
        get { lock (_gate) return _state; }
    }

    /// <summary>Why it failed, in plain words for the log and the form; "" otherwise.</summary>
    public string Problem
    {
        get { lock (_gate) return _problem; }
    }

    internal void Finish(FeedbackState state, string problem = "")
    {
        lock (_gate)
        {
            _state = state;
            _problem = problem;
        }
    }
}
