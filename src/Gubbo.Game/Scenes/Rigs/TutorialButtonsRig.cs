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
    public const string StoryKey = "menu.story";

    /// <summary>Builds both buttons, their labels among the canvas's <paramref name="texts"/>; returns the Story button.</summary>
    public static Button Build(Scene scene, SceneObject mainMenu, SceneObject settingsMenu, LocalisedTexts texts)
    {
        var buttons = mainMenu.AddComponent<TutorialButtons>();
        buttons.storyButton = Press(scene, StoryButtonName, mainMenu.Transform, TopRight, new Vector2(-150, -40), new Vector2(260, 100),
            texts, StoryKey, buttons.OpenStory, Panel, fontSize: MenuRowFont);
        Press(scene, ReplayButtonName, settingsMenu.Transform, Bottom, ReplayPosition, new Vector2(600, 88),
            texts, "settings.tutorial", buttons.ReplayTutorial, UiPalette.PanelLight);
        return buttons.storyButton;
    }

    /// <summary>Under the settings' back button and clear of the banner advert along the bottom edge.</summary>
    public static readonly Vector2 ReplayPosition = new(0, 128);
}
