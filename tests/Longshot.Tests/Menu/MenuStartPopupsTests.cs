using Longshot.Engine.Hosting;
using Longshot.Game.MissionRules;

namespace Longshot.Tests.Menu;

/// <summary>A menu start brings its popups one at a time: welcome gift, its confirmation, the daily bonus, the day's offer.</summary>
[Collection("Runtime")]
public sealed class MenuStartPopupsTests
{
    private static readonly string[] StartPopups = { "WelcomePanel", "RewardPanel", "DailyBonusPanel", "OfferShop" };

    private static HeadlessHost FreshMenu(bool ads)
        => WholeGame.Start(scene: 2, services: ads ? null : MenuHost.AdsOff);

    /// <summary>Plays the first visit as a player does, closing each popup as it comes; returns the order they came in.</summary>
    private static List<string> FirstVisit(HeadlessHost host)
    {
        var seen = new List<string>();
        var closers = new[] { "ClaimButton", "RewardOk", "BonusClaimButton", "BonusRewardPanelOk", "BonusClose", "OfferClose" };
        for (var frame = 0; frame < 600; frame++)
        {
            host.RunFrame();
            var open = StartPopups.Where(n => host.Runtime.ActiveScene!.FindIncludingInactive(n) is { ActiveSelf: true }).ToList();
            Assert.True(open.Count <= 1, $"{string.Join(" and ", open)} are open together ({host.Where})");
            if (open.Count == 1 && (seen.Count == 0 || seen[^1] != open[0])) seen.Add(open[0]);
            foreach (var c in closers)
                if (host.CanClick(c)) { host.Click(c); break; }
        }
        return seen;
    }

    [Fact]
    public void TheFirstVisitShowsOnePopupAtATimeInOrder()
    {
        using var host = FreshMenu(ads: true);
        Assert.Equal(StartPopups, FirstVisit(host));
        Assert.Equal((1500, 5), (host.Store.GetInt("cash"), host.Store.GetInt("gold")));   // the gift, then day 1 of the bonus
        Assert.False(host.CanClick("BonusClose"));
        Assert.True(host.CanClick("PlayButton"));
        Assert.Empty(host.Runtime.Errors);
    }

    [Fact]
    public void WithAdvertisementsOffNoVideoIsOffered()
    {
        using var host = FreshMenu(ads: false);
        Assert.Equal(StartPopups[..3], FirstVisit(host));

        // nor when a mission asked for the offers, nor with the gun shop on the fourth arrival
        host.Store.SetInt("openbaner", 1);
        host.Store.SetInt("isnextcount", 3);
        General.nextBool = true;
        host.Runtime.SceneManager.LoadScene(Game.Content.SceneTable.MainMenu);
        host.RunFrames(60);
        Assert.True(host.Runtime.ActiveScene!.FindIncludingInactive("GunShop") is { ActiveSelf: true }, "the fourth arrival opens the shop");
        Assert.False(host.Runtime.ActiveScene!.FindIncludingInactive("OfferShop")!.ActiveSelf);
        Assert.Equal(0, host.Store.GetInt("openbaner"));
    }

    [Fact]
    public void TheBonusWaitsForAPopupAlreadyOpen()
    {
        using var m = MenuHost.Start(bonusDue: true, before: h => h.Menu.exitUi!.SetActive(true));
        m.Host.RunFrames(30);
        Assert.False(m.Active("DailyBonusPanel"));
        m.Host.Click("QuitNo");
        m.Host.RunUntil(() => m.Active("DailyBonusPanel"), 2, "the bonus after the question closed");
        Assert.False(m.Active("offerShop"));
    }
}
