using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.UI;
using Longshot.Game.Content.Scenes.Rig;
using Longshot.Game.Kit;
using Longshot.Game.Mission;
using Longshot.Game.Shot;
using MouseButton = Longshot.Engine.Input.MouseButton;

namespace Longshot.Game.Content.Scenes.FirstPerson;

/// <summary>
/// The mouse and keys on the first-person rig: moving the mouse looks (the cursor held, as on the slider
/// rig; finer through the scope), a left click presses FIRE and holding it keeps fire held, a right click
/// presses ZOOM, the wheel moves the zoom slider, R reloads, B switches the fire mode, C crouches, Z goes
/// prone, Shift sprints and W/A/S/D step about the rooftop. Each control works only while what it stands
/// for is on screen. It runs before the input layer and the look controller.
/// </summary>
public sealed class FirstPersonMouseControls : Behaviour
{
    /// <summary>Degrees of turn per pixel at a sensitivity of 1, as the slider rig's.</summary>
    public const float DegreesPerPixel = RigMouseControls.DegreesPerPixel;
    public const float DefaultSensitivity = RigMouseControls.DefaultSensitivity;
    /// <summary>Slider degrees per notch of the wheel.</summary>
    public const float WheelStep = 2f;

    // Set by the scene builder.
    public SniperControls? controls;
    public InputControl? input;
    public Ironsights? sights;
    public Button? fireButton, scopeFireButton, zoomButton;
    public Slider? zoomSlider;
    public General? general;
    /// <summary>The first mission's tutorial: until its fire step only its FIRE button fires.</summary>
    public TutorialController? tutorial;
    /// <summary>The on-screen controls the mouse stands for; while the kill cam hides them the mouse does nothing.</summary>
    public GameObject? touchControls;

    // Run-time state.
    public float sensitivity;
    private bool firing;

    protected override void Start()
    {
        sensitivity = Store.Get(ProgressKeys.Sensitivity);
        if (!(sensitivity > 0f)) sensitivity = DefaultSensitivity;
    }

    protected override void OnDisable()
    {
        RigMouseControls.cursorLocked = false;
        input?.ReleaseDevice();
    }

    protected override void Update()
    {
        var playing = General.allowGameStart && Time.TimeScale > 0f && !General.complete && !General.fail && !WeaponBehavior.lastBullet
            && (general is null || (!general.IsPaused && !general.IsSettingsOpen && !general.IsEndPanelOpen))
            && (touchControls is null || touchControls.ActiveInHierarchy);
        RigMouseControls.cursorLocked = playing;
        if (input is null) return;
        if (!playing)
        {
            input.ReleaseDevice();
            firing = false;
            return;
        }

        var overUi = Runtime.GetModule<EventSystem>()?.IsPointerOverUi ?? false;
        Look(Input.PointerDelta);
        var teaching = tutorial is { levelNumber: TutorialController.FirstMission } && !Usable(fireButton);
        var canFire = !teaching && (Usable(fireButton) || Usable(scopeFireButton));
        if (Input.GetMouseButtonDown(MouseButton.Left) && !overUi && canFire)
        {
            controls?.Shootgun();
            firing = true;
        }
        if (!Input.GetMouseButton(MouseButton.Left) || !canFire) firing = false;
        input.deviceFire = firing;
        if (Input.GetMouseButtonDown(MouseButton.Right) && Usable(zoomButton)) controls?.ZoomGun();
        if (Input.WheelDelta != 0f && !overUi && zoomSlider is not null && zoomSlider.GameObject.ActiveInHierarchy)
            zoomSlider.Value -= Input.WheelDelta * WheelStep;

        input.deviceReload = Input.GetKeyDown(Key.R);
        input.deviceFireMode = Input.GetKeyDown(Key.B);
        input.deviceCrouch = Input.GetKeyDown(Key.C);
        input.deviceProne = Input.GetKeyDown(Key.Z);
        input.deviceSprint = Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift);
        input.deviceX = Axis(Key.D, Key.A);
        input.deviceY = Axis(Key.W, Key.S);
    }

    private float Axis(Key plus, Key minus) => (Input.GetKey(plus) ? 1f : 0f) - (Input.GetKey(minus) ? 1f : 0f);

    private void Look(Vector2 delta)
    {
        if (delta == Vector2.Zero) return;
        var fov = sights?.mainCamera?.FieldOfView ?? sights?.defaultFov ?? 75f;
        var wide = sights?.defaultFov ?? 75f;
        // the narrower the view, the finer the turn, so the target moves on screen as fast at any zoom
        var scale = sensitivity * DegreesPerPixel * fov / wide;
        var axes = Input.Controller(KitRules.LookController);
        axes.Horizontal += delta.X * scale;
        axes.Vertical -= delta.Y * scale;
    }

    private static bool Usable(Button? b) => b is { IsDestroyed: false, Interactable: true } && b.GameObject.ActiveInHierarchy;
}
