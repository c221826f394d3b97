using Longshot.Desktop.CommandLine;
using Longshot.Desktop.Hosting;
using Longshot.Engine.Services;
using Longshot.Game.Ads;

namespace Longshot.Desktop.Rendering;

/// <summary>
/// "--show-ad": opens one advertisement by itself as soon as the service has it loaded, whatever the
/// game is doing, so each overlay can be looked at and screenshotted without playing up to it.
/// </summary>
public sealed class AdPreview
{
    /// <summary>Real seconds the promoted-game tile waits for the feed before it shows the bundled games.</summary>
    public const float FeedWaitSeconds = 3f;

    private readonly ShowAdKind kind;
    private float waited;
    private bool done;

    public AdPreview(ShowAdKind kind) => this.kind = kind;

    public void Update(DesktopServices services, float realSeconds)
    {
        if (done) return;
        var ads = services.Ads;
        waited += realSeconds;
        switch (kind)
        {
            case ShowAdKind.Interstitial when ads.IsInterstitialLoaded() && ads.Showing == AdShowing.None:
                ads.ShowInterstitial();
                done = true;
                break;
            case ShowAdKind.Rewarded when ads.IsRewardedLoaded() && ads.Showing == AdShowing.None:
                ads.ShowRewarded();
                done = true;
                break;
            case ShowAdKind.Banner when ads.IsBannerLoaded():
                ads.ShowBanner(HouseAdService.AlignTop);
                done = true;
                break;
            case ShowAdKind.Promo:
                var promo = services.Set.Promotion;
                if (promo.Games.Count == 0)
                {
                    if (waited < FeedWaitSeconds) return;
                    foreach (var g in BundledFeed.Games) promo.Add(g);
                }
                promo.ShowNew();
                done = true;
                break;
        }
    }
}
