using Longshot.Engine.Core;
using Longshot.Engine.Services;

namespace Longshot.Game.Ads;

/// <summary>
/// Rewarded videos and the routing of their reward kind to what pays it. One lives for the whole run;
/// a second one created by a scene load removes itself.
/// </summary>
public sealed class ShowRewardedVideoScript : Behaviour
{
    /// <summary>The one rewarded-video behaviour; it survives scene loads.</summary>
    [ProcessWide] public static ShowRewardedVideoScript? Instance;

    /// <summary>The kind of the last video requested with a kind; it stays until the next such request.</summary>
    public string RewardType = "";

    private bool duplicate;
    private AdListener? listener;

    protected override void Awake()
    {
        duplicate = !SceneSurvivor.Claim(this, ref Instance);
    }

    protected override void Start()
    {
        if (duplicate) return;
        Init();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    private IAdService Ads => Services.Ads;

    /// <summary>The counted placement's rewarded slot: a video if one is loaded, else a plain interstitial.</summary>
    public void ShowVideoAds()
    {
        if (Ads.IsRewardedLoaded())
        {
            Ads.ShowRewarded();
            Init();
            return;
        }
        var inst = ShowInterstitialScript.Instance;
        if (inst is not null && !inst.IsDestroyed) inst.ShowOnlyInst();
    }

    /// <summary>A video that pays <paramref name="kind"/>; the kind is kept even when no video is loaded.</summary>
    public void ShowVideoAds(string kind)
    {
        RewardType = kind ?? "";
        if (!Ads.IsRewardedLoaded()) return;
        Ads.ShowRewarded();
        Init();
    }

    public void Watch_Coin() => ShowVideoAds(RewardKinds.Cash);
    public void Watch_DubbleCoin() => ShowVideoAds(RewardKinds.DubbleCoin);
    public void Gun2() => ShowVideoAds(RewardKinds.Gun2);
    public void Gun3() => ShowVideoAds(RewardKinds.Gun3);
    public void Gun4() => ShowVideoAds(RewardKinds.Gun4);

    /// <summary>Shows a video with no kind stored and no listener registered.</summary>
    public void ShowRewardedVideoButtonClicked()
    {
        if (Ads.IsRewardedLoaded()) Ads.ShowRewarded();
    }

    /// <summary>Pays the stored kind to the behaviour it belongs to; nothing when that behaviour is not there.</summary>
    public void RewerdNew()
    {
        var kind = RewardType;
        if (string.IsNullOrEmpty(kind)) return;
        if (kind == RewardKinds.DubbleCoin)
        {
            var general = Runtime.FindObjectOfType<IDoubleRewardTarget>();
            if (general is null) { NotPaid(kind, "no level manager in this scene"); return; }
            general.DoubleNextButton();
            return;
        }
        Action<IGunShopRewards>? pay = kind switch
        {
            RewardKinds.Cash => s => s.AdReward(),
            RewardKinds.Gun2 => s => s.Gun1Watch(),
            RewardKinds.Gun3 => s => s.Gun2Watch(),
            RewardKinds.Gun4 => s => s.Gun3Watch(),
            _ => null,
        };
        if (pay is null) { NotPaid(kind, "not a reward kind"); return; }
        var shop = GunShopRewards.Live;
        if (shop is null) { NotPaid(kind, "no gun shop is open"); return; }
        pay(shop);
    }

    /// <summary>Registers the rewarded listener.</summary>
    public void Init()
    {
        listener ??= AdLog.OnMainThread(Runtime, OnRewardedEvent);
        Ads.SetRewardedListener(listener);
    }

    private void NotPaid(string kind, string why) => Services.Log.Info(AdLog.Tag, $"reward '{kind}' not paid: {why}");

    private void OnRewardedEvent(AdEvent evt, AdError error)
    {
        var log = Services.Log;
        log.Info(AdLog.Tag, AdLog.Header("RewardVideoDelegate", evt, error));
        switch (evt)
        {
            case AdEvent.Opened: log.Info(AdLog.Tag, "Reward video ad has shown successful."); break;
            case AdEvent.Closed: log.Info(AdLog.Tag, "Reward video ad has been closed."); break;
            case AdEvent.RewardEarned:
                log.Info(AdLog.Tag, "Reward video ad reward, give rewards to the player.");
                if (!IsDestroyed) RewerdNew();
                break;
            case AdEvent.Error: log.Info(AdLog.Tag, "Reward video ad error, " + error?.Message); break;
        }
    }
}
