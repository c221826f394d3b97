/*
 * Opens the reward windows together over the menu, fills them with long texts, lays the canvases
 * out for a given window size and lets ScreenFit check the result.
 */
using Longshot.Engine.UI;
using Longshot.Game.Rewards;

namespace Longshot.Tests.Rewards;

/// <summary>The reward windows and the menu's reward buttons fit the screen with readable text at the common window shapes.</summary>
[Collection("Runtime")]
public sealed class RewardLayoutTests
{
    private static readonly string[] Windows = { "DailyBonusPanel", "BonusRewardPanel", "WheelPanel", "WheelPrizePanel" };

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1280, 800)]
    [InlineData(2560, 1080)]
    [InlineData(1920, 1200)]
    public void RewardWindowsFitAndTheirTextIsReadable(int width, int height)
    {
        // A five-digit gold balance and four ticked days fill the menu and the bonus panel well.
        using var m = MenuHost.Start(s => { s.SetInt("gold", 99999); s.SetInt("bonustaken", 4); s.SetInt("first", 1); },
            bonusDue: true, services: MenuHost.AdsOff);
        var scene = m.Host.Runtime.ActiveScene!;
        m.Host.Runtime.FindObjectOfType<DailyBonus>()!.ClaimButton();   // fills the reward popup's texts
        foreach (var name in Windows) scene.FindIncludingInactive(name)!.SetActive(true);
        // 23 * 60 + 59 = 1439 minutes, the longest wait short of a whole day.
        scene.FindIncludingInactive("BonusWaitText")!.Get<Text>()!.text = "Your next bonus is ready in " + WaitLabel.Format(23 * 60 + 59);
        m.Host.RunFrames(2);
        var events = m.Host.Runtime.GetModule<EventSystem>()!;
        // Comes after the frames above, so that the layout being checked is the one for the tested
        // size.
        events.LayoutAll(width, height);
        ScreenFit.Check(events, $"{width}x{height}", g => g.Name.EndsWith("Grab", StringComparison.Ordinal));
    }
}
