using Gubbo.Engine.UI;

namespace Gubbo.Game.Meta;

/// <summary>Collects texts with their English and Spanish wording while a panel is built, for its <see cref="LenguageUpdate"/>.</summary>
internal sealed class LocalisedTexts
{
    private readonly List<Text> _texts = new();
    private readonly List<string> _english = new();
    private readonly List<string> _spanish = new();

    public void Add(Text text, string english, string spanish)
    {
        // Until the language is applied the English wording shows, so a text is never blank.
        text.Value = english;
        _texts.Add(text);
        _english.Add(english);
        _spanish.Add(spanish);
    }

    public void ApplyTo(LenguageUpdate language)
    {
        language.menutext = _texts.ToArray();
        language.englishText = _english.ToArray();
        language.spanishText = _spanish.ToArray();
    }
}
