/*
 * Follows the player through the menus of a rigged world: main menu, start, pause, countdown,
 * home, settings and the record banner. RigWorld.Load builds the scene on a GameFixture, the tests
 * press buttons by name through the engine's UI, and frames are run in counted batches of 60 to
 * the second. State that outlasts a scene lives in fx.Settings, so stored values have to be set
 * before the load, and the tests read them back to see what was saved.
 */
using Gubbo.Engine.UI;
using Gubbo.Game.Run;
using Gubbo.Game.Scenes.Rigs;

namespace Gubbo.Game.Tests.Run;

public class MenuFlowTests
{
    private static string TextOf(RunRig.Parts w, string name) => w.Hud.Panel.Scene.Require(name).GetComponent<Text>()!.Value;

    [Fact]
    public void MarsWaitsInTheMainMenuUntilPlayStartsTheRunAtSpeedFour()
    {
        var fx = new GameFixture();
        // The stored 7 must not reach a run that starts from the menu: loading Mars without a
        // carried score puts it back to 4.
        fx.Settings.SetFloat("speedForce", 7f);
        var w = RigWorld.Load(fx, World.Mars);
        fx.Frames(30);
        Assert.True(w.Panels.Main.ActiveSelf);
        Assert.False(w.Hero.Mover!.Enabled);
        Assert.Equal(0f, w.Score.score);
        Assert.Equal(4f, fx.Settings.GetFloat("speedForce"));

        fx.Engine.Ui.Click(MenuRig.PlayButtonName);
        fx.Frames(60);

        Assert.False(w.Panels.Main.ActiveSelf);
        Assert.True(w.Hud.Panel.ActiveSelf);
        Assert.True(w.Hero.Mover!.Enabled);
        Assert.Equal(4f, w.Hero.Mover!.speedForce);
        // One second at speed 4 earns 5 points, and the HUD pads them to six digits.
        Assert.Equal(5f, w.Score.score, 2);
        Assert.Equal("000005", TextOf(w, "ScoreText"));
    }

    [Fact]
    public void OtherWorldsStartTheirRunAtOnce()
    {
        var fx = new GameFixture();
        var w = RigWorld.Load(fx, World.Jupiter);
        fx.Frames(150);
        Assert.False(w.Panels.Main.ActiveSelf);
        // 150 frames are 2.5 s, so 5 points a second give 12.5.
        Assert.Equal(12.5f, w.Score.score, 3);
        // Ground covered running and jumping is counted apart, so only the sum is steady: 100
        // units in 2.5 s, or 40 a second at speed 4.
        Assert.Equal(100f, w.Hero.Mover!.distance + w.Hero.Mover!.jumpDistance, 2);
        Assert.Equal(4f, w.Hero.Mover!.speedForce);
        Assert.True(w.Panels.Border.Transform.GetChild(2).SceneObject.ActiveSelf);
    }

    [Fact]
    public void PauseFreezesScoreAndHeroWhileTheCountdownRunsOnRealTime()
    {
        var fx = new GameFixture();
        var w = RigWorld.Load(fx, World.Jupiter);
        fx.Frames(60);
        fx.Engine.Ui.Click(GameControls.PauseButtonName);
        // One frame lets the pause take hold before score and place are noted; taken earlier, they
        // could still change.
        fx.Frames(1);
        float score = w.Score.score;
        var place = w.Hero.Hero.Transform.Position;

        fx.Frames(120);
        Assert.Equal(0f, fx.Engine.Clock.TimeScale);
        Assert.Equal(score, w.Score.score);
        Assert.Equal(place, w.Hero.Hero.Transform.Position);
        Assert.True(w.Hero.Body.IsKinematic);
        // The negated "or" requires mover, rules and collider to be off together; a single one
        // left on fails the test.
        Assert.False(w.Hero.Mover!.Enabled || w.Hero.Rules.Enabled || w.Hero.Collider.Enabled);

        fx.Engine.Ui.Click(MenuRig.ResumeButtonName);
        Assert.Equal("3", TextOf(w, "ResumeTimer"));
        Assert.False(w.Hud.Panel.Scene.Require("InGameButtons").ActiveSelf);
        // One frame over a second gets safely past the first tick. The steps then add up: 181
        // frames reach GO, 199 (about 3.3 s) give control back, and 261 (about 4.35 s) bring the
        // pause flag down. The time scale is 0 until control returns, so scaled time could not
        // move the countdown.
        fx.Frames(61);
        Assert.Equal("2", TextOf(w, "ResumeTimer"));
        fx.Frames(60);
        Assert.Equal("1", TextOf(w, "ResumeTimer"));
        fx.Frames(60);
        Assert.Equal("GO", TextOf(w, "ResumeTimer"));
        Assert.Equal(score, w.Score.score);
        fx.Frames(18);
        Assert.Equal("", TextOf(w, "ResumeTimer"));
        Assert.Equal(1f, fx.Engine.Clock.TimeScale);
        Assert.True(w.Hero.Mover!.Enabled);
        Assert.True(w.Menus.pauseMenuActivate);
        fx.Frames(62);
        Assert.False(w.Menus.pauseMenuActivate);
        Assert.True(w.Score.score > score);
    }

