namespace Longshot.Engine.Services;

/// <summary>The advertisement mediation service: exactly the operations the placements use.</summary>
public interface IAdService
{
    /// <summary>
    /// False when the game runs without advertisements: nothing will ever load, so nothing may wait for
    /// one (the loader's gate counts as passed).
    /// </summary>
    bool Enabled => true;
    void Initialize();
    void SetInterstitialListener(AdListener listener);
    bool IsInterstitialLoaded();
    void ShowInterstitial();
    void SetRewardedListener(AdListener listener);
    bool IsRewardedLoaded();
    void ShowRewarded();
    void SetBannerListener(AdListener listener);
    bool IsBannerLoaded();
    /// <summary>Alignment flags of the service; 8 is the top edge.</summary>
    void ShowBanner(int alignment);
    void DismissBanner();
}
