namespace Gubbo.Engine.Platform.Feedback;

public enum FeedbackState
{
    /// <summary>Written to the outbox; no service is configured, so it stays there.</summary>
    Saved,
    /// <summary>Written to the outbox and on its way to the service.</summary>
    Sending,
    /// <summary>The service took it.</summary>
    Sent,
    /// <summary>Not sent (see the problem); a report in the outbox is tried again at the next start.</summary>
    Failed,
}
