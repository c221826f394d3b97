/*
 * Checks which object is paid when a rewarded video reports its reward. A request on
 * ShowRewardedVideoScript stores a kind and asks for the video; Earn then raises the reward event
 * by hand, and the fake shop and level manager record what reached them. ScriptedAds takes the
 * place of the ad service except in the last test, where the house service runs a video through
 * its countdown. The video script and the registered shop are static state, so the class belongs
 * to the "Runtime" collection and each test disposes its host.
 */
using Longshot.Engine.Hosting;
using Longshot.Engine.Services;
using Longshot.Game.Ads;

namespace Longshot.Tests.Ads;

[Collection("Runtime")]
public sealed class RewardRoutingTests
{
    /// <summary>
    /// Attribute arguments must be constants, so the theories pass a method name and find the call
    /// here; the keys have to match the InlineData strings.
    /// </summary>
    private static readonly Dictionary<string, Action<ShowRewardedVideoScript>> Requests = new()
    {
        ["Watch_Coin"] = v => v.Watch_Coin(),
        ["Watch_DubbleCoin"] = v => v.Watch_DubbleCoin(),
        ["Gun2"] = v => v.Gun2(),
        ["Gun3"] = v => v.Gun3(),
        ["Gun4"] = v => v.Gun4(),
    };

    /// <summary>
    /// Shop and Manager are null when Start was told to leave them out.
    /// </summary>
    private sealed record Game(HeadlessHost Host, ScriptedAds Ads, FakeGunShop? Shop, FakeLevelManager? Manager) : IDisposable
    {
        public ShowRewardedVideoScript Video => ShowRewardedVideoScript.Instance!;
        /// <summary>
        /// Calls the registered handler directly, so a test decides when, how often and on which
        /// thread a reward comes, even without a video on show. It throws if no handler is set.
        /// </summary>
        public void Earn() => Ads.Rewarded!(AdEvent.RewardEarned, new AdError(""));
        public void Dispose() => Host.Dispose();
    }

    private static Game Start(bool shop = true, bool manager = true, bool rewarded = true)
    {
        var ads = new ScriptedAds { RewardedLoaded = rewarded };
        var host = AdScenes.Host(s =>
        {
            AdSceneObjects.AddPlacements(s);
            if (shop) s.CreateObject("GunShop").Add<FakeGunShop>();
            if (manager) s.CreateObject("General").Add<FakeLevelManager>();
        }, ads);
        host.RunFrame();
        // TryFind gives null for an object that was left out, and the record passes that null on
        // to the test.
        return new Game(host, ads, host.TryFind("GunShop")?.Get<FakeGunShop>(), host.TryFind("General")?.Get<FakeLevelManager>());
    }

    /// <summary>
    /// The shop's methods count one lower than the kinds: Gun2 is paid through Gun1Watch. A null in
    /// the last column marks the kind that goes to the level manager, so the shop must stay empty
    /// and Doubled must be 1.
    /// </summary>
    [Theory]
    [InlineData("Watch_Coin", "Cash", "AdReward")]
    [InlineData("Gun2", "Gun2", "Gun1Watch")]
    [InlineData("Gun3", "Gun3", "Gun2Watch")]
    [InlineData("Gun4", "Gun4", "Gun3Watch")]
    [InlineData("Watch_DubbleCoin", "DubbleCoin", null)]
    public void Each_kind_is_paid_by_its_own_target_when_the_reward_is_earned(string request, string kind, string? shopPays)
    {
        using var g = Start();
        Requests[request](g.Video);
        Assert.Equal(kind, g.Video.RewardType);
        Assert.Equal(new[] { "R", }, g.Ads.Shows);
        Assert.Empty(g.Shop!.Paid); // nothing before the video says so

        g.Earn();

        Assert.Equal(shopPays is null ? Array.Empty<string>() : new[] { shopPays }, g.Shop.Paid);
        Assert.Equal(shopPays is null ? 1 : 0, g.Manager!.Doubled);
    }

    /// <summary>
    /// Just the target that the kind needs is missing. The other one is there, so a reward sent to
    /// the wrong place would be recorded and fail the test.
    /// </summary>
    [Theory]
    [InlineData("Watch_Coin", false, true)]
    [InlineData("Gun2", false, true)]
    [InlineData("Gun3", false, true)]
    [InlineData("Gun4", false, true)]
    [InlineData("Watch_DubbleCoin", true, false)]
    public void A_reward_whose_target_is_not_there_is_not_paid(string request, bool shop, bool manager)
    {
        using var g = Start(shop, manager);
        Requests[request](g.Video);
        g.Earn();
        Assert.Empty(g.Shop?.Paid ?? new());
        Assert.Equal(0, g.Manager?.Doubled ?? 0);
        Assert.True(g.Host.Log.Contains("not paid"), string.Join("\n", g.Host.Log.Lines));
    }

    [Fact]
    public void A_gun_shop_that_has_been_closed_is_not_paid()
    {
        using var g = Start();
        g.Video.Gun2();
        g.Shop!.GameObject.Destroy();
        // Lets the destruction reach OnDestroy, where the fake unregisters itself. The C# object
        // can still be read afterwards, so Paid shows that nothing came.
        g.Host.RunFrame();
        g.Earn();
        Assert.Empty(g.Shop.Paid);
        Assert.Null(GunShopRewards.Live);
    }

