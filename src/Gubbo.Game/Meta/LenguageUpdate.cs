using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;

namespace Gubbo.Game.Meta;

/// <summary>
/// The interface language in force for the whole process (0 English, 1 Spanish), taken from the stored choice
/// "SetLenguageChange" whenever a scene that carries this component is created, and applied to the texts it
/// lists: entry i of <see cref="menutext"/> shows entry i of <see cref="englishText"/> or <see cref="spanishText"/>.
/// </summary>
public sealed class LenguageUpdate : Behaviour
{
    public const string LanguageKey = "SetLenguageChange";
    public const int English = 0;
    public const int Spanish = 1;

    public static int currentLenguage;

    public Text[] menutext = [];
    public string[] spanishText = [];
    public string[] englishText = [];

    protected override void Awake()
    {
        currentLenguage = Settings.GetInt(LanguageKey);
        var texts = currentLenguage switch { Spanish => spanishText, English => englishText, _ => null };
        if (texts == null) return;
        for (int i = 0; i < menutext.Length; i++) menutext[i].Value = texts[i];
    }
}
