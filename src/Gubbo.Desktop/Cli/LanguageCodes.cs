namespace Gubbo.Desktop.Cli;

/// <summary>Maps the codes --lang takes onto the language names the game's device reports.</summary>
public static class LanguageCodes
{
    public const string English = "English";
    public const string Spanish = "Spanish";

    /// <summary>"0"/"1", "en"/"es", "English"/"Spanish", or a locale such as "es_AR.UTF-8"; null when unknown.</summary>
    public static string? Parse(string code)
    {
        var c = code.Trim().ToLowerInvariant();
        if (c is "0" or "english") return English;
        if (c is "1" or "spanish" or "español" or "espanol") return Spanish;
        int cut = c.IndexOfAny(['_', '-', '.', '@']);
        var head = cut < 0 ? c : c[..cut];
        return head switch { "en" => English, "es" => Spanish, _ => null };
    }
}
