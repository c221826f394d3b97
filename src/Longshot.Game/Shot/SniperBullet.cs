using System.Numerics;
using Longshot.Engine.Animation;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.UI;
using Longshot.Game.MissionRules;
using static Longshot.Game.Shot.SniperBulletRules;

namespace Longshot.Game.Shot;

/// <summary>
/// The first-person rig's kill-cam bullet: launched with time nearly stopped and the interface hidden, it
/// creeps and then speeds towards the marker on what the final shot hit, brakes within a metre, and
/// strikes a head or body it touches (or what the shot hit, once it reaches the marker): the world goes
/// back to normal speed, the camera shakes, the character dies, and the behaviour removes itself.
/// </summary>
public sealed partial class SniperBullet : Behaviour
{
    /// <summary>Set when this bullet strikes a head; counted like the aim detection's flag.</summary>
    [ProcessWide] public static bool headShot;

    // set on the template
    public AudioSource? testSource;
    public AudioClip? shotSound;
    /// <summary>The bullet body; the flight runs only while it exists.</summary>
    public GameObject? bulletObj;
    public AudioClip? hurtSound;
    /// <summary>Shown at the strike.</summary>
    public GameObject? bloodEffect;
    /// <summary>The flight camera's animation; told "switch" on the first flight frame.</summary>
    public Animator? bulletCamera;
    /// <summary>The flight camera: its animation and its camera.</summary>
    public GameObject? cameraBullet;
    /// <summary>The bullet model's animation; told "isFire" at launch.</summary>
    public Animator? BulletAnim;
    public GameObject? bulletBack;
    public GameObject? bulletMid;
    public GameObject? bulletTop;
    /// <summary>The bullet model's event receiver.</summary>
    public bulletAnim? changeTime;

    // found in the level
    /// <summary>The canvas of the object tagged "canvas"; off during the flight.</summary>
    public Canvas? mainCanvas;
    /// <summary>The impact sound's source, on the object tagged "s".</summary>
    public AudioSource? thisSound;
    /// <summary>The marker (tagged "target") the bullet steers to.</summary>
    public GameObject? target;
    public GameObject? mainCameraObject;
    public GameObject? weaponCameraObject;
    public Camera? mainCamera;
    public Camera? weaponCamera;
    /// <summary>The shake receiver on the object of <see cref="changeTime"/>.</summary>
    public StressReceiver? Camera;

    // Run-time state.
    /// <summary>Metres per frame towards the marker.</summary>
    public float speed;
    /// <summary>Metres from the bullet to the marker.</summary>
    public float distance;
    /// <summary>The flight camera has still to be told "switch".</summary>
    public bool onceAnim = true;
    private Vector3 aimPoint;
    // the kill-cam option: how fast the flight runs
    private float flightFactor = 1f;
    private int launchFrame;
    private Engine.UI.EventSystem? events;

    protected override void Start()
    {
        Camera = changeTime is { IsDestroyed: false } ? changeTime.Get<StressReceiver>() : null;
        flightFactor = Assists.KillCamSettings.FlightFactor(Store);
        launchFrame = Time.FrameCount;
        events = Runtime.GetModule<Engine.UI.EventSystem>();
        BulletAnim?.SetBool(FireParameter, true);
        mainCameraObject = FindWithTag(LevelCameraTag);
        weaponCameraObject = FindWithTag(RidingCameraTag);
        if (mainCameraObject is not null && weaponCameraObject is not null)
        {
            mainCamera = mainCameraObject.Get<Camera>();
            weaponCamera = weaponCameraObject.Get<Camera>();
            if (mainCamera is not null) mainCamera.FieldOfView = LaunchFieldOfView;
            if (weaponCamera is not null) weaponCamera.FieldOfView = LaunchFieldOfView;
        }
        if (testSource is not null && shotSound is not null) testSource.PlayOneShot(shotSound);
        mainCanvas = FindWithTag(CanvasTag)?.Get<Canvas>();
        if (mainCanvas is not null) mainCanvas.Enabled = false;
        thisSound = FindWithTag(HurtSoundTag)?.Get<AudioSource>();
        speed = LaunchSpeed;
        Time.TimeScale = LaunchTimeScale;
        target = FindWithTag(TargetTag);
        var enemy = Live(WeaponBehavior.enemy);
        aimPoint = WeaponBehavior.hitPoint;
        if (target is not null)
        {
            target.Transform.Position = WeaponBehavior.hitPoint;
            target.Transform.SetParent(enemy?.Transform);
        }
        // the rifle's bullet point follows the swaying weapon: point the bullet (and the camera riding it)
        // down the line it will fly
        Transform.LookAt(aimPoint);
        var hud = enemy?.GetInParent<TargetMarkerHud>();
        if (hud is not null) hud.Enabled = false;
        // the tip is what flies on once the case and jacket have come away
        Replay.ShotRecorder.Begin(GameObject, bulletTop ?? bulletObj, cameraBullet?.Get<Camera>(), null,
            enemy?.GetInParent<CharacterGenericHandler>()?.GameObject ?? enemy, rifleRound: true);
    }

    protected override void Update()
    {
        if (Live(bulletObj) is null) return;
        // the marker carries the hit point along with the struck body; a level without one (or a marker
        // gone in flight) still gets its strike where the shot landed, rather than a world stuck in slow motion
        if (Live(target) is { } marker) aimPoint = marker.Transform.Position;
        var dt = Time.DeltaTime;
        var to = aimPoint;
        // a skip by click or Esc ends the flight at once; the click that fired is past by now
        if (Time.FrameCount > launchFrame && Assists.KillCamSettings.SkipPressed(Input, events)) Transform.Position = to;
        distance = Vector3.Distance(Transform.Position, to);
        // reaching the marker is a strike even when the physics never saw the touch
        if (distance <= StrikeDistance)
        {
            StrikeByProximity();
            return;
        }
        if (onceAnim)
        {
            onceAnim = false;
            bulletCamera?.SetBool(SwitchParameter, true);
        }
        if (General.fastSpeed)
        {
            speed = SkipSpeed * dt;
            Time.TimeScale = MathUtil.Lerp(Time.TimeScale, 1f, speed * SkipEase);
        }
        else if (distance > NearDistance)
        {
            if (changeTime is null || !changeTime.timeChange) Time.TimeScale = LaunchTimeScale;
            speed += SpeedGrowth * dt;
        }
        else
        {
            Time.TimeScale = NearTimeScale;
            speed = NearSpeed * dt;
        }
        Transform.Position = MathUtil.MoveTowards(Transform.Position, to, speed * flightFactor);
        bulletBack?.Transform.Rotate(new Vector3(0f, 0f, BackSpin));
        bulletMid?.Transform.Rotate(new Vector3(0f, 0f, MidSpin));
        bulletTop?.Transform.Rotate(new Vector3(0f, 0f, TopSpin));
    }

    private static GameObject? Live(GameObject? go) => go is { IsDestroyed: false } ? go : null;
}
