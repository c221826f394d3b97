using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.UI;
using Longshot.Game.Assists;

namespace Longshot.Game.Replay;

/// <summary>
/// Plays the mission's last recorded shot from the completion panel: every other camera and canvas is
/// switched off, the victim's transforms, a bullet model and a lens of its own are posed frame by frame
/// at the recorded pace under a "REPLAY" tag, and a click, Esc or SKIP ends it early. The world stays
/// stopped throughout (the panels hold the time scale at 0), so the mission's outcome cannot change;
/// at the end every pose, camera and canvas it touched is put back as it was.
/// </summary>
public sealed class ShotReplay : Behaviour
{
    // Set by the scene builder.
    public ShotRecording? recording;
    public Camera? lens;
    public GameObject? bulletModel;
    /// <summary>The first-person rig's round, as its tip.</summary>
    public GameObject? roundModel;
    /// <summary>The case of <see cref="bulletModel"/>, painted as the recorded shot's bullet was.</summary>
    public Material? bulletCase;
    /// <summary>The slider bullet's trail, a thin cone stretched behind it.</summary>
    public Transform? streak;
    public Material? streakTint;
    /// <summary>The canvas with the tag and the skip control.</summary>
    public GameObject? overlay;
    /// <summary>The completion panel's replay button, shown only when there is a shot to replay.</summary>
    public GameObject? replayButton;
    /// <summary>The button beside it, centred when it stands alone.</summary>
    public RectTransform? besideButton;
    public Vector2 besidePosition;

    // Run-time state.
    private readonly List<Camera> cameras = new(16);
    private readonly List<Canvas> canvases = new(16);
    private Vector3[] savedPosition = [];
    private Quaternion[] savedRotation = [];
    private GameObject? reactivated;
    private GameObject? shownModel;
    private bool playing;
    private int frame;
    private float elapsed;
    private int startFrame;
    private bool buttonShown = true;
    private EventSystem? events;

    /// <summary>A replay is on screen.</summary>
    public bool Playing => playing;
    /// <summary>The recorded frame shown now.</summary>
    public int Frame => frame;

    /// <summary>A shot is recorded.</summary>
    public bool HasShot => recording is { Frames: >= ReplayRules.MinFrames };
    /// <summary>A shot is recorded and none is being replayed.</summary>
    public bool CanReplay => !playing && HasShot;

    protected override void Awake()
    {
        var n = recording?.BoneCapacity ?? 0;
        savedPosition = new Vector3[n];
        savedRotation = new Quaternion[n];
    }

    protected override void Start()
    {
        events = Runtime.GetModule<EventSystem>();
        StartSequence(EveryFrame());
    }

    protected override void LateUpdate()
    {
        // the panel under a replay keeps its button: it comes back exactly as it was
        var want = HasShot;
        if (replayButton is null || want == buttonShown) return;
        buttonShown = want;
        replayButton.SetActive(want);
        if (besideButton is not null) besideButton.AnchoredPosition = want ? besidePosition : new Vector2(0f, besidePosition.Y);
    }

    /// <summary>The replay button: hides everything else and starts the last shot from its first frame.</summary>
    public void Play()
    {
        if (!CanReplay || lens is null) return;
        var rec = recording!;
        // the panel may open before the victim's fall has been recorded to its end: the shot ends here
        if (ShotRecorder.Instance is { IsDestroyed: false } recorder) recorder.Finish();
        cameras.Clear();
        foreach (var c in Runtime.FindObjectsOfType<Camera>())
            if (c != lens && c.IsActiveAndEnabled) { c.Enabled = false; cameras.Add(c); }
        var own = overlay?.Get<Canvas>();
        canvases.Clear();
        foreach (var c in Runtime.FindObjectsOfType<Canvas>())
            if (c != own && c.IsActiveAndEnabled) { c.Enabled = false; canvases.Add(c); }

        // the victim may have been cleared away since; it comes back for the replay only
        reactivated = null;
        if (rec.Victim is { IsDestroyed: false } victim && !victim.ActiveSelf)
        {
            victim.SetActive(true);
            reactivated = victim;
        }
        for (var i = 0; i < rec.BoneCount; i++)
            if (rec.Bone(i) is { } b)
            {
                savedPosition[i] = b.LocalPosition;
                savedRotation[i] = b.LocalRotation;
            }

        shownModel = rec.RifleRound ? roundModel : bulletModel;
        if (bulletCase is not null && rec.BulletColour is { } colour) bulletCase.Color = colour;
        if (streakTint is not null && rec.TrailColour is { } tint) streakTint.Color = tint.WithAlpha(StreakAlpha);
        lens.GameObject.SetActive(true);
        overlay?.SetActive(true);
        playing = true;
        frame = 0;
        elapsed = 0f;
        startFrame = Time.FrameCount;
        Apply(0);
    }

