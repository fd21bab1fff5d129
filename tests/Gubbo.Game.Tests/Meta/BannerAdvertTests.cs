/*
 * Checks when the banner advert appears, stops being looked for, hides and goes away, against a
 * local advert service that needs 0.7 seconds to get ready. Start loads a scene whose only
 * component runs the banner routine, then initialises the service, and the tests count frames from
 * there. The routine checks each half second of game time, so the frame numbers sit just before
 * and just after a check.
 */
using Gubbo.Engine;
using Gubbo.Engine.Platform;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Meta;

namespace Gubbo.Game.Tests.Meta;

public class BannerAdvertTests
{
    private readonly LocalAdvertService _adverts = new(new LocalAdvertOptions
    {
        RewardedPlacements = [AdvertPlacements.RewardedVideo],
        BannerPlacements = [AdvertPlacements.Banner],
        ReadySeconds = 0.7f,
    }, new MemoryLog());

    /// <summary>
    /// No frames are run here, so the frame counts in the tests begin when initialisation is
    /// requested.
    /// </summary>
    private GameEngine Start()
    {
        var engine = new GameEngine(HeadlessServices.Create(adverts: _adverts)) { RethrowErrors = true };
        engine.Scenes.Register(s => s.CreateObject("Menus").AddComponent<BannerStarter>(), "Mars");
        engine.LoadNow("Mars");
        AdvertStartup.Initialize(engine);
        return engine;
    }

    [Fact]
    public void ShowsAtTheBottomCentreOnTheFirstHalfSecondCheckAfterTheServiceIsUp()
    {
        var engine = Start();
        // 57 frames are 0.95 seconds: the check at 0.5 came before the service was ready at 0.7,
        // and the next is due at 1.0. Four more frames reach about 1.02 seconds and pass it.
        engine.Run(57);
        Assert.True(_adverts.IsInitialized);
        Assert.False(_adverts.BannerShown);
        engine.Run(4);
        Assert.True(_adverts.BannerShown);
        Assert.Equal(AdvertPlacements.Banner, _adverts.BannerPlacementId);
        Assert.Equal(BannerPosition.BottomCenter, _adverts.BannerPosition);
    }

    [Fact]
    public void APausedGameStopsChecking()
    {
        var engine = Start();
        engine.Clock.TimeScale = 0f;
        engine.Run(300);
        // The service got ready with the time scale at zero, so only the routine's wait depends on
        // game time. Once time runs again, 31 frames cover one half-second interval.
        Assert.True(_adverts.IsInitialized);
        Assert.False(_adverts.BannerShown);
        engine.Clock.TimeScale = 1f;
        engine.Run(31);
        Assert.True(_adverts.BannerShown);
    }

    [Fact]
    public void HiddenAtDeathKeepsTheBannerRemovedOnAbandonDropsIt()
    {
        var engine = Start();
        engine.Run(70);
        BannerAdvert.Hide(engine.Adverts);
        Assert.False(_adverts.BannerShown);
        // Hiding keeps the placement loaded, and only Remove clears its id.
        Assert.NotNull(_adverts.BannerPlacementId);
        BannerAdvert.Remove(engine.Adverts);
        Assert.Null(_adverts.BannerPlacementId);
    }

    private sealed class BannerStarter : Behaviour
    {
        protected override void Start() => StartRoutine(BannerAdvert.ShowBannerWhenInitialized(Engine.Adverts));
    }
}
