using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.MissionRules;

namespace Longshot.Game.Stats;

/// <summary>
/// Times the mission from the start of play to its completion, shows the mission's record beside the
/// briefing, and stores the attempt once it ends: with its time on the completion panel ("new best"
/// when it beats the record), by its shots alone after a failure or when the player leaves early.
/// </summary>
public sealed class MissionStatsKeeper : Behaviour
{
    // Set by the scene builder.
    public General? general;
    /// <summary>The record beside the briefing, shown while the briefing is.</summary>
    public Panel? briefingRecord;
    public Text? briefingText;
    /// <summary>This attempt's line on the completion panel, and its "new best" badge.</summary>
    public Text? attemptText;
    public GameObject? newBestBadge;

    // Run-time state.
    public float playSeconds;
    public bool committed;
    public bool newBest;
    private int city, mission;

    protected override void Start()
    {
        MissionStats.Reset();
        playSeconds = 0f;
        committed = false;
        newBest = false;
        city = Store.Get(ProgressKeys.City);
        mission = MissionInPlay.Number(Store, city);
        newBestBadge?.SetActive(false);
        if (briefingText is not null && Valid) briefingText.text = StatsText.Briefing(MissionRecord.Load(Store, city, mission));
    }

    private bool Valid => mission is >= 1 and <= CareerTotals.MissionsPerChapter && city is 1 or 2;

    protected override void Update()
    {
        var g = general;
        if (g is null || g.IsDestroyed) return;
        if (General.allowGameStart && !General.complete && !General.fail && !g.PlayerKilled) playSeconds += Time.DeltaTime;
    }

    protected override void LateUpdate()
    {
        var g = general;
        if (g is null || g.IsDestroyed) return;
        FollowBriefing(g);
        if (committed) return;
        if (g.once) Commit(playSeconds);
        else if (g.IsEndPanelOpen) Commit(null);
    }

    // leaving from the pause panel still counts the shots taken
    protected override void OnDestroy()
    {
        if (!committed && MissionStats.Shots > 0) Commit(null);
    }

    private void FollowBriefing(General g)
    {
        if (briefingRecord is null || g.missionPanel is not { } panel) return;
        var shown = panel.Get<Panel>() is { } p ? p.IsShown : panel.ActiveInHierarchy;
        if (shown == briefingRecord.IsShown) return;
        if (shown) briefingRecord.Show(); else briefingRecord.Hide();
    }

    private void Commit(float? completedSeconds)
    {
        committed = true;
        if (!Valid) return;
        // the kill cam's strike decides its head shot after the aim reported the hit: the level manager's
        // count (the one the head-shot bonus pays) has the last word
        var heads = Math.Min(MissionStats.Hits, Math.Max(MissionStats.HeadShots, general?.headShotCount ?? 0));
        var before = MissionRecord.Load(Store, city, mission);
        var after = before.With(MissionStats.Shots, MissionStats.Hits, heads, completedSeconds, out newBest);
        after.Save(Store, city, mission);
        if (completedSeconds is not { } t) return;
        if (attemptText is not null) attemptText.text = StatsText.Attempt(t, MissionStats.Shots, MissionStats.Hits, heads);
        newBestBadge?.SetActive(newBest);
    }
}