    [Fact]
    public void When_the_latest_shop_closes_the_one_registered_before_it_is_paid_again()
    {
        using var g = Start();
        // Registers after the first shop and so takes its place as the one that is paid.
        var second = g.Host.Runtime.SceneManager.ActiveScene!.CreateObject("SecondShop").Add<FakeGunShop>();
        g.Host.RunFrame();
        g.Video.Watch_Coin();
        g.Earn();
        second.GameObject.Destroy();
        g.Host.RunFrame();
        // No new request is made: the kind stored by Watch_Coin pays again, this time to the first
        // shop.
        g.Earn();
        Assert.Equal(new[] { "AdReward" }, second.Paid);
        Assert.Equal(new[] { "AdReward" }, g.Shop!.Paid);
    }

    [Fact]
    public void The_kind_stays_stored_so_the_counted_video_pays_it_again()
    {
        using var g = Start();
        g.Video.Watch_Coin();
        g.Earn();
        // After these five presses the latest show is a rewarded video. It brings no kind of its
        // own, so the "Cash" stored earlier is paid a second time.
        for (var i = 0; i < 5; i++) ShowInterstitialScript.Instance!.ShowInterstitialButtonClicked();
        Assert.Equal("R", g.Ads.Shows[^1]);
        g.Earn();
        Assert.Equal(new[] { "AdReward", "AdReward" }, g.Shop!.Paid);
    }

    [Fact]
    public void A_request_without_a_loaded_video_shows_nothing_but_replaces_the_kind()
    {
        using var g = Start(rewarded: false);
        g.Video.Watch_Coin();
        // Neither request can show a video, yet this one overwrites "Cash" with "Gun3". The video
        // shown later therefore pays Gun2Watch.
        g.Video.Gun3();
        Assert.Empty(g.Ads.Shows);
        Assert.Equal("Gun3", g.Video.RewardType);
        g.Ads.RewardedLoaded = true;
        g.Video.ShowVideoAds(); // the counted slot: no kind of its own
        g.Earn();
        Assert.Equal(new[] { "Gun2Watch" }, g.Shop!.Paid);
    }

    [Theory]
    [InlineData("")]
    [InlineData("Gold")]
    [InlineData("cash")] // kinds are compared exactly
    public void An_empty_or_unknown_kind_pays_nothing(string kind)
    {
        using var g = Start();
        // Set directly, because none of the request methods stores such a kind.
        g.Video.RewardType = kind;
        g.Earn();
        Assert.Empty(g.Shop!.Paid);
        Assert.Equal(0, g.Manager!.Doubled);
    }

    [Fact]
    public void The_plain_video_button_shows_without_registering_the_listener()
    {
        using var g = Start();
        // Listeners may have been registered during start-up, so the test compares with the count
        // taken here and not with zero.
        var listens = g.Ads.Count("listen-r");
        g.Video.ShowRewardedVideoButtonClicked();
        Assert.Equal(new[] { "R" }, g.Ads.Shows);
        Assert.Equal(listens, g.Ads.Count("listen-r"));
    }

    [Fact]
    public void A_reward_announced_from_another_thread_is_paid_on_the_main_thread()
    {
        using var g = Start();
        g.Video.Gun4();
        var worker = new Thread(g.Earn);
        worker.Start();
        // The worker has finished before the check, so an empty list means that the payment was
        // put off and not that it was still on its way.
        worker.Join();
        Assert.Empty(g.Shop!.Paid); // handed over, not run on the worker
        g.Host.RunFrame();
        Assert.Equal(new[] { "Gun3Watch" }, g.Shop.Paid);
        // Single also fails if the reward was paid twice.
        Assert.Equal(g.Host.Runtime.MainThreadId, g.Shop.Threads.Single());
    }

    [Fact]
    public void One_video_behaviour_lives_across_scene_loads()
    {
        using var g = Start();
        var first = g.Video;
        g.Video.Watch_Coin();
        g.Host.Runtime.SceneManager.LoadScene(1);
        g.Host.RunFrames(2);
        Assert.Same(first, ShowRewardedVideoScript.Instance);
        Assert.False(first.IsDestroyed);
        // The kind must outlive the load as well, or a video requested before it would end with
        // nothing to pay.
        Assert.Equal("Cash", first.RewardType);
        Assert.Equal(-1, first.GameObject.Scene.BuildIndex); // kept with the objects that survive loads
    }

    // With the house service: the video runs its countdown; only a video watched to the end pays.
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_house_video_pays_when_watched_to_the_end_and_not_when_closed_early(bool closeEarly, int paid)
    {
        // No ad service is passed in, so the host uses its own.
        using var host = AdScenes.Host(s =>
        {
            AdSceneObjects.AddPlacements(s);
            s.CreateObject("GunShop").Add<FakeGunShop>();
        });
        host.RunFrame();
        var shop = host.Find("GunShop").Get<FakeGunShop>()!;
        ShowRewardedVideoScript.Instance!.Watch_Coin();
        host.RunSeconds(2f);
        Assert.Equal(AdShowing.Rewarded, host.Ads.Showing);
        if (closeEarly) host.Ads.CloseCurrent();
        // Runs the full length of a video and a second more, so the countdown is over whether or
        // not it was cut short.
        host.RunSeconds(host.Ads.Options.RewardedSeconds + 1f);

        Assert.Equal(AdShowing.None, host.Ads.Showing);
        Assert.Equal(paid, shop.Paid.Count);
        // Closing is logged in both cases; the reward line must appear just when the shop was
        // paid.
        Assert.True(host.Log.Contains("Reward video ad has been closed."));
        Assert.Equal(paid == 1, host.Log.Contains("Reward video ad reward, give rewards to the player."));
    }
}
