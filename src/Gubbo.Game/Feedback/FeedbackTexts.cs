using Gubbo.Engine.Platform.Feedback;
using Gubbo.Game.Meta;

namespace Gubbo.Game.Feedback;

/// <summary>Every text of the problem report, in English and Spanish, in one place.</summary>
public static class FeedbackTexts
{
    public static readonly (string English, string Spanish) Button = ("REPORT A PROBLEM", "INFORMAR DE UN PROBLEMA");
    public static readonly (string English, string Spanish) Heading = ("REPORT A PROBLEM", "INFORMAR DE UN PROBLEMA");
    public static readonly (string English, string Spanish) TitleLabel = ("Title", "Título");
    public static readonly (string English, string Spanish) TitleHint = ("A few words", "Unas pocas palabras");
    public static readonly (string English, string Spanish) TextLabel = ("What happened?", "¿Qué ha pasado?");
    public static readonly (string English, string Spanish) TextHint = ("What you did, what you saw, what you expected", "Qué hiciste, qué viste, qué esperabas");
    public static readonly (string English, string Spanish) CategoryLabel = ("Category", "Categoría");
    public static readonly (string English, string Spanish) Bug = ("BUG", "ERROR");
    public static readonly (string English, string Spanish) Suggestion = ("SUGGESTION", "SUGERENCIA");
    public static readonly (string English, string Spanish) Other = ("OTHER", "OTRO");
    public static readonly (string English, string Spanish) Screenshot = ("Attach a screenshot", "Adjuntar una captura");
    public static readonly (string English, string Spanish) Log = ("Attach the log", "Adjuntar el registro");
    public static readonly (string English, string Spanish) On = ("ON", "SÍ");
    public static readonly (string English, string Spanish) Off = ("OFF", "NO");
    public static readonly (string English, string Spanish) Send = ("SEND", "ENVIAR");
    public static readonly (string English, string Spanish) Back = ("BACK", "VOLVER");

    private static readonly (string English, string Spanish) TitleMissing = ("Give the report a title.", "Ponle un título al informe.");
    private static readonly (string English, string Spanish) TitleTooLong =
        ($"The title is too long: at most {FeedbackReport.TitleLimit} characters.", $"El título es demasiado largo: {FeedbackReport.TitleLimit} caracteres como máximo.");
    private static readonly (string English, string Spanish) TextTooLong =
        ("The description is too long: at most 4,000 characters.", "La descripción es demasiado larga: 4.000 caracteres como máximo.");
    private static readonly (string English, string Spanish) Saved =
        ("Saved in {0}. No report service is set up, so it stays there.", "Guardado en {0}. No hay un servicio de informes configurado, así que se queda ahí.");
    private static readonly (string English, string Spanish) Sending = ("Saved in {0}. Sending...", "Guardado en {0}. Enviando...");
    private static readonly (string English, string Spanish) Sent = ("Sent, thank you! A copy is in {0}.", "¡Enviado, gracias! Hay una copia en {0}.");
    private static readonly (string English, string Spanish) NotSent =
        ("Not sent ({1}). It stays in {0} and is sent at the next start.", "No se ha enviado ({1}). Se queda en {0} y se enviará en el próximo inicio.");
    private static readonly (string English, string Spanish) NotSaved = ("The report could not be saved: {1}", "No se ha podido guardar el informe: {1}");

    public static string In((string English, string Spanish) text, int language) =>
        language == LenguageUpdate.Spanish ? text.Spanish : text.English;

    public static string For(FeedbackProblem problem, int language) => In(problem switch
    {
        FeedbackProblem.TitleMissing => TitleMissing,
        FeedbackProblem.TitleTooLong => TitleTooLong,
        _ => TextTooLong,
    }, language);

    public static string For(FeedbackSubmission submission, int language)
    {
        var text = submission.State switch
        {
            FeedbackState.Saved => Saved,
            FeedbackState.Sending => Sending,
            FeedbackState.Sent => Sent,
            _ => submission.Folder == null ? NotSaved : NotSent,
        };
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, In(text, language), submission.Folder, submission.Problem);
    }
}
