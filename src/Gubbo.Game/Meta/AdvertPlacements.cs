namespace Gubbo.Game.Meta;

/// <summary>The advert placements the game asks its advert service for.</summary>
public static class AdvertPlacements
{
    public const string RewardedVideo = "rewardedVideo";
    public const string Banner = "BannerAd";
}