    [Fact]
    public void HomeFromPauseStoresNewBestZeroesCarryOverAndShowsTheMainMenu()
    {
        var fx = new GameFixture();
        fx.Settings.SetInt("Score", 1000);
        // Each carried value starts away from zero, otherwise the zeros checked after going home
        // would prove nothing.
        fx.Settings.SetInt("temporaryScore", 1200);
        fx.Settings.SetInt("CoinsInGame", 30);
        fx.Settings.SetFloat("Distance", 900f);
        fx.Settings.SetFloat("JumpDistance", 90f);
        GameManager.autoStart = true;
        var w = RigWorld.Load(fx, World.Moon);
        fx.Frames(10);
        // 1234.6 beats the stored 1000 and is saved without its fraction, as 1234.
        w.Score.score = 1234.6f;
        fx.Engine.Ui.Click(GameControls.PauseButtonName);
        fx.Frames(1);

        fx.Engine.Ui.Click(MenuRig.HomeButtonName);
        fx.Frames(1);

        Assert.Equal(1234, fx.Settings.GetInt("Score"));
        Assert.Equal(0, fx.Settings.GetInt("temporaryScore"));
        Assert.Equal(0, fx.Settings.GetInt("CoinsInGame"));
        Assert.Equal(0f, fx.Settings.GetFloat("Distance"));
        Assert.Equal(0f, fx.Settings.GetFloat("JumpDistance"));
        // Loading the Moon sets this count to 1, so 0 here shows that going home resets it.
        Assert.Equal(0, fx.Settings.GetInt("LevelsComplete"));
        Assert.Equal(1f, fx.Engine.Clock.TimeScale);
        Assert.Equal("Mars", fx.Engine.ActiveSceneName);
        fx.Frames(1);
        // The variable w still refers to the Moon's rig. RigWorld.Last gives the one built when
        // Mars was loaded by the button.
        Assert.True(RigWorld.Last!.Panels.Main.ActiveSelf);
        Assert.Equal("1234", TextOf(RigWorld.Last, "MaxScoreText"));
    }

    [Fact]
    public void TheSettingsRowsSitOnAnOpaquePanelNotOnTheScene()
    {
        var fx = new GameFixture();
        RigWorld.Load(fx, World.Mars);
        fx.Frames(1);
        fx.Engine.Ui.Click(MenuRig.SettingsButtonName);
        var settings = fx.Engine.ActiveScene.Require("SettingsMenu");
        var backdrop = settings.GetComponent<Image>()!;
        Assert.Equal(1f, backdrop.Color.A);
        Assert.Null(backdrop.Sprite);
        foreach (var row in new[] { "Music", "Sound", "Notifications" })
        {
            // Single fails both when no label has this text and when two have it, so each row must
            // exist just once.
            var label = settings.GetComponentsInChildren<Text>().Single(t => t.Value == row);
            var plate = label.Transform.Parent!.SceneObject.GetComponent<Image>()!;
            Assert.Equal(("rounded", 1f), (plate.Sprite, plate.Color.A));
        }
        // The menus still find the switches by place.
        Assert.Equal(["MusicSwitch", "SoundSwitch", "NotificationsSwitch"],
            new[] { 0, 1, 3 }.Select(i => settings.Transform.GetChild(i).SceneObject.Name));
    }

    [Fact]
    public void FirstLaunchStoresTheSwitchesOnAndTheyToggleTheirSoundObjects()
    {
        var fx = new GameFixture();
        var w = RigWorld.Load(fx, World.Mars);
        // Checked before any frame is run, so the defaults must be stored during the load. 1 is on
        // and 0 is off.
        Assert.Equal((1, 1, 1), (fx.Settings.GetInt("SaveMusic"), fx.Settings.GetInt("SaveSounds"), fx.Settings.GetInt("SaveNotifications")));
        fx.Frames(1);
        Assert.True(w.Sounds.Music.SceneObject.ActiveSelf);

        fx.Engine.Ui.Click(MenuRig.SettingsButtonName);
        fx.Engine.Ui.Click("MusicSwitch");
        Assert.Equal(0, fx.Settings.GetInt("SaveMusic"));
        Assert.False(w.Sounds.Music.SceneObject.ActiveSelf);
        Assert.Equal("MusicOff", fx.Engine.ActiveScene.Require("MusicSwitch").GetComponent<Image>()!.Sprite);
        fx.Engine.Ui.Click("MusicSwitch");
        Assert.True(w.Sounds.Music.SceneObject.ActiveSelf);
        Assert.Equal("MusicOn", fx.Engine.ActiveScene.Require("MusicSwitch").GetComponent<Image>()!.Sprite);
    }

