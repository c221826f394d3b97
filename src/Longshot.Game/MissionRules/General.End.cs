using System.Globalization;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;

namespace Longshot.Game.MissionRules;

// From the completion or failure flag to the end panels: countdown, jingles, bookkeeping, rewards.
public sealed partial class General
{
    private Dictionary<string, int>? analyticsValues;

    /// <summary>
    /// Both branches run when both flags are set, each taking the frame time off the same countdown,
    /// so it then runs twice as fast.
    /// </summary>
    private void EndCountdown()
    {
        if (complete)
        {
            StopSequence(DamageSequence);
            StopGunfire(mute: false);
            if (uiDelay > 0f)
            {
                if (!isaudio && Get<AudioSource>() is null)
                {
                    StartSequence(EndAudioSteps());
                    isaudio = true;
                }
                uiDelay -= Time.DeltaTime;
            }
            else StartLoadingPanel();
        }
        if (fail)
        {
            StopSequence(DamageSequence);
            StopGunfire(mute: true);
            Runtime.Audio.Pause = true;
            if (uiDelay > 0f) uiDelay -= Time.DeltaTime;
            else StartLoadingPanel();
        }
    }

    private void StartLoadingPanel()
    {
        if (loading) return;
        loading = true;
        StartSequence(LoadingPanelSteps());
    }

    private IEnumerator<Wait> EndAudioSteps()
    {
        if (complete)
        {
            yield return Wait.Seconds(GeneralRules.EndJingleSeconds);
            endAudio?.PlayOneShot(completedClip);
        }
        if (fail) endAudio?.PlayOneShot(failedClip);
    }

    private IEnumerator<Wait> LoadingPanelSteps()
    {
        SetShown(loadingUi, true);
        yield return Wait.Seconds(GeneralRules.LoadingPanelSeconds);
        SetShown(loadingUi, false);
        if (!FirstMission) Services.Promotion.ShowNew();
        if (complete) CompleteFunction();
        if (fail) OpenFailurePanel();
    }

    /// <summary><see cref="ProgressKeys.CurrentMission"/> holding 1 keeps the first mission free of promotions and interstitials.</summary>
    private bool FirstMission => Store.Get(ProgressKeys.CurrentMission) == 1;

    /// <summary>Opens the completion panel; the bookkeeping runs once per mission.</summary>
    public void CompleteFunction()
    {
        Time.TimeScale = 0f;
        if (!once)
        {
            SendCompletionEvent();
            CompletionPrefs();
            LevelCompletionRewards();
            if (!FirstMission) Services.Promotion.ShowNew();
            Store.Set(ProgressKeys.Xp, Store.Get(ProgressKeys.Xp) + overallXp);
            once = true;
        }
        SetLabel(basicCash, completionCash);
        SetLabel(cashBonus, bonusCash);
        SetLabel(combinedCash, totalCash);
        if (xpLevel is not null) xpLevel.text = "Level " + Store.Get(ProgressKeys.XpLevel).ToString(CultureInfo.InvariantCulture);
        SetShown(completePanel, true);

        if (Store.Get(ProgressKeys.Rated) <= 0 && MissionInPlay.Of(Store, City) is { } n && GeneralRules.AsksRating(n)) RateUsPanelTrue();
    }

    private static void SetLabel(Engine.UI.Text? label, int value)
    {
        if (label is not null) label.text = value.ToString(CultureInfo.InvariantCulture);
    }

    private void SendCompletionEvent()
    {
        analyticsValues ??= new Dictionary<string, int>(2);
        analyticsValues[GeneralRules.AnalyticsLevel] = Store.Get(ProgressKeys.CurrentMission);
        analyticsValues[GeneralRules.AnalyticsDeaths] = Store.Get(ProgressKeys.DeathCount);
        Services.Analytics.LogEvent(GeneralRules.AnalyticsEvent, analyticsValues);
        Store.Set(ProgressKeys.DeathCount, 0);
    }

    /// <summary>Unlocks the next mission of the current city and keeps the rifle-trial caption key.</summary>
    public void CompletionPrefs()
    {
        var city = City;
        if (MissionInPlay.Of(Store, city) is not { } n || n is < 1 or >= GeneralRules.MissionCount) return;
        var unlock = ProgressKeys.MissionUnlock(city, n + 1)!.Value;
        if (city == 1)
        {
            Store.Set(unlock, 1);
            Store.Set(ProgressKeys.NextMission, n + 1);
            if (n == 1) Store.Set(ProgressKeys.TrialLevel, GeneralRules.TrialOnValue);
            else if (n == 2) Store.Set(ProgressKeys.TrialLevel, 0);
        }
        else
        {
            Store.Set(unlock, 1);
            Store.Set(ProgressKeys.NewNextMission, n + 1);
            if (n == 2) Store.Set(ProgressKeys.TrialLevel, 0);
        }
    }

    /// <summary>Recomputes the reward figures from this mission's counters; returns the total cash.</summary>
    public int LevelCompletionRewards()
    {
        var figures = RewardFigures.For(mission, headShotCount, bonus);
        bonusCash = figures.Bonus;
        completionCash = figures.Completion;
        overallXp = figures.Xp;
        totalCash = figures.Total;
        return totalCash;
    }

    /// <summary>The reward table's cash for <see cref="mission"/>; 700 outside 1 to 30.</summary>
    public int objectivereward() => GeneralRules.Reward(mission);

    /// <summary>The failure panel: the world stops behind it.</summary>
    public void OpenFailurePanel()
    {
        Time.TimeScale = 0f;
        ShowFailCause();
        SetShown(failedUi, true);
    }
}
