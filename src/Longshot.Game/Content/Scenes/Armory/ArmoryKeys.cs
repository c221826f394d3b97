/*
 * Turns key presses and wheel movement into calls on whichever armory screen is showing. Update
 * polls the input and OnEscape handles Esc; both ask screens.CatalogueShown first and then act on
 * the catalogue or the showroom alone. The fields are filled in from outside, and a missing one
 * makes its branch do nothing.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Game.Armory;
using Longshot.Game.Content.Ui;

namespace Longshot.Game.Content.Scenes.Armory;

/// <summary>
/// The armory's keyboard and wheel: arrows and the wheel move between rifles, Enter equips, Esc backs
/// out one thing at a time (a popup, the upgrade panel, inspection, then the screen itself).
/// </summary>
public sealed class ArmoryKeys : EscapeHandler
{
    // Set by the scene builder.
    public ArmoryScreens? screens;
    public WeaponSelection? catalogue;
    public WeaponSelectionSceneNew? showroom;
    public ShowroomStrip? strip;
    public WeaponsUpgrasHandler? upgrades;

    protected override int Priority => 10;

    protected override void Update()
    {
        if (screens is null) return;
        if (screens.CatalogueShown) CatalogueKeys();
        else ShowroomKeys();
    }

    private void CatalogueKeys()
    {
        if (catalogue is null || Open(catalogue.buyPanel) || Open(catalogue.loadingPanel)) return;
        // The first match wins: Right, then Left, then the wheel, where a negative delta means
        // forward. A frame moves at most one rifle, however far the wheel turned.
        var step = Input.GetKeyDown(Key.Right) ? 1 : Input.GetKeyDown(Key.Left) ? -1 : Input.WheelDelta < 0f ? 1 : Input.WheelDelta > 0f ? -1 : 0;
        if (step > 0) catalogue.NextGunFunction();
        else if (step < 0) catalogue.PreviousGunFunction();
        if (Input.GetKeyDown(Key.Enter) && catalogue.nextButton is { ActiveInHierarchy: true }) catalogue.NextButton();
    }

    private void ShowroomKeys()
    {
        if (showroom is null || strip is null || Open(showroom.buyPanel) || Open(showroom.upgradePanel) || WeaponSelectionCameraRotate.inspectBool) return;
        var n = showroom.selectedGun;
        // Rifles count from 1, so Right stops at ShowroomTable.Count and Left stops at 1.
        if (Input.GetKeyDown(Key.Right) && n < ShowroomTable.Count) strip.Press(n + 1);
        if (Input.GetKeyDown(Key.Left) && n > 1) strip.Press(n - 1);
        if (Input.GetKeyDown(Key.Enter) && showroom.equipButton is { ActiveInHierarchy: true }) showroom.EquipButton();
    }

    protected override bool OnEscape()
    {
        if (screens is null) return false;
        if (screens.CatalogueShown)
        {
            // While the catalogue is loading, Esc returns true with nothing done, so the press
            // counts as handled and can't back out halfway.
            if (catalogue is null || Open(catalogue.loadingPanel)) return catalogue is not null;
            if (Open(catalogue.buyPanel)) catalogue.BackFromBuy();
            else catalogue.BackButton();
            return true;
        }
        if (showroom is null) return false;
        // The chain closes one thing a press, and BackToMain is reached only when nothing else is
        // open.
        if (upgrades?.cantBuyPanel is { } refusal && Open(refusal)) Shell.Popups.Close(refusal);
        else if (Open(showroom.buyPanel)) showroom.CloseBuyPanel();
        else if (Open(showroom.upgradePanel)) showroom.BackFromUpgrade();
        else if (WeaponSelectionCameraRotate.inspectBool) showroom.AnimationCloseFunction();
        else showroom.BackToMain();
        return true;
    }

    /// <summary>
    /// Null, destroyed or hidden through a parent all count as closed, so an unset panel doesn't
    /// block the keys.
    /// </summary>
    private static bool Open(GameObject? go) => go is { IsDestroyed: false, ActiveInHierarchy: true };
}
