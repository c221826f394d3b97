/*
 * Keeps the showroom panel's texts and equip button in step with the rifle picked in
 * WeaponSelectionSceneNew. It compares rifle and state with those last shown each frame, and
 * writes to the UI only when one has changed.
 */
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Armory;

namespace Longshot.Game.Content.Scenes.Armory;

/// <summary>The showroom panel's name and state lines and the equip button's look, for the picked rifle.</summary>
public sealed class ShowroomInfo : Behaviour
{
    public const string OwnedText = "Yours. Equip it for the missions, upgrade it or take a closer look.";
    public const string EquippedText = "Equipped: you carry it into the missions.";
    public const string LockedText = "Locked. Buy it to use it.";

    // Set by the scene builder.
    public WeaponSelectionSceneNew? showroom;
    public Text? title, state, equipLabel;
    public Button? equip;

    /// <summary>
    /// No row or state is -1, so the first Update with a valid row always writes.
    /// </summary>
    private int shownGun = -1, shownState = -1;

    protected override void Update()
    {
        if (showroom is null || ShowroomTable.Row(showroom.selectedGun) is not { } row) return;
        // 0 is locked, 1 owned, 2 equipped. Ownership is tested first, so Equipped counts only for
        // an owned rifle, and the button works in state 1 alone.
        var st = !ShowroomTable.Owned(Store, row.Index) ? 0 : showroom.Equipped ? 2 : 1;
        if (row.Index == shownGun && st == shownState) return;
        shownGun = row.Index;
        shownState = st;
        if (title is not null) title.text = WeaponCatalogue.All[row.CatalogueRifle - 1].Name;
        if (state is not null) state.text = st switch { 0 => LockedText, 2 => EquippedText, _ => OwnedText };
        if (equipLabel is not null) equipLabel.text = st == 2 ? "EQUIPPED" : "EQUIP";
        if (equip is not null) equip.Interactable = st == 1;
    }
}
