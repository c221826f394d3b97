using Longshot.Engine.Core;

namespace Longshot.Game.MissionRules;

/// <summary>
/// The slider rig's tutorial in the first mission: look around, zoom, aim, shoot. Each hint is shown only
/// by the step before it, so the chain advances one step at a time; the real zoom and fire controls stay
/// hidden until their step.
/// </summary>
public sealed class TutorialScript : Behaviour
{
    /// <summary>Tutorial aim progress: 3 ends the aim hint.</summary>
    [ProcessWide] public static int aimed;

    public const float ZoomHintAfterDragSeconds = 3f;
    public const float AimHintAfterZoomSeconds = 0.25f;
    public const float ShootHintAfterAimSeconds = 1f;
    public const int FirstMission = 1;

    // Set by the scene builder.
    public GameObject? tutorial, dragButton, draggingUi, zoomUi, AimUi, shootUi, zoomButton, shootButton;

    private bool aimOnce;

    protected override void Start()
    {
        tutorial?.SetActive(true);
        aimed = 0;
        zoomButton?.SetActive(false);
        shootButton?.SetActive(false);
    }

    protected override void Update()
    {
        if (aimOnce || aimed != 3 || !Shown(AimUi)) return;
        aimOnce = true;
        StartSequence(AimStep());
    }

    /// <summary>The drag hint's control: the zoom hint follows a little later.</summary>
    public void DraggingStop()
    {
        dragButton?.SetActive(false);
        StartSequence(DragStep());
    }

    /// <summary>The zoom control: answers only while the zoom hint shows.</summary>
    public void ZoomingStop()
    {
        if (!InFirstMission || !Shown(zoomUi)) return;
        StartSequence(ZoomStep());
    }

    /// <summary>The fire control: closes the tutorial.</summary>
    public void ShootingStop()
    {
        if (!InFirstMission) return;
        shootUi?.SetActive(false);
        tutorial?.SetActive(false);
    }

    /// <summary>Whether a hint is up: the drag, zoom, aim or shoot hint.</summary>
    public bool IsShowing(GameObject? hint) => Shown(hint);

    private bool InFirstMission => Store.Get(ProgressKeys.CurrentMission) == FirstMission;

    private static bool Shown(GameObject? go) => go is not null && !go.IsDestroyed && go.ActiveInHierarchy;

    private IEnumerator<Wait> DragStep()
    {
        yield return Wait.Seconds(ZoomHintAfterDragSeconds);
        draggingUi?.SetActive(false);
        zoomUi?.SetActive(true);
        zoomButton?.SetActive(true);
    }

    private IEnumerator<Wait> ZoomStep()
    {
        yield return Wait.Seconds(AimHintAfterZoomSeconds);
        zoomUi?.SetActive(false);
        AimUi?.SetActive(true);
        shootButton?.SetActive(true);
        aimed = 1;
    }

    private IEnumerator<Wait> AimStep()
    {
        if (!InFirstMission) yield break;
        yield return Wait.Seconds(ShootHintAfterAimSeconds);
        AimUi?.SetActive(false);
        shootUi?.SetActive(true);
    }
}
