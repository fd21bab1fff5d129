namespace Gubbo.Desktop.Cli;

/// <summary>Maps language codes and locale names onto the language names the game's device reports.</summary>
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

    /// <summary>The system's language from the usual locale variables: English unless the first one set is Spanish; null when none is set.</summary>
    public static string? FromEnvironment(Func<string, string?> getVariable)
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG", "LANGUAGE" })
        {
            var v = getVariable(name);
            if (string.IsNullOrEmpty(v) || v is "C" or "POSIX" || v.StartsWith("C.", StringComparison.Ordinal)) continue;
            return Parse(v.Split(':')[0]) ?? English;
        }
        return null;
    }
}
