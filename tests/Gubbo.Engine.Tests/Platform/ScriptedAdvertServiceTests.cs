/*
 * Exercises a scripted advert service that queues its notifications and delivers them only when
 * pumped, by a direct call or by an engine step. Each Listener writes what it hears to a list
 * shared within the test, so the order across listeners is checked too. A placement has to be made
 * ready before it can be shown, and a show ends with the preset outcome or, when held, waits for
 * EndShow.
 */
using Gubbo.Engine.Platform;
using Gubbo.TestSupport;

namespace Gubbo.Engine.Tests.Platform;

public class ScriptedAdvertServiceTests
{
    private sealed class Listener(List<string> heard, string name) : IAdvertListener
    {
        /// <summary>
        /// Runs once the finish is recorded, so a test can change the registered listeners in the
        /// middle of a delivery.
        /// </summary>
        public Action? OnFinished;
        public void OnAdvertReady(string placementId) => heard.Add($"{name} ready {placementId}");
        public void OnAdvertError(string message) => heard.Add($"{name} error {message}");
        public void OnAdvertStarted(string placementId) => heard.Add($"{name} started {placementId}");
        public void OnAdvertFinished(string placementId, ShowResult result)
        {
            heard.Add($"{name} finished {placementId} {result}");
            OnFinished?.Invoke();
        }
    }

    [Theory]
    [InlineData(ShowResult.Finished)]
    [InlineData(ShowResult.Skipped)]
    [InlineData(ShowResult.Failed)]
    public void NotificationsWaitForThePumpAndReachTheListenersRegisteredThen(ShowResult outcome)
    {
        var heard = new List<string>();
        var adverts = new ScriptedAdvertService { ShowOutcome = outcome };
        var menu = new Listener(heard, "menu");
        var gone = new Listener(heard, "gone");
        adverts.AddListener(gone);
        adverts.Initialize("1234", testMode: true);
        adverts.MakeReady("rewardedVideo");
        Assert.True(adverts.IsReady("rewardedVideo"));
        adverts.Show("rewardedVideo");
        Assert.False(adverts.IsReady("rewardedVideo")); // used up until it loads again
        // The swap comes after the notifications were queued. The late listener still hears all
        // three and the removed one none, because recipients are settled at delivery.
        adverts.RemoveListener(gone);
        adverts.AddListener(menu);
        Assert.Empty(heard);

        var engine = new GameEngine(HeadlessServices.Create(adverts: adverts));
        engine.Step(1 / 60f);
        Assert.Equal(new[] { "menu ready rewardedVideo", "menu started rewardedVideo", $"menu finished rewardedVideo {outcome}" }, heard);
        Assert.Equal(new[] { "rewardedVideo" }, adverts.Shown);
    }

    [Fact]
    public void AShowThatIsNotReadyFailsAndAHeldShowEndsWhenTheTestSays()
    {
        var heard = new List<string>();
        var adverts = new ScriptedAdvertService { HoldShows = true };
        var a = new Listener(heard, "a");
        var b = new Listener(heard, "b");
        adverts.AddListener(a);
        adverts.AddListener(b);
        adverts.Initialize("1234", testMode: false);
        // Nothing has been made ready, so this gives an error and then a Failed finish, and both
        // listeners hear the first before either hears the second.
        adverts.Show("rewardedVideo");
        adverts.Pump(0f);
        Assert.Equal(new[]
        {
            "a error Adverts: 'rewardedVideo' is not ready", "b error Adverts: 'rewardedVideo' is not ready",
            "a finished rewardedVideo Failed", "b finished rewardedVideo Failed",
        }, heard);

        heard.Clear();
        adverts.MakeReady("rewardedVideo", afterSeconds: 1f);
        // The delay is counted in pumped time: 0.5 is short of the 1 second asked for, and the
        // second 0.5 completes it.
        adverts.Pump(0.5f);
        Assert.False(adverts.IsReady("rewardedVideo"));
        adverts.Pump(0.5f);
        adverts.Show("rewardedVideo");
        a.OnFinished = () => adverts.RemoveListener(b); // b goes while the finish is being delivered
        adverts.Pump(0f);
        // The start has been delivered, but a held show stays open and queues no finish until
        // EndShow.
        Assert.Equal("rewardedVideo", adverts.Showing);
        adverts.EndShow(ShowResult.Skipped);
        adverts.Pump(0f);
        Assert.Equal(new[]
        {
            "a ready rewardedVideo", "b ready rewardedVideo", "a started rewardedVideo", "b started rewardedVideo",
            "a finished rewardedVideo Skipped",
        }, heard);
    }
}
