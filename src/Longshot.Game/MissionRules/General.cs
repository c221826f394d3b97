using Longshot.Engine.Animation;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.UI;
using Longshot.Game.Ads;

namespace Longshot.Game.MissionRules;

/// <summary>
/// The level manager of a mission scene: it switches on the mission the store names, runs the intro and
/// the briefing, hurts the player under enemy fire, and ends the mission. Its class-level flags are how
/// the mission's behaviours talk.
/// </summary>
public sealed partial class General : Behaviour, IDoubleRewardTarget
{
    /// <summary>The mission's objective is met.</summary>
    [ProcessWide] public static bool complete;
    /// <summary>The mission is lost.</summary>
    [ProcessWide] public static bool fail;
    /// <summary>The player takes no further hits.</summary>
    [ProcessWide] public static bool damageOff;
    /// <summary>The intro is over and play has begun.</summary>
    [ProcessWide] public static bool allowGameStart;
    /// <summary>The player left a completed mission through Next or Home.</summary>
    [ProcessWide] public static bool nextBool;
    /// <summary>The player left a completed mission with the doubled reward.</summary>
    [ProcessWide] public static bool DoubleCoin;
    /// <summary>A mission was just left through Next (first mission) or Home.</summary>
    [ProcessWide] public static bool isFirstLevelComplete;
    /// <summary>The panel with the skip control shown during the final kill.</summary>
    [ProcessWide] public static GameObject? skipPanel;
    /// <summary>The player asked to skip the kill cam.</summary>
    [ProcessWide] public static bool fastSpeed;
    /// <summary>The gameplay control panel.</summary>
    [ProcessWide] public static GameObject? GpPanel;

    // Set by the scene builder.
    public Canvas? thisCanvas;
    public AudioSource? endAudio;
    public GameObject? completePanel, pauseUi, failedUi, settingsUi;
    /// <summary>The head-shot image, shown for 2 s per head shot.</summary>
    public GameObject? headShot;
    public Text? basicCash, cashBonus, combinedCash, xpLevel;
    public GameObject? player;
    /// <summary>Content root of each mission; entry n-1 belongs to mission n.</summary>
    public GameObject?[] levels = new GameObject?[GeneralRules.MissionCount];
    public Image? heathFg;
    public AudioClip? completedClip, failedClip, attackClip, damageClip;
    public AudioSource? shootingSound, bgSoundCalm, bgSoundChaos;
    public GameObject? bloodUi;
    /// <summary>Player start point of each mission; entry n-1 belongs to mission n.</summary>
    public GameObject?[] positions = new GameObject?[GeneralRules.PositionCount];
    public AudioSource? zoomSound;
    public AudioClip? zoomIn;
    public GameObject? loadingUi;
    /// <summary>The marked enemies of mission 25 and of mission 29.</summary>
    public CharacterGenericHandler? m25, m29_1, m29_2;
    public Camera? pauserCamera;
    public GameObject? rateUsPanel;
    public GameObject?[] stars = new GameObject?[GeneralRules.StarCount];
    public GameObject? missionPanel, missionStart;
    public GameObject?[] cinematics = new GameObject?[GeneralRules.MissionCount];
    public Animator?[] levelAnimator = new Animator?[GeneralRules.MissionCount];
    public Text? mainObjective, missionDetails, missionName;
    public ScreenFader? playerFader;
    public GameObject? rateNoButton, rateReportButton;
    public GameObject? missionFinishCanvas;
    public Text? gunTryText;
    public GameObject? skipButton, SkipPanelRef, gpPanelRef;

    // Run-time state.
    public bool once;
    public int completionCash, overallXp, bonusCash, totalCash;
    public float uiDelay;
    public bool isaudio;
    public float health;
    public bool damage;
    public bool bonus;
    public bool bg;
    public float damageDelay;
    public bool loading;
    public int missionNumber;
    public int headShotCount;
    /// <summary>The mission number read at creation; indexes the reward table.</summary>
    public int mission;

    private float shownHealth = float.NaN;
}
