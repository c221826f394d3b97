/*
 * Polls the advertisement service on each update and opens a banner with the promoted games, then
 * an interstitial, each once and only when its time has come and its ad has loaded.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Services;
using Longshot.Game.Ads;

namespace Longshot.Desktop.Check;

/// <summary>In the check scene: the banner and a promoted game at 2 s, an interstitial at 4 s.</summary>
public sealed class ShowAdsLater : Behaviour
{
    private bool banner, interstitial;

    protected override void Update()
    {
        var t = Time.UnscaledTime;
        var ads = Services.Ads;
        // An ad still loading at 2 s is tried again on each update.
        if (!banner && t >= 2f && ads.IsBannerLoaded())
        {
            banner = true;
            ads.ShowBanner(HouseAdService.AlignTop);
            // Filling only an empty list keeps games that are already there from being added
            // twice.
            if (Services.Promotion.Games.Count == 0)
                foreach (var game in BundledFeed.Games) Services.Promotion.Add(game);
            Services.Promotion.ShowNew();
        }
        if (!interstitial && t >= 4f && ads.IsInterstitialLoaded())
        {
            interstitial = true;
            ads.ShowInterstitial();
        }
    }
}
