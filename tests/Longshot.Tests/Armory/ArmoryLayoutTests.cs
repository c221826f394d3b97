/*
 * Opens the armory's catalogue or showroom, fills it with as many panels as it can show together,
 * and lets ScreenFit check the layout at several screen sizes. Cases supplies the combinations of
 * screen, rifle and size. Each case starts its own host on a temporary folder, which is deleted
 * after the host has closed.
 */
using Longshot.Engine.UI;
using Longshot.Game.Armory;

namespace Longshot.Tests.Armory;

[Collection("Runtime")]
public sealed class ArmoryLayoutTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("longshot-armory-layout-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    public static TheoryData<string, int, int, int> Cases()
    {
        // Three sizes by five screen and rifle pairs make 15 cases.
        var data = new TheoryData<string, int, int, int>();
        // the catalogue's first, a coming-soon and its last of nine rifles; the showroom's first and last of six
        foreach (var (w, h) in new[] { (1280, 720), (1280, 800), (2560, 1080) })
            foreach (var (screen, rifle) in new[] { ("catalogue", 1), ("catalogue", 8), ("catalogue", 9), ("showroom", 1), ("showroom", 6) })
                data.Add(screen, rifle, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void EveryPanelOfTheArmoryFitsTheScreenWithReadableText(string screen, int rifle, int width, int height)
    {
        // Long balances make the money labels wide, which is the harder case for the fit.
        using var host = ArmoryHost.Open(dir, s => { s.SetInt("cash", 1234567); s.SetInt("gold", 98765); }, catalogue: screen == "catalogue");
        if (screen == "catalogue")
        {
            host.Catalogue().ShowGun(rifle);
            host.RunFrame();
            host.Catalogue().BuyGunGenericButton();
            // The refusal and loading panels are switched on directly, without a failed sale or a
            // scene change.
            host.Catalogue().cantBuyText!.text = WeaponCatalogue.CashRefusalLocked;
            host.Catalogue().cantBuyPanel!.SetActive(true);
            host.Catalogue().loadingPanel!.SetActive(true);
        }
        else
        {
            var sr = host.Showroom();
            // The handler is found by name, so renaming a Gun1Button-style method breaks this at
            // run time, not at compile time.
            typeof(WeaponSelectionSceneNew).GetMethod($"Gun{rifle}Button")!.Invoke(sr, null);
            host.RunSeconds(0.5f);
            // Rifle 1 is skipped: the showroom offers it for equipping, not for sale.
            if (rifle > 1) sr.BuyButtonFunction();
            sr.upgradePanel!.SetActive(true);
            host.Upgrades().cantBuyPanel!.SetActive(true);
            sr.animationCloseButton!.SetActive(true);
        }
        host.RunFrames(20);
        var events = host.Runtime.GetModule<EventSystem>()!;
        events.LayoutAll(width, height);
        Assert.True(ScreenFit.Check(events, $"{screen} on rifle {rifle} at {width}x{height}") > 10);
    }
}
