/*
 * Assembles the wheel of fortune window and its prize popup, and connects them to the behaviours
 * that run them. The spinner sits on the turning wheel and receives the texts and pictures it
 * reports through, the panel state holds the buttons and gold text, and the cooldown passed in
 * writes to a label here. Build must create the state and spinner before the buttons, whose
 * handlers are bound to them.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Content.Ui;
using Longshot.Game.Rewards;
using Longshot.Game.Shell;

namespace Longshot.Game.Content.Scenes.MainMenu;

/// <summary>The wheel of fortune window: the wheel and pointer on the left; the countdown, both spins and the gold balance on the right.</summary>
public static class WheelPanel
{
    public const string FreeSpinIn = "Free spin";
    public static readonly Vector2 WindowSize = new(1160f, 650f);
    /// <summary>
    /// Centre of the right-hand column, measured from the window's middle: 480-wide items span 60
    /// to 540, clear of the wheel area, which ends at -270 + 220 = -50.
    /// </summary>
    private const float ColumnX = 300f;

    /// <summary>
    /// Close carries the same turning check as the corner button, so other callers should use it
    /// rather than closing Root directly.
    /// </summary>
    public sealed record Parts(GameObject Root, SpinningRewardSystem Spinner, GameObject Prize, Action Close);

    public static Parts Build(Transform canvas, MainMenuScript menu, WheelOfFortune cooldown)
    {
        var popup = UiPopup.Modal(canvas, "WheelPanel", "WHEEL OF FORTUNE", "", Array.Empty<PopupButton>(), WindowSize);
        var root = popup.Root;
        var w = popup.Window.Transform;
        // Created before Close, which reads Turning at each call rather than once at build time.
        var state = root.Add<WheelPanelState>();
        void Close()
        {
            // a turning wheel has been paid for: it finishes before the window closes
            if (!state.Turning) Popups.Close(root);
        }
        state.close = RewardPanelParts.CloseButton(w, "WheelClose", menu, Close);

        var art = WheelArt.Build(w, UiPlace.Center(new(2f * WheelArt.Radius + 40f, 2f * WheelArt.Radius + 40f), new(-270f, 36f)));
        var spinner = art.Wheel.GameObject.Add<SpinningRewardSystem>();
        spinner.wheel = art.Wheel;
        // The faces follow this spinner's angle; without it they would stay placed for angle 0
        // while the wheel turns.
        art.Faces.spinner = spinner;
        state.spinner = spinner;

        // the message line sits under the buttons in the right-hand column
        var status = popup.Message;
        // The modal was given an empty message, so its text object is reused as the spinner's
        // status line.
        status.FontSize = FontSizes.Body;
        UiPlace.Center(new(480f, 64f), new(ColumnX, 164f)).ApplyTo(status.RectTransform);
        spinner.status = status;

        UiKit.Label(w, "WheelTimeCaption", FreeSpinIn, UiPlace.Center(new(480f, 30f), new(ColumnX, -184f)), FontSizes.Small, Palette.TextDim, bold: true);
        // The cooldown lives on another object, so it holds this label even while the window is
        // closed.
        cooldown.inPanelTime = UiKit.Label(w, "WheelPanelTime", WheelTable.SpinNow, UiPlace.Center(new(480f, 48f), new(ColumnX, -146f)),
            FontSizes.Heading, Palette.Accent, bold: true);

        state.free = MainMenuScene.Wire(UiControls.Primary(w, "FreeSpinButton", "FREE SPIN", UiPlace.Center(new(340f, 60f), new(ColumnX, -60f)),
            icon: IconKind.Play), menu, spinner.SpinFunction);
        state.paid = MainMenuScene.Wire(UiControls.Secondary(w, "PaidSpinButton", "SPIN FOR 10", UiPlace.Center(new(340f, 60f), new(ColumnX, 20f)),
            icon: IconKind.Gold), menu, spinner.VipSpin);
        // Caption and balance sit side by side around the column centre: the caption ends at 294
        // and the balance starts at 304.
        var gold = UiControls.IconValue(w, "WheelGold", IconKind.Gold, "0", UiPlace.Center(new(160f, 40f), new(ColumnX + 84f, 96f)));
        state.goldText = gold.Value;
        UiKit.Label(w, "WheelGoldCaption", "You have", UiPlace.Center(new(200f, 40f), new(ColumnX - 106f, 96f)), FontSizes.Body, Palette.TextDim,
            TextAnchor.MiddleRight);

        // Parented to the canvas, not the wheel window, so it opens and closes on its own.
        var prize = RewardPanelParts.PrizePopup(canvas, "WheelPrizePanel", menu, spinner.ClosePrize);
        spinner.CashReward_Panel = prize.Popup.Root;
        spinner.rewardTitle = prize.Title;
        spinner.rewardImage = prize.Picture;
        spinner.rewardText = prize.Prize;
        spinner.rewardNote = prize.Note;
        spinner.cashRewardImage = new Sprite("wheel-cash", IconKind.Cash);
        spinner.goldRewardImage = new Sprite("wheel-gold", IconKind.Gold);
        spinner.energyRewardImage = new Sprite("wheel-energy", IconKind.Energy);
        return new Parts(root, spinner, prize.Popup.Root, Close);
    }
}
