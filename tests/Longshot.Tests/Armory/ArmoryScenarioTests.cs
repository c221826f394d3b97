/*
 * Plays one purchase from start to finish in the whole game: main menu, catalogue, buying and
 * equipping the second rifle, and back to the menu. It works through clicks on named objects and
 * checks the labels on screen as well as the stored values. The steps depend on one another, and
 * the frames run between them give scenes and panels time to react before the next click.
 */
using Longshot.Engine.Hosting;
using Longshot.Engine.Store;
using Longshot.Engine.UI;

namespace Longshot.Tests.Armory;

[Collection("Runtime")]
public sealed class ArmoryScenarioTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("longshot-armory-play-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    [Fact]
    public void FromTheMenuBuyTheTac330ForExactlyItsPriceEquipItAndCarryItIntoTheMissions()
    {
        // The preferences are written and the store is closed before the game starts on the same
        // folder, so the game finds them when it opens its own.
        using (var store = PrefStore.Open(Path.Combine(dir, "prefs.db"), new Engine.Testing.MemoryLog()))
        {
            store.SetInt("FirstTime", -1);
            store.SetInt("init", 1);
            store.SetInt("ingamesniper", 1);   // as the first run leaves it
        }
        using var host = WholeGame.Start(dataDir: dir);
        host.RunUntil(() => host.ActiveSceneIndex == 2, 10, "main menu");
        host.RunFrame();
        host.DismissOffers();
        // Exactly the price shown on the cash button, so the sale must succeed and leave zero.
        host.Store.SetInt("cash", 4000);

        host.Click("ArmoryButton");
        host.RunUntil(() => host.ActiveSceneIndex == 4 && host.TryFind("CatalogueScreen") is not null, 10, "the catalogue");
        host.RunFrames(10);
        // Entering the armory alone must not change the equipped rifle.
        Assert.Equal(1, host.Store.GetInt("ingamesniper"));

        host.Click("GunNextButton");
        host.RunSeconds(0.4f);
        Assert.Equal("TAC-330", host.Find("GunName").Get<Text>()!.text);
        Assert.Equal("TIER 2", host.Find("GunTier").Get<Text>()!.text);
        host.Click("BuyGunButton");
        host.RunFrames(15);
        Assert.Equal("4000", host.Find("BuyWithCash").Transform.Find("Label")!.GameObject.Get<Text>()!.text);
        host.Click("BuyWithCash");
        host.RunFrames(15);
        Assert.Equal(0, host.Store.GetInt("cash"));
        Assert.Equal(1, host.Store.GetInt("gun2"));

        host.Click("EquipButton");
        host.RunFrame();
        Assert.True(host.TryFind("EquippedImage") is not null, $"equipped badge ({host.Where})");

        host.Click("CatalogueBackButton");
        host.RunUntil(() => host.ActiveSceneIndex == 2, 10, "back at the main menu");
        // The choice made in the armory is still stored after its scene has gone.
        Assert.Equal(2, host.Store.GetInt("ingamesniper"));
    }
}
