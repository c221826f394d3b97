using Longshot.Engine.Hosting;
using Longshot.Engine.Store;
using Longshot.Game.Armory;
using Longshot.Game.Content.Scenes.Armory;

namespace Longshot.Tests.Fixtures;

/// <summary>The armory scene opened straight away, on a store seeded as the test needs.</summary>
internal static class ArmoryHost
{
    public static HeadlessHost Open(string dir, Action<PrefStore>? seed = null, bool catalogue = false, bool dev = false)
    {
        using (var store = PrefStore.Open(Path.Combine(dir, "prefs.db"), new Engine.Testing.MemoryLog()))
        {
            // a player past the first run, so the loader leads back to the menu
            store.SetInt("FirstTime", -1);
            store.SetInt("init", 1);
            store.SetInt("ingamesniper", 1);
            seed?.Invoke(store);
        }
        var host = WholeGame.Start(dataDir: dir, scene: 4, dev: dev);
        host.RunUntil(() => host.ActiveSceneIndex == 4 && host.TryFind("Armory") is not null, 10, "armory scene");
        if (catalogue) host.Get<ArmoryScreens>("Armory").Show(ArmoryEntrance.Catalogue);
        // past the first physics steps, where the zone meets rifle 1's icon
        host.RunFrames(10);
        return host;
    }

    public static WeaponSelection Catalogue(this HeadlessHost host) => host.Get<WeaponSelection>("CatalogueScreen");
    public static WeaponSelectionSceneNew Showroom(this HeadlessHost host) => host.Get<WeaponSelectionSceneNew>("ShowroomScreen");
    public static WeaponsUpgrasHandler Upgrades(this HeadlessHost host) => host.Get<WeaponsUpgrasHandler>("UpgradePanel");
    public static bool Shown(this HeadlessHost host, string name) => host.TryFind(name) is { ActiveInHierarchy: true };
}
