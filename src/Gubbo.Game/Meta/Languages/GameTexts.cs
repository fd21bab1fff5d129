using System.Globalization;

namespace Gubbo.Game.Meta.Languages;

/// <summary>
/// The game's texts by key in the language in force or a given one. A key missing from a table is a build fault,
/// so it throws with the key's name rather than showing a blank.
/// </summary>
public static class GameTexts
{
    public static IReadOnlyDictionary<string, string> English => EnglishTexts.Table;
    public static IReadOnlyDictionary<string, string> Spanish => SpanishTexts.Table;

    /// <summary>The table of a language code; English for a code the game does not have.</summary>
    public static IReadOnlyDictionary<string, string> Table(int language) =>
        language == LenguageUpdate.Spanish ? SpanishTexts.Table : EnglishTexts.Table;

    public static string Of(string key, int language) =>
        Table(language).TryGetValue(key, out var text) ? text : throw new KeyNotFoundException($"no text '{key}' in language {language}");

    /// <summary>The text in the language in force.</summary>
    public static string Of(string key) => Of(key, LenguageUpdate.currentLenguage);

    /// <summary>The text in the language in force with its "{0}" filled in.</summary>
    public static string Format(string key, int value) =>
        string.Format(CultureInfo.InvariantCulture, Of(key), value);
}
