using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Content.Ui;
using Longshot.Game.Rewards;
using Longshot.Game.Shell;

namespace Longshot.Game.Content.Scenes.MainMenu;

/// <summary>
/// The two reward buttons of the menu body, under the rifle: the daily bonus (saying when the next claim is
/// due) and the wheel of fortune (carrying the free spin's countdown).
/// </summary>
public static class RewardButtons
{
    public const string BonusReady = "Ready to claim!";
    public const string BonusNextPrefix = "Next in ";
    public static readonly Vector2 Size = new(300f, 76f);
    private const float Gap = 20f;

    public static void Build(Transform body, MainMenuScript menu, Action openBonus, Action openWheel, WheelOfFortune cooldown)
    {
        var bonus = Item(body, menu, "DailyBonusButton", "DAILY BONUS", IconKind.Gold, new(-32f - Size.X - Gap, -32f), openBonus);
        var status = bonus.Root.Add<BonusButtonStatus>();
        status.label = bonus.Status;
        var store = body.GameObject.Scene.Runtime.Services.Store;
        var clock = body.GameObject.Scene.Runtime.Services.Clock;
        Ready(bonus.Root, () => DailyBonus.IsDue(store, clock.Now));
        var wheel = Item(body, menu, "WheelButton", "FORTUNE WHEEL", IconKind.Star, new(-32f, -32f), openWheel);
        cooldown.hrstime = wheel.Status;
        Ready(wheel.Root, () => WheelOfFortune.LetsSpin);
    }

    private static void Ready(GameObject button, Func<bool> ready)
    {
        var edge = button.Add<ReadyEdge>();
        edge.back = button.Get<Image>();
        edge.ready = ready;
    }

    private static (GameObject Root, Text Status) Item(Transform body, MainMenuScript menu, string name, string label, IconKind icon, Vector2 offset, Action open)
    {
        var button = MainMenuScene.Wire(UiControls.Button(body, name, label, UiPlace.BottomRight(Size, offset), ButtonKind.Secondary, icon: icon), menu, open);
        var t = button.Transform;
        // the label moves up to make room for the status line under it
        var side = MathF.Min(Size.Y, UiControls.ButtonSize.Y) - 20f;
        if (t.Find("Label")?.GameObject.Get<RectTransform>() is { } top) UiPlace.Fill(16f + side + 8f, 8f, 12f, 36f).ApplyTo(top);
        var status = UiKit.Label(t, name + "Status", "", UiPlace.Fill(16f + side + 8f, 40f, 12f, 8f), FontSizes.Small, Palette.Accent, bold: true);
        return (button.GameObject, status);
    }
}
