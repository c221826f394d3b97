/*
 * Builds the windows a mission can end in, plus the rating prompt, and binds their buttons to
 * methods of the level manager. Each Build method creates its objects under the given root and
 * returns the pieces whose text or visibility changes later, in a small private record where there
 * are several. The exception is the failure cause, whose label is stored on General during the
 * build. Rows are placed by offsets from the window's top, below the title bar, while button rows
 * take the window's width for their layout.
 */
using System.Globalization;
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Content.Ui;
using Longshot.Game.MissionRules;
using Longshot.Game.Replay;

namespace Longshot.Game.Content.Scenes.Mission;

// The completion, failure and rating windows, and the canvas of the last mission.
public static partial class MissionPanels
{
    /// <summary>
    /// The four labels are the value texts on the right of the reward rows; captions and icons stay
    /// fixed after the build and are not handed back.
    /// </summary>
    private sealed record CompletionParts(GameObject Panel, Text Basic, Text Bonus, Text Total, Text Rank);
    private sealed record RatingParts(GameObject Panel, GameObject[] Stars, GameObject No, GameObject Report);

    /// <summary>
    /// Also the step between reward rows: with the first at top, the second is at top + 44, the
    /// rule at top + 98, the total at top + 110 and the rank at top + 166. Changing it moves them
    /// all, but not the buttons, which are placed from the bottom.
    /// </summary>
    private const float RowHeight = 44f;

    private static CompletionParts BuildCompletion(Transform root, General general)
    {
        var size = new Vector2(800f, 520f);
        var (panel, window) = Window(root, "CompletePanel", "MISSION COMPLETE", size, Palette.Selected);
        var w = window.Transform;
        var top = UiKit.PanelTitleHeight + 32f;
        var basic = RewardRow(w, "MissionReward", "Mission reward", IconKind.Coin, top, Palette.Text);
        var bonus = RewardRow(w, "HeadShotBonus", "Head-shot bonus", IconKind.Crosshair, top + RowHeight, Palette.Text);
        // The rule is 1 high and sits 10 below the end of the bonus row, parting the two amounts
        // from their total. It is decoration, so it takes no pointer input.
        UiKit.Box(w, "RewardRule", UiPlace.Row(0f, 1f, top + 2f * RowHeight + 10f, 80f), Palette.PanelEdge).RaycastTarget = false;
        var total = RewardRow(w, "Total", "Total", IconKind.Coin, top + 2f * RowHeight + 22f, Palette.Accent, bold: true);
        var rank = RewardRow(w, "Rank", "Rank", IconKind.Star, top + 3f * RowHeight + 34f, Palette.Text, bold: true);

        // Kept in a variable because ShotReplayViews.Build receives this button together with the
        // same -108 offset; move one and the other must follow.
        var doubleReward = UiControls.Button(w, "DoubleRewardButton", "DOUBLE REWARD", UiPlace.Bottom(new(420f, UiControls.ButtonSize.Y), new(0f, -108f)),
            ButtonKind.Primary, general.DubbleCoinWatch, IconKind.Play);
        // the last shot's replay shares the row, shown only when a kill cam was recorded
        ShotReplayViews.Build(root.GameObject.Scene, w, doubleReward, -108f);
        ButtonRow(w, size.X,
            ("RestartRewardButton", "RESTART", ButtonKind.Secondary, general.RestartFunction, IconKind.Restart),
            ("HomeButton", "HOME", ButtonKind.Secondary, general.HomeFunction, IconKind.Home),
            ("NextButton", "NEXT", ButtonKind.Primary, general.NextFunction, IconKind.Arrow));
        return new CompletionParts(panel, basic, bonus, total, rank);
    }

    /// <summary>A caption on the left, an icon and a value on the right; the value label is <paramref name="name"/> + "Value".</summary>
    private static Text RewardRow(Transform window, string name, string caption, IconKind icon, float top, Color valueColor, bool bold = false)
    {
        // Reads from the right: the value takes 200, the icon ends at 210 and is 30 wide, so it
        // reaches 240, and the caption stops at 260. A wider value label therefore needs the icon
        // and the caption inset moved too.
        var row = UiKit.Node(window, name + "Row", UiPlace.Row(0f, RowHeight, top, 80f));
        UiKit.Label(row.Transform, name + "Caption", caption, UiPlace.Fill(0f, 0f, 260f, 0f), FontSizes.Body,
            bold ? Palette.Text : Palette.TextDim, TextAnchor.MiddleLeft, bold);
        // Only the crosshair is tinted here; null leaves the colour of the other icons to
        // UiKit.Icon.
        UiKit.Icon(row.Transform, name + "Icon", icon, UiPlace.Right(new(30f, 30f), new(-210f, 0f)), icon == IconKind.Crosshair ? Palette.Accent : null);
        return UiKit.Label(row.Transform, name + "Value", "0", UiPlace.Right(new(200f, RowHeight)), FontSizes.Heading, valueColor,
            TextAnchor.MiddleRight, bold: true);
    }

