/*
 * Meets the advert interface with one flag, which initialising sets at once for any identifier;
 * the other calls change nothing.
 */
namespace Gubbo.Engine.Platform;

/// <summary>An advert service that never has anything to show.</summary>
public sealed class NoAdvertService : IAdvertService
{
    public bool IsInitialized { get; private set; }
    public void Initialize(string gameId, bool testMode) => IsInitialized = true;
    public bool IsReady(string placementId) => false;
    /// <summary>
    /// Sends no notification, not even a Failed result, so a caller must not wait for an ending.
    /// </summary>
    public void Show(string placementId) { }
    public void AddListener(IAdvertListener listener) { }
    public void RemoveListener(IAdvertListener listener) { }
    public void SetBannerPosition(BannerPosition position) { }
    public void ShowBanner(string placementId) { }
    public void HideBanner(bool destroy = false) { }
    public void Pump(float realSeconds) { }
}
