/*
 * Follows the rewarded video from the continue and shop buttons to its outcome. After a watched
 * video the continue button carries the run's values into a newly loaded world, and the shop
 * button pays 50 coins; a skipped video gives nothing. Both buttons listen to the same advert
 * service, so the last tests check what happens when both are subscribed and that buttons of an
 * unloaded world no longer react. Because a revival replaces the scene, tests must read the hero
 * through the fixture again afterwards.
 */
using Gubbo.Game.Meta;
using Gubbo.Game.Run;

namespace Gubbo.Game.Tests.Meta;

public class ReviveAddTests
{
    [Fact]
    public void ContinueStaysDisabledUntilTheRewardedVideoIsReady()
    {
        var f = new AdvertWorldFixture(readySeconds: 1f);
        f.Die();
        Assert.False(f.ContinueButton.Interactable);
        Assert.False(f.Engine.Ui.TryClick(ReviveAdd.ContinueButtonName));
        f.UntilReady();
        Assert.True(f.ContinueButton.Interactable);
    }

    [Fact]
    public void WithAdvertsSwitchedOffContinueNeverWorks()
    {
        var f = new AdvertWorldFixture(advertsOn: false);
        f.Die();
        // Far longer than a video needs to load, so the button is not merely still waiting.
        f.Engine.Run(600);
        Assert.False(f.ContinueButton.Interactable);
        Assert.True(f.GameOverMenu.ActiveSelf);
    }

    [Fact]
    public void AWatchedVideoRevivesTheRunAsItStoodAtDeathInAFreshCopyOfTheWorld()
    {
        var f = new AdvertWorldFixture();
        // This mover belongs to the world that is about to be replaced; after the revival f.Hero
        // gives the new one.
        var mover = f.Hero.Mover!;
        mover.speedForce = 7f;
        mover.distance = 1234.5f;
        mover.jumpDistance = 321.9f;
        f.Hero.Coins.AddCoin(12);
        f.Hero.Score.score = f.Hero.Score.temporaryScore = 456.7f;
        f.Board.Manager.bIsPlaying = true;
        f.Engine.Run(1);
        f.Die();
        f.UntilReady();
        // Kept from before the click, to prove that the revival loads another scene instead of
        // waking the old one.
        var dead = f.Engine.ActiveScene;

        f.Engine.Ui.Click(ReviveAdd.ContinueButtonName);
        f.Engine.Run(1);
        Assert.False(f.GameOverMenu.ActiveSelf);
        f.UntilVideoEnds();

        Assert.NotSame(dead, f.Engine.ActiveScene);
        Assert.Equal(AdvertWorldFixture.World, f.Engine.ActiveSceneName);
        Assert.Contains("revive ads button", f.Log.Lines);
        // The speed is stored one lower than at death, 6 for 7, yet the revived mover must be back
        // at 7 a frame later.
        Assert.Equal(6f, f.Settings.GetFloat(SettingsKeys.SpeedForce));
        Assert.True(GameManager.autoStart);

        f.Engine.Run(1);
        Assert.Equal(7f, f.Hero.Mover!.speedForce);
        // The score loses its fraction on the way, 456.7 becoming 456, while the distances are
        // stored whole. The missions in turn take the distances cut down to 1234 and 321.
        Assert.Equal(456f, f.Hero.Score.score);
        Assert.Equal(12, CoinManager.coinsInGame);
        // The revived hero has run one frame since it read the carried distances.
        Assert.InRange(f.Hero.Mover.distance + f.Hero.Mover.jumpDistance, 1234.5f + 321.9f, 1234.5f + 321.9f + 1.2f);
        Assert.Equal((1234.5f, 321.9f), (f.Settings.GetFloat(SettingsKeys.Distance), f.Settings.GetFloat(SettingsKeys.JumpDistance)));
        Assert.Equal([12, 1234, 321], f.Board.Manager.currentMissions.Select(m => m.currentAmount));
        Assert.Empty(f.Adverts.ListenerErrors);
    }

