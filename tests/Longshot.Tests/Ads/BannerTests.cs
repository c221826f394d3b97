/*
 * Checks when the banner is shown and dismissed, and how often the video banner handler draws, by
 * running headless scenes against a ScriptedAds that records service calls as short strings. Each
 * test gets its host from Start, moves it on by frames or seconds, then counts or compares the
 * recorded calls. Tests that call ShowBanner themselves start on mission 1, where no banner comes
 * up by itself to disturb the counts.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Game.Ads;

namespace Longshot.Tests.Ads;

[Collection("Runtime")]
public sealed class BannerTests
{
    /// <summary>
    /// Runs one frame before returning, so a test begins with the scene already started. The host
    /// is handed over open, and the caller disposes it.
    /// </summary>
    private static (HeadlessHost Host, ScriptedAds Ads) Start(int currentmission = 5, bool loaded = true, Action<Scene>? more = null)
    {
        var ads = new ScriptedAds { BannerLoaded = loaded };
        var host = AdScenes.Host(s => { AdSceneObjects.AddPlacements(s); more?.Invoke(s); }, ads,
            seed: store => store.SetInt("currentmission", currentmission));
        host.RunFrame();
        return (host, ads);
    }

    private static BannerAdScript Banner(HeadlessHost host) => host.Runtime.FindObjectOfType<BannerAdScript>()!;

    [Theory]
    [InlineData(0, false)] // a fresh install
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(30, true)]
    public void Start_up_initialises_the_service_and_shows_the_banner_unless_on_the_first_mission(int mission, bool banner)
    {
        var (host, ads) = Start(mission);
        using var _ = host;
        Assert.Equal(new[] { "init", "listen-b" }, ads.Calls.Take(2));
        host.RunSeconds(BannerAdScript.ShowDelaySeconds * 0.5f);
        Assert.Equal(0, ads.Count("B8"));
        // Together the two runs cover one and a half delays, so a banner that is due has come up,
        // while the check at half the delay catches one that is too early.
        host.RunSeconds(BannerAdScript.ShowDelaySeconds);
        Assert.Equal(banner ? 1 : 0, ads.Count("B8"));
    }

    [Fact]
    public void The_first_pause_of_a_fresh_install_shows_the_banner_even_with_game_time_stopped()
    {
        var (host, ads) = Start(1);
        using var _ = host;
        // With the time scale at 0, the banner can only appear if its wait does not run on scaled
        // game time.
        host.Runtime.Time.TimeScale = 0f;
        Banner(host).ShowBanner();
        host.RunSeconds(0.5f);
        Assert.Equal(new[] { "B8" }, ads.Shows);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Show_and_hide_act_only_on_a_loaded_banner(bool loaded, int expected)
    {
        var (host, ads) = Start(1, loaded);
        using var _ = host;
        Banner(host).ShowBanner();
        host.RunSeconds(0.5f);
        Banner(host).HideBanner();
        Assert.Equal(expected, ads.Count("B8"));
        Assert.Equal(expected, ads.Count("dismiss"));
    }

    // Dismiss calls after: the panel opens, closes, opens again.
    [Theory]
    [InlineData(typeof(hidebanner), new[] { 1, 2, 3 })]
    [InlineData(typeof(oneneblebanner), new[] { 1, 1, 2 })]
    public void Banner_switches_hide_the_banner_as_their_panel_opens_and_closes(Type switchType, int[] dismissed)
    {
        var (host, ads) = Start(1, more: s =>
        {
            var panel = s.CreateObject("Panel");
            if (switchType == typeof(hidebanner)) panel.Add<hidebanner>(); else panel.Add<oneneblebanner>();
        });
        using var _ = host;
        var panel = host.Find("Panel");
        // This first count is already 1: starting with an active panel dismisses once. After that
        // hidebanner adds one on both closing and opening (1, 2, 3), oneneblebanner on opening
        // alone (1, 1, 2).
        var seen = new List<int> { ads.Count("dismiss") };
        panel.SetActive(false);
        seen.Add(ads.Count("dismiss"));
        panel.SetActive(true);
        seen.Add(ads.Count("dismiss"));
        Assert.Equal(dismissed, seen);
    }

    [Fact]
    public void Video_banner_handler_draws_one_to_three_every_four_seconds()
    {
        var (host, _) = Start(1, more: s => s.CreateObject("VideoBanners").Add<VideoBannerHandler>());
        using var __ = host;
        var handler = host.Find("VideoBanners").Get<VideoBannerHandler>()!;
        var draws = new List<int>();
        for (var i = 0; i < 12; i++)
        {
            // Read before time moves on, so the first value must already be a valid draw after the
            // single frame run by Start.
            draws.Add(handler.adRandom);
            host.RunSeconds(VideoBannerHandler.DrawEverySeconds);
        }
        Assert.All(draws, d => Assert.InRange(d, 1, 3));
        // Twelve even, independent draws from three values would all match only about once in
        // 177,147 runs.
        Assert.True(draws.Distinct().Count() > 1, string.Join(",", draws));
    }
}