    /// <summary>
    /// Returns just the panel, because the label that changes goes directly into
    /// general.failReason. Building twice for one General leaves that field on the newer label.
    /// Until a cause is written, the label shows the description of FailCause.Unknown.
    /// </summary>
    private static GameObject BuildFailure(Transform root, General general)
    {
        var size = new Vector2(640f, 340f);
        var (failed, window) = Window(root, "FailedPanel", "MISSION FAILED", size, Palette.Danger);
        // why it was lost, filled in as the panel opens
        general.failReason = UiKit.Label(window.Transform, "FailedCause", FailCause.Unknown.Describe(),
            UiPlace.Row(0f, 40f, UiKit.PanelTitleHeight + 20f, 48f), FontSizes.Heading, Palette.Text, bold: true);
        UiKit.Label(window.Transform, "FailedMessage", "Study the ground and try again.",
            UiPlace.Row(0f, 32f, UiKit.PanelTitleHeight + 70f, 48f), FontSizes.Body, Palette.TextDim);
        ButtonRow(window.Transform, size.X,
            ("FailedMenuButton", "MAIN MENU", ButtonKind.Secondary, general.MainMenuScriptFunction, IconKind.Home),
            ("FailedRestartButton", "RESTART", ButtonKind.Primary, general.RestartButton, IconKind.Restart));
        return failed;
    }

    /// <summary>
    /// The stars returned are the filled overlays, not the pressable boxes, and the two buttons are
    /// those whose visibility can differ between the steps of the prompt.
    /// </summary>
    private static RatingParts BuildRating(Transform root, General general)
    {
        var size = new Vector2(800f, 350f);
        var (rate, window) = Window(root, "RatePanel", "ENJOYING LONGSHOT?", size);
        var w = window.Transform;
        UiKit.Label(w, "RateMessage", "Tap the stars to tell us how the missions feel.",
            UiPlace.Row(0f, 40f, UiKit.PanelTitleHeight + 20f, 40f), FontSizes.Body, Palette.TextDim);

        // Indexed by star position, so the order must run from one to five and there must be at
        // least GeneralRules.StarCount entries, or the loop below runs past the end.
        Action[] handlers = [general.OnStar1, general.OnStar2, general.OnStar3, general.OnStar4, general.OnStar5];
        var stars = new GameObject[GeneralRules.StarCount];
        const float side = 64f, gap = 20f;
        // With five stars this is 5 * 64 + 4 * 20 = 400, which puts the star centres at x = -168,
        // -84, 0, 84 and 168, even about the middle of the window.
        var rowWidth = GeneralRules.StarCount * side + (GeneralRules.StarCount - 1) * gap;
        for (var i = 0; i < stars.Length; i++)
        {
            var n = (i + 1).ToString(CultureInfo.InvariantCulture);
            var x = -rowWidth / 2f + side / 2f + i * (side + gap);
            var place = UiPlace.Top(new(side, side), new(x, UiKit.PanelTitleHeight + 80f));
            // an empty star to press, and the filled one the level manager shows over it
            var hit = UiKit.Box(w, "Star" + n, place, Color.Clear);
            var button = hit.GameObject.Add<Button>();
            // The clear box is the button's graphic, so the whole 64 by 64 square belongs to the
            // star and not just its outline.
            button.TargetGraphic = hit;
            button.AddListener(handlers[i]);
            UiKit.Icon(hit.Transform, "Star" + n + "Empty", IconKind.Star, UiPlace.Fill(), Color.White.WithAlpha(0.2f));
            var fill = UiKit.Icon(hit.Transform, "Star" + n + "Fill", IconKind.Star, UiPlace.Fill());
            fill.GameObject.SetActive(false);
            // The fill is a child of the button, so switching it on or off leaves the star itself
            // in place and pressable.
            stars[i] = fill.GameObject;
        }

        // The result is read by position below: 0 is the refusal and 1 the report button.
        // Reordering these entries without changing the indexes would hide and return the wrong
        // buttons. Both of them call general.notRate.
        var buttons = ButtonRow(w, size.X,
            ("RateNoButton", "NOT NOW", ButtonKind.Secondary, general.notRate, IconKind.Cross),
            ("RateReportButton", "TELL US WHY", ButtonKind.Secondary, general.notRate, IconKind.None),
            ("RateNowButton", "RATE NOW", ButtonKind.Primary, general.RateNow, IconKind.Star));
        buttons[1].GameObject.SetActive(false);
        return new RatingParts(rate, stars, buttons[0].GameObject, buttons[1].GameObject);
    }

    private static GameObject BuildFinish(Transform root)
    {
        var canvas = UiKit.Node(root, "MissionFinishCanvas", UiPlace.Fill());
        // A canvas of its own, so FinishOrder decides how it sorts against the other canvases
        // rather than its place under root.
        canvas.Add<Canvas>().SortingOrder = FinishOrder;
        UiKit.Background(canvas.Transform, "MissionFinishBackground");
        UiKit.Icon(canvas.Transform, "MissionFinishStar", IconKind.Star, UiPlace.Center(new(96f, 96f), new(0f, -130f)));
        UiKit.Title(canvas.Transform, "MissionFinishTitle", "EVERY MISSION COMPLETE", UiPlace.Center(new(1000f, 64f), new(0f, -30f)));
        UiKit.Label(canvas.Transform, "MissionFinishText", "Both cities are safe again. New missions are on their way.",
            UiPlace.Center(new(900f, 40f), new(0f, 40f)), FontSizes.Body, Palette.TextDim);
        // Stays hidden until the returned object is activated; it has a background but no buttons.
        canvas.SetActive(false);
        return canvas;
    }
}
