/*
 * Plays the missions board and the adverts through the real menu buttons of a loaded world. Each
 * test builds a game fixture around the local advert service, loads a world, then clicks and
 * advances frames until the panels, banner and wallet show the outcome. Mars is used where the
 * main menu or shop is needed and Jupiter where the run must start by itself. Waits are counted in
 * frames at 60 to the second, so they have to stay longer than the advert times set below.
 */
using Gubbo.Engine.Platform;
using Gubbo.Engine.UI;
using Gubbo.Game.Meta;
using Gubbo.Game.Scenes.Rigs;

namespace Gubbo.Game.Tests.Meta;

/// <summary>The missions board and the adverts inside the run's own rig, as the player meets them.</summary>
public class RiggedWorldAdvertTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no banner or loaded video passes
    /// from one test to another. A video is ready after 0.3 seconds, about 18 frames, and runs for
    /// 1 second, about 60.
    /// </summary>
    private readonly LocalAdvertService _adverts = new(new LocalAdvertOptions
    {
        RewardedPlacements = [AdvertPlacements.RewardedVideo],
        BannerPlacements = [AdvertPlacements.Banner],
        ReadySeconds = 0.3f,
        VideoSeconds = 1f,
        SkipAfterSeconds = 0f,
    }, new MemoryLog());

    private GameFixture Fixture() => new(adverts: _adverts);

    [Fact]
    public void TheMainMenuOpensTheMissionsBoardWithItsCardsPrintedAndBackClosesIt()
    {
        var fx = Fixture();
        var w = RigWorld.Load(fx, World.Mars);
        fx.Frames(2);
        // The board is hidden until its button is clicked, so a search of active objects alone
        // would miss it.
        var board = fx.Engine.ActiveScene.Find(MissionsBoard.MenuName, includeInactive: true)!;
        Assert.False(board.ActiveSelf);
        fx.Engine.Ui.Click(MenuRig.DoItButtonName);
        fx.Frames(1);
        Assert.True(board.ActiveSelf);
        var text = board.Transform.Find("MissionCartel1/" + MissionCard.MissionValue)!.SceneObject.RequireComponent<Text>();
        Assert.StartsWith("Run ", text.Value);
        fx.Engine.Ui.Click(MissionsBoard.BackButtonName);
        // No frame runs between the click and this check, so the board has to close within the
        // click itself.
        Assert.False(board.ActiveSelf);
        Assert.True(w.Panels.Main.ActiveSelf);
    }

    [Fact]
    public void ADeathHidesTheBannerAndAWatchedVideoHidesOnlyThePanelThenRevivesTheRun()
    {
        var fx = Fixture();
        var w = RigWorld.Load(fx, World.Jupiter);
        fx.Frames(60);
        Assert.True(_adverts.BannerShown);

        w.Hero.Rules.Die();
        fx.Frames(70);
        Assert.False(_adverts.BannerShown);
        var over = w.Menus.inGameOverMenu!;
        Assert.True(over.ActiveSelf);
        Assert.True(fx.Engine.ActiveScene.Require(ReviveAdd.ContinueButtonName).RequireComponent<Button>().Interactable);
        // Read before the video, as w keeps pointing at the dead world once the revival has loaded
        // a new one.
        float speed = w.Hero.Mover!.speedForce;

        fx.Engine.Ui.Click(ReviveAdd.ContinueButtonName);
        fx.Frames(1);
        Assert.False(over.ActiveSelf);
        // The canvas has to stay on: only the game-over panel is hidden during the video.
        Assert.True(fx.Engine.ActiveScene.Require(RunRig.CanvasName).ActiveSelf);
        _adverts.Skip();
        fx.Frames(1);
        Assert.True(over.ActiveSelf);

        // 30 frames are half a second, enough for the next video to be ready after the skipped
        // one.
        fx.Frames(30);
        var dead = fx.Engine.ActiveScene;
        fx.Engine.Ui.Click(ReviveAdd.ContinueButtonName);
        fx.Frames(70);
        Assert.NotSame(dead, fx.Engine.ActiveScene);
        var revived = RigWorld.Last!;
        Assert.Equal(speed, revived.Hero.Mover!.speedForce);
        Assert.True(revived.Hero.Mover!.Enabled);
        Assert.True(_adverts.BannerShown);
    }

    [Fact]
    public void AbandoningTheRunFromGameOverRemovesTheBanner()
    {
        var fx = Fixture();
        var w = RigWorld.Load(fx, World.Jupiter);
        fx.Frames(60);
        w.Hero.Rules.Die();
        fx.Frames(70);
        fx.Engine.Ui.Click(MenuRig.GameOverHomeButtonName);
        // Leaving the run drops the placement altogether, whereas death only hides the banner.
        Assert.Null(_adverts.BannerPlacementId);
    }

    [Fact]
    public void TheShopsAdvertOfferPaysFiftyAndTheShopComesBackWithTheWallet()
    {
        var fx = Fixture();
        var w = RigWorld.Load(fx, World.Mars);
        fx.Frames(30);
        fx.Engine.Ui.Click(RunRig.ShopButtonName);
        fx.Frames(2);
        var shop = w.Menus.shopMenu!;
        Assert.True(shop.ActiveSelf);
        fx.Engine.Ui.Click(ReviveAdd.ShopButtonName);
        fx.Frames(1);
        Assert.False(shop.ActiveSelf);
        // 70 frames outlast the one-second video, which then counts as watched.
        fx.Frames(70);
        Assert.True(shop.ActiveSelf);
        Assert.Equal(50, fx.Settings.GetInt("Coins"));
        Assert.Equal("50", fx.Engine.ActiveScene.Require("ShopWalletTxt").RequireComponent<Text>().Value);
        // The other wallet label sits in a hidden panel and must be updated too, or it would show
        // an old sum when opened.
        Assert.Equal("50", fx.Engine.ActiveScene.Find("DoItWalletTxt", includeInactive: true)!.RequireComponent<Text>().Value);
        fx.Engine.Ui.Click(ShopPanel.BackButtonName);
        Assert.False(shop.ActiveSelf);
    }
}
