/*
 * Presses the menu's buttons through the headless host and checks the panels, the store and the
 * services behind them. A test seeds the store or swaps a service in MenuHost.Start, clicks by
 * object name, then calls Settle so that panels finish opening or closing before their state is
 * read. Values in the store are often read straight after the click, while labels are read once
 * frames have run. Some tests start a second menu to show the opposite case.
 */
using Longshot.Engine.Hosting;
using Longshot.Engine.Services;
using Longshot.Engine.UI;
using Longshot.Game.Shell;

namespace Longshot.Tests.Menu;

/// <summary>The menu's buttons and popups, pressed as a player presses them.</summary>
[Collection("Runtime")]
public sealed class MenuButtonTests
{
    /// <summary>
    /// The gift overwrites the balances: 2000 cash and 50 gold become 500 and 5, not 2500 and 55.
    /// Claiming also stores init as 1, which is what keeps the panel away at the next start.
    /// </summary>
    [Fact]
    public void TheWelcomeGiftReplacesTheBalancesOnce()
    {
        using (var m = MenuHost.Start(s => { s.SetInt("cash", 2000); s.SetInt("gold", 50); }, claimed: false))
        {
            Assert.True(m.Active("WelcomePanel"));
            Assert.False(m.Host.CanClick("PlayButton"));   // the gift waits on top of the menu
            m.Host.Click("ClaimButton");
            Assert.Equal((500, 5, 1), (m.Store.GetInt("cash"), m.Store.GetInt("gold"), m.Store.GetInt("init")));
            Assert.Equal(MainMenuScript.WelcomeRewardText, m.Menu.rewardtext!.text);
            Assert.Equal("500 CASH, 5 GOLD", m.Menu.rewardtext.text);
            Assert.Equal("WELCOME GIFT", m.Menu.rewardTitle!.text);
            Assert.Same(m.Menu.welcomeRewardImage, m.Menu.rewardImg!.Sprite);
            m.Settle();
            Assert.False(m.Active("WelcomePanel"));
            Assert.Equal("500", m.Host.Find("CashBalanceValue").Get<Text>()!.text);
            m.Host.Click("RewardOk");
            m.Settle();
            Assert.False(m.Active("RewardPanel"));
            Assert.True(m.Host.CanClick("PlayButton"));
        }
        // Only init is stored and claimed is still false, so the stored value alone must keep the
        // panel closed.
        using var again = MenuHost.Start(s => s.SetInt("init", 1), claimed: false);
        Assert.False(again.Active("WelcomePanel"));
    }

    /// <summary>
    /// Escape works as a toggle on the exit question: it opens it when closed and closes it when
    /// open. Only the Yes button may request the quit, so the flag is checked after both ways of
    /// backing out.
    /// </summary>
    [Fact]
    public void QuitAsksFirstAndEscapeClosesTheQuestion()
    {
        using var m = MenuHost.Start();
        m.Host.Click("QuitButton");
        m.Settle();
        Assert.True(m.Active("ExitPopup"));
        m.Host.Click("QuitNo");
        m.Settle();
        Assert.False(m.Active("ExitPopup"));

        m.Host.Input.Press(Engine.Input.Key.Escape);
        m.Settle();
        Assert.True(m.Active("ExitPopup"));
        m.Host.Input.Press(Engine.Input.Key.Escape);
        m.Settle();
        Assert.False(m.Active("ExitPopup"));
        Assert.False(m.Host.Services.App.QuitRequested);

        m.Host.Click("QuitButton");
        m.Settle();
        m.Host.Click("QuitYes");
        // The request has to reach both the app service and the runtime.
        Assert.True(m.Host.Services.App.QuitRequested && m.Host.Runtime.QuitRequested);
    }

    /// <summary>
    /// Goes through three outcomes: no answer from the probe or no connection gives NoInternet, a
    /// working link opens the address, and a link the system turns down gives ConnectionFailed.
    /// </summary>
    [Fact]
    public void StoreLinksNeedAnAnsweredProbeAndSayWhenTheyCannotOpen()
    {
        using (var m = MenuHost.Start())
        {
            // the probe started on the first frame has not answered yet
            m.Menu.RateUsFunction();
            m.Settle();
            Assert.True(m.Active("NoInternet"));
            Assert.Empty(m.Host.Urls.Opened);
            m.Host.Click("NoInternetOk");
            m.Settle();
            Assert.False(m.Active("NoInternet"));

            // The frames run by the Settle calls gave the probe time to answer, so the same button
            // now goes through.
            Assert.True(MainMenuScript.connectionStatus);
            m.Host.Click("RateButton");
            m.Host.Click("MoreGamesButton");
            // The whole list is compared, which also shows that the early attempt opened nothing
            // and that each click opened one address.
            Assert.Equal(["market://details?id=com.longshot.sniper", MainMenuScript.DeveloperPage], m.Host.Urls.Opened);
            Assert.False(m.Active("NoInternet") || m.Active("ConnectionFailed"));
        }
        using (var offline = MenuHost.Start(online: false))
        {
            offline.Host.RunFrames(2);
            offline.Host.Click("MoreGamesButton");
            offline.Settle();
            Assert.True(offline.Active("NoInternet"));
        }
        // This menu is online and its probe may answer, so the refusal comes from the opener
        // alone.
        using var refused = MenuHost.Start(services: s => WithUrls(s, new RefusingOpener()));
        refused.Host.RunFrames(2);
        refused.Host.Click("RateButton");
        refused.Settle();
        Assert.True(refused.Active("ConnectionFailed"));
        refused.Host.Click("ConnectionFailedOk");
        refused.Settle();
        Assert.False(refused.Active("ConnectionFailed"));
    }

