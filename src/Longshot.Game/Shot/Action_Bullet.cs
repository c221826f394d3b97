using System.Numerics;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Game.Effects;
using static Longshot.Game.Shot.BulletCamRules;

namespace Longshot.Game.Shot;

/// <summary>
/// The slider rig's kill-cam bullet: launched with time nearly stopped, it rides towards the marker on
/// the struck character while the time ramps up, brakes within 5 m, strikes (by getting close or by
/// touching a collider), then shows the victim for 1.5 s of game time and removes the launched copy.
/// </summary>
public sealed partial class Action_Bullet : Behaviour
{
    // set on the template
    /// <summary>The camera riding with the bullet.</summary>
    public GameObject? mainCamera;
    /// <summary>The victim view, inactive until the strike.</summary>
    public Camera? effectCam;
    public Template? impactEffect;
    public Template? bloodeffect;
    /// <summary>The spinning bullet model.</summary>
    public GameObject? bulletMesh;
    public Material? bulletBack;
    public Material? trailColor;
    public Color orange = Color.FromHex("#FF9900");
    public Color blue = Color.FromHex("#3D8BFF");
    public Color red = Color.FromHex("#E0302A");
    public Color tOrange = Color.FromHex("#FFB347");
    public Color tblue = Color.FromHex("#7FB8FF");
    public Color tRed = Color.FromHex("#FF6A5C");

    // found in the level
    /// <summary>The level's camera (tagged "MainCamera").</summary>
    public GameObject? Camera;
    /// <summary>The level's interface (tagged "canvas").</summary>
    public GameObject? Canvas;
    public GameObject? noScopePanel;
    public GameObject? touchUi;
    public AudioSource? headShot;
    public AudioSource? travelingSound;
    /// <summary>The marker (tagged "target") the bullet steers to.</summary>
    public GameObject? target;
    public GameObject? targetParent;
    public BoxCollider? thisCol;

    // Run-time state.
    /// <summary>Metres per second of scaled time.</summary>
    public float speed;
    /// <summary>Metres from the bullet to the marker.</summary>
    public float distance;
    /// <summary>Seconds of victim view left.</summary>
    public float deathTime;
    /// <summary>The colour set: 1 orange, 2 blue, 3 red.</summary>
    public int rando;
    public bool slowMo, once, init, handBrake, dfauq;

    /// <summary>What the last strike hit: the victim view looks at it.</summary>
    [ProcessWide] public static GameObject? struckObject;

    // one pending ramp step per frame, each ending 0.0005 s of game time after its frame: at the launch
    // time scale and 60 frames a second about 60 are pending at once
    private readonly PendingWaits ramp = new(256);
    private bool struck;
    private int fixedSteps;
    // the kill-cam option: how fast the flight and the victim view run
    private float flightFactor = 1f;
    private int launchFrame;
    private Engine.UI.EventSystem? events;

    protected override void Awake()
    {
        dfauq = false;
        touchUi = FindWithTag(TouchTag);
        touchUi?.SetActive(false);
    }

    protected override void Start()
    {
        thisCol = Get<BoxCollider>();
        flightFactor = Assists.KillCamSettings.FlightFactor(Store);
        launchFrame = Time.FrameCount;
        events = Runtime.GetModule<Engine.UI.EventSystem>();
        Time.TimeScale = LaunchTimeScale;
        travelingSound = Get<AudioSource>();
        rando = Random.Range(OrangeSet, RedSet + 1);
        headShot = FindWithTag(HeadShotTag)?.Get<AudioSource>();
        target = FindWithTag(TargetTag);
        Camera = FindWithTag(LevelCameraTag);
        Canvas = FindWithTag(CanvasTag);
        noScopePanel = NoScopePanelOf(Canvas);
        noScopePanel?.SetActive(false);
        Canvas?.SetActive(false);
        Camera?.SetActive(false);
        speed = LaunchSpeed;
        deathTime = DeathTimeSeconds;
        targetParent = Raycasting.targetparent is { IsDestroyed: false } p ? p : null;
        if (target is not null)
        {
            target.Transform.Position = new Vector3(Raycasting.target_x, Raycasting.target_y, Raycasting.target_z);
            target.Transform.SetParent(targetParent?.Transform);
        }
        if (Raycasting.headShot || Raycasting.bodyShot)
        {
            if (target is not null) Transform.LookAt(target.Transform.Position);
            Raycasting.headShot = false;
            Raycasting.bodyShot = false;
        }
        ApplyColour();
        Replay.ShotRecorder.Begin((Transform.Parent ?? Transform).GameObject, bulletMesh, mainCamera?.Get<Camera>(), effectCam,
            targetParent?.GetInParent<MissionRules.CharacterGenericHandler>()?.GameObject ?? targetParent,
            bulletColour: bulletBack?.Color, trailColour: trailColor?.GetColor(TintProperty));
    }

