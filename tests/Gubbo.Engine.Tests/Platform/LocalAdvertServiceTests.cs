/*
 * Runs LocalAdvertService on simulated time: seconds pass only through Pump, and listeners hear of
 * events on a pump, not inside Show. Create allows one second to get ready, five seconds of video
 * and skipping after two. ReadyService goes past that first second and clears the record, so a
 * test can begin with Show. Recorder turns each callback into a text line, which lets the tests
 * compare order as well as content. One test leaves the pumping to GameEngine.
 */
using Gubbo.Engine.Platform;

namespace Gubbo.Engine.Tests.Platform;

public class LocalAdvertServiceTests
{
    private const string Video = "rewardedVideo";
    private const string Banner = "BannerAd";
    private const float Frame = 1f / 60f;

    private readonly MemoryLog _log = new();
    private readonly Recorder _heard = new();

    private LocalAdvertService Create(bool enabled = true, string? gameId = null)
    {
        var service = new LocalAdvertService(new LocalAdvertOptions
        {
            Enabled = enabled,
            GameId = gameId,
            RewardedPlacements = [Video],
            BannerPlacements = [Banner],
            ReadySeconds = 1f,
            VideoSeconds = 5f,
            SkipAfterSeconds = 2f,
        }, _log);
        service.AddListener(_heard);
        return service;
    }

