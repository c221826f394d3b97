/*
 * Builds the panels of a train-yard level and wires them to its RegionLevelManager in both
 * directions: buttons call the manager's methods, and the manager's fields receive the panels and
 * texts it later opens and fills. The manager opens the briefing in Start, the pause on request,
 * and the win or loss panel when the level has ended. Build must therefore run before the
 * manager's Start. The scene loader and the Esc handler are attached at the end.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Ui;

namespace Longshot.Game.Content.Scenes.Regions;

/// <summary>A train-yard level's panels: the briefing, the win with what it paid, the loss with its cause, the pause; Esc pauses or goes back.</summary>
public static class RegionLevelPanels
{
    public const int SortingOrder = 60;

    public static void Build(Scene scene, RegionLevelManager manager, RegionLevel row)
    {
        var canvas = UiKit.Canvas(scene, "LevelCanvas", SortingOrder).Transform;

        var briefing = UiKit.Node(canvas, "LevelBriefingPanel", UiPlace.Fill());
        briefing.Add<Panel>();
        var window = UiKit.Panel(briefing.Transform, "LevelBriefingWindow", UiPlace.Bottom(new(900f, 330f), new(0f, -24f)));
        window.Get<Image>()!.Color = Palette.PopupPanel.WithAlpha(0.94f);
        var w = window.Transform;
        UiKit.Label(w, "LevelBriefingCount", "TRAIN YARD  " + row.CountLabel, UiPlace.Row(0f, 24f, 18f, 28f), FontSizes.Small, Palette.TextDim, TextAnchor.MiddleLeft, bold: true);
        UiKit.Title(w, "LevelBriefingTitle", row.Title, UiPlace.Row(0f, 60f, 40f, 28f), FontSizes.Title, Palette.Text, TextAnchor.MiddleLeft);
        UiKit.Label(w, "LevelBriefingText", row.Description, UiPlace.Row(0f, 90f, 104f, 28f), FontSizes.Body, Palette.TextDim, TextAnchor.UpperLeft);
        UiKit.Icon(w, "LevelBriefingIcon", IconKind.Crosshair, UiPlace.TopLeft(new(28f, 28f), new(28f, 200f)), Palette.Accent);
        // Begins at 68, 12 past the icon's right edge at 56; the size of -96 is that 68 plus 28
        // kept free on the right. Row and icon share the centre height 214.
        UiKit.Label(w, "LevelBriefingObjective", row.MainObjective, UiPlace.Row(0f, 36f, 196f, 28f) with { Offset = new(68f, 196f), Size = new(-96f, 36f) },
            FontSizes.Body, Palette.Text, TextAnchor.MiddleLeft, bold: true);
        UiControls.Secondary(w, "LevelBriefingBack", "BACK", UiPlace.BottomLeft(new(200f, 56f), new(28f, -24f)), manager.BackToLevels);
        UiControls.Primary(w, "LevelBriefingStart", "START LEVEL", UiPlace.BottomRight(new(300f, 56f), new(-28f, -24f)), manager.StartLevel, IconKind.Play);
        // Stays hidden until the manager's Start opens it through Popups; StartLevel closes it
        // again.
        briefing.SetActive(false);
        manager.briefingPanel = briefing;

        var complete = UiPopup.Modal(canvas, "LevelComplete", "LEVEL COMPLETE", "",
            new[] { new PopupButton("LevelContinue", "CONTINUE", ButtonKind.Primary, manager.Continue) }, new Vector2(760f, 400f));
        // The popup's message is created empty and becomes the line about the next level, which
        // Complete writes just before it opens the panel.
        manager.completeNext = complete.Message;
        // Moves the message 50 down to make room for the two reward pills, which take the heights
        // 96 to 144.
        complete.Message.GameObject.Get<RectTransform>()!.AnchoredPosition += new Vector2(0f, 50f);
        // At offsets -100 and 100 with a width of 180, the two pills leave a gap of 20 in the
        // middle. Their texts stay empty until Complete pays the level.
        manager.paidCash = UiControls.IconValue(complete.Window.Transform, "LevelPaidCash", IconKind.Cash, "", UiPlace.Top(new(180f, 48f), new(-100f, 96f)), pill: true).Value;
        manager.paidGold = UiControls.IconValue(complete.Window.Transform, "LevelPaidGold", IconKind.Gold, "", UiPlace.Top(new(180f, 48f), new(100f, 96f)), pill: true).Value;
        manager.completePanel = complete.Root;

        var failed = UiPopup.Modal(canvas, "LevelFailed", "LEVEL FAILED", "",
            new[]
            {
                new PopupButton("LevelFailedBack", "BACK", ButtonKind.Secondary, manager.BackToLevels),
                new PopupButton("LevelRetry", "RETRY", ButtonKind.Primary, manager.Retry),
            }, new Vector2(760f, 340f));
        failed.Window.Get<Image>()!.Outline = Palette.Danger;
        // Fail copies the manager's cause into this text, so the cause has to be set before the
        // end delay runs out.
        manager.failCause = failed.Message;
        manager.failedPanel = failed.Root;

        var pause = UiPopup.Modal(canvas, "LevelPause", "PAUSED", "The yard waits for you.",
            new[]
            {
                new PopupButton("LevelPauseBack", "BACK TO LEVELS", ButtonKind.Secondary, manager.BackToLevels),
                new PopupButton("LevelResume", "RESUME", ButtonKind.Primary, manager.Resume),
            }, new Vector2(760f, 320f));
        manager.pausePanel = pause.Root;

        // Retry and both ways back to the browser return without loading while this field is null.
        manager.loader = SceneLoadPanel.Build(scene, "LevelLoad");
        scene.CreateObject("LevelKeys").Add<RegionLevelKeys>().manager = manager;
    }
}
