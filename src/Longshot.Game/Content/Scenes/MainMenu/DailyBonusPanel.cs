/*
 * Builds the daily bonus window and its reward popup, and hands the pieces that change later to a
 * DailyBonus component on the window's root. Build makes the modal first, then one tile per entry
 * of DailyBonusTable through Tile, then the claim button with its wait text, and last the reward
 * popup. Highlights, check marks and the claim button start hidden; no line here decides which day
 * is due. The returned Parts lets the caller open, close and queue the window without searching
 * for its objects.
 */
using System.Globalization;
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Content.Ui;
using Longshot.Game.Rewards;
using Longshot.Game.Shell;

namespace Longshot.Game.Content.Scenes.MainMenu;

/// <summary>The daily bonus window: five day tiles with their highlight and check marks, the claim button and the reward popup.</summary>
public static class DailyBonusPanel
{
    public const string IntroText = "Come back every day for a bigger reward. A missed day never resets the cycle.";
    public static readonly Vector2 WindowSize = new(1120f, 540f);
    public static readonly Vector2 TileSize = new(188f, 236f);
    private const float TileGap = 18f;
    /// <summary>
    /// The intro line is 40 high and starts 28 under the title, so it ends at 68 and leaves 24
    /// above the tiles.
    /// </summary>
    private const float TilesTop = UiKit.PanelTitleHeight + 92f;

    /// <summary>The panel (hidden) with its behaviour, and its reward popup.</summary>
    public sealed record Parts(GameObject Root, DailyBonus Bonus, GameObject Reward, Action Close);

    public static Parts Build(Transform canvas, MainMenuScript menu)
    {
        var popup = UiPopup.Modal(canvas, "DailyBonusPanel", "DAILY BONUS", IntroText, Array.Empty<PopupButton>(), WindowSize);
        var root = popup.Root;
        var w = popup.Window.Transform;
        UiPlace.Row(0f, 40f, UiKit.PanelTitleHeight + 28f, 40f).ApplyTo(popup.Message.RectTransform);
        var bonus = root.Add<DailyBonus>();
        // The close button and the returned Parts share this one action, so both routes close the
        // window through Popups.
        void Close() => Popups.Close(root);
        RewardPanelParts.CloseButton(w, "BonusClose", menu, Close);

        // With five days the row is 5 * 188 + 4 * 18 = 1012 wide, which leaves 54 on each side of
        // the 1120 window; a sixth would not fit.
        var span = DailyBonusTable.Count * TileSize.X + (DailyBonusTable.Count - 1) * TileGap;
        for (var d = 0; d < DailyBonusTable.Count; d++)
        {
            // Offsets are measured from the window's middle to a tile's middle. For five days they
            // run -412, -206, 0, 206, 412.
            var x = -span / 2f + TileSize.X / 2f + d * (TileSize.X + TileGap);
            Tile(w, bonus, d, x);
        }

        var claim = UiControls.Primary(w, "BonusClaimButton", "CLAIM", UiPlace.Bottom(UiControls.ButtonSize, new(0f, -32f)), icon: IconKind.Check);
        MainMenuScene.Wire(claim, menu, bonus.ClaimButton);
        // The button and the wait text below share the same bottom offset, so they would overlap
        // if both showed.
        claim.GameObject.SetActive(false);
        bonus.claimButton = claim.GameObject;
        bonus.waitText = UiKit.Label(w, "BonusWaitText", "", UiPlace.Bottom(new(760f, 56f), new(0f, -32f)), FontSizes.Body, Palette.TextDim);

        var reward = RewardPanelParts.PrizePopup(canvas, "BonusRewardPanel", menu, bonus.CloseReward);
        bonus.rewardPanel = reward.Popup.Root;
        bonus.rewardTitle = reward.Title;
        bonus.rewardImg = reward.Picture;
        bonus.rewardText = reward.Prize;
        bonus.cashimg = new Sprite("bonus-cash", IconKind.Cash);
        bonus.goldimg = new Sprite("bonus-gold", IconKind.Gold);
        return new Parts(root, bonus, reward.Popup.Root, Close);
    }

    private static void Tile(Transform window, DailyBonus bonus, int d, float x)
    {
        var day = DailyBonusTable.Days[d];
        var n = (d + 1).ToString(CultureInfo.InvariantCulture);
        var place = UiPlace.Top(TileSize, new(x, TilesTop));
        // the highlight sits behind the tile and shows round its edge
        var glow = UiKit.Box(window, "BonusGlow" + n, place with { Size = TileSize + new Vector2(14f, 14f), Offset = place.Offset - new Vector2(0f, 7f) },
            Palette.Accent.WithAlpha(0.22f), 18f, Palette.Accent);
        glow.OutlineWidth = 3f;
        glow.RaycastTarget = false;
        glow.GameObject.SetActive(false);
        // Written by index, as are the check marks below, so DailyBonus must already hold arrays
        // with an element for each day.
        bonus.glow[d] = glow.GameObject;

        // Created after its glow so that it draws over it; the glow is 14 larger and raised by 7,
        // which leaves a rim of 7 all round.
        var tile = UiKit.Box(window, "BonusTile" + n, place, Palette.Raised, 12f, Palette.PanelEdge);
        tile.RaycastTarget = false;
        var t = tile.Transform;
        UiKit.Label(t, "BonusTile" + n + "Name", "DAY " + n, UiPlace.Row(0f, 30f, 12f, 12f), FontSizes.Small, Palette.TextDim, bold: true);
        UiKit.Icon(t, "BonusTile" + n + "Icon", day.IsGold ? IconKind.Gold : IconKind.Cash, UiPlace.Top(new(72f, 72f), new(0f, 46f)));
        UiKit.Label(t, "BonusTile" + n + "Amount", day.Amount.ToString(CultureInfo.InvariantCulture), UiPlace.Row(0f, 40f, 124f, 12f),
            FontSizes.Heading, Palette.Text, bold: true);
        UiKit.Label(t, "BonusTile" + n + "Title", day.Title, UiPlace.Row(0f, 56f, 168f, 10f), FontSizes.Small, Palette.Accent, bold: true);

        // A child of the tile, pinned to its top right corner, so it moves with the tile; the glow
        // is a sibling and does not.
        var check = UiKit.Disc(t, "BonusCheck" + n, new(-22f, 22f), 36f, Palette.Selected, new(1f, 0f));
        UiKit.Icon(check.Transform, "BonusCheck" + n + "Icon", IconKind.Check, UiPlace.Center(new(22f, 22f)), Palette.Text);
        check.GameObject.SetActive(false);
        bonus.checkmarks[d] = check.GameObject;
    }
}
