namespace Gubbo.Engine.Platform;

/// <summary>How a shown advert ended.</summary>
public enum ShowResult { Failed, Skipped, Finished }

public enum BannerPosition { TopLeft, TopCenter, TopRight, BottomLeft, BottomCenter, BottomRight, Center }

/// <summary>Notifications from an advert service, delivered on the main loop between frames.</summary>
public interface IAdvertListener
{
    void OnAdvertReady(string placementId);
    void OnAdvertError(string message);
    void OnAdvertStarted(string placementId);
    void OnAdvertFinished(string placementId, ShowResult result);
}

/// <summary>Rewarded video and banner adverts.</summary>
public interface IAdvertService
{
    void Initialize(string gameId, bool testMode);
    bool IsInitialized { get; }
    bool IsReady(string placementId);
    void Show(string placementId);
    void AddListener(IAdvertListener listener);
    void RemoveListener(IAdvertListener listener);
    void SetBannerPosition(BannerPosition position);
    void ShowBanner(string placementId);
    void HideBanner(bool destroy = false);
    /// <summary>How long a rewarded video plays, in seconds; 0 when the service cannot tell.</summary>
    float RewardedVideoSeconds => 0f;
    /// <summary>Moves the service's time on and delivers pending notifications; only the engine calls it, once a frame.</summary>
    void Pump(float realSeconds);
}
