/*
 * Checks which ads ShowInterstitialScript shows on which call, and what the ad listeners write to
 * the log. Start builds a scene with the placements on a ScriptedAds, which records shows and
 * listener registrations in order in Calls, and shows in Shows. Shown turns one call into a
 * letter, so a run of presses can be compared as one string. The script's counters are static and
 * carry over from scene to scene, but the expected sequences count from 0 for each new host.
 */
using Longshot.Engine.Hosting;
using Longshot.Engine.Services;
using Longshot.Game.Ads;

namespace Longshot.Tests.Ads;

[Collection("Runtime")]
public sealed class InterstitialTests
{
    /// <summary>
    /// The frame run here lets the script set its Instance, which the tests use without a null
    /// check.
    /// </summary>
    private static (HeadlessHost Host, ScriptedAds Ads) Start(bool interstitial = true, bool rewarded = true)
    {
        var ads = new ScriptedAds { InterstitialLoaded = interstitial, RewardedLoaded = rewarded };
        var host = AdScenes.Host(s => AdSceneObjects.AddPlacements(s), ads);
        host.RunFrame();
        return (host, ads);
    }

    /// <summary>Calls the placement and says what it showed: "I", "R" or "-".</summary>
    private static string Shown(ScriptedAds ads, Action call)
    {
        var before = ads.Shows.Count;
        call();
        // Shows only grows during a call, so whatever lies past the earlier count was shown by it.
        // Two ads from one call would read "II" and fail the comparison with a single letter.
        return ads.Shows.Count == before ? "-" : string.Concat(ads.Shows.Skip(before));
    }

    /// <summary>Every show is followed at once by the registration of its listener.</summary>
    private static void AssertListenerAfterEachShow(ScriptedAds ads)
    {
        for (var i = 0; i < ads.Calls.Count; i++)
        {
            // ElementAtOrDefault gives null when the show was the last call, so a missing
            // registration fails as a plain comparison instead of an index error.
            if (ads.Calls[i] == "I") Assert.Equal("listen-i", ads.Calls.ElementAtOrDefault(i + 1));
            if (ads.Calls[i] == "R") Assert.Equal("listen-r", ads.Calls.ElementAtOrDefault(i + 1));
        }
    }

    [Theory]
    [InlineData(true, true, "I I I I R I")]
    [InlineData(true, false, "I I I I I I")]   // the video slot falls back to an interstitial
    [InlineData(false, true, "- - - - R -")]
    [InlineData(false, false, "- - - - - -")]  // the count advances all the same
    public void Counted_placement_offers_a_video_on_every_fifth_call(bool interstitial, bool rewarded, string expected)
    {
        var (host, ads) = Start(interstitial, rewarded);
        using var _ = host;
        var shown = new List<string>();
        var counts = new List<int>();
        // Six calls cover one whole cycle of five and the start of the next. The fifth finds the
        // count at 4, takes the video slot and sets the count back to 0; without a loaded video it
        // shows an interstitial if there is one.
        for (var call = 0; call < 6; call++)
        {
            shown.Add(Shown(ads, () => ShowInterstitialScript.Instance!.ShowInterstitialButtonClicked()));
            counts.Add(ShowInterstitialScript.adcountnew);
        }
        Assert.Equal(expected, string.Join(' ', shown));
        Assert.Equal(new[] { 1, 2, 3, 4, 0, 1 }, counts);
        AssertListenerAfterEachShow(ads);
    }

    [Theory]
    [InlineData(true, "- - I - - I")]
    [InlineData(false, "- - - - - -")]
    public void Menu_buttons_show_an_interstitial_on_every_third_press(bool loaded, string expected)
    {
        var (host, ads) = Start(loaded);
        using var _ = host;
        var shown = new List<string>();
        var counts = new List<int>();
        for (var press = 0; press < 6; press++)
        {
            shown.Add(Shown(ads, () => ShowInterstitialScript.Instance!.OnlyBackbtn()));
            counts.Add(ShowInterstitialScript.Nextlvl);
        }
        Assert.Equal(expected, string.Join(' ', shown));
        // The count returns to 0 on the third press whether or not an ad was loaded, so a missed
        // show is not made up on the fourth.
        Assert.Equal(new[] { 1, 2, 0, 1, 2, 0 }, counts);
        AssertListenerAfterEachShow(ads);
    }

