using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Shell;

namespace Longshot.Game.Campaign;

/// <summary>
/// The region level browser: one level at a time with its briefing, rewards and requirements, the
/// fifteen level buttons with their markers, previous and next, and the start that checks rank, energy
/// and the rifle's tier before it spends energy and hands the level to the region loader. The briefing,
/// the markers and the start check are in the partial files beside this one.
/// </summary>
public sealed partial class LevelsHandler : Behaviour
{
    /// <summary>The level shown.</summary>
    [ProcessWide] public static int levelNumber;
    /// <summary>The train-yard level handed to the "Station" scene by the last start; 0 opens the browser there.</summary>
    [ProcessWide] public static int startedLevel;

    // Set by the scene builder.
    public Text? regionTitleText, numberOfLevels, missionText, descriptionText, mainObjective;
    public Text? cashReward, goldReward, energyRequired, xpRequired, weaponRequired;
    /// <summary>The start button, and its label (which says when a region is not open yet).</summary>
    public Button? nextButton;
    public Text? nextButtonLabel;
    /// <summary>The lock shown over the briefing.</summary>
    public GameObject? lockedImage;
    /// <summary>Region 1's markers per level button: shown, unlocked, locked (index N-1 for level N).</summary>
    public GameObject?[] region1Selected = new GameObject?[RegionLevels.ButtonCount];
    public GameObject?[] region1Unlocked = new GameObject?[RegionLevels.ButtonCount];
    public GameObject?[] region1Locked = new GameObject?[RegionLevels.ButtonCount];
    /// <summary>The fifteen level buttons; those past the region's count are hidden.</summary>
    public Button?[] levelButtons = new Button?[RegionLevels.ButtonCount];
    public GameObject? errorPanel;
    public Text? errorText;
    /// <summary>The refusal's energy button, shown when the refusal may be about energy.</summary>
    public GameObject? errorEnergyButton;
    public GameObject? loadingPanel, loadingImage;
    public Image? loadingBar;
    public GameObject? getEnergyPanel;
    public GameObject? area69, city, desert, zombified;
    /// <summary>Which train-yard levels are laid out and can be played; null takes none.</summary>
    public Func<int, bool>? levelReady;

    /// <summary>Energy spent at start and the lowest <see cref="ProgressKeys.XpLevel"/> allowed, as the scene editor set them until a level fills them.</summary>
    public int energyToDeduct = 2, xpLevelRequired = 1;

    // Run-time state.
    /// <summary>The train-yard briefing has been filled once for the "Station" scene.</summary>
    public bool lulKam;
    public float progress;

    private int shownRegion = int.MinValue;

    protected override void Start()
    {
        lulKam = false;
        var region = Region;
        // the destroyed city is briefed too: opened on it, the browser would otherwise show an empty page
        FillBriefing(region);
        if (region == RegionLevels.ZombieRegion) Region3Locks();
        Region1LockedMarkers();
        ShowRegion(region);
    }

    protected override void Update()
    {
        AutoSelectWeapon();
        var region = Region;
        if (!lulKam && SceneManager.ActiveSceneName == RegionRules.StationSceneName)
        {
            FillBriefing(RegionLevels.TrainYardRegion);
            lulKam = true;
        }
        if (region != shownRegion) ShowRegion(region);
        if (region == RegionLevels.TrainYardRegion) Region1Markers();
        // the other regions share the buttons: theirs show the level shown and no train-yard lock
        else OtherRegionMarkers(RegionLevels.Get(region));
        loadingImage?.Transform.Rotate(new Vector3(0f, 0f, RegionRules.SpinnerDegreesPerFrame));
    }

    /// <summary><see cref="ProgressKeys.SelectedRegion"/>: 1 to 4, or 0 while none has been chosen.</summary>
    private int Region => Store.Get(ProgressKeys.SelectedRegion);

    // ------------------------------------------------------------ buttons

    public void Level1Func() => ShowLevel(1);
    public void Level2Func() => ShowLevel(2);
    public void Level3Func() => ShowLevel(3);
    public void Level4Func() => ShowLevel(4);
    public void Level5Func() => ShowLevel(5);
    public void Level6Func() => ShowLevel(6);
    public void Level7Func() => ShowLevel(7);
    public void Level8Func() => ShowLevel(8);
    public void Level9Func() => ShowLevel(9);
    public void Level10Func() => ShowLevel(10);
    public void Level11Func() => ShowLevel(11);
    public void Level12Func() => ShowLevel(12);
    public void Level13Func() => ShowLevel(13);
    public void Level14Func() => ShowLevel(14);
    public void Level15Func() => ShowLevel(15);

    /// <summary>Level button N: the destroyed city has no button past 9; the ship shows its last level for 11 to 15.</summary>
    public void ShowLevel(int n)
    {
        var region = Region;
        if (region == RegionLevels.ZombieRegion && n >= RegionRules.ZombieIgnoresFrom) return;
        if (region == RegionLevels.ShipRegion && n > RegionRules.ShipLastLevel) n = RegionRules.ShipLastLevel;
        levelNumber = n;
        FillBriefing(region);
    }

    public void LevelNextButton()
    {
        var region = Region;
        if (RegionLevels.Get(region) is { LevelCount: > 0 } r && levelNumber <= r.LevelCount - 1) levelNumber++;
        FillBriefing(region);
    }

    public void LevelPreviousButton()
    {
        if (levelNumber <= 1) return;
        levelNumber--;
        var region = Region;
        FillBriefing(region);
        if (region == RegionLevels.TrainYardRegion) Region1Markers();
    }

    /// <summary>A region tab: writes <see cref="ProgressKeys.SelectedRegion"/> and shows that region from its first level; a region without levels stays closed.</summary>
    public void SelectRegion(int region)
    {
        if (RegionLevels.Get(region) is not { LevelCount: > 0 }) return;
        if (region == Region) return;
        Store.Set(ProgressKeys.SelectedRegion, region);
        levelNumber = 1;
        FillBriefing(region);
        if (region == RegionLevels.ZombieRegion) Region3Locks();
        ShowRegion(region);
    }

    public void CloseError() => Popups.Close(errorPanel);

    /// <summary>Back to the main menu through an asynchronous load; the browser opens on level 1 next time.</summary>
    public void backbutton()
    {
        if (IsSequenceRunning(LoadSequence)) return;
        levelNumber = 1;
        MainMenuScript.leveltoload = RegionRules.MenuScene;
        StartSequence(LoadSequence, LoadAsync(RegionRules.MenuScene));
    }

    public void GetEnergyButton() => Popups.Open(getEnergyPanel);
    public void CloseGetEnergyButton() => Popups.Close(getEnergyPanel);

    /// <summary>The refusal's energy button: the refusal closes and the energy offer opens.</summary>
    public void ErrorGetEnergy()
    {
        CloseError();
        GetEnergyButton();
    }

    private const string LoadSequence = "load";

    private IEnumerator<Wait> LoadAsync(int sceneIndex)
    {
        Popups.Open(loadingPanel);
        loadingImage?.SetActive(true);
        var op = SceneManager.LoadSceneAsync(sceneIndex);
        if (op is null) yield break;
        while (!op.IsDone)
        {
            progress = op.Progress;
            if (loadingBar is not null) loadingBar.FillAmount = progress;
            yield return Wait.NextFrame;
        }
    }
}
