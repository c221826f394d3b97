using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.UI;
using Longshot.Game.Campaign;
using Longshot.Game.Shot;

namespace Longshot.Game.MissionRules;

// Scene load, the intro and the briefing, the start of play.
public sealed partial class General
{
    protected override void Awake()
    {
        skipPanel = SkipPanelRef;
        SetShown(SkipPanelRef, false);
        GpPanel = gpPanelRef;

        if (gunTryText is not null) gunTryText.GameObject.SetActive(Store.Get(ProgressKeys.TrialLevel) >= GeneralRules.TrialShownFrom);

        if (CurrentMission() is { } m) mission = m;

        allowGameStart = false;
        loading = false;
        damageDelay = GeneralRules.FirstHitDelaySeconds;
        bg = false;
        Runtime.Audio.Pause = false;
        nextBool = false;
        DoubleCoin = false;
        Mission4.explode = false;
        completionCash = 0;
        bonusCash = 0;
        Player_Controller.chaosNow = false;

        if (MissionIndex() is { } i) Entry(levels, i)?.SetActive(true);
        // the start points have a spare 31st entry, so placement takes one number more than the content
        if (CurrentMission() is { } n && n - 1 is >= 0 and < GeneralRules.PositionCount
            && Entry(positions, n - 1) is { } start && player is not null)
        {
            player.Transform.Position = start.Transform.Position;
            player.Transform.Rotation = start.Transform.Rotation;
        }
    }

    protected override void Start()
    {
        missionCity = City;
        if (MissionIndex() is { } i)
        {
            Entry(cinematics, i)?.SetActive(true);
            missionNumber = i + 1;
        }
        StartSequence(FreezeWorld());
        player?.SetActive(false);
        if (thisCanvas is not null) thisCanvas.Enabled = false;

        fastSpeed = false;
        headShotCount = 0;
        WeaponBehavior.lastBullet = false;
        bgSoundCalm?.Play();
        damageOff = false;
        damage = false;
        bonus = false;
        health = GeneralRules.FullHealth;
        uiDelay = GeneralRules.EndDelaySeconds;
        complete = false;
        fail = false;
        failCause = FailCause.Unknown;
        once = false;
        isaudio = false;

        Store.Set(ProgressKeys.DeathCount, Store.Get(ProgressKeys.DeathCount) + 1);
    }

    // the intro and the briefing run on real time while the world stands still
    private IEnumerator<Wait> FreezeWorld()
    {
        yield return Wait.Seconds(GeneralRules.FreezeAfterSeconds);
        // after a restart from a panel the time scale is still 0, so this wait ends only once play has
        // begun: stopping the world then would freeze the mission for good
        if (!allowGameStart) Time.TimeScale = 0f;
    }

    /// <summary>The intro's first event: the briefing with the mission's texts.</summary>
    public void OnMissionPanelShow()
    {
        SetShown(missionPanel, true);
        SetShown(missionStart, true);
        if (CurrentMission() is not { } n || MissionCatalogue.Get(n) is not { } row) return;
        if (missionName is not null) missionName.text = row.Name;
        if (missionDetails is not null) missionDetails.text = row.Details;
        if (mainObjective is not null) mainObjective.text = row.MainObjective;
    }

    /// <summary>The briefing's start control: the intro plays its closing part.</summary>
    public void OnStartMission()
    {
        SetShown(missionPanel, false);
        SetShown(missionStart, false);
        if (MissionIndex() is { } i) Entry(levelAnimator, i)?.SetBool(GeneralRules.SwitchParameter, true);
    }

    /// <summary>The intro's last event: play begins.</summary>
    public void OnLevelStart()
    {
        player?.SetActive(true);
        Time.TimeScale = 1f;
        if (thisCanvas is not null) thisCanvas.Enabled = true;
        if (missionNumber >= 1) Entry(cinematics, missionNumber - 1)?.SetActive(false);
        pauserCamera = FindWithTag(GeneralRules.MainCameraTag)?.Get<Camera>();
        if (playerFader is not null)
        {
            playerFader.Alpha = 1f;
            playerFader.FadeIn(GeneralRules.FadeInSeconds);
        }
        allowGameStart = true;
    }

    // ---------------------------------------------------------------- shared helpers

    /// <summary>1 or 2; anything else is no city.</summary>
    private int City => MissionInPlay.City(Store);

    /// <summary>The mission number of the current city, or null for another city value.</summary>
    private int? CurrentMission() => MissionInPlay.Of(Store, City);

    /// <summary>Entry index n-1 for mission n of 1 to 30, else null.</summary>
    private int? MissionIndex() => CurrentMission() is { } n and >= 1 and <= GeneralRules.MissionCount ? n - 1 : null;

    private static T? Entry<T>(T?[]? list, int index) where T : class
        => list is not null && index >= 0 && index < list.Length ? list[index] : null;

    /// <summary>Shows or hides an object, with its panel animation when it has one.</summary>
    private static void SetShown(GameObject? go, bool shown)
    {
        if (go is null || go.IsDestroyed) return;
        if (go.Get<Panel>() is { } panel)
        {
            if (shown) panel.Show(); else panel.Hide();
        }
        else go.SetActive(shown);
    }

    private static bool IsShown(GameObject? go)
        => go is not null && !go.IsDestroyed && (go.Get<Panel>() is { } p ? p.IsShown : go.ActiveInHierarchy);
}
