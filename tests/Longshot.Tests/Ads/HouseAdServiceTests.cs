/*
 * Steps a HouseAdService by hand through loading, showing, earning and closing, with no scene and
 * no real clock. Service registers a listener for each placement, and they all write to one list,
 * so the order of events across placements can be compared too. Events are held until the next
 * Advance, which is why tests call Advance(0f) before they look at the list. In these tests 1001
 * stands for opened, 1002 for closed, 2001 for a reward and -1 for an error.
 */
using Longshot.Engine.Services;
using Longshot.Engine.Testing;

namespace Longshot.Tests.Ads;

public sealed class HouseAdServiceTests
{
    /// <summary>A service with every event recorded as "placement:code".</summary>
    private static (HouseAdService Ads, List<string> Events) Service(HouseAdOptions? options = null)
    {
        var ads = new HouseAdService(options ?? new HouseAdOptions(), new MemoryLog());
        var events = new List<string>();
        ads.SetInterstitialListener((e, _) => events.Add("i:" + (int)e));
        ads.SetRewardedListener((e, _) => events.Add("r:" + (int)e));
        ads.SetBannerListener((e, _) => events.Add("b:" + (int)e));
        return (ads, events);
    }

    private static void Run(HouseAdService ads, float seconds, float step = 0.1f)
    {
        // The small margin keeps rounding in the running sum from adding a step: 1 second in steps
        // of 0.1 is 10 calls, even if the sum ends just under 1.
        for (var t = 0f; t < seconds - 1e-4f; t += step) ads.Advance(step);
    }

    [Fact]
    public void Placements_load_after_the_load_time_and_again_after_each_close()
    {
        var (ads, _) = Service();
        Run(ads, 1.0f);
        Assert.False(ads.IsInterstitialLoaded() || ads.IsRewardedLoaded() || ads.IsBannerLoaded());
        // Nothing is loaded after 1.0 second and everything is after 1.6, so the default load time
        // must fall between the two.
        Run(ads, 0.6f);
        Assert.True(ads.IsInterstitialLoaded() && ads.IsRewardedLoaded() && ads.IsBannerLoaded());

        ads.ShowInterstitial();
        Assert.False(ads.IsInterstitialLoaded());
        // This is past the three-second close lock and also longer than the load time, so an ad
        // still missing after the close shows that reloading starts with the close, not with the
        // show.
        Run(ads, 3.1f);
        ads.CloseCurrent();
        Assert.False(ads.IsInterstitialLoaded());
        Run(ads, ads.Options.LoadSeconds + 0.1f);
        Assert.True(ads.IsInterstitialLoaded());
    }

    [Fact]
    public void An_interstitial_can_be_closed_only_after_three_seconds()
    {
        var (ads, events) = Service(new HouseAdOptions { LoadSeconds = 0f });
        ads.ShowInterstitial();
        Assert.Empty(events); // heard on the next frame, as from a real service
        ads.Advance(0f);
        Assert.Equal(new[] { "i:1001" }, events);

        Run(ads, 2.9f);
        // At 2.9 seconds the close is ignored and about 0.1 remains; the range leaves room for
        // rounding in the steps. The next 0.2 seconds lift the lock.
        ads.CloseCurrent();
        Assert.Equal(AdShowing.Interstitial, ads.Showing);
        Assert.InRange(ads.InterstitialCloseIn, 0.05f, 0.15f);
        Run(ads, 0.2f);
        Assert.True(ads.CanClose);
        ads.CloseCurrent();
        ads.Advance(0f);
        Assert.Equal(AdShowing.None, ads.Showing);
        Assert.Equal(new[] { "i:1001", "i:1002" }, events);
    }

    [Theory]
    [InlineData(false, new[] { "r:1001", "r:2001", "r:1002" })]
    [InlineData(true, new[] { "r:1001", "r:1002" })]
    public void A_rewarded_video_counts_down_then_earns_and_closes_and_an_early_close_earns_nothing(bool closeEarly, string[] expected)
    {
        var (ads, events) = Service(new HouseAdOptions { LoadSeconds = 0f });
        ads.ShowRewarded();
        // Stops one second short of the end, so the video is still up and has earned nothing.
        Run(ads, ads.Options.RewardedSeconds - 1f);
        Assert.Equal(AdShowing.Rewarded, ads.Showing);
        Assert.InRange(ads.RewardedRemaining, 0.9f, 1.1f);
        if (closeEarly) ads.CloseCurrent();
        // Three seconds would be enough to finish the countdown, so a missing 2001 after an early
        // close shows that closing cancelled the reward.
        Run(ads, 3f);
        Assert.Equal(AdShowing.None, ads.Showing);
        Assert.Equal(expected, events);
        Assert.Equal(closeEarly ? 0 : 1, ads.RewardsEarned);
    }

    [Fact]
    public void The_banner_shows_at_the_top_and_is_dismissed()
    {
        var (ads, events) = Service(new HouseAdOptions { LoadSeconds = 0f });
        ads.ShowBanner(HouseAdService.AlignTop);
        ads.ShowBanner(HouseAdService.AlignTop); // already up: no second "opened"
        ads.DismissBanner();
        // Dismissing a banner that is already down must not add a second closed event.
        ads.DismissBanner();
        ads.Advance(0f);
        Assert.Equal(new[] { "b:1001", "b:1002" }, events);
        // The alignment given to ShowBanner is still readable after the banner has gone.
        Assert.Equal(8, ads.BannerAlignment);
        Assert.False(ads.BannerVisible);
    }

    [Theory]
    [InlineData(true)]  // "never loads": the service is on but has nothing to serve
    [InlineData(false)] // advertisements off
    public void Nothing_loads_and_every_show_reports_an_error(bool enabled)
    {
        // Each case removes one thing: the kinds while the service is on, or the service while all
        // kinds are allowed. A load time of 0 rules out waiting as the cause.
        var (ads, events) = Service(new HouseAdOptions { Enabled = enabled, Kinds = enabled ? AdKinds.None : AdKinds.All, LoadSeconds = 0f });
        Run(ads, 10f, 1f);
        Assert.False(ads.IsInterstitialLoaded() || ads.IsRewardedLoaded() || ads.IsBannerLoaded());
        ads.ShowInterstitial();
        ads.ShowRewarded();
        ads.ShowBanner(8);
        ads.Advance(0f);
        Assert.Equal(new[] { "i:-1", "r:-1", "b:-1" }, events);
        Assert.Equal(AdShowing.None, ads.Showing);
        // Both cases report the same errors, so Enabled is what tells them apart.
        Assert.Equal(enabled, ((IAdService)ads).Enabled);
    }

    [Fact]
    public void A_second_full_screen_ad_is_refused_while_one_is_up()
    {
        var (ads, events) = Service(new HouseAdOptions { LoadSeconds = 0f });
        ads.ShowInterstitial();
        ads.ShowRewarded();
        ads.Advance(0f);
        // The refused video reports an error on its own placement, and the interstitial on show is
        // left as it was.
        Assert.Equal(new[] { "i:1001", "r:-1" }, events);
        Assert.Equal(AdShowing.Interstitial, ads.Showing);
        Assert.True(ads.IsRewardedLoaded()); // still there for later
    }
}