    [Theory]
    [InlineData("MusicLabel", "SaveMusic")]
    [InlineData("SoundLabel", "SaveSounds")]
    [InlineData("NotificationsLabel", "SaveNotifications")]
    public void APressAnywhereOnASettingsRowFlipsItsSwitch(string row, string key)
    {
        var fx = new GameFixture();
        RigWorld.Load(fx, World.Mars);
        fx.Frames(1);
        fx.Engine.Ui.Click(MenuRig.SettingsButtonName);
        // Near the left end of the plate, where the row's name is and no switch icon.
        var plate = fx.Engine.ActiveScene.Require(row).RequireComponent<UIRect>().CanvasRect;
        // The hit test has to return the row itself: if a label or another widget took the press
        // at this point, the click by name below would pass while a real finger missed.
        var hit = fx.Engine.Ui.HitTest(new System.Numerics.Vector2(plate.X + 40, plate.Y + plate.Height / 2));
        Assert.Equal(row, hit?.Name);
        fx.Engine.Ui.Click(row);
        // A first launch stores 1, so the first press gives 0 and the second brings 1 back.
        Assert.Equal(0, fx.Settings.GetInt(key));
        fx.Engine.Ui.Click(row);
        Assert.Equal(1, fx.Settings.GetInt(key));
    }

    [Fact]
    public void StoredSoundSwitchOffSilencesTheWorldWithinThreeSecondsOfARunStart()
    {
        var fx = new GameFixture();
        fx.Settings.SetInt("SaveMusic", 1);
        fx.Settings.SetInt("SaveSounds", 0);
        // 2 is neither on nor off. It must survive the load unchanged, and the switch then gets no
        // sprite.
        fx.Settings.SetInt("SaveNotifications", 2);
        var w = RigWorld.Load(fx, World.Jupiter);
        // 181 frames are one more than three seconds, the time by which the stored switch must
        // have taken effect.
        fx.Frames(181);
        Assert.False(w.Sounds.World.SceneObject.ActiveSelf);
        Assert.False(w.Sounds.Hero.SceneObject.ActiveSelf);
        Assert.Equal(2, fx.Settings.GetInt("SaveNotifications"));
        Assert.Null(fx.Engine.ActiveScene.Require("NotificationsSwitch").GetComponent<Image>()!.Sprite);
    }

    [Theory]
    [InlineData(World.Mars)]
    [InlineData(World.Jupiter)]
    public void WithMusicAndSoundStoredOffNoSoundObjectIsEverOnFromTheFirstFrameOfARun(World world)
    {
        var fx = new GameFixture();
        fx.Settings.SetInt("SaveMusic", 0);
        fx.Settings.SetInt("SaveSounds", 0);
        fx.Settings.SetInt("SaveNotifications", 1);
        var w = RigWorld.Load(fx, world);
        // Looks after every frame, since a sound that comes on for a single frame would slip past
        // a check at the end. 200 frames also run beyond the first three seconds of a Jupiter run.
        for (int frame = 0; frame < 200; frame++)
        {
            // Mars stands in its menu for one frame before the run is started, so both menu and
            // run are covered.
            if (frame == 1 && world == World.Mars) fx.Engine.Ui.Click(MenuRig.PlayButtonName);
            fx.Frames(1);
            Assert.False(w.Sounds.World.SceneObject.ActiveInHierarchy, $"world sound on at frame {frame}");
            Assert.False(w.Sounds.Hero.SceneObject.ActiveInHierarchy, $"hero sound on at frame {frame}");
            Assert.False(w.Sounds.Music.SceneObject.ActiveInHierarchy, $"music on at frame {frame}");
        }
    }

    [Fact]
    public void NewRecordBannerFlashesItsCountThenHides()
    {
        var fx = new GameFixture();
        // At 5 points a second a best of 2 is passed after 0.4 s, or 24 frames: the banner is
        // still hidden at frame 20 (about 1.7 points) and up at frame 32 (about 2.7).
        fx.Settings.SetInt("Score", 2);
        var w = RigWorld.Load(fx, World.Jupiter);
        fx.Frames(20);
        Assert.False(w.Hud.NewRecord.ActiveSelf);
        fx.Frames(12);
        Assert.True(w.Hud.NewRecord.ActiveSelf);
        fx.Frames(120);
        Assert.False(w.Hud.NewRecord.ActiveSelf);
        // Every flash writes one "Init" line to the log, so counting them counts the flashes. The
        // same count 300 frames later shows that the banner does not start again while the score
        // keeps climbing.
        Assert.Equal(HudRig.RecordFlashes, fx.Log.Lines.Count(l => l == "Init"));
        fx.Frames(300);
        Assert.Equal(HudRig.RecordFlashes, fx.Log.Lines.Count(l => l == "Init"));
    }
}
