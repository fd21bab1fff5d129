/*
 * Checks what PlayerPrefsManager writes to the settings store: the values carried between worlds,
 * their reset, and the time stamp of the last advert. Three tests call it on a TestHero in a
 * loaded scene and read the result from fx.Settings. The advert test builds its own engine
 * instead, because it needs a device whose clock it can fix.
 */
using Gubbo.Engine.Platform;
using Gubbo.Game.Run;

namespace Gubbo.Game.Tests.Run;

public class StoredSettingsTests
{
    [Fact]
    public void WorldChangeCarriesCoinsDistancesAndTruncatedScore()
    {
        var fx = new GameFixture();
        TestHero h = null!;
        fx.Load("Jupiter", s => h = TestHero.Build(s));
        fx.Frames(1);
        // coinsInGame is static, so it is set through the class and not through the hero's own
        // CoinManager.
        CoinManager.coinsInGame = 17;
        h.Mover!.distance = 123.5f;
        h.Mover.jumpDistance = 7.25f;
        h.Score.temporaryScore = 49.9f;

        h.Prefs.SaveVariablesBetweenWorlds();

        Assert.Equal(17, fx.Settings.GetInt("CoinsInGame"));
        Assert.Equal(123.5f, fx.Settings.GetFloat("Distance"));
        Assert.Equal(7.25f, fx.Settings.GetFloat("JumpDistance"));
        // The fraction is cut off, not rounded: 49.9 is stored as 49, where rounding would give
        // 50.
        Assert.Equal(49, fx.Settings.GetInt("temporaryScore"));
    }

    [Fact]
    public void WorldChangeWithoutMoverStoresCoinsLogsAndStopsThere()
    {
        var fx = new GameFixture();
        TestHero h = null!;
        fx.Load("Tutorial", s => h = TestHero.Build(s, withMover: false));
        CoinManager.coinsInGame = 3;
        h.Score.temporaryScore = 80;

        h.Prefs.SaveVariablesBetweenWorlds();

        Assert.Equal(3, fx.Settings.GetInt("CoinsInGame"));
        // HasKey tells a key that was never written from one stored as 0. Coins are saved without
        // the mover, but the distances and the score of 80 are not.
        Assert.False(fx.Settings.HasKey("Distance"));
        Assert.False(fx.Settings.HasKey("temporaryScore"));
        Assert.True(fx.Log.Contains("FollowFinger"));
    }

    [Fact]
    public void ResetClearsOnlyTheCarryOver()
    {
        var fx = new GameFixture();
        TestHero h = null!;
        fx.Load("Mars", s => h = TestHero.Build(s));
        // Starting every key at 9 makes a later 0 proof of a write, and a remaining 9 proof that
        // the reset left the key alone.
        foreach (var key in new[] { "CoinsInGame", "temporaryScore", "Coins", "Score" }) fx.Settings.SetInt(key, 9);
        fx.Settings.SetFloat("Distance", 9);
        fx.Settings.SetFloat("JumpDistance", 9);

        h.Prefs.ResetVariablesInGame();

        Assert.Equal(0, fx.Settings.GetInt("CoinsInGame"));
        Assert.Equal(0, fx.Settings.GetInt("temporaryScore"));
        Assert.Equal(0f, fx.Settings.GetFloat("Distance"));
        Assert.Equal(0f, fx.Settings.GetFloat("JumpDistance"));
        Assert.Equal(9, fx.Settings.GetInt("Coins"));
        Assert.Equal(9, fx.Settings.GetInt("Score"));
    }

    /// <summary>
    /// The stored value is hour * 60 + minute, so 22:45 gives 22 * 60 + 45 = 1365. In hour 23 only
    /// the minute is stored, so 23:45 gives 45.
    /// </summary>
    [Theory]
    [InlineData(23, 45, 45)]
    [InlineData(22, 45, 1365)]
    [InlineData(0, 5, 5)]
    public void AdvertTimestampKeepsMinuteOfDayExceptAfterEleven(int hour, int minute, int stored)
    {
        var device = new FixedDevice { Clock = () => new DateTime(2026, 3, 14, hour, minute, 0) };
        var log = new MemoryLog();
        var settings = new MemorySettingsStore(log);
        Gubbo.Game.Run.RunStatics.ResetStatics();
        var engine = new Gubbo.Engine.GameEngine(Gubbo.Engine.HeadlessServices.Create(1, log, settings, device: device));
        PlayerPrefsManager prefs = null!;
        // prefs is assigned only when LoadNow runs this builder, so it must not be used before
        // that call.
        engine.Scenes.Register(s => prefs = s.CreateObject("Prefs").AddComponent<PlayerPrefsManager>(), "T");
        engine.LoadNow("T");

        prefs.SaveLastTimeAds();

        Assert.Equal(stored, settings.GetInt("LastSavedHour"));
        Assert.Equal((14, 3, 2026), (settings.GetInt("LastDay"), settings.GetInt("LastMonth"), settings.GetInt("LastYear")));
    }
}
