using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;
using Gubbo.Game.Run;

namespace Gubbo.Game.Tutorial;

/// <summary>The menus' ways into the tutorials: the main menu's Story button and the settings panel's replay of the lessons.</summary>
public sealed class TutorialButtons : Behaviour
{
    [Wired] public Button storyButton = null!;

    // A build without the story scene greys the button out rather than failing on the click.
    protected override void Start()
    {
        storyButton.Interactable = Engine.Scenes.Has(SceneNames.Tutorial);
    }

    /// <summary>
    /// The story from its intro. The walkthrough sends a player whose flag reads exactly 1 straight on to Mars, and
    /// anyone on this menu has done the lessons, so a done flag becomes 2: still done for the gate and the lessons
    /// (any non-zero value), not for the walkthrough, whose last step writes 1 again. A player who leaves the story
    /// half-way keeps the lessons done.
    /// </summary>
    public void OpenStory()
    {
        if (Settings.GetInt(SettingsKeys.Complete) != 0) Settings.SetInt(SettingsKeys.Complete, StoryReplay);
        Engine.Scenes.Load(SceneNames.Tutorial);
    }

    /// <summary>The flag while a player who has done the tutorial watches the story again.</summary>
    public const int StoryReplay = 2;

    /// <summary>
    /// The lessons from the first one. The tutorial sends anyone who has done it straight on to Mars, so the
    /// flag goes back to 0 until the portal piece is taken again.
    /// </summary>
    public void ReplayTutorial()
    {
        Settings.SetInt(SettingsKeys.Complete, 0);
        Settings.SetInt(SettingsKeys.LevelTutorial, 0);
        Engine.Scenes.Load(SceneNames.Level0);
    }
}
