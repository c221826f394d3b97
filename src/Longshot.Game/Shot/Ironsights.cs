using System.Globalization;
using System.Numerics;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.UI;
using Longshot.Game.Kit;

namespace Longshot.Game.Shot;

/// <summary>
/// The sights on the first-person player: the scope's field of view from the zoom slider with the scope
/// overlay in place of the rifle; where the rifle sits before the eye (aimed, lowered, sprinting,
/// crouched, breathing, kicked back) and how it bobs. It also holds the rig's one reload flag.
/// </summary>
public sealed partial class Ironsights : Behaviour
{
    // Set by the scene builder.
    public GameObject? playerObj, weaponObj, CameraObj;
    public Camera? WeapCameraObj;
    /// <summary>The rifle's position transform; its parent is the tilting pivot transform.</summary>
    public Transform? gun;
    public Transform? pivot;
    public WeaponBehavior? WeaponBehaviorComponent;
    public GameObject? scope;
    public Slider? slider;
    public Text? zoomtext;
    public AudioClip? sightsUpSnd, sightsDownSnd;

    public float defaultFov = 75f, defaultNew = 55f, sprintFov = 85f, weaponCamFovDiff = 20f;
    public float nextFov = 75f, newFov = 75f, FovSmoothSpeed = 0.15f, dampFOV;
    public bool dzAiming;
    public bool zoomSfxState = true;
    /// <summary>A reload runs; shared with the rifle.</summary>
    public bool reloading;
    public bool fisrtTime;
    public AudioSource? aSource;
    /// <summary>Degrees the armory's zoom upgrade takes off the rifle's tightest view.</summary>
    public float zoomWidening;

    // Found on the first frame.
    public LookControl? look;
    public FPSWalker? walker;
    public FPSPlayer? player;
    public InputControl? input;
    public WeaponPivot? weaponPivot;
    public AnimationMixer? mixer;
    public PlayerWeapons? weaponList;
    public Camera? mainCamera;

    // Run-time state.
    /// <summary>The scope overlay is up (the rifle's camera is down).</summary>
    public bool ScopeShown { get; private set; }
    private float scopeRequestSince = -16f;
    private bool scopeRequested;
    private float weaponCamFovVel, sliderVel;
    private string? shownZoom;

    protected override void Start()
    {
        look = CameraObj?.Get<LookControl>() ?? playerObj?.Get<LookControl>();
        weaponList = weaponObj?.Get<PlayerWeapons>();
        player = playerObj?.Get<FPSPlayer>();
        walker = player?.walker;
        input = player?.input;
        weaponPivot = player?.weaponPivot;
        mixer ??= CameraObj?.Get<AnimationMixer>();
        mainCamera = CameraObj?.Get<Camera>();
        tempGunPos = Vector3.Zero;
        if (playerObj is not null)
        {
            aSource = playerObj.Add<AudioSource>();
            aSource.SpatialBlend = 0f;
            aSource.PlayOnAwake = false;
        }
        PlayIdleAnim();
        if (slider is not null) slider.Value = defaultNew;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (Time.TimeScale <= 0f || dt <= 0f) return;
        var weapon = WeaponBehaviorComponent;
        Smooth(dt);
        ScopeZoom(weapon, dt);
        Pose(weapon, dt);
    }

    /// <summary>The scope: the slider sets the view while zoomed; the rifle's camera gives way to the overlay after a moment.</summary>
    private void ScopeZoom(WeaponBehavior? weapon, float dt)
    {
        if (WeapCameraObj is null || mainCamera is null) return;
        var zoomed = SniperControls.zooming && (player?.zoomed ?? false);
        if (zoomed != scopeRequested)
        {
            scopeRequested = zoomed;
            scopeRequestSince = Time.TimeSinceStart;
        }
        var settled = Time.TimeSinceStart - scopeRequestSince;
        if (zoomed)
        {
            WeapCameraObj.FieldOfView = MathUtil.SmoothDamp(WeapCameraObj.FieldOfView, ZoomedWeaponFov, ref weaponCamFovVel, FovSmoothSpeed, dt);
            if (slider is not null && weapon is not null)
            {
                var tightest = weapon.zoomFOV - zoomWidening;
                if (slider.MinValue != tightest) slider.MinValue = tightest;
                if (slider.MaxValue != defaultNew) slider.MaxValue = defaultNew;
                if (!fisrtTime)
                {
                    ShowZoom(weapon);
                    slider.Value = defaultNew;
                    fisrtTime = true;
                }
            }
            if (settled >= ScopeUpSeconds && !ScopeShown && !WeaponBehavior.lastBullet) ShowScope(true);
            if (slider is not null) mainCamera.FieldOfView = slider.Value;
            return;
        }
        mainCamera.FieldOfView = newFov;
        if (slider is not null && slider.Value < SliderRest)
            slider.Value = MathUtil.SmoothDamp(slider.Value, SliderRest, ref sliderVel, 0.3f, dt);
        if (settled >= ScopeDownSeconds && ScopeShown) ShowScope(false);
        if (!ScopeShown && !WeapCameraObj.GameObject.ActiveSelf) WeapCameraObj.GameObject.SetActive(true);
        WeapCameraObj.FieldOfView = MathUtil.SmoothDamp(WeapCameraObj.FieldOfView, mainCamera.FieldOfView - weaponCamFovDiff, ref weaponCamFovVel, FovSmoothSpeed, dt);
    }

    public const float ZoomedWeaponFov = 6f, ScopeUpSeconds = 0.25f, ScopeDownSeconds = 0.23f, SliderRest = 10f;

    private void ShowScope(bool shown)
    {
        ScopeShown = shown;
        WeapCameraObj?.GameObject.SetActive(!shown);
        scope?.SetActive(shown);
    }

    /// <summary>The rifle's magnification as "NX"; a new text only when the rifle changes.</summary>
    private void ShowZoom(WeaponBehavior weapon)
    {
        if (zoomtext is null) return;
        var text = weapon.zoomvalue.ToString("0.#", CultureInfo.InvariantCulture) + "X";
        if (text == shownZoom) return;
        shownZoom = text;
        zoomtext.text = text;
    }

    /// <summary>A new rifle writes its magnification again the next time the scope goes up.</summary>
    public void ResetZoomText() => fisrtTime = false;

    /// <summary>A click from the scope's slider while the scope is up.</summary>
    public void ZoomSound()
    {
        if (scope is { ActiveInHierarchy: true } && scope.Get<AudioSource>() is { } click) click.Play();
    }

    public void PlayWalkingAnim() => mixer?.SetBool(AnimationMixer.Walking);
    public void PlaySprintingAnim() => mixer?.SetBool(AnimationMixer.Sprinting);
    public void PlayIdleAnim() => mixer?.SetBool(AnimationMixer.Idle);
}
