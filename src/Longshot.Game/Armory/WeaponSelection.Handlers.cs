/*
 * Turns the catalogue's button presses into sales, an equipped rifle, carousel moves and the trip
 * back to the menu. The handlers work on selectedGun and write to the store or to the move flags;
 * Update reads both on the next frame and redraws badges, buttons and strip. BuyGunGenericButton
 * has to run before a cash or gold sale, because it sets the index that Saleable checks.
 */
using Longshot.Game.Content;
using Longshot.Game.Shell;

namespace Longshot.Game.Armory;

/// <summary>The catalogue's button handlers.</summary>
public sealed partial class WeaponSelection
{
    /// <summary>The buy panel for the rifle on display, unless it is already owned.</summary>
    public void BuyGunGenericButton()
    {
        index = 1;
        var n = selectedGun;
        if (WeaponCatalogue.Row(n) is not { } row || WeaponCatalogue.Owned(Store, n)) return;
        Popups.Open(buyPanel);
        if (buyGunImage is not null) buyGunImage.Sprite = At(gunSprites, n - 1);
        if (buyGunName is not null) buyGunName.text = row.Name;
        if (buyGunPriceCash is not null) buyGunPriceCash.text = row.CashText;
        if (buyGunPriceGold is not null) buyGunPriceGold.text = row.GoldText;
        if (levelRequired is not null) levelRequired.text = row.LevelLine;
    }

    public void BackFromBuy() => Popups.Close(buyPanel);

    /// <summary>
    /// The balance is checked before either write, so a refusal leaves the store untouched. Cash
    /// equal to the price is enough and leaves 0. The mark written is 1, the exact value
    /// WeaponCatalogue.Owned tests for.
    /// </summary>
    public void BuyMainFunctionCash()
    {
        if (Saleable() is not { } row) return;
        var cash = Store.Get(ProgressKeys.Cash);
        if (cash < row.CashPrice) { Refuse(WeaponCatalogue.CashRefusalFor(row.Index)); return; }
        Store.Set(WeaponCatalogue.OwnKey(row.Index), 1);
        Store.Set(ProgressKeys.Cash, cash - row.CashPrice);
        Popups.Close(buyPanel);
    }

    public void BuyMainFunctionGold()
    {
        if (Saleable() is not { } row) return;
        var gold = Store.Get(ProgressKeys.Gold);
        if (gold < row.GoldPrice) { Refuse(WeaponCatalogue.GoldRefusal); return; }
        Store.Set(WeaponCatalogue.OwnKey(row.Index), 1);
        Store.Set(ProgressKeys.Gold, gold - row.GoldPrice);
        Popups.Close(buyPanel);
    }

    /// <summary>The rifle a sale may go through for: a buy panel was opened and the rifle is sold here.</summary>
    private CatalogueRifle? Saleable()
        => index == 1 && WeaponCatalogue.Row(selectedGun) is { SoldHere: true } row ? row : null;

    /// <summary>
    /// Leaves timer alone: Update counts it down while the notice is active, hides the notice and
    /// refills it.
    /// </summary>
    private void Refuse(string text)
    {
        if (cantBuyText is not null) cantBuyText.text = text;
        Popups.Open(cantBuyPanel);
    }

    /// <summary>Equips the rifle on display when it is owned.</summary>
    public void NextButton()
    {
        var n = selectedGun;
        if (!WeaponCatalogue.Owned(Store, n)) return;
        Store.Set(ProgressKeys.InGameSniper, n);
        // Hidden here because ButtonsAndLocks has no branch for a rifle both owned and equipped.
        Set(nextButton, false);
    }

    /// <summary>Back to the main menu through the loader.</summary>
    public void BackButton()
    {
        // A second press while the load runs would start another one.
        if (IsSequenceRunning("load")) return;
        MainMenuScript.leveltoload = SceneTable.MainMenu;
        StartSequence("load", LoadAsync(SceneTable.Loader));
    }

    public IEnumerator<Engine.Core.Wait> LoadAsync(int sceneIndex)
    {
        Popups.Open(loadingPanel);
        Set(loadingImage, true);
        var op = SceneManager.LoadSceneAsync(sceneIndex);
        if (op is null) yield break;
        while (!op.IsDone)
        {
            progress = op.Progress;
            if (loadingBar is not null) loadingBar.FillAmount = progress;
            yield return Engine.Core.Wait.NextFrame;
        }
    }

    /// <summary>
    /// Only requests a move: CarouselMovement shifts the strip and StopMoving later makes
    /// pendingGun the selection. Until then selectedGun is unchanged, so two quick presses on rifle
    /// 3 both ask for 4. On rifle 9 nothing is pending.
    /// </summary>
    public void NextGunFunction()
    {
        tempValue = Scroll;
        moveForward = true;
        moveBackward = false;
        pendingGun = selectedGun is >= 1 and < WeaponCatalogue.Count ? selectedGun + 1 : 0;
    }

    public void PreviousGunFunction()
    {
        tempValue = Scroll;
        moveBackward = true;
        moveForward = false;
        pendingGun = selectedGun is > 1 and <= WeaponCatalogue.Count ? selectedGun - 1 : 0;
    }

    /// <summary>A click on a rifle of the carousel brings that rifle into view.</summary>
    public void ShowGun(int n)
    {
        if (WeaponCatalogue.Row(n) is not { } row) return;
        selectedGun = n;
        // Drops any move under way, or a waiting StopMoving would replace the clicked rifle with
        // the pending one.
        pendingGun = 0;
        moveForward = moveBackward = false;
        Scroll = row.Slot;
    }
}
