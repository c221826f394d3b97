/*
 * Lays out the controls screen at computed coordinates and connects its widgets to the
 * ControlsScreen that runs it. Build makes the root and window, then the binding rows, the mouse
 * settings, the bottom buttons and last the capture cover, storing in the screen's fields what it
 * must update later. Buttons and sliders call back into that screen, whose Show replaces the first
 * texts with the stored settings. Order matters: later siblings lie on top, and a row's place in
 * the shared list is the index its button passes to StartRebind.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Assists;
using Longshot.Game.Content.Ui;
using Longshot.Game.Controls;

namespace Longshot.Game.Content.Scenes.Controls;

/// <summary>Builds the controls screen: the slider rig's bindings, the first-person rig's in two columns, the mouse settings under them.</summary>
public static class ControlsScreenBuilder
{
    /// <summary>
    /// The columns use up the width exactly: 40 + 3 × 360 + 2 × 20 + 40 = 1200, so a change to a
    /// column, gap or margin needs a change here too.
    /// </summary>
    public static readonly Vector2 WindowSize = new(1200f, 680f);
    private const float Margin = 40f;
    private const float ColumnWidth = 360f;
    private const float ColumnGap = 20f;
    private const float ResetWidth = 380f, DoneWidth = 220f;
    private const float LabelWidth = 200f;
    /// <summary>
    /// With the label's 200 this leaves 4 units between label and button in a column of 360.
    /// </summary>
    private const float BindingWidth = 156f;
    private const float RowStep = 44f;
    private const float RowHeight = 40f;
    private const float SectionTop = UiKit.PanelTitleHeight + 20f;
    /// <summary>First-person rows in its first column; the rest go in the next.</summary>
    private const int FirstColumnRows = 7;

    /// <summary>
    /// The screen (hidden) under <paramref name="parent"/>. <paramref name="wire"/> is given every button built,
    /// for a scene's click sound.
    /// </summary>
    public static ControlsScreen Build(Transform parent, Action<Button>? wire = null)
    {
        var root = UiKit.Node(parent, ControlsScreen.RootName, UiPlace.Fill());
        // ControlsScreen and ControlsEscape look for this Panel on their own object to tell
        // whether the screen is shown; without it both would take the screen as open and act on
        // keys.
        root.Add<Panel>();
        UiKit.Box(root.Transform, ControlsScreen.RootName + "Backdrop", UiPlace.Fill(-240f, -240f, -240f, -240f), Palette.Backdrop);
        var window = UiKit.Panel(root.Transform, ControlsScreen.RootName + "Window", UiPlace.Center(WindowSize), "CONTROLS");
        window.Get<Image>()!.Color = Palette.PopupPanel;
        var w = window.Transform;
        var screen = root.Add<ControlsScreen>();
        root.Add<ControlsEscape>().screen = screen;
        var list = new List<BindingButton>();
        // under the buttons, so it frames the chosen one
        var cursor = UiKit.Box(w, "BindingCursor", UiPlace.TopLeft(new(BindingWidth + 6f, RowHeight + 4f)), Palette.Accent, UiControls.ButtonRadius + 3f);
        // The frame sticks out 3 units at the sides and 2 above and below, matching the shift in
        // ControlsScreen.Select; that rim must not take the pointer.
        cursor.RaycastTarget = false;
        cursor.GameObject.SetActive(false);
        screen.cursor = cursor.RectTransform;

        Section(w, "ScopeHeader", "SCOPE RIFLE (FIRST CITY)", 0, 1);
        var rows = BindingTable.Scope;
        // These rows do not wrap: more than FirstColumnRows of them would run into the mouse
        // section.
        for (var i = 0; i < rows.Length; i++) BindingRowAt(w, screen, list, RigScheme.Scope, rows[i], 0, i, wire);
        Section(w, "FirstPersonHeader", "FIRST PERSON (SECOND CITY)", 1, 2);
        rows = BindingTable.FirstPerson;
        for (var i = 0; i < rows.Length; i++)
            BindingRowAt(w, screen, list, RigScheme.FirstPerson, rows[i], i < FirstColumnRows ? 1 : 2, i < FirstColumnRows ? i : i - FirstColumnRows, wire);
        // Taken only once both rigs' rows are in; the buttons hold indices into this array, so it
        // must keep the list's order.
        screen.buttons = list.ToArray();

        // Clears a full column: 36 for the header, 7 × 44 for the rows and 16 of space put it 360
        // below SectionTop.
        var mouseTop = SectionTop + 36f + FirstColumnRows * RowStep + 16f;
        UiKit.Label(w, "MouseHeader", "MOUSE", UiPlace.TopLeft(new(WindowSize.X - 2f * Margin, 28f), new(Margin, mouseTop)), FontSizes.Small, Palette.TextDim,
            TextAnchor.MiddleLeft, bold: true);
        var y = mouseTop + 36f;
        RowLabel(w, "InvertLabel", "Invert vertical look", 0, y);
        // Position 0 must be the "off" choice and 1 the "on" choice, because Show marks the
        // current frame by that number.
        screen.invertFrames[0] = Choice(w, "InvertOff", "OFF", 0, y, () => screen.SetInvert(false), wire);
        screen.invertFrames[1] = Choice(w, "InvertOn", "ON", 1, y, () => screen.SetInvert(true), wire);
        screen.sensitivity = SliderRow(w, "ControlsSensitivity", "Sensitivity", y, screen.SensitivityChanged);
        y += 56f;
        RowLabel(w, "MouseModeLabel", "Scope rifle mouse", 0, y);
        screen.mouseModeFrames[0] = Choice(w, "MouseModeMove", "MOVE", 0, y, () => screen.SetDragMode(false), wire);
        screen.mouseModeFrames[1] = Choice(w, "MouseModeDrag", "DRAG", 1, y, () => screen.SetDragMode(true), wire);
        screen.zoomSensitivity = SliderRow(w, "ControlsZoomSensitivity", "Zoomed", y, screen.ZoomSensitivityChanged);

        // Measured up from the window's lower edge: the buttons' tops are at 680 - 24 - 56 = 600,
        // and the second mouse row, ending at the title height + 520, has to stay above that.
        var bottom = new Vector2(0f, -24f);
        Wired(UiControls.Danger(w, "ControlsReset", "RESET TO DEFAULTS",
            new UiPlace(new(0f, 1f), new(0f, 1f), new(0f, 1f), new(Margin, bottom.Y), new(ResetWidth, 56f)), screen.ResetToDefaults, IconKind.Restart), wire);
        Wired(UiControls.Primary(w, "ControlsClose", "DONE",
            new UiPlace(new(1f, 1f), new(1f, 1f), new(1f, 1f), new(-Margin, bottom.Y), new(DoneWidth, 56f)), screen.Close, IconKind.Check), wire);
        // between the two buttons
        var noticeWidth = WindowSize.X - 2f * Margin - ResetWidth - DoneWidth - 2f * ColumnGap;
        // The free space is 1200 - 80 - 380 - 220 - 40 = 480 wide, but off centre because the
        // reset button is the wider one. Moving it right by (380 - 220) / 2 = 80 makes it span 440
        // to 920, 20 clear of each button.
        screen.notice = UiKit.Label(w, "ControlsNotice", "", UiPlace.Bottom(new(noticeWidth, 56f), new((ResetWidth - DoneWidth) / 2f, bottom.Y)), FontSizes.Small,
            Palette.Accent, TextAnchor.MiddleCenter, bold: true);

        // Built after the window, so that the cover lies above it.
        screen.capture = BuildCapture(root.Transform, screen, out screen.promptAction);
        root.SetActive(false);
        // The fields covers and menuSensitivity are still null here; the screen checks for that
        // and skips them.
        return screen;
    }

    /// <summary>The window over everything that waits for the new key; it catches every click.</summary>
    private static BindingCapture BuildCapture(Transform root, ControlsScreen screen, out Text action)
    {
        var cover = UiKit.Node(root, "BindingCapture", UiPlace.Fill(-240f, -240f, -240f, -240f));
        UiKit.Box(cover.Transform, "BindingCaptureBackdrop", UiPlace.Fill(), Palette.Backdrop);
        var box = UiKit.Panel(cover.Transform, "BindingCaptureWindow", UiPlace.Center(new(640f, 230f)), "NEW BINDING");
        box.Get<Image>()!.Color = Palette.PopupPanel;
        action = UiKit.Label(box.Transform, "BindingCaptureAction", "", UiPlace.Row(0f, 40f, UiKit.PanelTitleHeight + 24f, 32f), FontSizes.Body, Palette.Accent,
            TextAnchor.MiddleCenter, bold: true);
        UiKit.Label(box.Transform, "BindingCapturePrompt", ControlsScreen.PromptText, UiPlace.Row(0f, 40f, UiKit.PanelTitleHeight + 76f, 32f), FontSizes.Body,
            Palette.Text, TextAnchor.MiddleCenter);
        var capture = cover.Add<BindingCapture>();
        capture.captured = screen.Captured;
        capture.cancelled = screen.Cancelled;
        // BindingCapture.Begin switches it on. No wait is active yet, so hiding it here cannot
        // report a cancel.
        cover.SetActive(false);
        return capture;
    }

    private static float ColumnX(int column) => Margin + column * (ColumnWidth + ColumnGap);

    private static void Section(Transform w, string name, string text, int firstColumn, int lastColumn)
    {
        // From the first column's left edge to the last one's right edge: columns 1 to 2 give 800
        // + 360 - 420 = 740.
        var width = ColumnX(lastColumn) + ColumnWidth - ColumnX(firstColumn);
        UiKit.Label(w, name, text, UiPlace.TopLeft(new(width, 28f), new(ColumnX(firstColumn), SectionTop)), FontSizes.Small, Palette.TextDim,
            TextAnchor.MiddleLeft, bold: true);
    }

    private static void BindingRowAt(Transform w, ControlsScreen screen, List<BindingButton> list, RigScheme rig, BindingRow row, int column, int line,
        Action<Button>? wire)
    {
        var x = ColumnX(column);
        var y = SectionTop + 36f + line * RowStep;
        var id = (rig == RigScheme.FirstPerson ? "Fp" : "Scope") + row.Action.ToString();
        UiKit.Label(w, "Bind" + id + "Label", row.Label, UiPlace.TopLeft(new(LabelWidth, RowHeight), new(x, y)), FontSizes.Body, Palette.Text, TextAnchor.MiddleLeft);
        // Copied before the row is added, so it is this row's own position; reading list.Count
        // inside the click handler would give the final count instead.
        var index = list.Count;
        var button = UiControls.Button(w, "Bind" + id, InputCode.Name(row.Default).ToUpperInvariant(),
            UiPlace.TopLeft(new(BindingWidth, RowHeight), new(x + ColumnWidth - BindingWidth, y)), ButtonKind.Secondary, () => screen.StartRebind(index),
            fontSize: FontSizes.Small);
        Wired(button, wire);
        // The button's text is found by its child's name "Label"; a button without that child
        // would fail here, while the screen is built.
        list.Add(new BindingButton(rig, row, button, button.GameObject.Transform.Find("Label")!.GameObject.Get<Text>()!));
    }

    private static void RowLabel(Transform w, string name, string text, int column, float y)
        => UiKit.Label(w, name, text, UiPlace.TopLeft(new(LabelWidth + 40f, 48f), new(ColumnX(column), y)), FontSizes.Body, Palette.Text, TextAnchor.MiddleLeft);

    /// <summary>A choice button over its frame; the frame shows only for the current choice.</summary>
    private static Image Choice(Transform w, string name, string label, int index, float y, Action select, Action<Button>? wire)
    {
        const float width = 120f;
        // The choices start at 300 and 432, right of the row label that ends at 280.
        var x = ColumnX(0) + LabelWidth + 60f + index * (width + 12f);
        var frame = UiKit.Box(w, name + "Selected", UiPlace.TopLeft(new(width + 6f, 52f), new(x - 3f, y - 2f)), Palette.Accent, UiControls.ButtonRadius + 3f);
        frame.RaycastTarget = false;
        // Stays off until the screen's Show turns on the frame of the stored choice.
        frame.Enabled = false;
        Wired(UiControls.Button(w, name, label, UiPlace.TopLeft(new(width, 48f), new(x, y)), ButtonKind.Secondary, select, fontSize: FontSizes.Small), wire);
        return frame;
    }

    /// <summary>A slider from the lowest to the highest sensitivity, with its value right of it, in the right half.</summary>
    private static Slider SliderRow(Transform w, string name, string label, float y, Action<float> changed)
    {
        const float width = 240f;
        // The label starts at 620, the track runs from 790 to 1030 and the value from 1054 to
        // 1134, inside the right margin at 1160.
        var left = ColumnX(1) + 200f;
        UiKit.Label(w, name + "Label", label, UiPlace.TopLeft(new(160f, 48f), new(left, y)), FontSizes.Body, Palette.Text, TextAnchor.MiddleLeft);
        var trackX = left + 170f;
        var value = UiKit.Label(w, name + "Value", "", UiPlace.TopLeft(new(80f, 48f), new(trackX + width + 24f, y)), FontSizes.Body, Palette.Accent,
            TextAnchor.MiddleLeft, bold: true);
        var slider = UiControls.Slider(w, name, UiPlace.TopLeft(new(width, 12f), new(trackX, y + 18f)), ControlSettings.SensitivityMin,
            ControlSettings.SensitivityMax, value, SliderValueLabel.Format.OneDecimal);
        // Attached after the slider is built, so building it stores no setting; Show later sets
        // the value without notifying, for the same reason.
        slider.onValueChanged.AddListener(changed);
        return slider;
    }

    private static Button Wired(Button b, Action<Button>? wire)
    {
        wire?.Invoke(b);
        return b;
    }
}
