using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Meta;

/// <summary>
/// The interface language in force for the whole process (0 English, 1 Spanish), taken from the stored choice
/// "SetLenguageChange" whenever a scene that carries this component is created.
/// </summary>
public sealed class LenguageUpdate : Behaviour
{
    public const string LanguageKey = "SetLenguageChange";
    public const int English = 0;
    public const int Spanish = 1;

    public static int currentLenguage;

    protected override void Awake() => currentLenguage = Settings.GetInt(LanguageKey);
}