    /// <summary>
    /// Rounds to whole frames, so 0.9 s is 54 pumps and 1.1 s is 66. Plain truncation could drop a
    /// frame when the division lands just under a whole number.
    /// </summary>
    private static void Pump(LocalAdvertService service, float seconds)
    {
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) service.Pump(Frame);
    }

    [Fact]
    public void BecomesReadyAMomentAfterInitialisationAndSaysSoOnAPump()
    {
        var service = Create();
        service.Initialize("any", testMode: false);
        Assert.False(service.IsReady(Video));
        Pump(service, 0.9f);
        Assert.False(service.IsInitialized);
        Assert.Empty(_heard.Lines);
        // Brings the total to 66 frames, or 1.1 s. Stopping clearly before and after the
        // one-second mark keeps small float sums from deciding the result.
        Pump(service, 0.2f);
        Assert.True(service.IsInitialized);
        Assert.True(service.IsReady(Video));
        // The banner placement is announced as ready too, yet IsReady stays false for it.
        Assert.False(service.IsReady(Banner));
        Assert.Equal(["ready rewardedVideo", "ready BannerAd"], _heard.Lines);
    }

    [Fact]
    public void AWatchedVideoStartsFinishesAndLoadsTheNextOne()
    {
        var service = ReadyService();
        service.Show(Video);
        Assert.True(service.IsPlaying);
        Assert.False(service.IsReady(Video));
        // Show changes the state at once, but the started message waits for the next pump.
        Assert.Empty(_heard.Lines);
        service.Pump(Frame);
        Assert.Equal(["started rewardedVideo"], _heard.Lines);
        Pump(service, 4.9f);
        // About 0.1 s of the five is left here, so SecondsLeft is rounded up, and a countdown does
        // not show 0 while the video still plays.
        Assert.Equal(1, service.Playing!.SecondsLeft);
        Pump(service, 0.2f);
        Assert.False(service.IsPlaying);
        Assert.Equal(["started rewardedVideo", "finished rewardedVideo Finished"], _heard.Lines);
        // After a video ends the placement has to load again, which takes the same one second as
        // the first time.
        Pump(service, 1.1f);
        Assert.True(service.IsReady(Video));
        Assert.Equal("ready rewardedVideo", _heard.Lines[^1]);
    }

    [Fact]
    public void SkippingWorksOnlyOnceTheVideoAllowsItAndReportsSkipped()
    {
        var service = ReadyService();
        service.Show(Video);
        Pump(service, 1f);
        Assert.Equal(1, service.Playing!.SecondsUntilSkip);
        // Only one of the two required seconds has passed, so this call must change nothing.
        service.Skip();
        Assert.True(service.IsPlaying);
        // 63 more frames make 123 in all, or 2.05 s, just past the point where skipping is
        // allowed.
        Pump(service, 1.05f);
        service.Skip();
        service.Pump(Frame);
        Assert.False(service.IsPlaying);
        Assert.Equal(["started rewardedVideo", "finished rewardedVideo Skipped"], _heard.Lines);
    }

    /// <summary>
    /// The service is never initialised here. The caller still gets a finished message with Failed
    /// after the error, so code waiting for the end of the video is not left hanging.
    /// </summary>
    [Fact]
    public void ShowingWhatIsNotReadyFailsWithAnError()
    {
        var service = Create();
        service.Show(Video);
        service.Pump(Frame);
        Assert.Equal(["error Adverts: 'rewardedVideo' is not ready", "finished rewardedVideo Failed"], _heard.Lines);
        Assert.False(service.IsPlaying);
    }

    [Fact]
    public void SwitchedOffItNeverInitialisesSoNothingIsEverReady()
    {
        var service = Create(enabled: false);
        service.Initialize("any", false);
        Pump(service, 10f);
        Assert.False(service.IsInitialized);
        Assert.False(service.IsReady(Video));
        service.ShowBanner(Banner);
        Assert.False(service.BannerShown);
        Assert.True(_log.Contains("switched off"));
    }

    /// <summary>
    /// A configured identifier must equal the given one, otherwise an error is reported and nothing
    /// becomes ready. With null configured, any identifier is accepted.
    /// </summary>
    [Theory]
    [InlineData("gubbo-desktop", "gubbo-desktop", true)]
    [InlineData("gubbo-desktop", "other", false)]
    [InlineData(null, "whatever", true)]
    public void AConfiguredGameIdentifierMustMatch(string? configured, string given, bool ready)
    {
        var service = Create(gameId: configured);
        service.Initialize(given, false);
        Pump(service, 1.2f);
        Assert.Equal(ready, service.IsReady(Video));
        Assert.Equal(!ready, _heard.Lines.Contains($"error Adverts: unknown game identifier '{given}'"));
    }

    [Fact]
    public void TheBannerShowsOnceInitialisedHidesAndIsDestroyed()
    {
        var service = Create();
        // Set before initialisation and checked after it, so the position must survive the
        // start-up.
        service.SetBannerPosition(BannerPosition.BottomCenter);
        service.ShowBanner(Banner);
        Assert.False(service.BannerShown);
        service.Initialize("any", false);
        Pump(service, 1.1f);
        service.ShowBanner(Banner);
        Assert.True(service.BannerShown);
        Assert.Equal(BannerPosition.BottomCenter, service.BannerPosition);
        service.HideBanner();
        Assert.False(service.BannerShown);
        // Plain hiding keeps the placement; only destroy clears it.
        Assert.Equal(Banner, service.BannerPlacementId);
        service.HideBanner(destroy: true);
        Assert.Null(service.BannerPlacementId);
    }

    [Fact]
    public void ListenersThatLeaveOrFailDoNotStopTheOthers()
    {
        var service = ReadyService();
        var leaver = new Recorder();
        var failing = new Recorder { Throw = true };
        leaver.OnHeard = () => service.RemoveListener(_heard);
        // Create has already added this recorder. Removing and adding it again puts it behind the
        // failing one and the leaver.
        service.RemoveListener(_heard);
        service.AddListener(failing);
        service.AddListener(leaver);
        service.AddListener(_heard);
        // Added twice, so the single RemoveListener made by the leaver has to silence it
        // completely, even for the message being handed out at that moment.
        service.AddListener(_heard);
        service.Show(Video);
        service.Pump(Frame);
        Assert.Equal(["started rewardedVideo"], leaver.Lines);
        Assert.Empty(_heard.Lines);
        // The exception is caught and kept here, and the leaver after the failing listener still
        // heard its line.
        Assert.Single(service.ListenerErrors);
        Assert.True(_log.Contains("InvalidOperationException in Recorder.Started"));
    }

    [Fact]
    public void TheEnginePumpsItAtTheEndOfEveryFrame()
    {
        var service = Create();
        var engine = new GameEngine(HeadlessServices.Create(adverts: service)) { RethrowErrors = true };
        engine.Scenes.Register(_ => { }, "Test");
        engine.LoadNow("Test");
        service.Initialize("any", false);
        // At sixty frames a second 59 frames are about 0.98 s, still too early; two more make
        // about 1.02 s. A second pump per frame would make the first check fail.
        engine.Run(59);
        Assert.False(service.IsReady(Video));
        engine.Run(2);
        Assert.True(service.IsReady(Video));
        Assert.Contains("ready rewardedVideo", _heard.Lines);
    }

    private LocalAdvertService ReadyService()
    {
        var service = Create();
        service.Initialize("any", false);
        Pump(service, 1.1f);
        // Drops the ready lines, so that tests can compare the whole list from Show onwards.
        _heard.Lines.Clear();
        return service;
    }

    private sealed class Recorder : IAdvertListener
    {
        public List<string> Lines { get; } = new();
        public bool Throw { get; init; }
        public Action? OnHeard { get; set; }

        public void OnAdvertReady(string placementId) => Hear($"ready {placementId}");
        public void OnAdvertError(string message) => Hear($"error {message}");
        public void OnAdvertStarted(string placementId) => Hear($"started {placementId}");
        public void OnAdvertFinished(string placementId, ShowResult result) => Hear($"finished {placementId} {result}");

        /// <summary>
        /// Throws before recording, so a failing recorder keeps no line. OnHeard runs after the
        /// line is stored, so a listener that changes the registrations still has its own message.
        /// </summary>
        private void Hear(string line)
        {
            if (Throw) throw new InvalidOperationException("listener broke");
            Lines.Add(line);
            OnHeard?.Invoke();
        }
    }
}
