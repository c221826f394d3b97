using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Services;
using Longshot.Engine.Store;
using Longshot.Game.Shell;

namespace Longshot.Tests.Fixtures;

/// <summary>
/// The real main-menu scene with an in-memory store, seeded before the menu's first frame, and stand-ins
/// for the panels other screens put into it (chapter choice, mission screens, gun shop, offers).
/// </summary>
public sealed class MenuHost : IDisposable
{
    public static readonly string[] PanelNames = { "levelsPanel", "city1", "city2", "gunshop", "offerShop" };

    private MenuHost(HeadlessHost host)
    {
        Host = host;
        Menu = host.Runtime.FindObjectOfType<MainMenuScript>()!;
        var scene = host.Runtime.ActiveScene!;
        GameObject Panel(string name)
        {
            var go = scene.CreateObject(name);
            go.SetActive(false);
            return go;
        }
        Menu.levelsPanel = Panel("levelsPanel");
        Menu.city1 = Panel("city1");
        Menu.city2 = Panel("city2");
        Menu.gunshop = Panel("gunshop");
        Menu.offerShop = Panel("offerShop");
        // the rewards layer opens the stand-in rather than the real offer panel over the menu
        if (Menu.offers is not null) Menu.offers.offerPanel = Menu.offerShop;
    }

    public HeadlessHost Host { get; }
    public MainMenuScript Menu { get; }
    public PrefStore Store => Host.Store;

    /// <summary>Opens the menu; <paramref name="seed"/> writes the store and flags before its first frame, which then runs.</summary>
    public static MenuHost Start(Action<PrefStore>? seed = null, bool dev = false, bool online = true, bool claimed = true,
        Func<ServiceSet, ServiceSet>? services = null, Action<MenuHost>? before = null, bool bonusDue = false)
    {
        var h = new MenuHost(WholeGame.Start(scene: 2, dev: dev, online: online, services: services));
        if (claimed) h.Store.SetInt("init", 1);
        if (!bonusDue)
        {
            // today's bonus already taken, so it does not open over the menu
            h.Store.SetInt("firstbonus", 1);
            h.Store.SetString("DailyBonus", Game.Rewards.StoredDate.Write(h.Host.Clock.Now));
        }
        seed?.Invoke(h.Store);
        before?.Invoke(h);
        h.Host.RunFrame();
        return h;
    }

    /// <summary>Advertisements off: no interstitial comes between a test's clicks.</summary>
    public static ServiceSet AdsOff(ServiceSet s) => new()
    {
        Store = s.Store, Log = s.Log, Clock = s.Clock, Probe = s.Probe, Ads = new HouseAdService(new HouseAdOptions { Enabled = false }, s.Log),
        Database = s.Database, Analytics = s.Analytics, Promotion = s.Promotion, Urls = s.Urls, App = s.App, Audio = s.Audio, DataDir = s.DataDir,
        FeedUri = s.FeedUri, Offline = s.Offline, StartupNotice = s.StartupNotice,
    };

    public bool Active(string name) => Host.Runtime.ActiveScene!.FindIncludingInactive(name) is { ActiveSelf: true };

    /// <summary>Lets panel animations finish.</summary>
    public void Settle() => Host.RunSeconds(0.4f);

    public void Dispose() => Host.Dispose();
}
