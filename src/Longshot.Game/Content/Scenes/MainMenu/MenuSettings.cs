/*
 * Builds the settings window and its reset confirmation once, then opens and closes them through
 * the popup system. Build stacks the rows downwards with a running y, and hands the quality
 * indicators and both sliders to the menu script, whose methods handle the quality and reset
 * choices. The display options and controls screen are built on the same canvas and reached from
 * this window. Build ends by hiding the window, so nothing shows until Open is called.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Content.Scenes.Controls;
using Longshot.Game.Content.Ui;
using Longshot.Game.Controls;
using Longshot.Game.Shell;

namespace Longshot.Game.Content.Scenes.MainMenu;

/// <summary>The settings window and its reset confirmation, opened from the top bar's gear.</summary>
public sealed class MenuSettings
{
    public static readonly Vector2 WindowSize = new(800f, 620f);
    /// <summary>
    /// Width of the caption column; the quality buttons start at 48 + 240 = 288 and the sliders 12
    /// further right, at 300.
    /// </summary>
    private const float LabelWidth = 240f;
    public const string QualityHint = "Low draws the 3D view at a lower resolution for speed; high smooths its edges.";

    /// <summary>
    /// Private, so Build is the one way to get an instance and both roots exist before any open or
    /// close call.
    /// </summary>
    private MenuSettings(GameObject root, GameObject confirm)
    {
        Root = root;
        Confirm = confirm;
    }

    public GameObject Root { get; }
    public GameObject Confirm { get; }
    /// <summary>
    /// Set by the initializer in Build, after the constructor has run, hence nullable.
    /// </summary>
    public DisplayOptions? Display { get; private init; }
    public ControlsScreen? Controls { get; private init; }

    public void Open() => Popups.Open(Root);
    public void Close() => Popups.Close(Root);
    /// <summary>
    /// Opens the confirmation without closing the settings window, so cancelling returns the player
    /// to it.
    /// </summary>
    public void AskReset() => Popups.Open(Confirm);
    public void CancelReset() => Popups.Close(Confirm);

    /// <summary>
    /// Call it once the menu script exists: its methods are bound to the buttons here, and its
    /// quality and slider fields are overwritten.
    /// </summary>
    public static MenuSettings Build(Transform canvas, MainMenuScript menu)
    {
        var root = UiKit.Node(canvas, "SettingsPanel", UiPlace.Fill());
        root.Add<Panel>();
        // Negative insets push the backdrop 240 beyond each side of the root, so it also covers
        // space outside the canvas area.
        UiKit.Box(root.Transform, "SettingsBackdrop", UiPlace.Fill(-240f, -240f, -240f, -240f), Palette.Backdrop);
        var window = UiKit.Panel(root.Transform, "SettingsWindow", UiPlace.Center(WindowSize), "SETTINGS");
        window.Get<Image>()!.Color = Palette.PopupPanel;
        var w = window.Transform;

        // Each row adds its own step to y, so inserting or resizing one moves everything below it;
        // the last row must still clear the bottom buttons in the 620-high window.
        var y = UiKit.PanelTitleHeight + 40f;
        RowLabel(w, "QualityLabel", "Graphics quality", y);
        var qx = 48f + LabelWidth;
        // The menu receives the indicator frames here, not the buttons. Buttons are 160 apart and
        // 142 wide, so the third ends at 288 + 320 + 142 = 750 of 800.
        menu.qualityLevel1 = QualityButton(w, menu, "QualityLow", "LOW", qx, y, menu.LowQuality);
        menu.qualityLevel2 = QualityButton(w, menu, "QualityMedium", "MEDIUM", qx + 160f, y, menu.MediumQuality);
        menu.qualityLevel3 = QualityButton(w, menu, "QualityHigh", "HIGH", qx + 320f, y, menu.HighQuality);

        y += 96f;
        RowLabel(w, "SensitivityLabel", "Aim sensitivity", y);
        menu.sensitivitybar = SliderRow(w, "SensitivitySlider", y, ControlSettings.SensitivityMin, ControlSettings.SensitivityMax, SliderValueLabel.Format.OneDecimal);

        y += 88f;
        RowLabel(w, "VolumeLabel", "Volume", y);
        menu.volumeBar = SliderRow(w, "VolumeSlider", y, 0f, 1f, SliderValueLabel.Format.Percent);

        y += 84f;
        UiKit.Label(w, "QualityHint", QualityHint, UiPlace.TopLeft(new(WindowSize.X - 96f, 30f), new(48f, y)), FontSizes.Small, Palette.TextDim,
            TextAnchor.MiddleLeft);

        // the two further windows side by side
        var display = DisplayOptions.Build(canvas, w, menu, y + 52f, -118f, 500f);
        var controls = ControlsScreenBuilder.Build(canvas, b => b.AddListener(menu.PlayButtonSound));
        // Needs the sensitivity slider made above; the controls screen gets the same slider
        // object, not a second one.
        controls.menuSensitivity = menu.sensitivitybar;
        controls.covers = root;
        MainMenuScene.Wire(UiControls.Secondary(w, ControlsScreen.OpenButtonName, "CONTROLS", UiPlace.Top(new(220f, 56f), new(258f, y + 52f))),
            menu, controls.Open);
        var confirm = UiPopup.Modal(canvas, "ResetConfirm", "RESET PROGRESS?",
            "Your rank, balances, rifles and missions are erased, and the game starts again from its first mission.",
            new[]
            {
                new PopupButton("ResetCancel", "CANCEL", ButtonKind.Secondary),
                new PopupButton("ResetYes", "RESET", ButtonKind.Danger, menu.ResetProgress),
            }, new Vector2(720f, 340f));
        // Cancel was created without an action because its handler belongs to this object, which
        // can only be made once the confirmation root exists.
        var settings = new MenuSettings(root, confirm.Root) { Display = display, Controls = controls };
        // Index 0 is the cancel button by its place in the array above; reordering that array
        // would attach this handler to the reset button.
        confirm.Buttons[0].AddListener(settings.CancelReset);

        // The bottom buttons are anchored to the lower corners and raised by 32, so they ignore y.
        var bottom = new Vector2(0f, -32f);
        MainMenuScene.Wire(UiControls.Danger(w, "ResetProgressButton", "RESET PROGRESS",
            new UiPlace(new(0f, 1f), new(0f, 1f), new(0f, 1f), new(48f, bottom.Y), new(330f, 56f)), icon: IconKind.Restart), menu, settings.AskReset);
        MainMenuScene.Wire(UiControls.Primary(w, "SettingsClose", "DONE",
            new UiPlace(new(1f, 1f), new(1f, 1f), new(1f, 1f), new(-48f, bottom.Y), new(220f, 56f)), icon: IconKind.Check), menu, settings.Close);
        // Hidden last, after all rows and listeners are in place.
        root.SetActive(false);
        return settings;
    }

    private static void RowLabel(Transform window, string name, string text, float y)
        => UiKit.Label(window, name, text, UiPlace.TopLeft(new(LabelWidth, 56f), new(48f, y)), FontSizes.Body, Palette.Text, TextAnchor.MiddleLeft, bold: true);

    /// <summary>A quality button over its indicator, an orange frame shown only for the current level.</summary>
    private static Image QualityButton(Transform window, MainMenuScript menu, string name, string label, float x, float y, Action select)
    {
        // Made before the button so that it lies underneath, and larger by 3 at each side and 2
        // above and below: 142 + 6 = 148 and 56 + 4 = 60.
        var indicator = UiKit.Box(window, name + "Selected", UiPlace.TopLeft(new(148f, 60f), new(x - 3f, y - 2f)), Palette.Accent, UiControls.ButtonRadius + 3f);
        indicator.RaycastTarget = false;
        MainMenuScene.Wire(UiControls.Secondary(window, name, label, UiPlace.TopLeft(new(142f, 56f), new(x, y))), menu, select);
        return indicator;
    }

    /// <summary>A slider with its track, fill, handle and a value label right of it.</summary>
    private static Slider SliderRow(Transform window, string name, float y, float min, float max, SliderValueLabel.Format format)
    {
        const float width = 340f;
        // Starts 24 right of the track: 300 + 340 + 24 = 664, ending at 764 inside the 800-wide
        // window.
        var value = UiKit.Label(window, name + "Value", "", UiPlace.TopLeft(new(100f, 56f), new(48f + LabelWidth + 12f + width + 24f, y)), FontSizes.Body,
            Palette.Accent, TextAnchor.MiddleLeft, bold: true);
        // The 12-high track is lowered by 22 to centre it on the 56-high row, as 22 + 6 = 28.
        return UiControls.Slider(window, name, UiPlace.TopLeft(new(width, 12f), new(48f + LabelWidth + 12f, y + 22f)), min, max, value, format);
    }
}
