using Longshot.Engine.Core;
using Longshot.Game.Rewards;
using Longshot.Game.Shell;

namespace Longshot.Game.Content.Scenes.MainMenu;

/// <summary>
/// The daily bonus and the wheel on the menu: their windows, the two menu buttons that open them, and the
/// popup queue of a menu start (welcome gift, then the daily bonus when one is due, then the day's offer).
/// </summary>
public static class MenuRewards
{
    public sealed record Parts(DailyBonusPanel.Parts Bonus, WheelPanel.Parts Wheel, IReadOnlyList<(GameObject Root, Action Close)> Closers);

    public static Parts Build(Transform popups, GameObject host, MainMenuScript menu)
    {
        // on the menu's own object, so the countdown on its button runs whichever screen is open
        var cooldown = host.Add<WheelOfFortune>();
        var bonus = DailyBonusPanel.Build(popups, menu);
        var wheel = WheelPanel.Build(popups, menu, cooldown);
        if (menu.mainObject is { } body)
            RewardButtons.Build(body.Transform, menu, () => Popups.Open(bonus.Root), () => Popups.Open(wheel.Root), cooldown);
        // what Esc closes, the topmost first
        var closers = new List<(GameObject, Action)>
        {
            (wheel.Prize, wheel.Spinner.ClosePrize),
            (wheel.Root, wheel.Close),
            (bonus.Reward, bonus.Bonus.CloseReward),
            (bonus.Root, bonus.Close),
        };
        return new Parts(bonus, wheel, closers);
    }

    /// <summary>One popup at a time on a menu start; the offer of a video only while advertisements are on.</summary>
    public static void Queue(GameObject host, MainMenuScript menu, Parts rewards, IEnumerable<(GameObject Root, Action Close)> popups)
    {
        var queue = host.Add<MenuPopupQueue>();
        var runtime = host.Scene.Runtime;
        var store = runtime.Services.Store;
        queue.Add(menu.welcomePanel, () => store.Get(ProgressKeys.Init) != 1, () => Popups.Open(menu.welcomePanel));
        queue.Add(rewards.Bonus.Root, () =>
        {
            DailyBonus.Prepare(store, runtime.Services.Log);
            return DailyBonus.IsDue(store, runtime.Services.Clock.Now);
        }, () => Popups.Open(rewards.Bonus.Root));
        queue.Add(menu.offerShop, () => runtime.Services.Ads.Enabled, () => menu.offers?.openOfferPanel());
        foreach (var (root, _) in popups) queue.Watch(root);
        queue.Watch(menu.rewardPanel);
        queue.Watch(menu.loadingPanel);
    }
}
