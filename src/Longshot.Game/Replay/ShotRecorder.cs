using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Replay;

/// <summary>
/// Records what a kill cam shows, either rig's, frame by frame after everything has moved: the lens that
/// is on (the flight camera, then the victim view where there is one), the bullet model and the victim.
/// A new kill cam replaces the last one, so the mission keeps only its last shot. Recording stops when
/// the kill cam's objects go, a few seconds after the bullet model does, or when the frames run out.
/// </summary>
public sealed class ShotRecorder : Behaviour
{
    /// <summary>The mission scene's recorder; none outside a mission scene.</summary>
    [ProcessWide] public static ShotRecorder? Instance;

    // Set by the scene builder.
    public ShotRecording? recording;

    // Run-time state: the kill cam under way.
    private GameObject? root;
    private Transform? bullet;
    private GameObject? model;
    private Camera? flightLens;
    private Camera? victimLens;
    private bool running;
    private float tail;

    /// <summary>A kill cam is being recorded.</summary>
    public bool Recording => running;

    // the newest wins: a mission scene loaded again can be built before the one it replaces is gone
    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start() => StartSequence(EveryFrame());

    /// <summary>
    /// A kill cam starts: <paramref name="kill"/> is its launched copy (recording ends when it goes),
    /// <paramref name="bulletModel"/> what is seen flying, the lenses what is looked through, the victim
    /// the character struck (its whole hierarchy is recorded).
    /// </summary>
    public static void Begin(GameObject kill, GameObject? bulletModel, Camera? flight, Camera? victimView, GameObject? victim,
        bool rifleRound = false, Color? bulletColour = null, Color? trailColour = null)
    {
        if (Instance is not { IsDestroyed: false } r || r.recording is null) return;
        r.root = kill;
        r.model = bulletModel;
        r.bullet = bulletModel?.Transform;
        r.flightLens = flight;
        r.victimLens = victimView;
        r.tail = 0f;
        r.running = true;
        r.recording.Begin(victim, rifleRound, bulletColour, trailColour);
    }

    /// <summary>What is recorded so far is the shot: a replay starting stops the recording.</summary>
    public void Finish() => running = false;

    private IEnumerator<Wait> EveryFrame()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (running) Sample();
        }
    }

    private void Sample()
    {
        var rec = recording!;
        if (root is null || root.IsDestroyed || rec.Full)
        {
            running = false;
            return;
        }
        // a pause or the end panels: nothing moves, nothing to keep
        if (Time.TimeScale <= 0f) return;
        var lens = Lens(victimLens) ?? Lens(flightLens);
        if (lens is null) return;
        var shown = model is { IsDestroyed: false } && model.ActiveInHierarchy;
        if (!shown)
        {
            tail += Time.UnscaledDeltaTime;
            if (tail > ReplayRules.TailSeconds)
            {
                running = false;
                return;
            }
        }
        rec.Add(Time.UnscaledDeltaTime, Time.TimeScale, lens, bullet, shown);
    }

    private static Camera? Lens(Camera? c) => c is { IsDestroyed: false, IsActiveAndEnabled: true } ? c : null;
}
