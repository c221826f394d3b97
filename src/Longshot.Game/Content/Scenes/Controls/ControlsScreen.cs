using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.UI;
using Longshot.Game.Assists;
using Longshot.Game.Controls;
using Longshot.Game.Shell;

namespace Longshot.Game.Content.Scenes.Controls;

/// <summary>
/// The controls screen: every action of both rigs with its key or button, rebound by clicking it and pressing
/// the new one (an action of the same rig already on it moves to the old key, and the notice says so), reset
/// to defaults, and the look settings (invert Y, sensitivity, zoomed sensitivity, the mouse mode). Every change
/// is stored at once. The same screen opens from the main menu's settings and from a mission's pause screen.
/// </summary>
public sealed class ControlsScreen : Behaviour
{
    public const string RootName = "ControlsScreen";
    public const string OpenButtonName = "ControlsButton";
    public const string PromptText = "Press a key or mouse button (Esc cancels)";
    public const string ResetNotice = "Every control is back on its default.";
    public const string ReservedNotice = "Esc, F11 and F12 keep their own jobs: choose another key.";

    // Set by the scene builder.
    public BindingButton[] buttons = [];
    public BindingCapture? capture;
    public Text? notice, promptAction;
    public Image?[] invertFrames = new Image?[2];
    public Image?[] mouseModeFrames = new Image?[2];
    public Slider? sensitivity, zoomSensitivity;
    /// <summary>The menu's own sensitivity slider, which writes the store every frame: moved along with ours.</summary>
    public Slider? menuSensitivity;
    /// <summary>A window this one covers: set aside while it is open, so it is not drawn for nothing.</summary>
    public GameObject? covers;
    /// <summary>The frame round the binding chosen with the arrow keys.</summary>
    public RectTransform? cursor;

    // Run-time state.
    private BindingButton? rebinding;
    private int shownVersion = -1;
    private bool coveredShown;
    private int selected = -1;

    public int Selected => selected;

    public BindingButton? Rebinding => rebinding;
    public bool Waiting => capture?.Active ?? false;

    protected override void Update()
    {
        if (shownVersion != ControlSettings.version) Show();
        if (Waiting || buttons.Length == 0 || GameObject.Get<Panel>() is { IsShown: false }) return;
        // the arrows walk the list, Enter rebinds the one chosen
        var step = Input.GetKeyDown(Key.Down) ? 1 : Input.GetKeyDown(Key.Up) ? -1 : 0;
        if (step != 0) Select(selected < 0 ? 0 : (selected + step + buttons.Length) % buttons.Length);
        else if (Input.GetKeyDown(Key.Enter) && selected >= 0) StartRebind(selected);
    }

    private void Select(int index)
    {
        selected = index;
        if (cursor is null) return;
        var place = buttons[index].Button.RectTransform;
        cursor.AnchoredPosition = place.AnchoredPosition - new System.Numerics.Vector2(3f, 2f);
        cursor.GameObject.SetActive(true);
    }

    public void Open()
    {
        if (notice is not null) notice.text = "";
        Show();
        Popups.Open(GameObject);
        coveredShown = covers is { ActiveSelf: true };
        if (coveredShown) covers!.SetActive(false);
    }

    public void Close()
    {
        capture?.Cancel();
        Popups.Close(GameObject);
        if (coveredShown && covers is not null) covers.SetActive(true);
        coveredShown = false;
    }

    /// <summary>Waits for the new key of a binding.</summary>
    public void StartRebind(int index)
    {
        if ((uint)index >= (uint)buttons.Length || capture is null) return;
        if (Waiting) capture.Cancel();
        var b = buttons[index];
        rebinding = b;
        b.Label.text = "...";
        if (promptAction is not null) promptAction.text = b.Row.Label + ", " + RigName(b.Rig);
        if (notice is not null) notice.text = "";
        capture.Begin();
    }

    /// <summary>The pressed key or button becomes the binding being changed.</summary>
    public void Captured(int code)
    {
        var b = rebinding;
        rebinding = null;
        if (b is null) return;
        var result = Bindings.Rebind(Store, b.Rig, b.Row.Action, code);
        var text = result.Outcome switch
        {
            RebindOutcome.Swapped when result.Moved is { } moved => Label(b.Rig, moved) + " now uses " + InputCode.Name(result.MovedTo),
            RebindOutcome.Bound => b.Row.Label + " now uses " + InputCode.Name(code),
            RebindOutcome.Refused when result.Moved is { } taken => InputCode.Name(code) + " is taken by " + Label(b.Rig, taken)
                + ": give " + Label(b.Rig, taken) + " another key first.",
            RebindOutcome.Refused => ReservedNotice,
            _ => "",
        };
        if (notice is not null) notice.text = text;
        Show();
    }

    public void Cancelled()
    {
        rebinding = null;
        Show();
    }

    /// <summary>Every binding back on its default, invert Y off, and the zoomed sensitivity following the normal one again.</summary>
    public void ResetToDefaults()
    {
        if (Waiting) capture!.Cancel();
        Bindings.ResetAll(Store);
        ControlSettings.SetInvertLook(Store, false);
        Store.Set(ProgressKeys.ZoomSensitivity, 0f);
        if (notice is not null) notice.text = ResetNotice;
        Show();
    }

    public void SetInvert(bool on) => ControlSettings.SetInvertLook(Store, on);

    public void SetDragMode(bool drag) => ControlSettings.SetDragMode(Store, drag);

    public void SensitivityChanged(float v)
    {
        ControlSettings.SetSensitivity(Store, v);
        menuSensitivity?.SetValueWithoutNotify(v);
        if (menuSensitivity is not null) MainMenuScript.sensitivity = v;
    }

    public void ZoomSensitivityChanged(float v) => ControlSettings.SetZoomSensitivity(Store, v);

    private void Show()
    {
        shownVersion = ControlSettings.version;
        for (var i = 0; i < buttons.Length; i++)
        {
            var b = buttons[i];
            if (ReferenceEquals(b, rebinding)) continue;
            var name = InputCode.Name(Bindings.For(Store, b.Rig).Code(b.Row.Action)).ToUpperInvariant();
            if (b.Label.text != name) b.Label.text = name;
        }
        Mark(invertFrames, ControlSettings.InvertLook(Store) ? 1 : 0);
        Mark(mouseModeFrames, ControlSettings.DragMode(Store) ? 1 : 0);
        sensitivity?.SetValueWithoutNotify(ControlSettings.Sensitivity(Store));
        zoomSensitivity?.SetValueWithoutNotify(ControlSettings.ZoomSensitivity(Store));
    }

    private static string Label(RigScheme rig, ControlAction action) => BindingTable.Find(rig, action)?.Label ?? action.ToString();

    public static string RigName(RigScheme rig) => rig == RigScheme.FirstPerson ? "first person" : "scope rifle";

    private static void Mark(Image?[] frames, int current)
    {
        for (var i = 0; i < frames.Length; i++)
            if (frames[i] is { } f && f.Enabled != (i == current)) f.Enabled = i == current;
    }
}
