using System.Globalization;

namespace Gubbo.Engine.Platform;

/// <summary>The system's language as the English name game logic compares with ("English", "Spanish"...).</summary>
public static class SystemLanguages
{
    public const string Unknown = "Unknown";

    private static readonly Dictionary<string, string> ByCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = "Afrikaans", ["ar"] = "Arabic", ["eu"] = "Basque", ["be"] = "Belarusian", ["bg"] = "Bulgarian",
        ["ca"] = "Catalan", ["zh"] = "Chinese", ["cs"] = "Czech", ["da"] = "Danish", ["nl"] = "Dutch",
        ["en"] = "English", ["et"] = "Estonian", ["fo"] = "Faroese", ["fi"] = "Finnish", ["fr"] = "French",
        ["de"] = "German", ["el"] = "Greek", ["he"] = "Hebrew", ["hi"] = "Hindi", ["hu"] = "Hungarian",
        ["is"] = "Icelandic", ["id"] = "Indonesian", ["it"] = "Italian", ["ja"] = "Japanese", ["ko"] = "Korean",
        ["lv"] = "Latvian", ["lt"] = "Lithuanian", ["no"] = "Norwegian", ["nb"] = "Norwegian", ["nn"] = "Norwegian",
        ["pl"] = "Polish", ["pt"] = "Portuguese", ["ro"] = "Romanian", ["ru"] = "Russian", ["sr"] = "SerboCroatian",
        ["hr"] = "SerboCroatian", ["bs"] = "SerboCroatian", ["sk"] = "Slovak", ["sl"] = "Slovenian", ["es"] = "Spanish",
        ["sv"] = "Swedish", ["th"] = "Thai", ["tr"] = "Turkish", ["uk"] = "Ukrainian", ["vi"] = "Vietnamese",
    };

    /// <summary>The English name of a language code or locale ("es", "es-MX", "es_ES.UTF-8"); null if unknown.</summary>
    public static string? FromCode(string? code)
    {
        if (string.IsNullOrWhiteSpace(code)) return null;
        int end = code.IndexOfAny(['_', '-', '.', '@']);
        return ByCode.GetValueOrDefault(end < 0 ? code : code[..end]);
    }

    /// <summary>
    /// From the user interface culture, or, where that says nothing (the invariant culture of a bare
    /// container), from the POSIX locale variables in their order of precedence.
    /// </summary>
    public static string Detect(CultureInfo uiCulture, Func<string, string?> env) =>
        FromCode(uiCulture.TwoLetterISOLanguageName)
        ?? FromCode(env("LC_ALL"))
        ?? FromCode(env("LC_MESSAGES"))
        ?? FromCode(env("LANG"))
        ?? Unknown;
}
