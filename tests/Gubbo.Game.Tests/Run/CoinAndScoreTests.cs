/*
 * Covers how coins and score are counted, kept within range and stored. Most tests fill the
 * settings first, then load a small scene around TestHero, because the managers pick up their
 * stored values as the scene loads; only the test of the hero's death uses a real world.
 * CoinManager.coinsInGame and GameManager.autoStart are static and shared between tests, so each
 * test that relies on one sets it or has it loaded from the settings.
 */
using Gubbo.Game.Run;

namespace Gubbo.Game.Tests.Run;

public class CoinAndScoreTests
{
    [Fact]
    public void CoinsEnterWalletAndRunAndTheWalletIsSavedAtOnce()
    {
        var fx = new GameFixture();
        fx.Settings.SetInt("Coins", 100);
        fx.Settings.SetInt("CoinsInGame", 4);
        // The scene builder passed to Load assigns the hero, so it is null only until that call
        // has run.
        TestHero h = null!;
        fx.Load("Jupiter", s => h = TestHero.Build(s));
        Assert.Equal((100, 4), (h.Coins.actualCoin, CoinManager.coinsInGame));

        h.Coins.AddCoin(10);
        h.Coins.AddCoin(1);

        Assert.Equal((111, 15), (h.Coins.actualCoin, CoinManager.coinsInGame));
        Assert.Equal(111, fx.Settings.GetInt("Coins"));
        h.Coins.LessCoin(11);
        h.Coins.AddReward(5);
        // 111 - 11 + 5 = 105: prices and rewards reach the store at once, just as picked-up coins
        // do.
        Assert.Equal(105, fx.Settings.GetInt("Coins"));
    }

    [Fact]
    public void ScoreGrowsFiveASecondAndStandsStillWhilePaused()
    {
        var fx = new GameFixture();
        TestHero h = null!;
        fx.Load("Jupiter", s => h = TestHero.Build(s));
        h.Score.activateScore = true;
        fx.Frames(60);
        Assert.Equal(5f, h.Score.score, 3);

        // Frames are still stepped at time scale 0, but no game time passes, so the score has
        // nothing to grow by.
        fx.Engine.Clock.TimeScale = 0;
        fx.Frames(60);
        Assert.Equal(5f, h.Score.score, 3);
        Assert.Equal(h.Score.score, h.Score.temporaryScore);
    }

    [Theory]
    [InlineData(true, 120, 120)]
    [InlineData(false, 120, 0)]
    public void MenuEntryZeroesTheCarriedScoreAWorldChangeKeepsIt(bool autoStart, int carried, float expected)
    {
        var fx = new GameFixture();
        fx.Settings.SetInt("temporaryScore", carried);
        TestHero h = null!;
        fx.Load("Mars", s => h = TestHero.Build(s));
        // Set after Load and before the first frame, on which the carried score is kept or
        // dropped.
        GameManager.autoStart = autoStart;
        fx.Frames(1);
        Assert.Equal(expected, h.Score.score);
    }

    /// <summary>
    /// A run that carries in a score at or above a best other than 0 has had its announcement, so
    /// newRecord starts true, as with 1200 or 1000 against 1000. With 800 against 1000, or 0
    /// against 0, it is still to come.
    /// </summary>
    [Theory]
    [InlineData(1200, 1000, false)]
    [InlineData(800, 1000, true)]
    [InlineData(0, 0, true)]
    [InlineData(1000, 1000, false)]
    public void NewRecordIsAnnouncedOncePerRun(int carried, int best, bool announcedHere)
    {
        var fx = new GameFixture();
        fx.Settings.SetInt("temporaryScore", carried);
        fx.Settings.SetInt("Score", best);
        TestHero h = null!;
        fx.Load("Moon", s => h = TestHero.Build(s));
        GameManager.autoStart = true;
        Assert.Equal(!announcedHere, h.Score.newRecord);

        fx.Frames(1);
        h.Score.activateScore = true;
        // One frame adds 5/60, about 0.083, which is enough to carry the score from 0.01 below the
        // best to just past it.
        h.Score.score = best - 0.01f;
        fx.Frames(1);
        Assert.True(h.Score.newRecord);
    }

