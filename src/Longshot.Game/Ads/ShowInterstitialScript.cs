using Longshot.Engine.Core;
using Longshot.Engine.Services;

namespace Longshot.Game.Ads;

/// <summary>
/// The interstitial placements: the counted one (every fifth call offers a rewarded video), the
/// plain one, and the every-third one of the menu's button sounds. Lives with its scene.
/// </summary>
public sealed class ShowInterstitialScript : Behaviour
{
    /// <summary>Calls of the counted placement in the current round of five.</summary>
    public const int RewardedSlot = 5;
    /// <summary>Button sounds per every-third interstitial.</summary>
    public const int BackButtonPresses = 3;

    /// <summary>The live interstitial behaviour.</summary>
    [ProcessWide] public static ShowInterstitialScript? Instance;
    /// <summary>Calls of the counted placement since the last rewarded slot.</summary>
    [ProcessWide] public static int adcountnew;
    /// <summary>Calls of the every-third placement since its last show.</summary>
    [ProcessWide] public static int Nextlvl;

    private AdListener? listener;

    protected override void Awake()
    {
        if (Instance is null || Instance.IsDestroyed) Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    private IAdService Ads => Services.Ads;

    /// <summary>The counted placement: interstitials on calls 1 to 4, the rewarded slot on call 5.</summary>
    public void ShowInterstitialButtonClicked()
    {
        adcountnew++;
        if (adcountnew < RewardedSlot)
        {
            if (Ads.IsInterstitialLoaded())
            {
                Ads.ShowInterstitial();
                init();
            }
            return;
        }
        adcountnew = 0;
        var rewarded = ShowRewardedVideoScript.Instance;
        if (rewarded is not null && !rewarded.IsDestroyed) rewarded.ShowVideoAds();
    }

    /// <summary>Shows an interstitial if one is loaded.</summary>
    public void ShowOnlyInst()
    {
        if (!Ads.IsInterstitialLoaded()) return;
        Ads.ShowInterstitial();
        init();
    }

    public void LoadInterstitialButtonClicked() => ShowOnlyInst();

    /// <summary>The every-third placement of the menu's button sounds.</summary>
    public void OnlyBackbtn()
    {
        Nextlvl++;
        if (Nextlvl < BackButtonPresses) return;
        if (Ads.IsInterstitialLoaded())
        {
            Ads.ShowInterstitial();
            init();
        }
        Nextlvl = 0;
    }

    /// <summary>Registers the interstitial listener.</summary>
    public void init()
    {
        listener ??= AdLog.OnMainThread(Runtime, OnInterstitialEvent);
        Ads.SetInterstitialListener(listener);
    }

    /// <summary>One connectivity probe; the callback hears connected or not, unless this behaviour is gone by then.</summary>
    public void CheckInternetConnection(Action<bool> action)
    {
        if (action is null) return;
        Services.Probe.Check(ok =>
        {
            if (IsDestroyed) return;
            action(ok);
        });
    }

    private void OnInterstitialEvent(AdEvent evt, AdError error)
    {
        var log = Services.Log;
        log.Info(AdLog.Tag, AdLog.Header("InterstitialAdDelegate", evt, error));
        switch (evt)
        {
            case AdEvent.Error: log.Info(AdLog.Tag, "Interstital ad error, " + error?.Message); break;
            case AdEvent.Opened: log.Info(AdLog.Tag, "Interstital ad has been shown."); break;
            case AdEvent.Closed: log.Info(AdLog.Tag, "Interstital ad has been closed."); break;
        }
    }
}
