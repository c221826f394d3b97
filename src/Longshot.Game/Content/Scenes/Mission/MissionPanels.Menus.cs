/*
 * Builds the briefing shown before play, the pause and settings windows and the loading panel.
 * Pause and settings buttons call the level manager directly, apart from the one that opens the
 * controls screen. The briefing gets no General: its empty labels and its start button are
 * returned to be filled and shown later. Settings adds a SettingsReadout to its panel and gives it
 * the labels, quality buttons and volume fill, while the buttons themselves change the values
 * through General.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Content.Scenes.Controls;
using Longshot.Game.Content.Ui;
using Longshot.Game.MissionRules;

namespace Longshot.Game.Content.Scenes.Mission;

// The briefing, pause, settings and the short loading panel.
public static partial class MissionPanels
{
    /// <summary>
    /// Panel and Start are separate because each has its own active flag; showing the panel does
    /// not reveal the button.
    /// </summary>
    private sealed record BriefingParts(GameObject Panel, GameObject Start, Text Name, Text Details, Text Objective);

    private static BriefingParts BuildBriefing(Transform root)
    {
        var canvas = UiKit.Node(root, BriefingCanvasName, UiPlace.Fill());
        // BriefingOrder sorts this canvas against the others, independently of when it is built
        // under root.
        canvas.Add<Canvas>().SortingOrder = BriefingOrder;

        // on the right, so the intro's view of the target stays in sight
        var place = new UiPlace(new(1f, 0.5f), new(1f, 0.5f), new(1f, 0.5f), new(-40f, 0f), new(520f, 560f));
        var panel = UiKit.Panel(canvas.Transform, "MissionPanel", place, animated: true);
        var p = panel.Transform;
        UiKit.Label(p, "MissionCaption", "MISSION BRIEFING", UiPlace.Row(0f, 28f, 24f, 32f), FontSizes.Small, Palette.TextDim,
            TextAnchor.MiddleLeft, bold: true);
        var name = UiKit.Title(p, "MissionName", "", UiPlace.Row(0f, 56f, 56f, 32f), FontSizes.Heading, Palette.Accent, TextAnchor.MiddleLeft);
        UiKit.Box(p, "MissionRule", UiPlace.Row(0f, 1f, 120f, 32f), Palette.PanelEdge).RaycastTarget = false;
        // The rows are fixed, not flowing: details run from 136 to 306, the objective caption
        // starts at 322, and the objective ends at 416. The start button's top is at 560 - 32 - 64
        // = 464, so longer text has little room before it meets the next row.
        var details = UiKit.Label(p, "MissionDetails", "", UiPlace.Row(0f, 170f, 136f, 32f), FontSizes.Body, Palette.Text, TextAnchor.UpperLeft);
        UiKit.Label(p, "ObjectiveCaption", "MAIN OBJECTIVE", UiPlace.Row(0f, 28f, 322f, 32f), FontSizes.Small, Palette.TextDim,
            TextAnchor.MiddleLeft, bold: true);
        var objective = UiKit.Label(p, "MainObjective", "", UiPlace.Row(0f, 64f, 352f, 32f), FontSizes.Body, Palette.Text,
            TextAnchor.UpperLeft, bold: true);
        var start = UiControls.Primary(p, "MissionStartButton", "START MISSION",
            new UiPlace(new(0.5f, 1f), new(0.5f, 1f), new(0.5f, 1f), new(0f, -32f), new(456f, 64f)), icon: IconKind.Crosshair);
        // Both start inactive while the canvas around them stays active, so activating the panel
        // and then the button is enough to show them.
        panel.SetActive(false);
        start.GameObject.SetActive(false);
        return new BriefingParts(panel, start.GameObject, name, details, objective);
    }

    /// <summary>
    /// The controls screen is built along with the pause window but not returned; it is reached
    /// through the CONTROLS button's handler.
    /// </summary>
    private static GameObject BuildPause(Transform root, General general)
    {
        var (pause, window) = Window(root, "PausePanel", "PAUSED", new(520f, 510f));
        // over the pause screen, which stays up under it
        var controls = ControlsScreenBuilder.Build(root);
        // The window's height of 510 is set by hand for these five buttons, so adding one means
        // checking that the column still fits.
        ButtonColumn(window.Transform, UiKit.PanelTitleHeight + 40f,
            ("ResumeButton", "RESUME", ButtonKind.Primary, general.Resumefunction, IconKind.Play),
            ("PauseRestartButton", "RESTART", ButtonKind.Secondary, general.RestartButton, IconKind.Restart),
            ("PauseSettingsButton", "SETTINGS", ButtonKind.Secondary, general.SettingsFunction, IconKind.Gear),
            (ControlsScreen.OpenButtonName, "CONTROLS", ButtonKind.Secondary, controls.Open, IconKind.Crosshair),
            ("PauseMenuButton", "MAIN MENU", ButtonKind.Secondary, general.MainMenuScriptFunction, IconKind.Home));
        return pause;
    }

    /// <summary>
    /// The HUD's gear and the pause window's SETTINGS button both go through
    /// general.SettingsFunction, so this one window serves both.
    /// </summary>
    private static GameObject BuildSettings(Transform root, General general)
    {
        var size = new Vector2(640f, 420f);
        var (settings, window) = Window(root, "SettingsPanel", "SETTINGS", size);
        var w = window.Transform;
        // Added to the settings panel itself, and its fields are filled below as the controls are
        // made.
        var readout = settings.Add<SettingsReadout>();

        const float qualityTop = UiKit.PanelTitleHeight + 32f;
        readout.quality = UiKit.Label(w, "QualityLabel", "Graphics", UiPlace.Row(0f, 32f, qualityTop, 40f), FontSizes.Body, Palette.TextDim, TextAnchor.MiddleLeft);
        // Kept in the order low, medium, high, which is also the order on screen. Centres 186
        // apart with buttons 170 wide leave gaps of 16.
        readout.qualityButtons =
        [
            QualityButton(w, "LowQualityButton", "LOW", -186f, qualityTop + 44f, general.LowQuality),
            QualityButton(w, "MediumQualityButton", "MEDIUM", 0f, qualityTop + 44f, general.MediumQuality),
            QualityButton(w, "HighQualityButton", "HIGH", 186f, qualityTop + 44f, general.HighQuality),
        ];

        // The quality buttons end at qualityTop + 92, so the volume block begins 36 below them.
        const float volumeTop = qualityTop + 128f;
        readout.volume = UiKit.Label(w, "VolumeLabel", "Volume", UiPlace.Row(0f, 32f, volumeTop, 40f), FontSizes.Body, Palette.TextDim, TextAnchor.MiddleLeft);
        UiControls.Secondary(w, "VolumeDownButton", "-", UiPlace.Top(new(56f, 48f), new(-228f, volumeTop + 44f)), general.DecreaseVolume);
        // The top offset of 59 centres the bar on its buttons: 59 + 18 / 2 and 44 + 48 / 2 are
        // both 68. Only the Fill image is kept, as that is the part that shows the level.
        readout.volumeBar = UiControls.ProgressBar(w, "VolumeBar", UiPlace.Top(new(340f, 18f), new(0f, volumeTop + 59f))).Fill;
        UiControls.Secondary(w, "VolumeUpButton", "+", UiPlace.Top(new(56f, 48f), new(228f, volumeTop + 44f)), general.IncreaseVolume);

        ButtonRow(w, size.X, ("SettingsCloseButton", "CLOSE", ButtonKind.Primary, general.SettingsClose, IconKind.Check));
        return settings;
    }

    /// <summary>
    /// x is measured from the window's centre line to the button's centre, and top from the
    /// window's upper edge.
    /// </summary>
    private static Button QualityButton(Transform window, string name, string label, float x, float top, Action onClick)
        => UiControls.Secondary(window, name, label, UiPlace.Top(new(170f, 48f), new(x, top)), onClick);

    /// <summary>
    /// Returns the outer panel, not the inner window that holds the spinner and text, so switching
    /// it covers everything Window made. The spinner ends at x = -86 and the text box starts at
    /// -80, so they sit side by side.
    /// </summary>
    private static GameObject BuildLoading(Transform root)
    {
        var (loading, window) = Window(root, "LoadingPanel", "", new(420f, 150f));
        UiControls.Spinner(window.Transform, "LoadingSpinner", UiPlace.Center(new(48f, 48f), new(-110f, 0f)));
        UiKit.Title(window.Transform, "LoadingText", "LOADING", UiPlace.Center(new(220f, 48f), new(30f, 0f)), FontSizes.Heading);
        return loading;
    }
}