    /// <summary>The first child of the canvas's third child, when the canvas has them.</summary>
    public static GameObject? NoScopePanelOf(GameObject? canvas)
    {
        if (canvas is null || canvas.Transform.ChildCount <= NoScopeParentIndex) return null;
        var holder = canvas.Transform.GetChild(NoScopeParentIndex);
        return holder.ChildCount > NoScopeChildIndex ? holder.GetChild(NoScopeChildIndex).GameObject : null;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        var marker = Live(target);
        if (marker is not null) distance = Vector3.Distance(Transform.Position, marker.Transform.Position);
        if (!init) ramp.Start(RampDelaySeconds, Time.FrameCount);
        ApplyColour();
        if (distance > NearDistance && marker is not null) Transform.LookAt(marker.Transform.Position);
        if (distance < NearDistance)
        {
            if (marker is not null) Transform.LookAt(marker.Transform.Position);
            Time.TimeScale = NearTimeScale;
        }
        if (distance <= StrikeDistance && !dfauq)
        {
            if (marker is not null) marker.Transform.SetParent(null);
            StrikeByProximity();
            dfauq = true;
        }
        // the click that fired is long past by the bullet's first frame after launch
        if (Time.FrameCount > launchFrame && Assists.KillCamSettings.SkipPressed(Input, events)) Skip();
        var view = VictimViewActive;
        var victim = Live(struckObject);
        if (view && victim is not null)
        {
            Time.TimeScale = VictimTimeScale;
            effectCam!.Transform.LookAt(victim.Transform.Position);
        }
        if (!handBrake)
        {
            Transform.Position += Transform.Forward * (speed * dt * flightFactor);
            bulletMesh?.Transform.Rotate(new Vector3(0f, 0f, speed * SpinPerSpeed));
        }
        if (!view) return;
        if (!once)
        {
            once = true;
            if (victim is not null) effectCam!.Transform.LookAt(victim.Transform.Position);
        }
        if (deathTime > 0f)
        {
            if (!slowMo)
            {
                slowMo = true;
                Time.TimeScale = VictimTimeScale;
            }
            deathTime -= dt * flightFactor;
            Time.TimeScale += VictimTimeScaleCreep;
        }
        if (deathTime <= 0f) EndVictimView();
    }

    // the ramp's steps land after every update of the frame, where timed steps land
    protected override void LateUpdate()
    {
        var ended = ramp.Advance(Time.DeltaTime, Time.FrameCount);
        for (var i = 0; i < ended; i++) RampStep();
    }

    private void RampStep()
    {
        if (init) return;
        if (Time.TimeScale < CruiseTimeScale) Time.TimeScale += RampFrameTimes * Time.DeltaTime * flightFactor;
        else
        {
            Time.TimeScale = CruiseTimeScale;
            init = true;
        }
    }

    /// <summary>A skip: a flight under way reaches the marker and strikes now; a victim view ends.</summary>
    private void Skip()
    {
        if (!struck)
        {
            if (Live(target) is { } marker)
            {
                Transform.Position = marker.Transform.Position;
                marker.Transform.SetParent(null);
            }
            StrikeByProximity();
            dfauq = true;
        }
        else if (VictimViewActive) deathTime = 0f;
    }

    /// <summary>The victim view has been switched on by a strike.</summary>
    public bool VictimViewActive => effectCam is { IsDestroyed: false } cam && cam.GameObject.ActiveSelf;

    private void EndVictimView()
    {
        Time.TimeScale = EndTimeScale;
        Camera?.SetActive(true);
        Canvas?.SetActive(true);
        noScopePanel?.SetActive(true);
        Destroy((Transform.Parent ?? Transform).GameObject);
    }

    private static GameObject? Live(GameObject? go) => go is { IsDestroyed: false } ? go : null;
}
