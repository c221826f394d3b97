using Longshot.Engine.Core;
using Longshot.Game.Armory;

namespace Longshot.Game.Content.Scenes.Armory;

/// <summary>
/// Switches the armory scene between its two screens, each with its own rifles on the stage: the
/// catalogue and the showroom.
/// </summary>
public sealed class ArmoryScreens : Behaviour
{
    // Set by the scene builder.
    public GameObject? catalogueScreen, catalogueStage, showroomScreen, showroomStage;
    public WeaponSelection? catalogue;

    public bool CatalogueShown => catalogueScreen is { ActiveSelf: true };

    public void Show(int screen)
    {
        var cat = screen == ArmoryEntrance.Catalogue;
        catalogueScreen?.SetActive(cat);
        catalogueStage?.SetActive(cat);
        showroomScreen?.SetActive(!cat);
        showroomStage?.SetActive(!cat);
    }

    /// <summary>The catalogue's own buy panel for catalogue rifle n, reached from the showroom.</summary>
    public void OpenCatalogueBuy(int n)
    {
        if (WeaponCatalogue.Row(n) is null) return;
        // the catalogue's hand-off brings the rifle into view once the screen has started
        Store.Set(ProgressKeys.Weapon, n);
        Show(ArmoryEntrance.Catalogue);
        StartSequence(BuyWhenShown(n));
    }

    private IEnumerator<Wait> BuyWhenShown(int n)
    {
        yield return Wait.Until(() => WeaponSelection.selectedGun == n);
        catalogue?.BuyGunGenericButton();
    }
}
