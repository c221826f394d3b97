using Longshot.Engine.Core;
using Longshot.Engine.Services;

namespace Longshot.Game.Ads;

/// <summary>
/// Starts the advertisement service and shows and hides the top banner. Lives with its scene; every scene
/// that shows the banner has one, so the banner switches of its panels find it.
/// </summary>
public sealed class BannerAdScript : Behaviour
{
    /// <summary>The service's alignment flag for the top edge.</summary>
    public const int TopAlignment = 8;
    /// <summary>Seconds between a show request and the banner appearing.</summary>
    public const float ShowDelaySeconds = 0.2f;

    private AdListener? listener;

    protected override void Awake()
    {
        Services.Ads.Initialize();
        LoadBanner();
        // a fresh player's first mission starts without a banner
        var mission = Store.Get(ProgressKeys.CurrentMission);
        if (mission != 1 && mission != 0) ShowBanner();
    }

    public void ShowBanner() => StartSequence(ShowSteps());

    private IEnumerator<Wait> ShowSteps()
    {
        if (!Services.Ads.IsBannerLoaded()) yield break;
        // real seconds: the pause shows the banner and then stops game time
        yield return Wait.RealSeconds(ShowDelaySeconds);
        // a panel that carries a banner switch (the menu's top bar with the balances) is never covered
        if (KeptClear()) yield break;
        Services.Ads.ShowBanner(TopAlignment);
    }

    /// <summary>A panel on screen carries <see cref="hidebanner"/> or <see cref="oneneblebanner"/>.</summary>
    public bool KeptClear()
    {
        foreach (var k in Runtime.FindObjectsOfType<hidebanner>()) if (k.IsActiveAndEnabled) return true;
        foreach (var k in Runtime.FindObjectsOfType<oneneblebanner>()) if (k.IsActiveAndEnabled) return true;
        return false;
    }

    public void HideBanner()
    {
        if (Services.Ads.IsBannerLoaded()) Services.Ads.DismissBanner();
    }

    /// <summary>Registers the banner listener.</summary>
    public void LoadBanner()
    {
        listener ??= AdLog.OnMainThread(Runtime, OnBannerEvent);
        Services.Ads.SetBannerListener(listener);
    }

    private void OnBannerEvent(AdEvent evt, AdError error)
    {
        var log = Services.Log;
        log.Info(AdLog.Tag, AdLog.Header("BannerdDelegate", evt, error));
        switch (evt)
        {
            case AdEvent.Error: log.Info(AdLog.Tag, "Banner ad error, " + error?.Message); break;
            case AdEvent.Opened: log.Info(AdLog.Tag, "Banner ad has been shown."); break;
            case AdEvent.Closed: log.Info(AdLog.Tag, "Banner ad has been closed."); break;
        }
    }
}
