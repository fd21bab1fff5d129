/*
 * Checks which language the game's widgets use and how the player changes it. Two sources decide
 * it: the choice kept in the settings store, which drives most widgets, and the device language,
 * which drives a few menu elements. The tests write the store, and the device language where it
 * matters, before loading a scene, because the texts are set as the scene comes up. They then read
 * labels by path, or buttons by name, from the active scene. The language in force is also held in
 * a static field, which the tests read back after the load.
 */
using System.Text.RegularExpressions;
using Gubbo.Engine.Platform;
using Gubbo.Engine.UI;
using Gubbo.Game.Meta;
using Gubbo.Game.Meta.Languages;
using Gubbo.Game.Scenes;
using Gubbo.Game.Scenes.Rigs;

namespace Gubbo.Game.Tests.Meta;

public class LanguageTests
{
    /// <summary>
    /// The path is relative to a root object, so every root is tried and the first that contains it
    /// wins. A path found under no root throws instead of returning null.
    /// </summary>
    private static Text TextOf(GameFixture fx, string path) =>
        fx.Engine.ActiveScene.RootObjects.Select(r => r.Transform.Find(path)).First(t => t != null)!.SceneObject.GetComponent<Text>()!;

    private static Button ButtonOf(GameFixture fx, string name) => fx.Engine.ActiveScene.Require(name).GetComponent<Button>()!;

    [Fact]
    public void BothTablesHaveTheSameKeys()
    {
        // Sorting both key sets makes the comparison independent of table order, so a wording
        // missing from either language fails here.
        Assert.Equal(GameTexts.English.Keys.Order(), GameTexts.Spanish.Keys.Order());
    }

    /// <summary>
    /// The scene list comes from the catalog itself, so a newly registered scene is covered without
    /// touching this test. A scene may be registered under several names; keeping only names that
    /// are their own canonical name runs each scene once.
    /// </summary>
    public static TheoryData<string> EveryScene()
    {
        var fx = new GameFixture();
        SceneCatalog.RegisterAll(fx.Engine);
        var data = new TheoryData<string>();
        foreach (var name in fx.Engine.Scenes.Names.Where(n => fx.Engine.Scenes.CanonicalName(n) == n).Order()) data.Add(name);
        return data;
    }

    // Any text with a letter in it must be a Spanish wording (a mission's or a price's number filled in is fine).
    [Theory]
    [MemberData(nameof(EveryScene))]
    public void EveryWidgetOfEverySceneSpeaksSpanish(string scene)
    {
        var fx = new GameFixture();
        // The stored choice and the device language are both set, since some widgets follow one
        // and some the other. Setting only one would leave English texts on screen.
        fx.Settings.SetInt(LenguageUpdate.LanguageKey, LenguageUpdate.Spanish);
        ((FixedDevice)fx.Engine.Device).SystemLanguage = "Spanish";
        SceneCatalog.RegisterAll(fx.Engine);
        fx.Engine.LoadNow(scene);
        fx.Frames(2);

        // Each wording becomes a pattern for the whole text. Regex.Escape turns "{0}" into "\{0}",
        // which is why that form is replaced, so a wording like "Corre {0} Metros" accepts "Corre
        // 2000 Metros" but no other words.
        var spanish = GameTexts.Spanish.Values.Select(v => new Regex("^" + Regex.Escape(v).Replace(@"\{0}", "-?[0-9]+") + "$")).ToList();
        // Inactive objects' texts count too if the scene lists them. Texts without a letter, such
        // as a bare score, are skipped, and the rest are reported with their widget's name so a
        // failure shows what to translate.
        var english = fx.Engine.ActiveScene.AllObjects
            .SelectMany(o => o.GetComponents<Text>())
            .Where(t => t.Value.Any(char.IsLetter) && !spanish.Any(p => p.IsMatch(t.Value)))
            .Select(t => $"{t.Name}: \"{t.Value}\"")
            .ToList();
        Assert.Empty(english);
    }

    [Fact]
    public void FirstLaunchIsEnglishWithTheEnglishButtonGreyed()
    {
        // Nothing is stored, so this covers the default. The button of the language in force is
        // the one that cannot be pressed.
        var fx = new GameFixture();
        RigWorld.Load(fx, World.Mars);
        Assert.Equal(LenguageUpdate.English, LenguageUpdate.currentLenguage);
        Assert.Equal("PLAY", TextOf(fx, "MainMenu/PlayButton/Label").Value);
        Assert.False(ButtonOf(fx, MenuRig.EnglishButtonName).Interactable);
        Assert.True(ButtonOf(fx, MenuRig.SpanishButtonName).Interactable);
    }

