using Longshot.Engine.Core;

namespace Longshot.Game.Ads;

/// <summary>
/// Puts the advertisement behaviours into a scene as its builder would. The rewarded-video behaviour
/// and the feed keep their own objects, since they move to the objects kept across loads.
/// </summary>
public static class AdSceneObjects
{
    public const string AdManagerName = "AdManager";
    public const string RewardedName = "RewardedVideoManager";
    public const string FeedName = "NativeAdFeed";

    /// <summary>The banner and interstitial behaviours (every scene that shows them) and the rewarded-video behaviour.</summary>
    public static GameObject AddPlacements(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var manager = scene.CreateObject(AdManagerName);
        manager.Add<BannerAdScript>();
        manager.Add<ShowInterstitialScript>();
        scene.CreateObject(RewardedName).Add<ShowRewardedVideoScript>();
        return manager;
    }

    /// <summary>The promoted-games feed, reading the address the host was given (empty: the bundled document).</summary>
    public static NativeAdFeed AddFeed(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var feed = scene.CreateObject(FeedName).Add<NativeAdFeed>();
        feed.uri = scene.Runtime.Services.FeedUri;
        feed.m_option = scene.Runtime.Services.Promotion;
        return feed;
    }
}
