namespace Gubbo.Engine.Platform.Feedback;

/// <summary>What a report is about; the tracker files it in the list of the same name.</summary>
public enum FeedbackCategory
{
    Bug,
    Suggestion,
    Other,
}