    [Fact]
    public void TheSpanishButtonStoresOneAndReloadsTheSceneInSpanish()
    {
        var fx = new GameFixture();
        var before = RigWorld.Load(fx, World.Mars);
        fx.Frames(1);
        fx.Engine.Ui.Click(MenuRig.SettingsButtonName);
        fx.Engine.Ui.Click(MenuRig.SpanishButtonName);
        fx.Frames(1);

        Assert.Equal(1, fx.Settings.GetInt(LenguageUpdate.LanguageKey));
        // A different rig instance shows the scene was built again, not merely relabelled in
        // place, while the scene name shows the player stayed on the same world.
        Assert.NotSame(before, RigWorld.Last);
        Assert.Equal("Mars", fx.Engine.ActiveSceneName);
        Assert.Equal(LenguageUpdate.Spanish, LenguageUpdate.currentLenguage);
        Assert.Equal("JUGAR", TextOf(fx, "MainMenu/PlayButton/Label").Value);
        Assert.Equal("Música", TextOf(fx, "SettingsMenu/MusicLabel/Label").Value);
        Assert.False(ButtonOf(fx, MenuRig.SpanishButtonName).Interactable);
        Assert.True(ButtonOf(fx, MenuRig.EnglishButtonName).Interactable);
    }

    // The best-score label and the missions and shop buttons follow the device; everything else the stored choice.
    [Theory]
    [InlineData("English", 1, "Top Score", "MISSIONS", "JUGAR")]
    [InlineData("Spanish", 0, "Máximo", "MISIONES", "PLAY")]
    [InlineData("French", 1, "Máximo", "MISIONES", "JUGAR")]
    [InlineData("French", 0, "Top Score", "MISSIONS", "PLAY")]
    public void TheDeviceLanguageLocalisesOnlyItsFourElements(string device, int stored, string best, string missions, string play)
    {
        var fx = new GameFixture();
        fx.Settings.SetInt(LenguageUpdate.LanguageKey, stored);
        ((FixedDevice)fx.Engine.Device).SystemLanguage = device;
        RigWorld.Load(fx, World.Mars);
        // An English or Spanish device decides these labels whatever is stored. A French one has
        // no wording of its own, so they fall back to the stored choice: 1 gives "Máximo", 0 gives
        // "Top Score".
        Assert.Equal(best, TextOf(fx, "MainMenu/TopScoreLabel").Value);
        Assert.Equal(missions, TextOf(fx, "MainMenu/" + MenuRig.DoItButtonName + "/Label").Value);
        Assert.Equal(play, TextOf(fx, "MainMenu/PlayButton/Label").Value);
    }

    [Fact]
    public void AStoredLanguageTheGameDoesNotHaveAppliesNothingAndGreysNoButton()
    {
        var fx = new GameFixture();
        // 0 is English and 1 is Spanish, so 2 matches neither. The number is still taken over as
        // the current language, but the labels keep the wording they were built with and both
        // buttons stay pressable.
        fx.Settings.SetInt(LenguageUpdate.LanguageKey, 2);
        RigWorld.Load(fx, World.Mars);
        Assert.Equal(2, LenguageUpdate.currentLenguage);
        Assert.Equal("PLAY", TextOf(fx, "MainMenu/PlayButton/Label").Value);
        Assert.True(ButtonOf(fx, MenuRig.EnglishButtonName).Interactable && ButtonOf(fx, MenuRig.SpanishButtonName).Interactable);
    }

    [Fact]
    public void TheCountdownSaysGoInTheLanguageInForce()
    {
        var fx = new GameFixture();
        fx.Settings.SetInt(LenguageUpdate.LanguageKey, LenguageUpdate.Spanish);
        RigWorld.Load(fx, World.Jupiter);
        fx.Frames(10);
        fx.Engine.Ui.Click(GameControls.PauseButtonName);
        fx.Frames(1);
        fx.Engine.Ui.Click(MenuRig.ResumeButtonName);
        // At 60 frames a second this is just over three seconds, far enough into the resume
        // countdown for its last word to be showing.
        fx.Frames(185);
        Assert.Equal("¡YA!", TextOf(fx, "InGameMenu/ResumeTimer").Value);
    }

    [Theory]
    [InlineData(0, "PlayEn", "Play")]
    [InlineData(1, "PlayEs", "Jugar")]
    [InlineData(5, "Start", "Start")]
    public void TheStoredChoiceSwapsListedImagesAndTexts(int stored, string sprite, string text)
    {
        var fx = new GameFixture();
        // Stored before the load, because the component applies the choice when its scene starts.
        fx.Settings.SetInt(LenguageUpdate.LanguageKey, stored);
        fx.Load("Languages", scene =>
        {
            var button = scene.CreateObject("Button");
            button.AddComponent<Image>().Sprite = "Start";
            var label = scene.CreateObject("Label").AddComponent<Text>();
            label.Value = "Start";
            var language = scene.CreateObject("Language").AddComponent<LenguageUpdate>();
            // The arrays are matched by index: entry 0 of the sprite and wording lists belongs to
            // entry 0 of the buttons and texts. With a stored 5 neither list applies, and both
            // widgets keep "Start".
            language.buttons = [button];
            language.englishImg = ["PlayEn"];
            language.spanishImg = ["PlayEs"];
            language.menutext = [label];
            language.englishText = ["Play"];
            language.spanishText = ["Jugar"];
        });
        Assert.Equal(sprite, fx.Engine.ActiveScene.Require("Button").GetComponent<Image>()!.Sprite);
        Assert.Equal(text, fx.Engine.ActiveScene.Require("Label").GetComponent<Text>()!.Value);
    }
}