    [Fact]
    public void TheUpdateNoticeReturnsUntilDismissedForGood()
    {
        VersionCheck? check = null;
        // The versions are set in the before callback, so the menu finds 4 newer than 3 when its
        // frames start.
        using var m = MenuHost.Start(before: h =>
        {
            check = h.Host.Runtime.FindObjectOfType<VersionCheck>()!;
            check.currentVersion = 3;
            check.newVersion = 4;
        });
        m.Settle();
        Assert.True(m.Active("UpdateNotice"));
        m.Host.Find("UpdateNotice").SetActive(false);   // closed any other way: back the next frame
        m.Host.RunFrame();
        Assert.True(m.Active("UpdateNotice"));
        m.Host.Click("UpdateButton");
        Assert.Contains("market://details?id=com.longshot.sniper", m.Host.Urls.Opened);
        m.Host.Click("ContinueButton");
        // A notice that is merely hidden returns on the next frame, so a full second without it
        // shows that ContinueButton dismissed it for good.
        m.Host.RunSeconds(1f);
        Assert.False(m.Active("UpdateNotice"));
        Assert.Equal(1, m.Store.GetInt("versioncheck"));

        using var same = MenuHost.Start();
        same.Host.RunSeconds(0.5f);
        Assert.False(same.Active("UpdateNotice"));   // the built scene knows no newer version
    }

    /// <summary>
    /// Gold buys 2 energy for 200: energy goes from 7 to 9 and gold from 250 to 50. The button then
    /// refuses a second click, as 50 gold cannot pay again.
    /// </summary>
    [Fact]
    public void EnergyPurchasesAreOfferedOnlyWhenTheyCanGoThrough()
    {
        using var m = MenuHost.Start(s => { s.SetInt("energy", 7); s.SetInt("gold", 250); s.SetInt("cash", 1000); });
        m.Host.Click("EnergyButton");
        m.Settle();
        Assert.False(m.Host.CanClick("EnergyCashButton"));   // 1000 cash is short of 1500
        Assert.Equal("7 / 10", m.Host.Find("EnergyStatus").Get<Text>()!.text);
        m.Host.Click("EnergyGoldButton");
        m.Host.RunFrame();
        Assert.Equal((9, 50), (m.Store.GetInt("energy"), m.Store.GetInt("gold")));
        Assert.Equal("9 / 10", m.Host.Find("EnergyStatus").Get<Text>()!.text);
        Assert.Equal("9", m.Host.Find("EnergyBalanceValue").Get<Text>()!.text);
        Assert.False(m.Host.CanClick("EnergyGoldButton"));
    }

    /// <summary>
    /// SettingsButton and QualityLow are the first two sounds and show no ad; QualityMedium is the
    /// third and shows one.
    /// </summary>
    [Fact]
    public void EveryThirdButtonSoundShowsAnInterstitial()
    {
        using var m = MenuHost.Start();
        m.Host.Click("SettingsButton");
        m.Settle();
        m.Host.Click("QualityLow");
        Assert.Equal(0, m.Host.Ads.InterstitialsShown);
        m.Host.Click("QualityMedium");
        Assert.Equal(1, m.Host.Ads.InterstitialsShown);
    }

    /// <summary>
    /// Nothing is wiped until the answer is yes: cash still reads 4000 after the question has been
    /// opened twice and closed once.
    /// </summary>
    [Fact]
    public void ResetProgressAsksThenStartsAgainAsOnAFreshInstall()
    {
        using var m = MenuHost.Start(s => { s.SetInt("FirstTime", -1); s.SetInt("cash", 4000); s.SetInt("xplevel", 9); });
        m.Host.Click("SettingsButton");
        m.Settle();
        m.Host.Click("ResetProgressButton");
        m.Settle();
        // Esc closes the question, not the settings under it
        m.Host.Input.Press(Engine.Input.Key.Escape);
        m.Settle();
        Assert.True(m.Active("SettingsPanel") && !m.Active("ResetConfirm"));
        m.Host.Click("ResetProgressButton");
        m.Settle();
        Assert.Equal(4000, m.Store.GetInt("cash"));
        m.Host.Click("ResetYes");

        m.Host.RunUntil(() => m.Host.ActiveSceneIndex == 3, 10, "the first mission, as on a fresh install");
        // The keys must be gone, not set to zero, because a stored value of 0 would still count as
        // present. FirstTime is the exception and still reads -1 after the reset.
        Assert.False(m.Store.HasKey("cash") || m.Store.HasKey("xplevel") || m.Store.HasKey("init"));
        Assert.Equal(-1, m.Store.GetInt("FirstTime"));
        Assert.Equal(1, m.Store.GetInt("newcurrentmission"));
    }

    /// <summary>
    /// Reports failure for each address, as a device with nothing to open the link would.
    /// </summary>
    private sealed class RefusingOpener : IUrlOpener
    {
        public bool Open(string url) => false;
    }

    /// <summary>
    /// Builds a service set that differs from the given one only in its opener. Each other member
    /// has to be listed here, since one left out would keep its initial value and the menu would
    /// run without the host's service.
    /// </summary>
    private static ServiceSet WithUrls(ServiceSet s, IUrlOpener urls) => new()
    {
        Store = s.Store, Log = s.Log, Clock = s.Clock, Probe = s.Probe, Ads = s.Ads, Database = s.Database, Analytics = s.Analytics,
        Promotion = s.Promotion, Urls = urls, App = s.App, Audio = s.Audio, DataDir = s.DataDir, FeedUri = s.FeedUri, Offline = s.Offline,
        StartupNotice = s.StartupNotice,
    };
}
