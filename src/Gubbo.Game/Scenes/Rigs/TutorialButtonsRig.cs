using System.Numerics;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Tutorial;
using static Gubbo.Game.Scenes.Rigs.UiBuilder;

namespace Gubbo.Game.Scenes.Rigs;

/// <summary>The Story button in the main menu's top corner and the settings panel's button that replays the lessons.</summary>
public static class TutorialButtonsRig
{
    public const string StoryButtonName = "StoryButton";
    public const string ReplayButtonName = "TutorialReplayButton";

    public static TutorialButtons Build(Scene scene, SceneObject mainMenu, SceneObject settingsMenu)
    {
        var buttons = mainMenu.AddComponent<TutorialButtons>();
        buttons.storyButton = Press(scene, StoryButtonName, mainMenu.Transform, TopRight, new Vector2(-30, -40), new Vector2(280, 100),
            TutorialTexts.English["menu.story"], buttons.OpenStory, Panel);
        Press(scene, ReplayButtonName, settingsMenu.Transform, Centre, new Vector2(0, -330), new Vector2(640, 120),
            TutorialTexts.English["settings.tutorial"], buttons.ReplayTutorial, Panel);
        return buttons;
    }
}
