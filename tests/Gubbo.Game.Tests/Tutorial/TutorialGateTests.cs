/*
 * Checks which scene the player ends up in, given the stored progress, at launch and after a press
 * on the tutorial buttons. Each test loads a scene, steps a few frames so that the gate or a
 * clicked button can act, and reads the active scene's name.
 */
using Gubbo.Engine.Platform;
using Gubbo.Engine.UI;
using Gubbo.Game.Scenes;
using Gubbo.Game.Scenes.Rigs;
using Gubbo.Game.Tutorial;

namespace Gubbo.Game.Tests.Tutorial;

public class TutorialGateTests
{
    [Theory]
    [InlineData(null, "Level0")]
    [InlineData(0, "Level0")]
    [InlineData(1, "Mars")]
    [InlineData(2, "Mars")]
    public void APlainLaunchOpensTheTutorialUntilItIsDone(int? complete, string expected)
    {
        var settings = new MemorySettingsStore();
        // A null row leaves the key unset, which has to count the same as a stored 0.
        if (complete is { } c) settings.SetInt("Complete", c);
        var world = RealWorld.Load(SceneCatalog.EntryScene, settings: settings);
        world.Frames(1);
        Assert.Equal(expected, world.Fx.Engine.ActiveSceneName);
    }

    [Fact]
    public void AGateThatIsSwitchedOffSendsNobodyAnywhere()
    {
        var fx = new GameFixture();
        SceneCatalog.RegisterAll(fx.Engine);
        // The gate is added with its defaults and never switched on, so it must leave the scene
        // alone although the other scenes are registered.
        fx.Load("Gate", s => s.CreateObject("Gate").AddComponent<ComprobateTutorial>());
        fx.Frames(3);
        Assert.Equal("Gate", fx.Engine.ActiveSceneName);
    }

    [Fact]
    public void TheSettingsPanelReplaysTheLessonsFromTheFirstOne()
    {
        var settings = new MemorySettingsStore();
        settings.SetInt("Complete", 1);
        // Either stored value would lead straight back to Mars, so the replay has to clear both
        // for the first section to stay open.
        settings.SetInt("LevelTutorial", 3);
        var world = RealWorld.Load(SceneNames.Mars, settings: settings);
        world.Frames(1);
        world.Fx.Engine.Ui.Click(MenuRig.SettingsButtonName);
        world.Frames(1);
        world.Fx.Engine.Ui.Click(TutorialButtonsRig.ReplayButtonName);
        world.Frames(2);

        Assert.Equal(SceneNames.Level0, world.Fx.Engine.ActiveSceneName);
        Assert.True(world.Scene.Find(Level0Layout.MoveName)!.ActiveSelf);
        Assert.Equal(0, settings.GetInt("Complete"));
    }

    [Fact]
    public void TheStoryButtonWaitsForTheStoryScene()
    {
        var world = RealWorld.Load(SceneNames.Mars);
        world.Frames(1);
        var story = world.Scene.Find(TutorialButtonsRig.StoryButtonName)!.GetComponent<Button>()!;
        Assert.Equal(world.Fx.Engine.Scenes.Has(SceneNames.Tutorial), story.Interactable);

        // Once the walkthrough is in the build, the button opens it.
        world.Fx.Engine.Scenes.Register(s => s.CreateObject("Walkthrough"), SceneNames.Tutorial);
        // Mars is loaded afresh so that its button is built with the story scene already
        // registered.
        world.Fx.Engine.LoadNow(SceneNames.Mars);
        world.Frames(1);
        world.Fx.Engine.Ui.Click(TutorialButtonsRig.StoryButtonName);
        world.Frames(1);
        Assert.Equal(SceneNames.Tutorial, world.Fx.Engine.ActiveSceneName);
    }
}
