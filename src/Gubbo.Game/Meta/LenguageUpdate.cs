using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;

namespace Gubbo.Game.Meta;

/// <summary>
/// The interface language in force for the whole process (0 English, 1 Spanish), taken from the stored choice
/// "SetLenguageChange" whenever a scene that carries this component is created, and applied to what it lists:
/// entry i of <see cref="menutext"/> shows entry i of <see cref="englishText"/> or <see cref="spanishText"/>, and
/// the image of entry i of <see cref="buttons"/> shows entry i of <see cref="englishImg"/> or <see cref="spanishImg"/>.
/// The two language buttons store a new choice and reload the scene.
/// </summary>
public sealed class LenguageUpdate : Behaviour
{
    public const string LanguageKey = "SetLenguageChange";
    public const int English = 0;
    public const int Spanish = 1;

    public static int currentLenguage;

    public SceneObject[] buttons = [];
    /// <summary>Sprite names, parallel to <see cref="buttons"/>.</summary>
    public string[] englishImg = [];
    public string[] spanishImg = [];
    public Text[] menutext = [];
    public string[] spanishText = [];
    public string[] englishText = [];
    /// <summary>The language buttons: index 0 English, index 1 Spanish; may be empty.</summary>
    public SceneObject[] LenguageIcons = [];

    protected override void Awake()
    {
        currentLenguage = Settings.GetInt(LanguageKey);
        if (LenguageIcons.Length > 0) DisableLenguageIcons();
        var (images, texts) = currentLenguage switch
        {
            Spanish => (spanishImg, spanishText),
            English => (englishImg, englishText),
            _ => (null, null),
        };
        if (images == null || texts == null) return;
        for (int i = 0; i < buttons.Length; i++)
        {
            var image = buttons[i].GetComponent<Image>();
            if (image != null) image.Sprite = images[i];
        }
        for (int i = 0; i < menutext.Length; i++) menutext[i].Value = texts[i];
    }

    /// <summary>Stores the choice and builds the scene again, so every text and image takes it up.</summary>
    public void ChangeLenguage(int id)
    {
        Settings.SetInt(LanguageKey, id);
        Engine.Scenes.Load(Scene.Name);
    }

    /// <summary>The button of the language in force goes grey; the other one takes clicks.</summary>
    public void DisableLenguageIcons()
    {
        if (currentLenguage != English && currentLenguage != Spanish) return;
        SetInteractable(0, currentLenguage != English);
        SetInteractable(1, currentLenguage != Spanish);
    }

    private void SetInteractable(int index, bool interactable)
    {
        var button = index < LenguageIcons.Length ? LenguageIcons[index].GetComponent<Button>() : null;
        if (button != null) button.Interactable = interactable;
    }
}