    [Fact]
    public void ASkippedVideoOnlyBringsThePanelBack()
    {
        var f = new AdvertWorldFixture();
        f.Hero.Mover!.speedForce = 7f;
        f.Die();
        f.UntilReady();
        // Taken before the click, so that anything the button writes ahead of the video's outcome
        // would show up as a difference.
        var before = f.Settings.Snapshot();
        var scene = f.Engine.ActiveScene;
        f.Engine.Ui.Click(ReviveAdd.ContinueButtonName);
        f.Engine.Run(1);
        Assert.False(f.GameOverMenu.ActiveSelf);
        f.Adverts.Skip();
        f.Engine.Run(2);

        Assert.True(f.GameOverMenu.ActiveSelf);
        Assert.Same(scene, f.Engine.ActiveScene);
        Assert.Equal(7f, f.Hero.Mover.speedForce);
        Assert.Equal(before, f.Settings.Snapshot());
        Assert.DoesNotContain("revive ads button", f.Log.Lines);
        // A skipped showing still uses up the loaded video, so the button has to wait for the next
        // one.
        Assert.False(f.ContinueButton.Interactable);
        f.UntilReady();
        Assert.True(f.ContinueButton.Interactable);
    }

    [Fact]
    public void TheShopButtonPaysFiftyCoinsForAWatchedVideo()
    {
        var f = new AdvertWorldFixture();
        f.UntilReady();
        f.ShopMenu.SetActive(true);
        f.Engine.Run(1);
        int wallet = f.Hero.Coins.actualCoin;
        f.Engine.Ui.Click(ReviveAdd.ShopButtonName);
        f.Engine.Run(1);
        Assert.False(f.ShopMenu.ActiveSelf);
        f.UntilVideoEnds();
        Assert.Equal(wallet + 50, f.Hero.Coins.actualCoin);
        // The payment must reach the settings as well as the running wallet, or it would be lost
        // with the scene.
        Assert.Equal(wallet + 50, f.Settings.GetInt(SettingsKeys.Coins));
        Assert.True(f.ShopMenu.ActiveSelf);
    }

    [Fact]
    public void WithBothButtonsListeningOneWatchedVideoRevivesAndPaysFifty()
    {
        var f = new AdvertWorldFixture();
        // The shop visit makes its button start listening, so the video opened by the continue
        // button reaches both.
        f.VisitShop();
        f.Die();
        f.UntilReady();
        int wallet = f.Hero.Coins.actualCoin;
        f.Engine.Ui.Click(ReviveAdd.ContinueButtonName);
        f.UntilVideoEnds();
        Assert.Contains("revive ads button", f.Log.Lines);
        Assert.Equal(wallet + 50, f.Settings.GetInt(SettingsKeys.Coins));
        // The new world's wallet must start from the stored sum, which already includes the 50.
        f.Engine.Run(1);
        Assert.Equal(wallet + 50, f.Hero.Coins.actualCoin);
        Assert.False(f.ShopMenu.ActiveSelf);
    }

    [Fact]
    public void ButtonsOfAnUnloadedWorldStopListening()
    {
        var f = new AdvertWorldFixture();
        f.VisitShop();
        f.Die();
        f.UntilReady();
        f.Engine.Ui.Click(ReviveAdd.ContinueButtonName);
        f.UntilVideoEnds();
        f.Engine.Run(1);

        // In the revived world only its own shop button listens: a second video pays once.
        f.VisitShop();
        f.UntilReady();
        int wallet = f.Hero.Coins.actualCoin;
        f.ShopMenu.SetActive(true);
        f.Engine.Run(1);
        f.Engine.Ui.Click(ReviveAdd.ShopButtonName);
        f.UntilVideoEnds();
        // A shop button still subscribed from the first world would raise this by more than 50, or
        // leave an error in ListenerErrors.
        Assert.Equal(wallet + 50, f.Hero.Coins.actualCoin);
        Assert.Equal(1, f.Log.Lines.Count(l => l == "revive ads button"));
        Assert.Empty(f.Adverts.ListenerErrors);
    }
}
