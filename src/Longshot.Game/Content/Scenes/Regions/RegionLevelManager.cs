using System.Globalization;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Ui;
using Longshot.Game.MissionRules;
using Longshot.Game.Shell;
using Longshot.Game.Shot;

namespace Longshot.Game.Content.Scenes.Regions;

/// <summary>
/// The level manager of a train-yard level: the briefing over the still yard, play, and the end. A win
/// pays the level's cash and gold and opens the next level; the way out returns to the browser with the
/// next level shown. A loss offers retry and back. Esc pauses.
/// </summary>
public sealed class RegionLevelManager : Behaviour
{
    /// <summary>Seconds between the flag and the end panel, so the kill and the fall are seen.</summary>
    public const float EndDelaySeconds = 2.5f;

    // Set by the scene builder.
    public int level;
    public int targetCount;
    public GameObject? player, briefingCamera;
    public GameObject? briefingPanel, completePanel, failedPanel, pausePanel;
    public Text? failCause, paidCash, paidGold, completeNext;
    public string cause = "";
    public SceneLoadPanel? loader;

    // Run-time state.
    public bool playing, ended, paid;
    public float endDelay = EndDelaySeconds;
    private int countsFromFrame = -1;
    private WeaponBehavior? counted;

    /// <summary>The level's targets, for the count a rifle starts from.</summary>
    public CharacterGenericHandler?[] targets = Array.Empty<CharacterGenericHandler?>();

    private int TargetsDown()
    {
        var n = 0;
        foreach (var t in targets) if (ObjectiveSeams.IsDead(t)) n++;
        return n;
    }

    protected override void Awake()
    {
        General.complete = false;
        General.fail = false;
        General.damageOff = false;
        General.allowGameStart = false;
        Player_Controller.chaosNow = false;
        WeaponBehavior.lastBullet = false;
        Mission4.explode = false;
        // a story mission's panels are gone with its scene: this level has no skip or control panel of its own
        General.skipPanel = null;
        General.GpPanel = null;
        player?.SetActive(false);
    }

    protected override void Start()
    {
        Time.TimeScale = 1f;
        Popups.Open(briefingPanel);
    }

    /// <summary>The briefing's start: the sniper takes his rifle.</summary>
    public void StartLevel()
    {
        if (playing || ended) return;
        Popups.Close(briefingPanel);
        briefingCamera?.SetActive(false);
        player?.SetActive(true);
        Time.TimeScale = 1f;
        General.allowGameStart = true;
        playing = true;
        countsFromFrame = Time.FrameCount + 1;
    }

    protected override void Update()
    {
        // the rifles count the story mission's targets when they start: this level's count replaces it
        if (countsFromFrame >= 0 && Time.FrameCount >= countsFromFrame)
        {
            Raycasting.numberOfTargets = targetCount - TargetsDown();
            countsFromFrame = -1;
        }
        if (playing && WeaponBehavior.current is { } rifle && !ReferenceEquals(rifle, counted))
        {
            rifle.numberOfTargets = targetCount - TargetsDown();
            counted = rifle;
        }
        if (!playing || ended || !(General.complete || General.fail)) return;
        endDelay -= Time.UnscaledDeltaTime;
        if (endDelay > 0f) return;
        ended = true;
        Time.TimeScale = 0f;
        Popups.Close(pausePanel);
        // the win counts only when it came first
        if (General.complete && !General.fail) Complete();
        else Fail();
    }

    private void Complete()
    {
        if (!paid && RegionLevels.Get(RegionLevels.TrainYardRegion)?.Level(level) is { } row)
        {
            paid = true;
            Store.Set(ProgressKeys.Cash, Store.Get(ProgressKeys.Cash) + Amount(row.CashLabel));
            Store.Set(ProgressKeys.Gold, Store.Get(ProgressKeys.Gold) + Amount(row.GoldLabel));
            if (level < RegionLevels.ButtonCount) Store.Set(ProgressKeys.TrainYardUnlock(level + 1)!.Value, 1);
            if (paidCash is not null) paidCash.text = row.CashLabel;
            if (paidGold is not null) paidGold.text = row.GoldLabel;
        }
        if (completeNext is not null) completeNext.text = level < RegionLevels.ButtonCount ? NextText : LastText;
        Popups.Open(completePanel);
    }

    public const string NextText = "The next level is open.";
    public const string LastText = "That was the train yard's last level.";

    private void Fail()
    {
        if (failCause is not null) failCause.text = cause;
        Popups.Open(failedPanel);
    }

    /// <summary>The labels are display texts; the amount paid is the number they show.</summary>
    private static int Amount(string label) => int.TryParse(label, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;

    /// <summary>After a win: back to the browser on the next level.</summary>
    public void Continue()
    {
        LevelsHandler.levelNumber = Math.Min(level + 1, RegionLevels.ButtonCount);
        ToBrowser();
    }

    /// <summary>After a loss, or from the pause: back to the browser on this level.</summary>
    public void BackToLevels()
    {
        LevelsHandler.levelNumber = level;
        ToBrowser();
    }

    /// <summary>Plays the level again; the energy was spent when it was started.</summary>
    public void Retry()
    {
        if (loader is null || loader.IsLoading) return;
        Time.TimeScale = 1f;
        loader.LoadAsync(RegionRules.StationScene);
    }

    public void Pause()
    {
        if (!playing || ended) return;
        Time.TimeScale = 0f;
        Popups.Open(pausePanel);
    }

    public void Resume()
    {
        if (ended) return;
        Popups.Close(pausePanel);
        Time.TimeScale = 1f;
    }

    public bool IsPaused => pausePanel is { ActiveSelf: true };

    private void ToBrowser()
    {
        if (loader is null || loader.IsLoading) return;
        LevelsHandler.startedLevel = 0;
        Store.Set(ProgressKeys.SelectedRegion, RegionLevels.TrainYardRegion);
        Time.TimeScale = 1f;
        loader.LoadAsync(RegionRules.StationScene);
    }
}
