namespace Gubbo.Engine.Platform.Feedback;

/// <summary>Why a report was refused before it was filed; the form words each one in the player's language.</summary>
public enum FeedbackProblem
{
    TitleMissing,
    TitleTooLong,
    TextTooLong,
}
