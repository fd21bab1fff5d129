/*
 * Checks that adverts advance by the engine's clamped frame time, both in Step, which moves the
 * game too, and in WaitOnAdvert, which leaves the game's clock alone. The local advert service and
 * the engine are joined through the headless services.
 */
using Gubbo.Engine.Platform;

namespace Gubbo.Engine.Tests.Platform;

public class AdvertTimeTests
{
    private const string Video = "rewardedVideo";

    private static (GameEngine engine, LocalAdvertService adverts) Create()
    {
        var log = new MemoryLog();
        var adverts = new LocalAdvertService(new LocalAdvertOptions
        {
            RewardedPlacements = [Video],
            ReadySeconds = 0.5f,
            VideoSeconds = 2f,
        }, log);
        var engine = new GameEngine(HeadlessServices.Create(log: log, adverts: adverts));
        adverts.Initialize("any", testMode: false);
        return (engine, adverts);
    }

    [Fact]
    public void AHitchCountsForTheAdvertsAsLittleAsForTheGame()
    {
        var (engine, adverts) = Create();

        engine.Step(5f);
        Assert.False(adverts.IsInitialized, "one long frame moved the adverts past what it moved the game");

        // One clamped frame falls short of the 0.5 seconds needed to get ready, but two reach it.
        engine.Step(5f);
        Assert.True(adverts.IsInitialized);
        Assert.True(adverts.IsReady(Video));
    }

    [Fact]
    public void WaitingOnAVideoMovesOnlyTheAdvertsOnTheSameClamp()
    {
        var (engine, adverts) = Create();
        // 40 frames are 0.67 seconds, enough for the video to be ready to show.
        engine.Run(40);
        adverts.Show(Video);
        long frames = engine.Clock.FrameCount;
        double gameTime = engine.Clock.GameTime;

        for (int i = 0; i < 3; i++) engine.WaitOnAdvert(5f);

        Assert.Equal(3 * engine.Clock.MaximumDeltaTime, adverts.Playing!.Elapsed, 4);
        Assert.Equal(frames, engine.Clock.FrameCount);
        Assert.Equal(gameTime, engine.Clock.GameTime);
        // These add 1.08 seconds to the three clamped waits, passing the video's 2 seconds.
        for (int i = 0; i < 65; i++) engine.WaitOnAdvert(1f / 60f);
        Assert.False(adverts.IsPlaying);
    }
}
