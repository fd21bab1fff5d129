using Gubbo.Engine.Platform;
using Gubbo.Game.Meta;

namespace Gubbo.Desktop.Adverts;

/// <summary>The desktop's advert service: the game's own house advert, switched off by --no-ads or by "AdsEnabled" = 0.</summary>
public static class LocalAdverts
{
    /// <summary>Settings key that switches adverts off when it holds 0; absent means on.</summary>
    public const string EnabledKey = "AdsEnabled";

    public static LocalAdvertService Create(bool switchedOffByFlag, ISettingsStore settings, ILog log) =>
        new(new LocalAdvertOptions
        {
            Enabled = !switchedOffByFlag && settings.GetInt(EnabledKey, 1) != 0,
            RewardedPlacements = [AdvertPlacements.RewardedVideo],
            BannerPlacements = [AdvertPlacements.Banner],
        }, log);
}