    /// <summary>
    /// 1234.7 beats 1000 and is cut to 1234, not rounded up to 1235; 999.9 falls short and leaves
    /// 1000 in place.
    /// </summary>
    [Theory]
    [InlineData(1234.7f, 1000, 1234)]
    [InlineData(999.9f, 1000, 1000)]
    public void BestScoreIsStoredTruncatedOnlyWhenBeaten(float score, int best, int stored)
    {
        var fx = new GameFixture();
        fx.Settings.SetInt("Score", best);
        TestHero h = null!;
        fx.Load("Moon", s => h = TestHero.Build(s));
        h.Score.score = score;
        h.Score.UpdateMaxScore();
        Assert.Equal(stored, h.Score.maxScore);
        Assert.Equal(stored, fx.Settings.GetInt("Score"));
    }

    [Fact]
    public void ARecordIsStoredTheMomentTheHeroDies()
    {
        var fx = new GameFixture();
        fx.Settings.SetInt("Score", 10);
        var w = RealWorld.Load("Jupiter", settings: fx.Settings);
        // 180 frames at five points a second give about 15, enough to beat the stored 10.
        w.Frames(180);
        Assert.True(w.Score.score > 10);

        w.Rules.Die();
        int record = (int)w.Score.score;
        Assert.Equal(record, w.Fx.Settings.GetInt("Score"));
        w.Frames(120);
        Assert.True(w.Menus.inGameOverMenu!.ActiveSelf);
        // Checked again with the game-over menu up, since the steps after the death must not
        // overwrite the record.
        Assert.Equal(record, w.Fx.Settings.GetInt("Score"));
    }

    public enum WalletChange { Coin, Price, Reward }

    /// <summary>
    /// Results outside the int range or below zero stop at the limit instead of wrapping. A price
    /// of 5 - 10 gives 0, and a price of int.MinValue, which would add to the wallet, ends at
    /// int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 5, WalletChange.Coin, 10, int.MaxValue)]
    [InlineData(5, WalletChange.Price, 10, 0)]
    [InlineData(100, WalletChange.Price, int.MinValue, int.MaxValue)]
    [InlineData(100, WalletChange.Reward, int.MaxValue, int.MaxValue)]
    [InlineData(100, WalletChange.Reward, -500, 0)]
    public void TheWalletSaturatesAndNeverGoesNegative(int wallet, WalletChange change, int amount, int expected)
    {
        var fx = new GameFixture();
        fx.Settings.SetInt("Coins", wallet);
        TestHero h = null!;
        fx.Load("Jupiter", s => h = TestHero.Build(s));
        switch (change)
        {
            case WalletChange.Coin: h.Coins.AddCoin(amount); break;
            case WalletChange.Price: h.Coins.LessCoin(amount); break;
            default: h.Coins.AddReward(amount); break;
        }
        Assert.Equal(expected, h.Coins.actualCoin);
        Assert.Equal(expected, fx.Settings.GetInt("Coins"));
        Assert.InRange(CoinManager.coinsInGame, 0, int.MaxValue);
    }

    [Fact]
    public void WrongTypedWalletIsLoggedAndReadAsEmpty()
    {
        var fx = new GameFixture();
        fx.Settings.SetString("Coins", "lots");
        fx.Settings.SetInt("Score", 321);
        TestHero h = null!;
        fx.Load("Jupiter", s => h = TestHero.Build(s));
        Assert.Equal(0, h.Coins.actualCoin);
        Assert.Equal(321, h.Score.maxScore);
        Assert.True(fx.Log.Contains("'Coins'"));
    }
}
