namespace Gubbo.Engine.Platform.Feedback;

/// <summary>What the player filled in, and where the game was when they did.</summary>
public sealed record FeedbackReport(
    string Title,
    string Text,
    FeedbackCategory Category,
    bool AttachScreenshot,
    bool AttachLog,
    string World,
    int? Seed)
{
    public const int TitleLimit = 100;
    public const int TextLimit = 4000;

    /// <summary>Why the report cannot be filed as it stands, or null when it can.</summary>
    public FeedbackProblem? Problem =>
        string.IsNullOrWhiteSpace(Title) ? FeedbackProblem.TitleMissing
        : Title.Length > TitleLimit ? FeedbackProblem.TitleTooLong
        : Text.Length > TextLimit ? FeedbackProblem.TextTooLong
        : null;
}
