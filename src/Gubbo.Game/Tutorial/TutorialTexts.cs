namespace Gubbo.Game.Tutorial;

/// <summary>
/// The panel tutorial's captions by key, in English and in Spanish: the same keys in both, written the way the
/// menus' texts are, so they can join the game's tables of texts as they stand.
/// </summary>
public static class TutorialTexts
{
    public static readonly IReadOnlyDictionary<string, string> English = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["tutorial.tapToPlay"] = "TAP TO PLAY",
        ["tutorial.hold"] = "Hold and slide to steer",
        ["tutorial.jump"] = "Swipe up to jump",
        ["tutorial.dodge"] = "Steer round rocks and lava",
        ["tutorial.takeIt"] = "Take the coins",
        ["tutorial.pickUp"] = "Pick up the portal piece",
        ["tutorial.complete"] = "Well done! Lesson complete",
        ["tutorial.tap"] = "Tap, then bounce on the trampoline",
        ["tutorial.continue"] = "Tap to continue",
        ["tutorial.force"] = "Run onto the trampoline!",
        ["menu.story"] = "STORY",
        ["settings.tutorial"] = "PLAY THE TUTORIAL",
    };

    public static readonly IReadOnlyDictionary<string, string> Spanish = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["tutorial.tapToPlay"] = "TOCA PARA JUGAR",
        ["tutorial.hold"] = "Mantén y desliza para girar",
        ["tutorial.jump"] = "Desliza hacia arriba para saltar",
        ["tutorial.dodge"] = "Esquiva las rocas y la lava",
        ["tutorial.takeIt"] = "Recoge las monedas",
        ["tutorial.pickUp"] = "Recoge la pieza del portal",
        ["tutorial.complete"] = "¡Bien hecho! Lección superada",
        ["tutorial.tap"] = "Toca y bota en el trampolín",
        ["tutorial.continue"] = "Toca para seguir",
        ["tutorial.force"] = "¡Pasa por el trampolín!",
        ["menu.story"] = "HISTORIA",
        ["settings.tutorial"] = "JUGAR EL TUTORIAL",
    };
}
