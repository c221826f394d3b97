/*
 * Adds a MissionStatsKeeper to the canvas root and builds the widgets it refers to: a record panel
 * beside the briefing, and an attempt line with a badge in the completion window. Both panels must
 * already exist. Build is meant to run once per canvas, since each call adds another keeper and
 * enlarges the window again.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Content.Ui;
using Longshot.Game.MissionRules;
using Longshot.Game.Stats;

namespace Longshot.Game.Content.Scenes.Mission;

/// <summary>The mission's record under the briefing's target view, and this attempt's line on the completion panel.</summary>
public static class MissionStatsViews
{
    public const string RecordName = "MissionRecord";
    public const string AttemptName = "CompleteAttempt";
    public const string NewBestName = "CompleteNewBest";
    public const string NewBestText = "NEW BEST";
    /// <summary>The completion window grows by this to hold the attempt's two lines.</summary>
    public const float CompletionExtraHeight = 64f;

    public static MissionStatsKeeper Build(Transform canvasRoot, General general, GameObject briefingPanel, GameObject completePanel)
    {
        var keeper = canvasRoot.GameObject.Add<MissionStatsKeeper>();
        keeper.general = general;

        // the briefing has a canvas of its own; the record sits on it, left, under the target view
        var briefingCanvas = briefingPanel.Transform.Parent ?? canvasRoot;
        // Parented to the briefing's canvas, not its panel, so showing or hiding the briefing
        // panel does not carry the record along; the keeper holds its Panel for that.
        var record = UiKit.Panel(briefingCanvas, RecordName, UiPlace.BottomLeft(new(408f, 128f), new(40f, -80f)), animated: true);
        var r = record.Transform;
        UiKit.Label(r, RecordName + "Caption", "YOUR RECORD", UiPlace.Row(0f, 28f, 16f, 24f), FontSizes.Small, Palette.TextDim,
            TextAnchor.MiddleLeft, bold: true);
        keeper.briefingText = UiKit.Label(r, RecordName + "Text", "", UiPlace.Row(0f, 64f, 48f, 24f), FontSizes.Small, Palette.Text,
            TextAnchor.UpperLeft);
        keeper.briefingRecord = record.Get<Panel>();
        record.SetActive(false);

        // The visible window is a child named after its panel; without one, the panel itself is
        // enlarged and filled.
        var window = completePanel.Transform.Find("CompletePanelWindow") ?? completePanel.Transform;
        if (window.GameObject.Get<RectTransform>() is { } rt) rt.SizeDelta += new Vector2(0f, CompletionExtraHeight);
        // The lines start 252 units below the title: 32 of margin, four rows of 44 and one more
        // 44.
        var top = UiKit.PanelTitleHeight + 32f + 4f * 44f + 44f;
        var attempt = UiKit.Label(window, AttemptName, "", UiPlace.TopLeft(new(470f, 56f), new(80f, top)), FontSizes.Small, Palette.TextDim, TextAnchor.MiddleLeft);
        attempt.Wrap = true;
        keeper.attemptText = attempt;
        // Ten units lower than the attempt text, so the 36-high badge is centred on its 56-high
        // box.
        var badge = UiKit.Box(window, NewBestName, UiPlace.TopRight(new(150f, 36f), new(-80f, top + 10f)), Palette.Selected, 18f);
        badge.RaycastTarget = false;
        UiKit.Label(badge.Transform, NewBestName + "Text", NewBestText, UiPlace.Fill(), FontSizes.Small, Palette.Night, bold: true);
        keeper.newBestBadge = badge.GameObject;
        badge.GameObject.SetActive(false);
        return keeper;
    }
}
