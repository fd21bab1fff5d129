using Gubbo.Engine.UI;
using Gubbo.Game.Meta.Languages;

namespace Gubbo.Game.Meta;

/// <summary>Collects texts by their key in the game's text tables while a panel is built, for its <see cref="LenguageUpdate"/>.</summary>
public sealed class LocalisedTexts
{
    private readonly List<Text> _texts = new();
    private readonly List<string> _english = new();
    private readonly List<string> _spanish = new();

    /// <summary>Registers <paramref name="text"/> to show the text of <paramref name="key"/> and returns it.</summary>
    public Text Add(Text text, string key)
    {
        // Until the language is applied the English wording shows, so a text is never blank.
        text.Value = GameTexts.Of(key, LenguageUpdate.English);
        _texts.Add(text);
        _english.Add(text.Value);
        _spanish.Add(GameTexts.Of(key, LenguageUpdate.Spanish));
        return text;
    }

    public void ApplyTo(LenguageUpdate language)
    {
        language.menutext = [.. language.menutext, .. _texts];
        language.englishText = [.. language.englishText, .. _english];
        language.spanishText = [.. language.spanishText, .. _spanish];
    }
}
