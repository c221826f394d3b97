using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.UI;
using Longshot.Game.Assists;
using Longshot.Game.Content.Prefabs;
using Longshot.Game.Content.Scenes.Controls;
using Longshot.Game.Content.Scenes.Mission;
using Longshot.Game.Controls;
using Longshot.Game.MissionRules;
using Longshot.Game.Shot;
using MouseButton = Longshot.Engine.Input.MouseButton;

namespace Longshot.Game.Content.Scenes.Rig;

/// <summary>
/// The mouse and keys on the rig's own controls: moving the mouse (or dragging, by the <see cref="ProgressKeys.MouseDrag"/> setting)
/// feeds the look controller "cam", scaled by the stored sensitivity (the zoomed one through the scope),
/// narrowed with the zoom and inverted when asked; the wheel moves the zoom slider; the bound scope button
/// (a right click at first) opens or closes the scope, the bound fire button presses FIRE, and a pause key
/// of the player's choice pauses as Esc does. It sits on the player before the controller, so the
/// controller reads its axes in the same frame.
/// </summary>
public sealed class RigMouseControls : Behaviour
{
    /// <summary>The desktop hides and holds the cursor while this is set (looking by moving the mouse).</summary>
    [ProcessWide] public static bool cursorLocked;

    /// <summary>Degrees of turn per pixel of mouse travel at a sensitivity of 1.</summary>
    public const float DegreesPerPixel = 0.02f;
    /// <summary>The sensitivity the first run stores, for a store that has none.</summary>
    public const float DefaultSensitivity = ControlSettings.DefaultSensitivity;
    /// <summary>Slider degrees per notch of the wheel.</summary>
    public const float WheelStep = 2f;
    /// <summary>A press that travels less than this is a click, not a drag.</summary>
    public const float ClickTravelPixels = 6f;
    /// <summary>The zoom a right click opens the scope at, before the player has chosen one.</summary>
    public const float FirstScopedZoom = 20f;
    /// <summary>Looking this far round answers the tutorial's drag hint.</summary>
    public const float DragHintDegrees = 12f;

    // Set by the scene builder.
    public Player_Controller? controls;
    public Button? fireButton;
    public Slider? zoomSlider;
    public General? general;
    public TutorialScript? tutorial;
    /// <summary>The on-screen controls the mouse stands for; while they are hidden, or a kill cam runs, the mouse does nothing.</summary>
    public GameObject? touchControls;

    // Run-time state.
    private ControlsScreen? controlsScreen;
    public bool dragMode;
    public float sensitivity, zoomSensitivity;
    public bool invertLook;
    private RigBindings? binds;
    private int settingsSeen = -1;
    private float lastZoom = FirstScopedZoom;
    private bool pressOffUi;
    private float pressTravel;
    private float lookedDegrees;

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
        dragMode = ControlSettings.DragMode(Store);
        sensitivity = ControlSettings.Sensitivity(Store);
        zoomSensitivity = ControlSettings.ZoomSensitivity(Store);
        invertLook = ControlSettings.InvertLook(Store);
        binds = Bindings.For(Store, RigScheme.Scope);
    }

    protected override void OnDisable() => cursorLocked = false;

    protected override void Update()
    {
        if (settingsSeen != ControlSettings.version || binds is null) ReadSettings();
        var keys = binds!;
        var playing = General.allowGameStart && Time.TimeScale > 0f && !General.complete && !General.fail
            && (general is null || (!general.IsPaused && !general.IsSettingsOpen && !general.IsEndPanelOpen))
            && (touchControls is null || touchControls.ActiveInHierarchy) && !KillCamShowing.Running;
        cursorLocked = playing && !dragMode;
        if (!playing)
        {
            MissionPauseKey.ResumeOnBoundKey(general, keys, Input, controlsScreen);
            return;
        }

        var overUi = Runtime.GetModule<EventSystem>()?.IsPointerOverUi ?? false;
        var fire = keys.Code(ControlAction.Fire);
        var fireOnLeft = fire == InputCode.Of(MouseButton.Left);
        if (Input.GetMouseButtonDown(MouseButton.Left))
        {
            pressOffUi = !overUi;
            pressTravel = 0f;
        }
        // moving the mouse looks, so a click fires at once
        if (fireOnLeft) { if (!dragMode && Input.GetMouseButtonDown(MouseButton.Left) && pressOffUi) Fire(); }
        else if (keys.Pressed(Input, ControlAction.Fire) && (!InputCode.IsMouse(fire) || !overUi)) Fire();
        var delta = Input.PointerDelta;
        var held = Input.GetMouseButton(MouseButton.Left) || Input.GetMouseButtonUp(MouseButton.Left);
        if (held) pressTravel += delta.Length();
        if (!dragMode || (held && pressOffUi)) Look(delta);
        // dragging looks, so a click is a press that did not travel
        if (dragMode && fireOnLeft && Input.GetMouseButtonUp(MouseButton.Left) && pressOffUi && pressTravel < ClickTravelPixels) Fire();

        if (keys.Pressed(Input, ControlAction.FireKey) && Shown(fireButton?.GameObject)) tutorial?.ShootingStop();
        if (Input.WheelDelta != 0f && !overUi) Wheel(Input.WheelDelta);
        if (keys.Pressed(Input, ControlAction.Scope)) Scope();
        if (keys.Code(ControlAction.Pause) != InputCode.Of(Key.Escape) && keys.Pressed(Input, ControlAction.Pause)
            && general is not null && MissionPauseKey.CanPause(general)) general.PauseFunction();
    }

    private void Look(Vector2 delta)
    {
        if (delta == Vector2.Zero) return;
        var fov = controls?.Camera?.FieldOfView ?? ScopeRules.UnscopedFieldOfView;
        // the narrower the view, the finer the turn: the target moves on screen as fast at any zoom
        var zoomed = controls?.zoomed ?? false;
        var scale = (zoomed ? zoomSensitivity : sensitivity) * DegreesPerPixel * fov / ScopeRules.UnscopedFieldOfView;
        var axes = Input.Controller(ScopeRules.LookController);
        var h = delta.X * scale;
        var v = ControlSettings.Vertical(delta.Y, invertLook) * scale;
        axes.Horizontal += h;
        axes.Vertical += v;
        if (tutorial?.dragButton is { } hint && Shown(hint))
        {
            lookedDegrees += MathF.Abs(h) + MathF.Abs(v);
            if (lookedDegrees >= DragHintDegrees) tutorial.DraggingStop();
        }
    }

    private void Fire()
    {
        if (fireButton is not null && Shown(fireButton.GameObject) && fireButton.Interactable) fireButton.Click();
    }

    private void Wheel(float notches)
    {
        if (zoomSlider is null || !Shown(zoomSlider.GameObject)) return;
        zoomSlider.Value -= notches * WheelStep;
    }

    // the slider decides the scope every frame, so the click sets it to match the new state
    private void Scope()
    {
        if (controls is null || zoomSlider is null || !Shown(zoomSlider.GameObject)) return;
        var v = zoomSlider.Value;
        controls.ScopeInFunction();
        if (controls.scopeIn) zoomSlider.Value = lastZoom;
        else
        {
            if (v <= ScopeRules.ScopeInAtOrBelow) lastZoom = v;
            zoomSlider.Value = ScopeRules.SliderClosed;
        }
    }

    private static bool Shown(GameObject? go) => go is not null && !go.IsDestroyed && go.ActiveInHierarchy;
}
