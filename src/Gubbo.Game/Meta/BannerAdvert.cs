using System.Collections;
using Gubbo.Engine.Platform;
using Gubbo.Engine.Time;

namespace Gubbo.Game.Meta;

/// <summary>The banner strip at the bottom centre of the screen during a run: requested at run start, hidden at death, removed when the run is abandoned.</summary>
public static class BannerAdvert
{
    private static readonly Wait CheckInterval = Wait.Seconds(0.5f);

    /// <summary>
    /// A routine for the menus to run at each run start: checks at once and then every half second of game time
    /// (so a paused game stops checking) until the service is up, then shows the banner and ends.
    /// </summary>
    public static IEnumerator ShowBannerWhenInitialized(IAdvertService adverts)
    {
        while (!adverts.IsInitialized) yield return CheckInterval;
        adverts.SetBannerPosition(BannerPosition.BottomCenter);
        adverts.ShowBanner(AdvertPlacements.Banner);
    }

    /// <summary>The hero died: out of the way of the game-over panel, but kept for a revived run.</summary>
    public static void Hide(IAdvertService adverts) => adverts.HideBanner(destroy: false);

    /// <summary>The run was abandoned for the main menu, where no banner shows.</summary>
    public static void Remove(IAdvertService adverts) => adverts.HideBanner(destroy: true);
}
