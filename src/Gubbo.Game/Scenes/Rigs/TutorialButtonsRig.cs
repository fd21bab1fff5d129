using System.Numerics;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;
using Gubbo.Game.Art;
using Gubbo.Game.Meta;
using Gubbo.Game.Tutorial;
using static Gubbo.Game.Scenes.Rigs.UiBuilder;

namespace Gubbo.Game.Scenes.Rigs;

/// <summary>The Story button at the top of the main menu, beside the world's icon, and the settings panel's button that replays the lessons.</summary>
public static class TutorialButtonsRig
{
    public const string StoryButtonName = "StoryButton";
    public const string ReplayButtonName = "TutorialReplayButton";

    public static TutorialButtons Build(Scene scene, SceneObject mainMenu, SceneObject settingsMenu)
    {
        var buttons = mainMenu.AddComponent<TutorialButtons>();
        buttons.storyButton = Localised(Press(scene, StoryButtonName, mainMenu.Transform, TopRight, new Vector2(-150, -40), new Vector2(260, 100),
            TutorialTexts.English["menu.story"], buttons.OpenStory, Panel), "menu.story");
        Localised(Press(scene, ReplayButtonName, settingsMenu.Transform, Centre, new Vector2(0, -290), new Vector2(640, 100),
            TutorialTexts.English["settings.tutorial"], buttons.ReplayTutorial, UiPalette.PanelLight), "settings.tutorial");
        return buttons;
    }

    // Sized for the longer of its two wordings, and switched with the stored language like the menus' texts.
    private static Button Localised(Button button, string key)
    {
        var label = button.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!;
        var size = button.SceneObject.GetComponent<UIRect>()!.Size;
        int longest = Math.Max(TutorialTexts.English[key].Length, TutorialTexts.Spanish[key].Length);
        label.FontSize = MathF.Min(MathF.Min(72f, size.Y * 0.5f), (size.X - 40f) / (longest * 0.7f));
        var texts = new LocalisedTexts();
        TutorialCardsRig.Say(texts, label, key);
        texts.ApplyTo(button.SceneObject.AddComponent<LenguageUpdate>());
        return button;
    }
}