    [Theory]
    [InlineData(true, "I")]
    [InlineData(false, "-")]
    public void The_plain_placements_show_only_what_is_loaded(bool loaded, string expected)
    {
        var (host, ads) = Start(loaded);
        using var _ = host;
        var inst = ShowInterstitialScript.Instance!;
        Assert.Equal(expected, Shown(ads, inst.ShowOnlyInst));
        Assert.Equal(expected, Shown(ads, inst.LoadInterstitialButtonClicked));
        // Neither placement moves the counter, so using them does not bring the next video closer.
        Assert.Equal(0, ShowInterstitialScript.adcountnew);
        AssertListenerAfterEachShow(ads);
    }

    [Fact]
    public void Counters_outlive_the_scene_and_the_next_scene_brings_the_instance()
    {
        var (host, ads) = Start();
        using var _ = host;
        var first = ShowInterstitialScript.Instance!;
        // Leaves the count at 3. The next scene must carry on from there: its first call is the
        // fourth and shows an interstitial, its second is the fifth and shows the video. A
        // restarted count would give two interstitials.
        for (var i = 0; i < 3; i++) first.ShowInterstitialButtonClicked();
        host.Runtime.SceneManager.LoadScene(1);
        // By the end of these frames the old scene's script must be destroyed and the new one must
        // have put itself in Instance.
        host.RunFrames(2);

        var second = ShowInterstitialScript.Instance;
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.True(first.IsDestroyed);
        Assert.Equal(3, ShowInterstitialScript.adcountnew);
        Assert.Equal("I", Shown(ads, second.ShowInterstitialButtonClicked));
        Assert.Equal("R", Shown(ads, second.ShowInterstitialButtonClicked));
    }

    /// <summary>
    /// Each row gives the placement, the event, the first log entry and the second, or null when
    /// there is only one. The texts are compared exactly, spelling included, so a change to the
    /// listeners' wording has to be made here too. An error's message follows the line break in the
    /// first entry; for other events the message is empty.
    /// </summary>
    public static TheoryData<string, AdEvent, string, string?> ListenerLines => new()
    {
        { "interstitial", AdEvent.Opened, "InterstitialAdDelegate:Opened\n", "Interstital ad has been shown." },
        { "interstitial", AdEvent.Closed, "InterstitialAdDelegate:Closed\n", "Interstital ad has been closed." },
        { "interstitial", AdEvent.Error, "InterstitialAdDelegate:Error\nno fill", "Interstital ad error, no fill" },
        { "rewarded", AdEvent.Opened, "RewardVideoDelegate:Opened\n", "Reward video ad has shown successful." },
        { "rewarded", AdEvent.Closed, "RewardVideoDelegate:Closed\n", "Reward video ad has been closed." },
        { "rewarded", AdEvent.RewardEarned, "RewardVideoDelegate:RewardEarned\n", "Reward video ad reward, give rewards to the player." },
        { "rewarded", AdEvent.Error, "RewardVideoDelegate:Error\nno fill", "Reward video ad error, no fill" },
        { "banner", AdEvent.Opened, "BannerdDelegate:Opened\n", "Banner ad has been shown." },
        { "banner", AdEvent.Closed, "BannerdDelegate:Closed\n", "Banner ad has been closed." },
        { "banner", AdEvent.Error, "BannerdDelegate:Error\nno fill", "Banner ad error, no fill" },
        { "banner", AdEvent.RewardEarned, "BannerdDelegate:RewardEarned\n", null },
    };

    [Theory]
    [MemberData(nameof(ListenerLines))]
    public void Listeners_write_their_lines_under_the_ad_tag(string placement, AdEvent evt, string header, string? second)
    {
        var (host, ads) = Start();
        using var _ = host;
        ShowInterstitialScript.Instance!.ShowOnlyInst(); // the interstitial listener is registered by a show
        // The rewarded and banner listeners must already be registered by now, without a show of
        // their own. Any name but the first two selects the banner.
        var listener = placement switch { "interstitial" => ads.Interstitial, "rewarded" => ads.Rewarded, _ => ads.Banner };
        Assert.NotNull(listener);
        // Start-up and the show above may have logged lines already, so only entries added by the
        // listener are compared.
        var before = host.Log.Lines.Count;

        listener(evt, new AdError(evt == AdEvent.Error ? "no fill" : ""));

        var lines = host.Log.Lines.Skip(before).ToList();
        // The header holds a line break but is still a single log entry, so the second text is at
        // index 1.
        Assert.Equal("[ads] " + header, lines[0]);
        if (second is null) Assert.Single(lines);
        else Assert.Equal("[ads] " + second, lines[1]);
    }
}
