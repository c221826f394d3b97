using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.UI;
using Longshot.Game.Assists;
using Longshot.Game.Content.Scenes.Controls;
using Longshot.Game.Content.Scenes.Mission;
using Longshot.Game.Content.Scenes.Rig;
using Longshot.Game.Controls;
using Longshot.Game.Kit;
using Longshot.Game.MissionRules;
using Longshot.Game.Shot;

namespace Longshot.Game.Content.Scenes.FirstPerson;

/// <summary>
/// The mouse and keys on the first-person rig: moving the mouse looks (the cursor held, as on the slider
/// rig; finer through the scope, by the zoomed sensitivity, inverted when asked); the wheel moves the zoom
/// slider; the rest go by the player's bindings (at first: a left click presses FIRE and holding it keeps
/// fire held, a right click presses ZOOM, R reloads, B switches the fire mode, C crouches, Z goes prone,
/// Shift sprints and W/A/S/D step about the rooftop). Each control works only while what it stands for is
/// on screen. It runs before the input layer and the look controller.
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
    private ControlsScreen? controlsScreen;
    public float sensitivity, zoomSensitivity;
    public bool invertLook;
    private bool firing;
    private RigBindings? binds;
    private int settingsSeen = -1;

    protected override void Start()
    {
        ReadSettings();
        // the pause screen's controls window, built with the mission's panels (closed, so inactive)
        foreach (var c in Runtime.FindObjectsOfType<ControlsScreen>(includeInactive: true)) controlsScreen = c;
    }

    // the controls screen may change them from the pause screen
    private void ReadSettings()
    {
        settingsSeen = ControlSettings.version;
        sensitivity = ControlSettings.Sensitivity(Store);
        zoomSensitivity = ControlSettings.ZoomSensitivity(Store);
        invertLook = ControlSettings.InvertLook(Store);
        binds = Bindings.For(Store, RigScheme.FirstPerson);
    }

    protected override void OnDisable()
    {
        RigMouseControls.cursorLocked = false;
        input?.ReleaseDevice();
    }

    protected override void Update()
    {
        if (settingsSeen != ControlSettings.version || binds is null) ReadSettings();
        var keys = binds!;
        var playing = General.allowGameStart && Time.TimeScale > 0f && !General.complete && !General.fail && !WeaponBehavior.lastBullet
            && (general is null || (!general.IsPaused && !general.IsSettingsOpen && !general.IsEndPanelOpen))
            && (touchControls is null || touchControls.ActiveInHierarchy);
        RigMouseControls.cursorLocked = playing;
        if (input is null) return;
        if (!playing)
        {
            input.ReleaseDevice();
            firing = false;
            MissionPauseKey.ResumeOnBoundKey(general, keys, Input, controlsScreen);
            return;
        }

        var overUi = Runtime.GetModule<EventSystem>()?.IsPointerOverUi ?? false;
        Look(Input.PointerDelta);
        var teaching = tutorial is { levelNumber: TutorialController.FirstMission } && !Usable(fireButton);
        var canFire = !teaching && (Usable(fireButton) || Usable(scopeFireButton));
        // a mouse button held over a button of the HUD is that button's, not the rifle's
        if (keys.Pressed(Input, ControlAction.Fire) && (!InputCode.IsMouse(keys.Code(ControlAction.Fire)) || !overUi) && canFire)
        {
            controls?.Shootgun();
            firing = true;
        }
        if (!keys.Held(Input, ControlAction.Fire) || !canFire) firing = false;
        input.deviceFire = firing;
        if (keys.Pressed(Input, ControlAction.Scope) && Usable(zoomButton)) controls?.ZoomGun();
        if (Input.WheelDelta != 0f && !overUi && zoomSlider is not null && zoomSlider.GameObject.ActiveInHierarchy)
            zoomSlider.Value -= Input.WheelDelta * WheelStep;

        input.deviceReload = keys.Pressed(Input, ControlAction.Reload);
        input.deviceFireMode = keys.Pressed(Input, ControlAction.FireMode);
        input.deviceCrouch = keys.Pressed(Input, ControlAction.Crouch);
        input.deviceProne = keys.Pressed(Input, ControlAction.Prone);
        var sprint = keys.Code(ControlAction.Sprint);
        // either Shift sprints while it is on Shift
        input.deviceSprint = keys.Held(Input, ControlAction.Sprint) || (sprint == InputCode.Of(Key.LeftShift) && Input.GetKey(Key.RightShift));
        input.deviceX = Axis(keys, ControlAction.MoveRight, ControlAction.MoveLeft);
        input.deviceY = Axis(keys, ControlAction.MoveForward, ControlAction.MoveBack);
        if (keys.Code(ControlAction.Pause) != InputCode.Of(Key.Escape) && keys.Pressed(Input, ControlAction.Pause)
            && general is not null && MissionPauseKey.CanPause(general)) general.PauseFunction();
    }

    private float Axis(RigBindings keys, ControlAction plus, ControlAction minus)
        => (keys.Held(Input, plus) ? 1f : 0f) - (keys.Held(Input, minus) ? 1f : 0f);

    private void Look(Vector2 delta)
    {
        if (delta == Vector2.Zero) return;
        var fov = sights?.mainCamera?.FieldOfView ?? sights?.defaultFov ?? 75f;
        var wide = sights?.defaultFov ?? 75f;
        // the narrower the view, the finer the turn, so the target moves on screen as fast at any zoom
        var scale = (SniperControls.zooming ? zoomSensitivity : sensitivity) * DegreesPerPixel * fov / wide;
        var axes = Input.Controller(KitRules.LookController);
        axes.Horizontal += delta.X * scale;
        axes.Vertical += ControlSettings.Vertical(delta.Y, invertLook) * scale;
    }

    private static bool Usable(Button? b) => b is { IsDestroyed: false, Interactable: true } && b.GameObject.ActiveInHierarchy;
}
