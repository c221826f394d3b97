/*
 * Opens nine menu windows at once over a menu seeded with long balances, lays the whole UI out at
 * each given size and passes the result to ScreenFit.Check, so one run per size covers them
 * together.
 */
using Longshot.Engine.UI;

namespace Longshot.Tests.Menu;

/// <summary>Every menu window, opened, fits the screen with readable text at the common window shapes.</summary>
[Collection("Runtime")]
public sealed class MenuLayoutTests
{
    private static readonly string[] Windows =
        { "SettingsPanel", "ResetConfirm", "EnergyPanel", "RewardPanel", "ExitPopup", "UpdateNotice", "NoInternet", "ConnectionFailed", "SceneLoadPanel" };

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1280, 800)]
    [InlineData(2560, 1080)]
    [InlineData(1920, 1200)]
    public void OpenWindowsFitAndTheirTextIsReadable(int width, int height)
    {
        using var m = MenuHost.Start(s => { s.SetInt("cash", 123456); s.SetInt("gold", 99999); s.SetInt("Coin", 999999); s.SetInt("xplevel", 99); },
            claimed: false);
        m.Menu.claimRewardFunction();   // fills the reward panel's texts
        // The lookup must include inactive objects, since a closed window is one; a name missing
        // from the scene ends the test here with a null reference.
        foreach (var name in Windows) m.Host.Runtime.ActiveScene!.FindIncludingInactive(name)!.SetActive(true);
        m.Host.RunFrames(2);
        var events = m.Host.Runtime.GetModule<EventSystem>()!;
        events.LayoutAll(width, height);

        ScreenFit.Check(events, $"{width}x{height}", g => g.Name.EndsWith("Grab", StringComparison.Ordinal));
    }
}
