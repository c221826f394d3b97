/*
 * Builds and runs the settings window whose rows each offer a few exclusive choices. A press goes
 * through a Set method into the store, and some setters also tell the rest of the game through
 * DisplayState or AssistsOverlay. Presses do not touch the frames: Show reads the current values
 * back on each Update and Mark lights the matching frame, so the window also follows changes made
 * elsewhere. Build creates the rows, fills the frame arrays in the order of the stored values,
 * hides the window and adds the button that opens it.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Assists;
using Longshot.Game.Content.Ui;
using Longshot.Game.Shell;

namespace Longshot.Game.Content.Scenes.MainMenu;

/// <summary>
/// The settings' display and accessibility window: full screen, text size, the marker look, sound
/// captions, the scope's sway, the kill cam and the first city's rifle. Each choice is stored at once and shown by an orange frame round the current one.
/// </summary>
public sealed class DisplayOptions : Behaviour
{
    public const string OpenButtonName = "DisplayOptionsButton";
    public const string RootName = "DisplayOptionsPanel";
    /// <summary>Seven rows, three with a hint under them: as tall as fits a 720 px screen.</summary>
    public static readonly Vector2 WindowSize = new(900f, 716f);
    public const string KeysHint = "F11 switches full screen at any time; F12 saves a screenshot.";
    private const float LabelWidth = 230f;
    /// <summary>
    /// Three columns fit: they start at 278, 468 and 658, and the last button ends at 842 of 900. A
    /// fourth would run out of the window.
    /// </summary>
    private const float Column = 190f;
    private const float WideColumn = 280f;
    private const float RowStep = 68f;
    /// <summary>
    /// A hint starts 58 under its row's top and is 28 high, so it ends at 86 and leaves 6 before
    /// the next row.
    /// </summary>
    private const float HintedRowStep = 92f;
    private const float FirstRowGap = 24f;
    private const float BottomMargin = 16f;

    // Set by the scene builder: the frames of the choices, in the order of their values.
    public Image?[] fullscreenFrames = new Image?[2];
    /// <summary>
    /// Sized from the list of text sizes, so a new size gets a frame by itself, but the row has
    /// room for three columns only.
    /// </summary>
    public Image?[] textSizeFrames = new Image?[AssistSettings.TextSizes.Length];
    public Image?[] markerFrames = new Image?[2];
    public Image?[] captionFrames = new Image?[2];
    public Image?[] swayFrames = new Image?[2];
    public Image?[] killCamFrames = new Image?[3];
    public Image?[] rigFrames = new Image?[2];

    /// <summary>
    /// Reading the settings back each frame is cheap to follow up, since Mark writes only to frames
    /// whose state differs.
    /// </summary>
    protected override void Update() => Show();

    public void Open()
    {
        // Runs before the popup opens so that the first picture already has the right frames,
        // without waiting for an Update.
        Show();
        Popups.Open(GameObject);
    }

    public void Close() => Popups.Close(GameObject);

    public void SetFullscreen(bool on)
    {
        Store.Set(ProgressKeys.Fullscreen, on ? 1 : 0);
        // The store keeps the choice, while the request is what Show prefers, so the frame moves
        // at once even if the window has not switched yet.
        DisplayState.requestedFullscreen = on;
    }

    public void SetTextSize(int percent)
    {
        Store.Set(ProgressKeys.TextSize, percent);
        // The counter marks that a setting changed, for code that compares versions instead of
        // reading the store; the marker and caption setters raise it too.
        AssistsOverlay.settingsVersion++;
    }

    public void SetMarkers(MarkerMode mode)
    {
        Store.Set(ProgressKeys.Markers, (int)mode);
        AssistsOverlay.settingsVersion++;
    }

    public void SetCaptions(bool on)
    {
        Store.Set(ProgressKeys.Captions, on ? 1 : 0);
        AssistsOverlay.settingsVersion++;
    }

    /// <summary>
    /// This setter and the two below write only the store and leave settingsVersion alone; the
    /// frame follows at the next Show.
    /// </summary>
    public void SetScopeSway(bool on) => Store.Set(ProgressKeys.ScopeSway, on ? 1 : 0);

    public void SetKillCam(KillCamMode mode) => Store.Set(ProgressKeys.KillCam, (int)mode);

    public void SetRig(RigScheme scheme) => Store.Set(ProgressKeys.RigScheme, (int)scheme);

    // the window may also change by F11, so the frame follows what the window reports
    private void Show()
    {
        // A pending request wins, then the real window's state, then the stored choice when there
        // is no window. After F11 with no request pending, the frame therefore shows what the
        // window reports, even if the store says otherwise.
        var fullscreen = DisplayState.requestedFullscreen ?? (DisplayState.hasWindow ? DisplayState.isFullscreen : AssistSettings.Fullscreen(Store));
        Mark(fullscreenFrames, fullscreen ? 1 : 0);
        // A stored size that is not in the list gives index -1, which matches no frame, so the row
        // then shows no choice as current.
        Mark(textSizeFrames, Array.IndexOf(AssistSettings.TextSizes, AssistSettings.TextSize(Store)));
        // The enum's number is used as the frame index here and for the kill cam and rifle, so
        // Build must place each button at the index equal to its value.
        Mark(markerFrames, (int)AssistSettings.Markers(Store));
        Mark(captionFrames, AssistSettings.Captions(Store) ? 1 : 0);
        Mark(swayFrames, AssistSettings.ScopeSway(Store) ? 1 : 0);
        Mark(killCamFrames, (int)KillCamSettings.Mode(Store));
        Mark(rigFrames, (int)RigSchemeSettings.Scheme(Store));
    }

    /// <summary>
    /// Turns on the frame at the given index and the others off. Empty slots are skipped, and an
    /// index outside the array turns them all off.
    /// </summary>
    private static void Mark(Image?[] frames, int current)
    {
        for (var i = 0; i < frames.Length; i++)
            if (frames[i] is { } f && f.Enabled != (i == current)) f.Enabled = i == current;
    }

    /// <summary>The window over the menu's popups and the button in the settings window that opens it.</summary>
    public static DisplayOptions Build(Transform popups, Transform settingsWindow, MainMenuScript menu, float buttonTop, float buttonX = 0f, float buttonWidth = 500f)
    {
        var root = UiKit.Node(popups, RootName, UiPlace.Fill());
        root.Add<Panel>();
        UiKit.Box(root.Transform, RootName + "Backdrop", UiPlace.Fill(-240f, -240f, -240f, -240f), Palette.Backdrop);
        var window = UiKit.Panel(root.Transform, RootName + "Window", UiPlace.Center(WindowSize), "DISPLAY AND ACCESSIBILITY");
        window.Get<Image>()!.Color = Palette.PopupPanel;
        var w = window.Transform;
        var options = root.Add<DisplayOptions>();

        // Rows are placed by a running y. The seventh starts 456 below the first (four steps of 68
        // and two of 92), so a new row also needs a taller window or smaller steps.
        var y = UiKit.PanelTitleHeight + FirstRowGap;
        Row(w, "Display", "Window", y);
        options.fullscreenFrames[0] = Choice(w, menu, "DisplayWindowed", "WINDOW", 0, y, () => options.SetFullscreen(false), WideColumn);
        options.fullscreenFrames[1] = Choice(w, menu, "DisplayFullscreen", "FULL SCREEN", 1, y, () => options.SetFullscreen(true), WideColumn);

        y += RowStep;
        Row(w, "TextSize", "Text size", y);
        for (var i = 0; i < AssistSettings.TextSizes.Length; i++)
        {
            // Declared inside the loop so that each button's action keeps its own size; capturing
            // i instead would leave the actions sharing its final value.
            var percent = AssistSettings.TextSizes[i];
            var label = percent.ToString(System.Globalization.CultureInfo.InvariantCulture) + " %";
            options.textSizeFrames[i] = Choice(w, menu, "TextSize" + percent, label, i, y, () => options.SetTextSize(percent));
        }

        y += RowStep;
        Row(w, "Markers", "Target markers", y);
        options.markerFrames[0] = Choice(w, menu, "MarkersStandard", "STANDARD", 0, y, () => options.SetMarkers(MarkerMode.Standard));
        options.markerFrames[1] = Choice(w, menu, "MarkersShapes", "SHAPES", 1, y, () => options.SetMarkers(MarkerMode.Shapes));
        UiKit.Label(w, "MarkersHint", "Shapes: a diamond marks a target, a square a threat, a circle a civilian.",
            UiPlace.TopLeft(new(WindowSize.X - 96f, 28f), new(48f, y + 58f)), FontSizes.Small, Palette.TextDim, TextAnchor.MiddleLeft);

        y += HintedRowStep;
        Row(w, "Captions", "Sound captions", y);
        options.captionFrames[0] = Choice(w, menu, "CaptionsOff", "OFF", 0, y, () => options.SetCaptions(false));
        options.captionFrames[1] = Choice(w, menu, "CaptionsOn", "ON", 1, y, () => options.SetCaptions(true));

        y += RowStep;
        Row(w, "ScopeSway", "Scope sway", y);
        options.swayFrames[0] = Choice(w, menu, "ScopeSwayOff", "OFF", 0, y, () => options.SetScopeSway(false));
        options.swayFrames[1] = Choice(w, menu, "ScopeSwayOn", "ON", 1, y, () => options.SetScopeSway(true));

        y += RowStep;
        Row(w, "KillCam", "Kill cam", y);
        options.killCamFrames[0] = Choice(w, menu, "KillCamNormal", "NORMAL", 0, y, () => options.SetKillCam(KillCamMode.Normal));
        options.killCamFrames[1] = Choice(w, menu, "KillCamFast", "FAST", 1, y, () => options.SetKillCam(KillCamMode.Fast));
        options.killCamFrames[2] = Choice(w, menu, "KillCamOff", "OFF", 2, y, () => options.SetKillCam(KillCamMode.Off));
        UiKit.Label(w, "KillCamHint", "Off: the last target falls like the others. A click or Esc skips a kill cam under way.",
            UiPlace.TopLeft(new(WindowSize.X - 96f, 28f), new(48f, y + 58f)), FontSizes.Small, Palette.TextDim, TextAnchor.MiddleLeft);

        y += HintedRowStep;
        Row(w, "Rig", "Rifle", y);
        options.rigFrames[0] = Choice(w, menu, "RigScope", "SCOPE", 0, y, () => options.SetRig(RigScheme.Scope), WideColumn);
        options.rigFrames[1] = Choice(w, menu, "RigFirstPerson", "FIRST PERSON", 1, y, () => options.SetRig(RigScheme.FirstPerson), WideColumn);
        UiKit.Label(w, "RigHint", "The rifle of the first city's missions, from the next mission on.",
            UiPlace.TopLeft(new(WindowSize.X - 96f, 28f), new(48f, y + 58f)), FontSizes.Small, Palette.TextDim, TextAnchor.MiddleLeft);

        // The bottom line holds this hint from 48 to 588 and the DONE button from 632 to 852, both
        // 56 high and 16 above the window's edge.
        UiKit.Label(w, "DisplayKeysHint", KeysHint, UiPlace.BottomLeft(new(WindowSize.X - 360f, 56f), new(48f, -BottomMargin)), FontSizes.Small, Palette.TextDim,
            TextAnchor.MiddleLeft);
        MainMenuScene.Wire(UiControls.Primary(w, "DisplayOptionsClose", "DONE",
            new UiPlace(new(1f, 1f), new(1f, 1f), new(1f, 1f), new(-48f, -BottomMargin), new(220f, 56f)), icon: IconKind.Check), menu, options.Close);
        // Hidden only once everything is built; Open shows it again through Popups.
        root.SetActive(false);

        // Lives in the settings window rather than under root, so hiding this window leaves the
        // button that opens it in view.
        MainMenuScene.Wire(UiControls.Secondary(settingsWindow, OpenButtonName, "DISPLAY AND ACCESSIBILITY",
            UiPlace.Top(new(buttonWidth, 56f), new(buttonX, buttonTop)), icon: IconKind.Gear), menu, options.Open);
        return options;
    }

    private static void Row(Transform window, string name, string text, float y)
        => UiKit.Label(window, name + "Label", text, UiPlace.TopLeft(new(LabelWidth, 56f), new(48f, y)), FontSizes.Body, Palette.Text,
            TextAnchor.MiddleLeft, bold: true);

    /// <summary>A choice button over its frame; the frame shows only for the current choice.</summary>
    private static Image Choice(Transform window, MainMenuScript menu, string name, string label, int column, float y, Action select, float width = Column)
    {
        // The label column comes first, then equal columns: with the wide width of 280, column 1
        // starts at 48 + 230 + 280 = 558.
        var x = 48f + LabelWidth + column * width;
        // Made before the button so that it lies behind it. It reaches 3 past the button at the
        // sides and 2 above and below, which is the part seen as a frame.
        var frame = UiKit.Box(window, name + "Selected", UiPlace.TopLeft(new(width, 60f), new(x - 3f, y - 2f)), Palette.Accent, UiControls.ButtonRadius + 3f);
        frame.RaycastTarget = false;
        // Starts off for each choice; the first Show turns on the current one.
        frame.Enabled = false;
        MainMenuScene.Wire(UiControls.Secondary(window, name, label, UiPlace.TopLeft(new(width - 6f, 56f), new(x, y))), menu, select);
        return frame;
    }
}