    /// <summary>Ends the replay (at its end, or skipped) and puts back everything it touched.</summary>
    public void Stop()
    {
        if (!playing) return;
        playing = false;
        var rec = recording!;
        for (var i = 0; i < rec.BoneCount; i++)
            if (rec.Bone(i) is { GameObject.IsDestroyed: false } b)
            {
                b.LocalPosition = savedPosition[i];
                b.LocalRotation = savedRotation[i];
            }
        reactivated?.SetActive(false);
        reactivated = null;
        lens?.GameObject.SetActive(false);
        shownModel?.SetActive(false);
        shownModel = null;
        overlay?.SetActive(false);
        for (var i = 0; i < cameras.Count; i++)
            if (!cameras[i].IsDestroyed) cameras[i].Enabled = true;
        for (var i = 0; i < canvases.Count; i++)
            if (!canvases[i].IsDestroyed) canvases[i].Enabled = true;
        cameras.Clear();
        canvases.Clear();
    }

    // after every other behaviour of the frame, so the victim's own animation does not pose over it
    private IEnumerator<Wait> EveryFrame()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (playing) Step();
        }
    }

    private void Step()
    {
        // the click that pressed the replay button is not a skip
        if (Time.FrameCount > startFrame && KillCamSettings.SkipPressed(Input, events))
        {
            Stop();
            return;
        }
        var rec = recording!;
        elapsed += Time.UnscaledDeltaTime;
        while (frame < rec.Frames - 1 && elapsed >= rec.Seconds(frame + 1))
        {
            elapsed -= rec.Seconds(frame + 1);
            frame++;
        }
        if (frame >= rec.Frames - 1 && elapsed >= rec.Seconds(frame))
        {
            Stop();
            return;
        }
        Apply(frame);
    }

    private const float StreakAlpha = 0.55f;

    // no longer than the way flown so far: the trail grows out of the muzzle as the live one does
    private static void Stretch(Transform streak, float flown)
    {
        var length = MathF.Max(0.001f, MathF.Min(ReplayRules.StreakMetres, flown));
        streak.LocalScale = new Vector3(ReplayRules.StreakWidth, length, ReplayRules.StreakWidth);
        streak.LocalPosition = new Vector3(0f, 0f, ReplayRules.StreakFrom + length / 2f);
    }

    private void Apply(int f)
    {
        var rec = recording!;
        var (at, turn, fov) = rec.Lens(f);
        lens!.Transform.SetPositionAndRotation(at, turn);
        lens.FieldOfView = fov;
        var (bulletAt, bulletTurn, shown) = rec.Bullet(f);
        if (shownModel is not null)
        {
            if (shownModel.ActiveSelf != shown) shownModel.SetActive(shown);
            shownModel.Transform.SetPositionAndRotation(bulletAt, bulletTurn);
            if (streak is not null && shownModel == bulletModel) Stretch(streak, Vector3.Distance(rec.Bullet(0).Position, bulletAt));
        }
        // parents before children: each world pose is set under its parent's recorded one
        for (var i = 0; i < rec.BoneCount; i++)
        {
            if (rec.Bone(i) is not { GameObject.IsDestroyed: false } b) continue;
            var (p, r) = rec.BonePose(f, i);
            b.SetPositionAndRotation(p, r);
        }
    }
}
