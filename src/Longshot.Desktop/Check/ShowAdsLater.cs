using Longshot.Engine.Core;
using Longshot.Engine.Services;

namespace Longshot.Desktop.Check;

/// <summary>In the check scene: the banner and a promoted game at 2 s, an interstitial at 4 s.</summary>
public sealed class ShowAdsLater : Behaviour
{
    private bool banner, interstitial;

    protected override void Update()
    {
        var t = Time.UnscaledTime;
        var ads = Services.Ads;
        if (!banner && t >= 2f && ads.IsBannerLoaded())
        {
            banner = true;
            ads.ShowBanner(8);
            Services.Promotion.Add(new PromotedGame("Longshot: Second City", "com.longshot.city2", "market://details?id=com.longshot.city2", ""));
            Services.Promotion.ShowNew();
        }
        if (!interstitial && t >= 4f && ads.IsInterstitialLoaded())
        {
            interstitial = true;
            ads.ShowInterstitial();
        }
    }
}
