using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.UI;
using Longshot.Game.Content.Prefabs;
using Longshot.Game.Mission;
using Longshot.Game.Shot;
using MouseButton = Longshot.Engine.Input.MouseButton;

namespace Longshot.Game.Content.Scenes.Rig;

/// <summary>
/// The mouse on the rig's own controls: moving it (or dragging, by the <see cref="ProgressKeys.MouseDrag"/> setting) feeds the
/// look controller "cam", scaled by the stored sensitivity and narrowed with the zoom; the wheel moves the
/// zoom slider, a right click opens or closes the scope, a left click presses the fire button. It sits on
/// the player before the controller, so the controller reads its axes in the same frame.
/// </summary>
public sealed class RigMouseControls : Behaviour
{
    /// <summary>The desktop hides and holds the cursor while this is set (looking by moving the mouse).</summary>
    [ProcessWide] public static bool cursorLocked;

    /// <summary>Degrees of turn per pixel of mouse travel at a sensitivity of 1.</summary>
    public const float DegreesPerPixel = 0.02f;
    /// <summary>The sensitivity the first run stores, for a store that has none.</summary>
    public const float DefaultSensitivity = 5f;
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
    public bool dragMode;
    public float sensitivity;
    private float lastZoom = FirstScopedZoom;
    private bool pressOffUi;
    private float pressTravel;
    private float lookedDegrees;

    protected override void Start()
    {
        dragMode = Store.Get(ProgressKeys.MouseDrag) == 1;
        sensitivity = Store.Get(ProgressKeys.Sensitivity);
        if (!(sensitivity > 0f)) sensitivity = DefaultSensitivity;
    }

    protected override void OnDisable() => cursorLocked = false;

    protected override void Update()
    {
        var playing = General.allowGameStart && Time.TimeScale > 0f && !General.complete && !General.fail
            && (general is null || (!general.IsPaused && !general.IsSettingsOpen && !general.IsEndPanelOpen))
            && (touchControls is null || touchControls.ActiveInHierarchy) && !KillCamShowing.Running;
        cursorLocked = playing && !dragMode;
        if (!playing) return;

        var overUi = Runtime.GetModule<EventSystem>()?.IsPointerOverUi ?? false;
        if (Input.GetMouseButtonDown(MouseButton.Left))
        {
            pressOffUi = !overUi;
            pressTravel = 0f;
            // moving the mouse looks, so a click fires at once
            if (!dragMode && pressOffUi) Fire();
        }
        var delta = Input.PointerDelta;
        var held = Input.GetMouseButton(MouseButton.Left) || Input.GetMouseButtonUp(MouseButton.Left);
        if (held) pressTravel += delta.Length();
        if (!dragMode || (held && pressOffUi)) Look(delta);
        // dragging looks, so a click is a press that did not travel
        if (dragMode && Input.GetMouseButtonUp(MouseButton.Left) && pressOffUi && pressTravel < ClickTravelPixels) Fire();

        if (Input.GetKeyDown(Key.A) && Shown(fireButton?.GameObject)) tutorial?.ShootingStop();
        if (Input.WheelDelta != 0f && !overUi) Wheel(Input.WheelDelta);
        if (Input.GetMouseButtonDown(MouseButton.Right)) Scope();
    }

    private void Look(Vector2 delta)
    {
        if (delta == Vector2.Zero) return;
        var fov = controls?.Camera?.FieldOfView ?? ScopeRules.UnscopedFieldOfView;
        // the narrower the view, the finer the turn: the target moves on screen as fast at any zoom
        var scale = sensitivity * DegreesPerPixel * fov / ScopeRules.UnscopedFieldOfView;
        var axes = Input.Controller(ScopeRules.LookController);
        var h = delta.X * scale;
        var v = -delta.Y * scale;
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
