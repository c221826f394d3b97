using Longshot.Engine.Core;
using Longshot.Game.Ads;

namespace Longshot.Game.Rewards;

/// <summary>Shows one of two offer cards, the other one the next time, with the banner and promotion out of the way.</summary>
public sealed class OfferPanel : Behaviour
{
    public GameObject? offer1, offer2;

    /// <summary>Which card the next showing uses: 0 the first, 1 the second.</summary>
    [ProcessWide] public static int Value;

    protected override void OnEnable()
    {
        Services.Promotion.Close();
        FindObjectOfType<BannerAdScript>()?.HideBanner();
        switch (Value)
        {
            case 0:
                Set(offer1, true);
                Set(offer2, false);
                Value = 1;
                break;
            case 1:
                Set(offer1, false);
                Set(offer2, true);
                Value = 0;
                break;
            default:
                Value = 0;
                break;
        }
    }

    public void ShowAd()
    {
        FindObjectOfType<BannerAdScript>()?.ShowBanner();
        Services.Promotion.ShowNew();
    }

    private static void Set(GameObject? go, bool active)
    {
        if (go is { IsDestroyed: false }) go.SetActive(active);
    }
}
