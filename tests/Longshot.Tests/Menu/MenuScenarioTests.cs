/*
 * Plays one unbroken session from an empty store: first mission, pause screen, menu, welcome gift,
 * chapter choice and the loader into city 1. Each step depends on the state the one before left in
 * the store and scene, so the order can't change. RunUntil waits for scene changes and buttons
 * that take a varying time, while short fixed runs follow clicks inside the menu.
 */
using Longshot.Engine.Hosting;
using Longshot.Engine.UI;

namespace Longshot.Tests.Menu;

/// <summary>A new player's way to the menu and the welcome gift, through the real loader.</summary>
[Collection("Runtime")]
public sealed class MenuScenarioTests
{
    [Fact]
    public void FromAnEmptyStoreThroughTheWelcomeGiftToTheFirstMission()
    {
        using var host = WholeGame.Start(memoryStore: false);
        // a first run goes straight into the second city's first mission; its pause screen leads back to the menu through the loader
        host.RunUntil(() => host.ActiveSceneIndex == 3, 10, "first mission");
        host.RunUntil(() => host.CanClick("MissionStartButton"), 15, "the briefing");
        host.Click("MissionStartButton");
        host.RunUntil(() => host.CanClick("PauseButton"), 5, "play");
        host.Click("PauseButton");
        host.RunUntil(() => host.CanClick("PauseMenuButton"), 2, "the pause screen");
        host.Click("PauseMenuButton");
        host.RunUntil(() => host.ActiveSceneIndex == 2, 10, "main menu");
        host.RunFrames(2);

        Assert.True(host.Find("WelcomePanel").ActiveSelf);
        // Cash reads 0 before the claim, so the 500 checked below can only come from the gift.
        Assert.Equal("0", host.Find("CashBalanceValue").Get<Text>()!.text);
        host.Click("ClaimButton");
        host.RunSeconds(0.5f);

        // The store and the labels are checked separately, because a right balance could still be
        // shown wrongly.
        Assert.Equal((500, 5, 1), (host.Store.GetInt("cash"), host.Store.GetInt("gold"), host.Store.GetInt("init")));
        Assert.Equal("500 CASH, 5 GOLD", host.Find("RewardPanelMessage").Get<Text>()!.text);
        Assert.Equal(("500", "5"), (host.Find("CashBalanceValue").Get<Text>()!.text, host.Find("GoldBalanceValue").Get<Text>()!.text));
        Assert.Null(host.TryFind("WelcomePanel"));
        Assert.Equal(1, host.Store.GetInt("currentmission"));
        Assert.Empty(host.Runtime.Errors);

        // on to the first chapter's first mission, as a player would
        host.Click("RewardOk");
        host.RunSeconds(0.4f);
        host.DismissOffers();
        host.Click("PlayButton");
        host.RunSeconds(0.4f);
        host.Click("Chapter1");
        host.RunSeconds(0.4f);
        Assert.Equal(1, host.Store.GetInt("city"));
        host.Click("Level1Mission1");
        host.RunFrame();
        Assert.False(string.IsNullOrEmpty(host.Find("Level1MissionName").Get<Text>()!.text), "mission 1 is briefed");
        host.Click("Level1Start");
        Assert.True(host.Find("MissionLoadingPanel").ActiveSelf, "the loading panel shows at once");
        // The start button leads to scene 0 first; leveltoload is read while the loader is active
        // and names the scene it goes on to, here 1.
        host.RunUntil(() => host.ActiveSceneIndex == 0, 5, "the loader after the start delay");
        Assert.Equal(1, Game.Shell.MainMenuScript.leveltoload);
        host.RunUntil(() => host.ActiveSceneIndex == 1, 10, "the city-1 mission scene");
        Assert.Equal(1, host.Store.GetInt("currentmission"));
        Assert.Empty(host.Runtime.Errors);
    }
}
