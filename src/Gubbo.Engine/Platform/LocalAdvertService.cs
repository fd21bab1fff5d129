namespace Gubbo.Engine.Platform;

/// <summary>
/// An advert service with no network behind it: it serves the game's own house advert. Initialisation and the
/// loading of each video take <see cref="LocalAdvertOptions.ReadySeconds"/>; a video plays for
/// <see cref="LocalAdvertOptions.VideoSeconds"/> and ends Finished, or Skipped through <see cref="Skip"/>. Nothing
/// happens between pumps: time advances and notifications reach the listeners only inside <see cref="Pump"/>,
/// which the engine calls on its main loop between frames, so listeners may change the scene freely.
/// </summary>
public sealed class LocalAdvertService : IAdvertService
{
    private readonly LocalAdvertOptions _options;
    private readonly ILog _log;
    private readonly AdvertNotifications _notes = new();
    private readonly string[] _videos;
    private readonly float[] _videoLoadLeft; // < 0: ready (or never loading); ≥ 0: seconds until ready
    private readonly bool[] _videoReady;
    private readonly Action<IAdvertListener, string, Exception> _containListenerError;
    private float _initialiseLeft = -1f;
    private bool _offNoted;

    public LocalAdvertService(LocalAdvertOptions options, ILog log)
    {
        _options = options;
        _log = log;
        _videos = options.RewardedPlacements.ToArray();
        _videoLoadLeft = new float[_videos.Length];
        _videoReady = new bool[_videos.Length];
        Array.Fill(_videoLoadLeft, -1f);
        _containListenerError = ContainListenerError;
    }

    public bool Enabled => _options.Enabled;
    public bool IsInitialized { get; private set; }
    public bool IsInitializing => _initialiseLeft >= 0f;
    public string? GameId { get; private set; }
    public bool TestMode { get; private set; }

    /// <summary>The video on screen, or null.</summary>
    public AdvertPlayback? Playing { get; private set; }

    public bool IsPlaying => Playing != null;

    public bool BannerShown { get; private set; }
    public string? BannerPlacementId { get; private set; }
    public BannerPosition BannerPosition { get; private set; } = BannerPosition.BottomCenter;

    /// <summary>Failures thrown by listeners while notified; each is logged and the others are still notified.</summary>
    public List<Exception> ListenerErrors { get; } = new();

    public void Initialize(string gameId, bool testMode)
    {
        if (!_options.Enabled)
        {
            if (!_offNoted) _log.Write("Adverts: switched off; no advert will be ready");
            _offNoted = true;
            return;
        }
        if (IsInitialized || IsInitializing) return;
        if (!string.IsNullOrEmpty(_options.GameId) && gameId != _options.GameId)
        {
            Fail($"Adverts: unknown game identifier '{gameId}'");
            return;
        }
        GameId = gameId;
        TestMode = testMode;
        _initialiseLeft = _options.ReadySeconds;
    }

    public float RewardedVideoSeconds => _options.VideoSeconds;

    public bool IsReady(string placementId)
    {
        int i = Array.IndexOf(_videos, placementId);
        return i >= 0 && _videoReady[i];
    }

    public void Show(string placementId)
    {
        int i = Array.IndexOf(_videos, placementId);
        if (i < 0 || !_videoReady[i] || Playing != null)
        {
            Fail($"Adverts: '{placementId}' is not ready");
            _notes.Finished(placementId, ShowResult.Failed);
            return;
        }
        _videoReady[i] = false;
        Playing = new AdvertPlayback(placementId, _options.VideoSeconds, _options.SkipAfterSeconds);
        _notes.Started(placementId);
    }

    /// <summary>The player pressed the skip control; ignored until the video allows it.</summary>
    public void Skip()
    {
        if (Playing is { CanSkip: true }) End(ShowResult.Skipped);
    }

    public void AddListener(IAdvertListener listener) => _notes.AddListener(listener);

    public void RemoveListener(IAdvertListener listener) => _notes.RemoveListener(listener);

    public void SetBannerPosition(BannerPosition position) => BannerPosition = position;

    public void ShowBanner(string placementId)
    {
        if (!IsInitialized || !_options.BannerPlacements.Contains(placementId))
        {
            Fail($"Adverts: banner '{placementId}' is not available");
            return;
        }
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
        Advance(realSeconds);
        if (_notes.Pending > 0) _notes.Deliver(_containListenerError);
    }

    private void Advance(float seconds)
    {
        if (IsInitializing)
        {
            _initialiseLeft -= seconds;
            if (_initialiseLeft < 0f)
            {
                _initialiseLeft = -1f;
                IsInitialized = true;
                for (int i = 0; i < _videos.Length; i++) BecomeReady(i);
                foreach (var banner in _options.BannerPlacements) _notes.Ready(banner);
            }
        }
        for (int i = 0; i < _videos.Length; i++)
        {
            if (_videoLoadLeft[i] < 0f) continue;
            _videoLoadLeft[i] -= seconds;
            if (_videoLoadLeft[i] < 0f) BecomeReady(i);
        }
        if (Playing != null)
        {
            Playing.Elapsed += seconds;
            if (Playing.Elapsed >= Playing.Duration) End(ShowResult.Finished);
        }
    }

    private void BecomeReady(int video)
    {
        _videoLoadLeft[video] = -1f;
        _videoReady[video] = true;
        _notes.Ready(_videos[video]);
    }

    private void End(ShowResult result)
    {
        var ended = Playing!;
        Playing = null;
        _notes.Finished(ended.PlacementId, result);
        // The next video loads as a real network would fetch it: ready again a moment later.
        int i = Array.IndexOf(_videos, ended.PlacementId);
        _videoLoadLeft[i] = _options.ReadySeconds;
    }

    private void Fail(string message)
    {
        _log.Write(message);
        _notes.Error(message);
    }

    private void ContainListenerError(IAdvertListener listener, string notification, Exception e)
    {
        ListenerErrors.Add(e);
        _log.Warn($"Adverts: {e.GetType().Name} in {listener.GetType().Name}.{notification}: {e.Message}");
    }
}
