using Longshot.Game.Shell;

namespace Longshot.Game.Campaign;

// The start check: rank and energy, the rifle's tier, whether the level can be played, then the hand-off.
public sealed partial class LevelsHandler
{
    /// <summary>
    /// Nothing is written or spent until every check has passed. Regions 2 and 3 have no level scene yet
    /// and a train-yard level not laid out yet cannot be played: both are refused with a message.
    /// </summary>
    public void NextButton()
    {
        var store = Store;
        var region = Region;
        if (region != RegionLevels.TrainYardRegion)
        {
            ShowMessage(region == 0 ? RegionRules.NoRegionText : RegionRules.RegionLaterText, offerEnergy: false);
            return;
        }
        if (store.Get(ProgressKeys.XpLevel) < xpLevelRequired || store.Get(ProgressKeys.Energy) < energyToDeduct)
        {
            ShowMessage(RegionRules.RankOrEnergyText, offerEnergy: true);
            return;
        }
        if (RegionLevels.TierFor(levelNumber) is not { } tier) return;
        if (store.Get(ProgressKeys.InGameSniper) != tier)
        {
            ShowMessage(RegionRules.TierText(tier), offerEnergy: false);
            return;
        }
        if (levelNumber < 1 || !(levelReady?.Invoke(levelNumber) ?? false))
        {
            ShowMessage(RegionRules.LevelLaterText, offerEnergy: false);
            return;
        }

        store.Set(ProgressKeys.Energy, store.Get(ProgressKeys.Energy) - energyToDeduct);
        store.Set(ProgressKeys.LevelNumber, levelNumber);
        startedLevel = levelNumber;
        MainMenuScript.leveltoload = RegionRules.StationScene;
        SceneManager.LoadScene(RegionRules.RegionLoaderScene);
    }

    /// <summary>The refusal notice; its energy button only where energy may be what is missing.</summary>
    private void ShowMessage(string message, bool offerEnergy)
    {
        if (errorText is not null) errorText.text = message;
        errorEnergyButton?.SetActive(offerEnergy);
        Popups.Open(errorPanel);
    }
}
