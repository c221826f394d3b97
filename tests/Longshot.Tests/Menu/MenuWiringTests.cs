/*
 * Drives the real menu scene by clicks and Esc presses and checks which screens are visible after
 * each. AtMenu brings every test to a menu with no popup over it, Shown reads visibility, and
 * Escape makes one complete key press. The 0.4 second runs let a screen change finish before the
 * next check.
 */
using Longshot.Engine.Hosting;
using Longshot.Engine.Input;

namespace Longshot.Tests.Menu;

/// <summary>The real scene 2: the menu, the chapter screens and the gun shop reach each other, and Esc goes to one screen at a time.</summary>
[Collection("Runtime")]
public sealed class MenuWiringTests
{
    private static HeadlessHost AtMenu()
    {
        // init is set before the first frame, to the value the store holds once the welcome gift
        // is claimed; the offers can be dismissed only after that frame has run.
        var host = WholeGame.Start(scene: 2);
        host.Store.SetInt("init", 1);
        host.RunFrame();
        host.DismissOffers();
        return host;
    }

    /// <summary>
    /// False for a missing object as well as for one hidden by an inactive parent.
    /// </summary>
    private static bool Shown(HeadlessHost host, string name) => host.TryFind(name) is { ActiveInHierarchy: true };

    /// <summary>
    /// The key is down for exactly one frame and then released, so a second call counts as a new
    /// press.
    /// </summary>
    private static void Escape(HeadlessHost host)
    {
        host.Input.SetKey(Key.Escape, true);
        host.RunFrame();
        host.Input.SetKey(Key.Escape, false);
        host.RunSeconds(0.4f);
    }

    [Fact]
    public void TheGunShopOpensFromAChapterScreenAndLeadsBackToTheMenu()
    {
        using var host = AtMenu();
        host.Click("PlayButton");
        host.RunSeconds(0.4f);
        host.Click("Chapter1");
        host.RunSeconds(0.4f);
        Assert.True(Shown(host, "Level1Panel"));

        host.Click("Level1GunShop");
        host.RunSeconds(0.4f);
        Assert.True(Shown(host, "GunShop"));
        Assert.False(Shown(host, "Level1Panel"));

        host.Click("ShopBackButton");
        host.RunSeconds(0.4f);
        Assert.False(Shown(host, "GunShop"));
        Assert.True(Shown(host, "MainObject"));
        Assert.True(Shown(host, "Gun"), "the rifle display is back beside the menu");
        Assert.Empty(host.Runtime.Errors);
    }

    [Fact]
    public void EscapeClosesOneScreenAtATimeAndOnlyThenAsksToQuit()
    {
        using var host = AtMenu();
        host.Click("PlayButton");
        host.RunSeconds(0.4f);
        Assert.True(Shown(host, "CityChoice"));

        Escape(host);
        Assert.False(Shown(host, "CityChoice"));
        Assert.True(Shown(host, "MainObject"));
        Assert.False(Shown(host, "ExitPopup"), "the press that closed the chapter choice does not also ask to quit");

        Escape(host);
        Assert.True(Shown(host, "ExitPopup"));
        Escape(host);
        Assert.False(Shown(host, "ExitPopup"));
        // The third press only closed the question; it did not answer it with yes.
        Assert.False(host.Services.App.QuitRequested);
    }
}
