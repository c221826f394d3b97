using Longshot.Engine.Services;

namespace Longshot.Tests.Fixtures;

/// <summary>An advertisement service whose loaded flags the test sets; it records every call and fires events on request.</summary>
public sealed class ScriptedAds : IAdService
{
    public bool InterstitialLoaded { get; set; } = true;
    public bool RewardedLoaded { get; set; } = true;
    public bool BannerLoaded { get; set; } = true;
    public List<string> Calls { get; } = new();
    public AdListener? Interstitial { get; private set; }
    public AdListener? Rewarded { get; private set; }
    public AdListener? Banner { get; private set; }

    /// <summary>The shows, in order: "I" interstitial, "R" rewarded, "B8" banner with its alignment.</summary>
    public List<string> Shows => Calls.Where(c => c is "I" or "R" || c.StartsWith('B')).ToList();
    public int Count(string call) => Calls.Count(c => c == call);

    public void Initialize() => Calls.Add("init");
    public void SetInterstitialListener(AdListener listener) { Interstitial = listener; Calls.Add("listen-i"); }
    public bool IsInterstitialLoaded() => InterstitialLoaded;
    public void ShowInterstitial() => Calls.Add("I");
    public void SetRewardedListener(AdListener listener) { Rewarded = listener; Calls.Add("listen-r"); }
    public bool IsRewardedLoaded() => RewardedLoaded;
    public void ShowRewarded() => Calls.Add("R");
    public void SetBannerListener(AdListener listener) { Banner = listener; Calls.Add("listen-b"); }
    public bool IsBannerLoaded() => BannerLoaded;
    public void ShowBanner(int alignment) => Calls.Add("B" + alignment);
    public void DismissBanner() => Calls.Add("dismiss");
}
