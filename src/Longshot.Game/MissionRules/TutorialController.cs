using Longshot.Engine.Core;

namespace Longshot.Game.MissionRules;

/// <summary>
/// The first-person rig's tutorial in the first mission: find the enemy, zoom, fire. The rifle says when
/// the enemy is under the cross-hair and the input layer when zoom and fire are held; the real fire and
/// zoom controls are hidden until their step. In any other mission it only shows the controls.
/// </summary>
public sealed class TutorialController : Behaviour
{
    /// <summary>The tutorial waits for the player to find the enemy; the weapon probes under the crosshair meanwhile.</summary>
    [ProcessWide] public static bool getEnemy;
    /// <summary>The enemy is under the crosshair.</summary>
    [ProcessWide] public static bool enemyDetected;
    /// <summary>The tutorial waits for the zoom.</summary>
    [ProcessWide] public static bool getAim;
    /// <summary>The zoom step is done.</summary>
    [ProcessWide] public static bool aimDetected;
    /// <summary>The tutorial waits for a shot.</summary>
    [ProcessWide] public static bool getFire;
    /// <summary>The fire step is done.</summary>
    [ProcessWide] public static bool fireDetected;

    public const int FirstMission = 1;
    public const float HandHideSeconds = 3f;
    public const float FireAfterZoomSeconds = 0.5f;

    // Set by the scene builder.
    public GameObject? mainTutorial, aimEnemy, targeted, zoomGun, fireGun, handanim, touchRegion, fireB, zoomB, zoomUi;

    // Run-time state.
    /// <summary>The mission number of the current city, read on the first frame.</summary>
    public int levelNumber;
    public bool zoomed;

    protected override void Start()
    {
        zoomUi?.SetActive(false);
        // the current city's key: ProgressKeys.CurrentMission in city 1, ProgressKeys.NewCurrentMission in city 2
        levelNumber = MissionInPlay.Number(Store);
        if (levelNumber != FirstMission)
        {
            fireB?.SetActive(true);
            zoomB?.SetActive(true);
            return;
        }
        mainTutorial?.SetActive(true);
        aimEnemy?.SetActive(true);
        getEnemy = true;
        fireB?.SetActive(false);
        zoomB?.SetActive(false);
        StartSequence(HideHand());
    }

    private IEnumerator<Wait> HideHand()
    {
        yield return Wait.Seconds(HandHideSeconds);
        handanim?.SetActive(false);
    }

    protected override void Update()
    {
        if (levelNumber != FirstMission) return;
        if (enemyDetected)
        {
            enemyDetected = false;
            getEnemy = false;
            touchRegion?.SetActive(false);
            zoomGun?.SetActive(true);
            zoomB?.SetActive(true);
            getAim = true;
            aimEnemy?.SetActive(false);
        }
        if (aimDetected)
        {
            zoomGun?.SetActive(false);
            aimDetected = false;
            zoomUi?.SetActive(true);
            zoomed = true;
            StartSequence(FireStep());
        }
        if (zoomed)
        {
            getAim = false;
            zoomB?.SetActive(false);
            zoomGun?.SetActive(false);
            zoomUi?.SetActive(false);
            touchRegion?.SetActive(true);
        }
        if (fireDetected)
        {
            fireDetected = false;
            getFire = false;
            fireGun?.SetActive(false);
            mainTutorial?.SetActive(false);
        }
    }

    private IEnumerator<Wait> FireStep()
    {
        yield return Wait.Seconds(FireAfterZoomSeconds);
        targeted?.SetActive(false);
        fireGun?.SetActive(true);
        fireB?.SetActive(true);
        getFire = true;
    }
}
