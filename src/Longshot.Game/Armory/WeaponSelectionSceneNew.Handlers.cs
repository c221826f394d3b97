using Longshot.Engine.Core;
using Longshot.Game.Content;
using Longshot.Game.Shell;

namespace Longshot.Game.Armory;

/// <summary>The showroom's button handlers.</summary>
public sealed partial class WeaponSelectionSceneNew
{
    public const string ComingSoonNote = "Coming soon: this rifle is not on sale yet.";
    public const string ArmoryNote = "Buy it in the armory catalogue.";

    public void Gun1Button() => Pick(1);
    public void Gun2Button() => Pick(2);
    public void Gun3Button() => Pick(3);
    public void Gun4Button() => Pick(4);
    public void Gun5Button() => Pick(5);
    public void Gun6Button() => Pick(6);

    private void Pick(int n)
    {
        selectedGun = n;
        buttonPressed = true;
    }

    public void UpgradesButton()
    {
        Popups.Open(upgradePanel);
        Set(weaponsPanel, false);
    }

    public void BackFromUpgrade()
    {
        Popups.Close(upgradePanel);
        Set(weaponsPanel, true);
    }

    public void AnimationButton()
    {
        Popups.Close(mainPanel);
        Popups.Close(upgradePanel);
        Set(animationCloseButton, true);
        Set(animationButton, false);
        moveToFocused = true;
        moveToInitial = false;
        WeaponSelectionCameraRotate.inspectBool = true;
    }

    public void AnimationCloseFunction()
    {
        Popups.Open(mainPanel);
        Set(animationButton, true);
        moveToFocused = false;
        moveToInitial = true;
        WeaponSelectionCameraRotate.inspectBool = false;
    }

    /// <summary>
    /// The buy panel of a rifle not owned. Where the catalogue sells the rifle the panel shows its real
    /// prices and leads to the catalogue's sale; otherwise it says the rifle is coming soon.
    /// </summary>
    public void BuyButtonFunction()
    {
        if (ShowroomTable.Row(selectedGun) is not { OwnKey: not null } row) return;
        var sale = WeaponCatalogue.Row(row.CatalogueRifle) is { SoldHere: true } r ? r : null;
        if (buyImage is not null) buyImage.Sprite = At(gunImages, row.Index - 1);
        if (BuyTitleText is not null) BuyTitleText.text = row.BuyTitle ?? "";
        if (cashPrice is not null) cashPrice.text = sale?.CashText ?? ShowroomTable.PlaceholderPrice;
        if (goldPrice is not null) goldPrice.text = sale?.GoldText ?? ShowroomTable.PlaceholderPrice;
        if (buyNote is not null) buyNote.text = sale is null ? ComingSoonNote : ArmoryNote;
        Set(buyPrices, sale is not null);
        Set(buyInArmoryButton, sale is not null);
        Popups.Open(buyPanel);
    }

    /// <summary>The showroom buy panel's way to the catalogue's own sale of the same rifle.</summary>
    public void BuyInArmory()
    {
        if (ShowroomTable.Row(selectedGun) is not { } row || WeaponCatalogue.Row(row.CatalogueRifle) is not { SoldHere: true }) return;
        Popups.Close(buyPanel);
        openCatalogueBuy?.Invoke(row.CatalogueRifle);
    }

    public void CloseBuyPanel() => Popups.Close(buyPanel);

    /// <summary>Equips the picked rifle for the missions: the catalogue rifle its ownership key names.</summary>
    public void EquipButton()
    {
        if (!ShowroomTable.Owned(Store, selectedGun)) return;
        Store.Set(ProgressKeys.InGameSniper, selectedGun);
    }

    /// <summary>Whether the picked rifle is the one carried into missions.</summary>
    public bool Equipped => Store.Get(ProgressKeys.InGameSniper) == selectedGun;

    /// <summary>Back to the main menu through the loader; the hand-off names the menu, or the loader would reopen this scene.</summary>
    public void BackToMain()
    {
        MainMenuScript.leveltoload = SceneTable.MainMenu;
        SceneManager.LoadScene(SceneTable.Loader);
    }
}
