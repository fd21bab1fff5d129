namespace Gubbo.Engine.Platform.Feedback;

/// <summary>Files the player's problem reports.</summary>
public interface IFeedbackService
{
    /// <summary>Asks for a picture of the next frame drawn; a report filed later may attach it. Headless there is none.</summary>
    void CaptureNextFrame();

    /// <summary>
    /// Files a report: refused at once (<see cref="FeedbackState.Failed"/>) when <see cref="FeedbackReport.Problem"/>
    /// says so; otherwise kept and, where a service is configured, sent without holding up the frame.
    /// </summary>
    FeedbackSubmission Submit(FeedbackReport report);
}
