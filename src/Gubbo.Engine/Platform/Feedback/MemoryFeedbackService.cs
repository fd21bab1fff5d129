/*
 * Accepts or refuses reports by the report's own Problem check and keeps the accepted ones in
 * filing order, writing and sending nothing.
 */
namespace Gubbo.Engine.Platform.Feedback;

/// <summary>Keeps filed reports in memory: tests and headless runs without a disk.</summary>
public sealed class MemoryFeedbackService : IFeedbackService
{
    private readonly List<FeedbackReport> _reports = new();

    public IReadOnlyList<FeedbackReport> Reports => _reports;
    public int CaptureRequests { get; private set; }

    public void CaptureNextFrame() => CaptureRequests++;

    public FeedbackSubmission Submit(FeedbackReport report)
    {
        if (report.Problem is { } problem) return new FeedbackSubmission(FeedbackState.Failed, null, problem.ToString());
        _reports.Add(report);
        // Saved is the final state here because no send follows, and the folder is null because
        // none is written.
        return new FeedbackSubmission(FeedbackState.Saved, null);
    }
}
