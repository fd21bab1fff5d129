/*
 * Turns the problem report's state into words for the player in a chosen language. FeedbackForm
 * passes either a failed check or a filed submission to For, which picks a key, looks it up
 * through In and fills in the placeholders.
 */
using System.Globalization;
using Gubbo.Engine.Platform.Feedback;
using Gubbo.Game.Meta.Languages;

namespace Gubbo.Game.Feedback;

/// <summary>The keys of the problem report's texts in the game's text tables, and the messages it writes.</summary>
public static class FeedbackTexts
{
    public const string Button = "report.button";
    public const string Heading = "report.heading";
    public const string TitleLabel = "report.titleLabel";
    public const string TitleHint = "report.titleHint";
    public const string TextLabel = "report.textLabel";
    public const string TextHint = "report.textHint";
    public const string CategoryLabel = "report.category";
    public const string Bug = "report.bug";
    public const string Suggestion = "report.suggestion";
    public const string Other = "report.other";
    public const string Screenshot = "report.screenshot";
    public const string Log = "report.log";
    public const string On = "report.on";
    public const string Off = "report.off";
    public const string Send = "report.send";
    public const string Back = "common.back";

    public static string In(string key, int language) => GameTexts.Of(key, language);

    /// <summary>
    /// Any problem without its own arm reads as a too-long text, so a new FeedbackProblem value
    /// needs an arm here.
    /// </summary>
    public static string For(FeedbackProblem problem, int language) => problem switch
    {
        FeedbackProblem.TitleMissing => In("report.titleMissing", language),
        FeedbackProblem.TitleTooLong => string.Format(CultureInfo.InvariantCulture, In("report.titleTooLong", language), FeedbackReport.TitleLimit),
        _ => In("report.textTooLong", language),
    };

    public static string For(FeedbackSubmission submission, int language)
    {
        // A failed report splits on Folder: null means it was never saved, otherwise it was saved
        // but not sent. FeedbackForm clears the typed text only in the second case.
        var key = submission.State switch
        {
            FeedbackState.Saved => "report.saved",
            FeedbackState.Sending => "report.sending",
            FeedbackState.Sent => "report.sent",
            _ => submission.Folder == null ? "report.notSaved" : "report.notSent",
        };
        // {0} is the folder and {1} the problem; a translation may leave out either, and a null
        // one prints as nothing.
        return string.Format(CultureInfo.InvariantCulture, In(key, language), submission.Folder, submission.Problem);
    }
}
