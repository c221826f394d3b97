using Longshot.Engine.Core;
using Longshot.Engine.UI;

namespace Longshot.Game.Campaign;

// The briefing of the shown level, the region's title and backdrop, the level markers, the rifle auto-select.
public sealed partial class LevelsHandler
{
    /// <summary>Fills the nine labels and the two enforced values from the level's row; only for the region the store names.</summary>
    public void FillBriefing(int region)
    {
        if (Region != region || RegionLevels.Get(region)?.Level(levelNumber) is not { } row) return;
        Set(numberOfLevels, row.CountLabel);
        Set(missionText, row.Title);
        Set(descriptionText, row.Description);
        Set(mainObjective, row.MainObjective);
        Set(cashReward, row.CashLabel);
        Set(goldReward, row.GoldLabel);
        Set(energyRequired, row.EnergyLabel);
        Set(xpRequired, row.XpLabel);
        Set(weaponRequired, row.WeaponLabel);
        energyToDeduct = row.EnergySpent;
        xpLevelRequired = row.RankRequired;
    }

    private static void Set(Text? label, string text)
    {
        if (label is not null && !ReferenceEquals(label.text, text)) label.text = text;
    }

    /// <summary>The region's title, its backdrop alone, its level buttons, and what the start button says.</summary>
    private void ShowRegion(int region)
    {
        shownRegion = region;
        var r = RegionLevels.Get(region);
        Set(regionTitleText, r?.Title ?? RegionRules.NoRegionTitle);
        area69?.SetActive(region == RegionLevels.TrainYardRegion);
        city?.SetActive(region == RegionLevels.ShipRegion);
        desert?.SetActive(region == RegionLevels.ZombieRegion);
        zombified?.SetActive(region == RegionLevels.AbandonedRegion);
        var count = r?.LevelCount ?? 0;
        for (var i = 0; i < levelButtons.Length; i++) levelButtons[i]?.GameObject.SetActive(i < count);
        Set(nextButtonLabel, region == RegionLevels.TrainYardRegion || count == 0 ? RegionRules.StartLabel : RegionRules.LaterLabel);
        if (count == 0 && nextButton is not null) nextButton.Interactable = false;
        if (region != RegionLevels.TrainYardRegion) OtherRegionMarkers(r);
        // nothing chosen yet: the briefing says where to begin
        if (r is null) Set(descriptionText, RegionRules.NoRegionText);
        else if (count == 0) Set(descriptionText, RegionRules.RegionClosedText);
    }

    /// <summary>Every frame in region 1: the markers of the fifteen buttons and the start's lock by <see cref="ProgressKeys.TrainYardUnlock"/>(N).</summary>
    private void Region1Markers()
    {
        for (var n = 1; n <= RegionLevels.ButtonCount; n++)
        {
            var i = n - 1;
            var shown = n == levelNumber;
            if (TrainYardOpen(n))
            {
                Active(region1Locked[i], false);
                Active(region1Selected[i], shown);
                Active(region1Unlocked[i], !shown);
                if (!shown) continue;
                if (nextButton is not null) nextButton.Interactable = true;
                Active(lockedImage, false);
            }
            else if (shown)
            {
                if (nextButton is not null) nextButton.Interactable = false;
                Active(lockedImage, true);
                Active(region1Locked[i], true);
                Active(region1Selected[i], false);
                Active(region1Unlocked[i], false);
            }
        }
    }

    /// <summary>At the first frame: the lock on every train-yard level from 2 on that is not unlocked.</summary>
    private void Region1LockedMarkers()
    {
        for (var n = 2; n <= RegionLevels.ButtonCount; n++)
            if (!TrainYardOpen(n)) Active(region1Locked[n - 1], true);
    }

    private bool TrainYardOpen(int n) => n == 1 || Store.Get(ProgressKeys.TrainYardUnlock(n)!.Value) == 1;

    /// <summary>The destroyed city at the first frame: the shown level can start exactly when it is unlocked.</summary>
    private void Region3Locks()
    {
        var zombie = RegionLevels.Get(RegionLevels.ZombieRegion)!;
        var open = levelNumber <= 1 || (zombie.UnlockKey(levelNumber) is { } key && Store.Get(key) == 1);
        if (nextButton is not null) nextButton.Interactable = open;
        Active(lockedImage, !open);
    }

    /// <summary>The other regions' buttons: the shown level marked, the rest plain (their levels cannot be played yet).</summary>
    private void OtherRegionMarkers(Region? region)
    {
        for (var i = 0; i < RegionLevels.ButtonCount; i++)
        {
            var shown = region is not null && i + 1 == levelNumber;
            Active(region1Locked[i], false);
            Active(region1Selected[i], shown);
            Active(region1Unlocked[i], !shown);
        }
        if (region is null || region.Number != RegionLevels.ZombieRegion) Active(lockedImage, false);
    }

    /// <summary>Every frame: the level's tier rifle is carried when it is owned; level 5 and rifles not owned leave it.</summary>
    private void AutoSelectWeapon()
    {
        var rifle = 0;
        if (levelNumber < 5) rifle = 1;
        else if (levelNumber is >= 6 and <= 10 && Store.Get(ProgressKeys.GunOwned(2)) == 1) rifle = 2;
        else if (levelNumber > 10 && Store.Get(ProgressKeys.GunOwned(3)) == 1) rifle = 3;
        // written only on a change: the store writes through to disk
        if (rifle != 0 && Store.Get(ProgressKeys.InGameSniper) != rifle) Store.Set(ProgressKeys.InGameSniper, rifle);
    }

    private static void Active(GameObject? go, bool on)
    {
        if (go is not null && go.ActiveSelf != on) go.SetActive(on);
    }
}
