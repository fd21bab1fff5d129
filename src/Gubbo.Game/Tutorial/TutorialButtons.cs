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

    public void OpenStory() => Engine.Scenes.Load(SceneNames.Tutorial);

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
