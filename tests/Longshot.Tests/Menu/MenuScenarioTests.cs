using Longshot.Engine.Hosting;
using Longshot.Engine.UI;

namespace Longshot.Tests.Menu;

/// <summary>A new player's way to the menu and the welcome gift, through the real loader.</summary>
[Collection("Runtime")]
public sealed class MenuScenarioTests
{
    [Fact]
    public void FromAnEmptyStoreToTheClaimedWelcomeGift()
    {
        using var host = HeadlessHost.Start(new HostOptions());
        // a first run goes straight into the first mission; its screen leads back to the menu through the loader
        host.RunUntil(() => host.ActiveSceneIndex == 3, 10, "first mission");
        host.RunFrame();
        host.Click("BackToMenu");
        host.RunUntil(() => host.ActiveSceneIndex == 2, 10, "main menu");
        host.RunFrames(2);

        Assert.True(host.Find("WelcomePanel").ActiveSelf);
        Assert.Equal("0", host.Find("CashBalanceValue").Get<Text>()!.text);
        host.Click("ClaimButton");
        host.RunSeconds(0.5f);

        Assert.Equal((500, 5, 1), (host.Store.GetInt("cash"), host.Store.GetInt("gold"), host.Store.GetInt("init")));
        Assert.Equal("500 CASH, 5 GOLD", host.Find("RewardPanelMessage").Get<Text>()!.text);
        Assert.Equal(("500", "5"), (host.Find("CashBalanceValue").Get<Text>()!.text, host.Find("GoldBalanceValue").Get<Text>()!.text));
        Assert.Null(host.TryFind("WelcomePanel"));
        Assert.Equal(1, host.Store.GetInt("currentmission"));
        Assert.Empty(host.Runtime.Errors);
    }
}
