using System.Numerics;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Shell;

namespace Longshot.Game.Campaign;

/// <summary>
/// A chapter's mission selection screen: the 30 mission buttons with their locks, the briefing of the
/// selected mission, and the start that hands the mission to the loader.
/// </summary>
public sealed class RegionSelection : Behaviour
{
    /// <summary>The mission number shown, 1..30; kept equal to the chapter's stored mission.</summary>
    [ProcessWide] public static int selectedMission;

    // Set by the scene builder.
    public Text? missionName;
    public Text? missionDetails;
    public Text? mainObjective;
    public Text? cashReward;
    public Text? goldReward;
    public Text? weaponRequired;
    /// <summary>The images of mission buttons 1..30, by mission number (index 0 unused).</summary>
    public Image?[] missions = new Image?[MissionCatalogue.MissionCount + 1];
    /// <summary>The lock overlays of missions 2..30, by mission number (0 and 1 unused).</summary>
    public GameObject?[] locks = new GameObject?[MissionCatalogue.MissionCount + 1];
    public Button? startMissionButton;
    /// <summary>Shown beside the start button while the selected mission is locked.</summary>
    public GameObject? lockedNotice;
    /// <summary>The mission list's scroll bar: 1 shows the top of the list, 0 its end.</summary>
    public Scrollbar? chutiyapa;
    public GameObject? levelsObject;
    public GameObject? mainObject;
    public GameObject? CityChoice_;
    public GameObject? loadingPanel;
    public GameObject? loadingImge;
    /// <summary>Follows the load's progress when set.</summary>
    public Image? progressBar;
    public AudioSource? reloadSource;
    public AudioClip? reloadSound;
    public GameObject? ConnectionFailedPanel;

    // Run-time state.
    /// <summary>The list has been scrolled to the selected mission once since the screen started.</summary>
    public bool lul;
    public float progress;

    protected override void Start()
    {
        lul = false;
        var city = Store.Get(ProgressKeys.City);
        if (city == 2) newSelectedMission(Store.Get(ProgressKeys.NewCurrentMission));
        else if (city == 1) Level1SelectedMission(Store.Get(ProgressKeys.CurrentMission));
        // ProgressKeys.NextMission is chapter 1's: in chapter 2 it would brief mission 1 while the chapter's own
        // stored mission is the one that starts
        if (city == 1 && Store.Get(ProgressKeys.NextMission) == 1) Mission01();
        Time.TimeScale = 1f;
    }

    protected override void Update()
    {
        loadingImge?.Transform.Rotate(new Vector3(0f, 0f, SelectionRules.SpinnerDegreesPerFrame));
        RefreshLocks();
        Present();
    }

    /// <summary>Shows lock N over every mission of the current chapter whose unlock key is not 1.</summary>
    private void RefreshLocks()
    {
        var city = Store.Get(ProgressKeys.City);
        if (city is not (1 or 2)) return;
        for (var n = 2; n <= MissionCatalogue.MissionCount; n++)
            locks[n]?.SetActive(Store.Get(ProgressKeys.MissionUnlock(city, n)!.Value) != 1);
    }

    /// <summary>The briefing, button colours, the one-time scroll and the start button for the selected mission.</summary>
    private void Present()
    {
        var city = Store.Get(ProgressKeys.City);
        if (city is not (1 or 2)) return;
        var n = selectedMission;
        if (MissionCatalogue.Get(n) is not { } row) return;

        Write(missionName, row.Name);
        Write(missionDetails, row.Details);
        Write(mainObjective, row.MainObjective);
        Write(cashReward, MissionInfo.CashRewardText);
        Write(goldReward, MissionInfo.GoldRewardText);
        Write(weaponRequired, MissionInfo.WeaponText);

        for (var i = 1; i <= MissionCatalogue.MissionCount; i++)
            if (missions[i] is { } image)
                image.Color = i == n ? SelectionRules.SelectedButtonColour : SelectionRules.OtherButtonColour;

        if (!lul)
        {
            if (chutiyapa is not null) chutiyapa.Value = row.ListPosition;
            lul = true;
        }

        if (n == 1)
        {
            SetStartable(true);
            return;
        }
        var unlocked = Store.Get(ProgressKeys.MissionUnlock(city, n)!.Value) == 1;
        locks[n]?.SetActive(!unlocked);
        SetStartable(unlocked);
    }

    private void SetStartable(bool on)
    {
        if (startMissionButton is not null) startMissionButton.Interactable = on;
        lockedNotice?.SetActive(!on);
    }

    // labels are only written when their text changes
    private static void Write(Text? label, string value)
    {
        if (label is not null && !string.Equals(label.text, value, StringComparison.Ordinal)) label.text = value;
    }

    /// <summary>A chapter-1 mission button.</summary>
    public void Level1SelectedMission(int mission)
    {
        selectedMission = mission;
        Store.Set(ProgressKeys.CurrentMission, mission);
    }

    /// <summary>A chapter-2 mission button.</summary>
    public void newSelectedMission(int mission)
    {
        selectedMission = mission;
        Store.Set(ProgressKeys.NewCurrentMission, mission);
    }

    public void Mission01()
    {
        selectedMission = 1;
        Store.Set(ProgressKeys.CurrentMission, 1);
    }

    /// <summary>The start button: the loading panel and the reload sound, then the hand-off after a short wait.</summary>
    public void StartMissionDelay() => StartSequence(StartSteps());

    private IEnumerator<Wait> StartSteps()
    {
        PanelSwitch.Open(loadingPanel);
        reloadSource?.PlayOneShot(reloadSound);
        yield return Wait.Seconds(SelectionRules.StartDelaySeconds);
        StartMissionButton();
    }

    /// <summary>Hands the selected mission to the loader, which opens the chapter's mission scene.</summary>
    public void StartMissionButton()
    {
        if (!MainMenuScript.connectionStatus)
        {
            PanelSwitch.Open(ConnectionFailedPanel);
            return;
        }
        var city = Store.Get(ProgressKeys.City);
        if (city is not (1 or 2)) return;
        if (selectedMission is < 1 or > MissionCatalogue.MissionCount) return;
        MainMenuScript.leveltoload = city == 2 ? SelectionRules.City2MissionScene : SelectionRules.City1MissionScene;
        LoadAsync(SelectionRules.LoaderScene);
    }

    public void Backbutton()
    {
        levelsObject?.SetActive(false);
        PanelSwitch.Open(mainObject);
        PanelSwitch.Open(CityChoice_);
    }

    /// <summary>
    /// The connection-failed notice's OK: closes it and the loading panel behind it, so the player is
    /// back on the screen and can start again once the connection is back.
    /// </summary>
    public void CloseConnectionFailed()
    {
        ConnectionFailedPanel?.SetActive(false);
        loadingPanel?.SetActive(false);
    }

    public void LoadAsync(int sceneIndex)
    {
        PanelSwitch.Open(loadingPanel);
        loadingImge?.SetActive(true);
        StartSequence(LoadSteps(sceneIndex));
    }

    private IEnumerator<Wait> LoadSteps(int sceneIndex)
    {
        var op = SceneManager.LoadSceneAsync(sceneIndex);
        if (op is null) yield break;
        while (!op.IsDone)
        {
            progress = op.Progress;
            if (progressBar is not null) progressBar.FillAmount = progress;
            yield return Wait.NextFrame;
        }
        progress = 1f;
    }
}
