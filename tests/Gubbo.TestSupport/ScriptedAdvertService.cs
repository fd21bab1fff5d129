using Gubbo.Engine.Platform;

namespace Gubbo.TestSupport;

/// <summary>
/// An advert service that a test drives: the test says when a placement becomes ready and how a show ends.
/// Like a real service, it never calls back from inside the game's own calls: notifications wait in a queue
/// for <see cref="Pump"/> (the engine pumps between frames) and go to every listener registered at that time.
/// A listener's failure is not contained, so a test sees it.
/// </summary>
public sealed class ScriptedAdvertService : IAdvertService
{
    private readonly HashSet<string> _ready = new(StringComparer.Ordinal);
    private readonly List<(string placement, float seconds)> _loading = new();
    private readonly AdvertNotifications _notes = new();
    private readonly List<string> _shown = new();

    public bool IsInitialized { get; private set; }
    public string? GameId { get; private set; }
    public bool TestMode { get; private set; }

    /// <summary>How the next shows end; <see cref="ShowResult.Finished"/> unless the test says otherwise.</summary>
    public ShowResult ShowOutcome { get; set; } = ShowResult.Finished;

    /// <summary>When set, a show runs until the test calls <see cref="EndShow"/>.</summary>
    public bool HoldShows { get; set; }

    /// <summary>The placement on screen while a held show runs.</summary>
    public string? Showing { get; private set; }

    /// <summary>Every placement that was shown (not the refused ones), in order.</summary>
    public IReadOnlyList<string> Shown => _shown;

    public int PendingNotifications => _notes.Pending;
    public bool BannerShown { get; private set; }
    public string? BannerPlacementId { get; private set; }
    public BannerPosition BannerPosition { get; private set; } = BannerPosition.BottomCenter;

    public void Initialize(string gameId, bool testMode)
    {
        GameId = gameId;
        TestMode = testMode;
        IsInitialized = true;
    }

    /// <summary>The placement can be shown from now (or after <paramref name="afterSeconds"/> of pumped time).</summary>
    public void MakeReady(string placementId, float afterSeconds = 0f)
    {
        if (afterSeconds > 0f)
        {
            _loading.Add((placementId, afterSeconds));
            return;
        }
        _ready.Add(placementId);
        _notes.Ready(placementId);
    }

    public void RaiseError(string message) => _notes.Error(message);

    public bool IsReady(string placementId) => IsInitialized && _ready.Contains(placementId);

    /// <summary>Starts a show of a ready placement, which is then used up until made ready again; refuses otherwise.</summary>
    public void Show(string placementId)
    {
        if (!IsReady(placementId) || Showing != null)
        {
            RaiseError($"Adverts: '{placementId}' is not ready");
            _notes.Finished(placementId, ShowResult.Failed);
            return;
        }
        _ready.Remove(placementId);
        _shown.Add(placementId);
        _notes.Started(placementId);
        if (HoldShows) Showing = placementId;
        else _notes.Finished(placementId, ShowOutcome);
    }

    /// <summary>Ends the held show with <paramref name="result"/>.</summary>
    public void EndShow(ShowResult result)
    {
        var placement = Showing ?? throw new InvalidOperationException("ScriptedAdvertService: EndShow with no show running");
        Showing = null;
        _notes.Finished(placement, result);
    }

    public void AddListener(IAdvertListener listener) => _notes.AddListener(listener);

    public void RemoveListener(IAdvertListener listener) => _notes.RemoveListener(listener);

    public void SetBannerPosition(BannerPosition position) => BannerPosition = position;

    public void ShowBanner(string placementId)
    {
        BannerPlacementId = placementId;
        BannerShown = true;
    }

    public void HideBanner(bool destroy = false)
    {
        BannerShown = false;
        if (destroy) BannerPlacementId = null;
    }

    public void Pump(float realSeconds)
    {
        for (int i = _loading.Count - 1; i >= 0; i--)
        {
            var (placement, left) = _loading[i];
            left -= realSeconds;
            if (left > 0f)
            {
                _loading[i] = (placement, left);
                continue;
            }
            _loading.RemoveAt(i);
            MakeReady(placement);
        }
        // Uncontained: a listener's failure reaches the test.
        _notes.Deliver();
    }
}
