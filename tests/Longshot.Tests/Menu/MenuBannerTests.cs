using Longshot.Engine.Services;
using Longshot.Game.Ads;

namespace Longshot.Tests.Menu;

/// <summary>The top banner and the menu's top bar: the balances are never under it.</summary>
[Collection("Runtime")]
public sealed class MenuBannerTests
{
    [Fact]
    public void A_banner_left_up_by_a_mission_comes_off_the_menu_and_stays_off()
    {
        // a mission's pause showed the banner and its MAIN MENU exit left it up
        using var m = MenuHost.Start(s => s.SetInt("currentmission", 5));
        m.Host.Ads.ShowBanner(HouseAdService.AlignTop);
        m.Host.Runtime.SceneManager.LoadScene(2);
        m.Host.RunUntil(() => m.Host.Frame > 2 && m.Host.TryFind("TopBar") is { ActiveInHierarchy: true }, 5f, "the menu again");
        m.Host.RunSeconds(1f);
        Assert.False(m.Host.Ads.BannerVisible, $"the banner covers the top bar ({m.Host.Where})");
        Assert.NotNull(m.Host.Runtime.FindObjectOfType<BannerAdScript>());

        // the offer panel's banner request, and the owner's own at start-up, are refused under the top bar
        m.Host.Runtime.FindObjectOfType<BannerAdScript>()!.ShowBanner();
        m.Host.RunSeconds(1f);
        Assert.False(m.Host.Ads.BannerVisible, $"a show request covered the top bar ({m.Host.Where})");
    }

    [Fact]
    public void Without_the_top_bar_the_menu_scene_may_show_the_banner()
    {
        using var m = MenuHost.Start(s => s.SetInt("currentmission", 5));
        m.Host.Find("TopBar").SetActive(false);
        m.Host.Runtime.FindObjectOfType<BannerAdScript>()!.ShowBanner();
        m.Host.RunSeconds(1f);
        Assert.True(m.Host.Ads.BannerVisible, m.Host.Where);
    }
}
