/*
 * Runs the engine headless on the "Mars" scene with an AttractMode beside it, and checks when an
 * idle menu turns into a demo run and what that demo may leave behind. Every frame is a pair of
 * calls in a fixed order: BeforeFrame, which is told whether the player did anything, and then the
 * engine's Step. The private Step helper repeats that pair with no player activity, and a frame
 * with playerActive set is what ends a demo. Settings pass through a SandboxSettingsStore, so what
 * the game reads can be compared with what reaches the store beneath it.
 */
using Gubbo.Engine.Platform;
using Gubbo.Game.Autoplay;
using Gubbo.Game.Player;
using Gubbo.Game.Run;
using Gubbo.Game.Scenes;
using Gubbo.Game.Scenes.Rigs;

namespace Gubbo.Game.Tests.Autoplay;

public class AttractModeTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void AnIdleMainMenuPlaysADemoThatLeavesTheSettingsAsTheyWere()
    {
        var store = new MemorySettingsStore();
        store.SetInt(SettingsKeys.Coins, 25);
        store.SetInt(SettingsKeys.Score, 3);
        // Committed before the sandbox wraps the store, so the dirty check at the end speaks only
        // of what came later.
        store.Commit();
        var sandbox = new SandboxSettingsStore(store);
        var fx = new GameFixture(seed: 3, settings: null);
        var engine = new Gubbo.Engine.GameEngine(Gubbo.Engine.HeadlessServices.Create(3, fx.Log, sandbox)) { RethrowErrors = true };
        SceneCatalog.RegisterAll(engine);
        engine.LoadNow("Mars");
        var attract = new AttractMode(sandbox);

        // One second short of the limit no demo may have begun; the two seconds below carry the
        // idle time past it.
        Step(engine, attract, seconds: AttractMode.IdleSeconds - 1);
        Assert.False(attract.IsPlaying);
        // The menu stored its switches on this first launch; from here on nothing may change.
        var before = store.Snapshot();
        Step(engine, attract, seconds: 2);
        Assert.True(attract.IsPlaying);

        // The demo really plays: the hero runs, and what the run writes is seen by the game but held back.
        float ran = Step(engine, attract, seconds: 12);
        Assert.True(ran > 100, $"the demo hero ran {ran}");
        Assert.True(sandbox.IsHolding);
        Assert.Equal(before, store.Snapshot());
        // Behind the title: the menu's title shows over the run, its buttons do not.
        if (engine.ActiveScene.FindWithTag("Player")?.GetComponent<FollowFinger>() is { Enabled: true })
        {
            Assert.True(engine.ActiveScene.Require(MenuRig.TitleName).ActiveInHierarchy);
            Assert.False(engine.ActiveScene.Find(MenuRig.PlayButtonName) is { ActiveInHierarchy: true });
        }

        // A single active frame must undo the whole demo: Mars is back at its main menu, the coin
        // static reads 0 and the store still matches the snapshot.
        attract.BeforeFrame(engine, playerActive: true, Frame);
        engine.Step(Frame);

        Assert.False(attract.IsPlaying);
        Assert.Equal("Mars", engine.ActiveSceneName);
        Assert.True(engine.ActiveScene.Require("MainMenu").ActiveSelf);
        Assert.Equal(0, CoinManager.coinsInGame);
        Assert.Equal(before, store.Snapshot());
        Assert.False(store.IsDirty);
        // Read through the sandbox, the 25 coins show that the demo's held writes no longer cover
        // the stored value.
        Assert.Equal(25, sandbox.GetInt(SettingsKeys.Coins));
    }

    [Fact]
    public void TheDemosBannerGoesWithTheDemo()
    {
        // A fresh process: no world left behind by an earlier run.
        RunStatics.ResetStatics();
        var sandbox = new SandboxSettingsStore(new MemorySettingsStore());
        var adverts = new LocalAdvertService(new LocalAdvertOptions { BannerPlacements = [Gubbo.Game.Meta.AdvertPlacements.Banner], ReadySeconds = 0.2f }, new MemoryLog());
        var engine = new Gubbo.Engine.GameEngine(Gubbo.Engine.HeadlessServices.Create(3, settings: sandbox, adverts: adverts)) { RethrowErrors = true };
        SceneCatalog.RegisterAll(engine);
        engine.LoadNow("Mars");
        Gubbo.Game.Meta.AdvertStartup.Initialize(engine);
        var attract = new AttractMode(sandbox);
        // Six seconds past the idle limit leave the banner, ready after 0.2 s, ample time to come
        // up.
        Step(engine, attract, seconds: AttractMode.IdleSeconds + 6);
        Assert.True(attract.IsPlaying);
        Assert.True(adverts.BannerShown, "the demo's run shows the banner as any run does");

        attract.BeforeFrame(engine, playerActive: true, Frame);
        engine.Step(Frame);
        Assert.False(adverts.BannerShown);
    }

    [Fact]
    public void APlayerAtTheMenuNeverSeesTheDemo()
    {
        var sandbox = new SandboxSettingsStore(new MemorySettingsStore());
        var fx = new GameFixture();
        var engine = new Gubbo.Engine.GameEngine(Gubbo.Engine.HeadlessServices.Create(3, fx.Log, sandbox)) { RethrowErrors = true };
        SceneCatalog.RegisterAll(engine);
        engine.LoadNow("Mars");
        var attract = new AttractMode(sandbox);
        // 3,600 frames make one minute. Activity falls on frames 0, 600, 1200 and so on, so the
        // menu is idle for at most 599 frames in a row, which has to stay below
        // AttractMode.IdleSeconds for the test to hold.
        for (int i = 0; i < 60 * 60; i++)
        {
            // A nudge of the mouse every ten seconds keeps the menu waiting.
            attract.BeforeFrame(engine, playerActive: i % 600 == 0, Frame);
            engine.Step(Frame);
        }
        Assert.False(attract.IsPlaying);
        Assert.False(sandbox.IsHolding);
    }

    /// <summary>Idle frames; returns the longest distance the hero had run at any of them.</summary>
    private static float Step(Gubbo.Engine.GameEngine engine, AttractMode attract, float seconds)
    {
        float ran = 0;
        // The cast drops any part of a frame, so a call can run one frame short of the seconds
        // asked for.
        for (int i = 0; i < (int)(seconds / Frame); i++)
        {
            attract.BeforeFrame(engine, playerActive: false, Frame);
            engine.Step(Frame);
            // The hero is looked up anew after each step because the active scene can change
            // during the loop; the maximum keeps the best distance even when a later hero starts
            // again from nothing.
            var mover = engine.ActiveScene.FindWithTag("Player")?.GetComponent<FollowFinger>();
            if (mover != null) ran = MathF.Max(ran, mover.distance);
        }
        return ran;
    }
}
