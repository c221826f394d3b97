using Longshot.Game.Ads;
using Longshot.Game.Campaign;
using Longshot.Game.Rewards;
using Longshot.Game.Shell;

namespace Longshot.Game.MissionRules;

// Every way out of a mission: restart, next, home, the doubled reward, the main menu.
public sealed partial class General
{
    /// <summary>Restart without a reward.</summary>
    public void RestartButton()
    {
        CountedInterstitial();
        Reload();
    }

    /// <summary>Credit the reward and restart.</summary>
    public void RestartFunction()
    {
        CountedInterstitial();
        Banner()?.HideBanner();
        Services.Promotion.Close();
        CreditReward();
        Reload();
    }

    /// <summary>Leave for the main menu without a reward, through the loader.</summary>
    public void MainMenuScriptFunction()
    {
        Services.Promotion.Close();
        MainMenuScript.leveltoload = GeneralRules.MenuScene;
        PlainInterstitial();
        SceneManager.LoadScene(GeneralRules.LoaderScene);
    }

    /// <summary>Spend one energy and play the mission again.</summary>
    public void StartNextMission()
    {
        var energy = Store.Get(ProgressKeys.Energy);
        if (energy <= 0) return;
        Store.Set(ProgressKeys.Energy, energy - 1);
        Reload();
    }

    /// <summary>Ask for the video that doubles the reward; it pays out through <see cref="DoubleNextButton"/>.</summary>
    public void DubbleCoinWatch() => ShowRewardedVideoScript.Instance?.Watch_DubbleCoin();

    /// <summary>The kill-cam skip control.</summary>
    public void TimeScaleOne()
    {
        fastSpeed = true;
        SetShown(skipButton, false);
        SetShown(skipPanel, false);
    }

    /// <summary>Credit the reward and go on to the next mission by way of the main menu.</summary>
    public void NextFunction()
    {
        var city = City;
        if (city is not (1 or 2)) return;
        var first = FirstMission;
        var plan = ExitPlan.For(MissionExit.Next, city, MissionInPlay.Number(Store, city), first);
        if (first) isFirstLevelComplete = true;
        else CountedInterstitial();
        nextBool = true;
        CreditReward();
        // straight on to the next city-1 mission: the promotion would cover its briefing
        if (!first && city == 1 && plan.NextMission is not null) Services.Promotion.Close();
        Apply(plan);
        SceneManager.LoadScene(GeneralRules.MenuScene);
    }

    /// <summary>Credit the reward and go home; the next mission is ready on the menu.</summary>
    public void HomeFunction()
    {
        Store.Set(ProgressKeys.OpenBanner, 1);
        var city = City;
        if (city is not (1 or 2)) return;
        PlainInterstitial();
        isFirstLevelComplete = true;
        nextBool = true;
        CreditReward();
        Services.Promotion.Close();
        Apply(ExitPlan.For(MissionExit.Home, city, MissionInPlay.Number(Store, city), firstMission: false));
        SceneManager.LoadScene(GeneralRules.MenuScene);
    }

    /// <summary>The doubled-reward video paid out: credit twice the reward and go on through the loader.</summary>
    public void DoubleNextButton()
    {
        // the video's reward kind outlives the video: a later rewarded video (the counted placement's
        // fifth call) pays "DubbleCoin" again, so only a mission whose completion panel opened is paid
        if (!once) return;
        DoubleCoin = true;
        Services.Promotion.Close();
        Coin_Manager.Add(Store, 2 * LevelCompletionRewards());
        Log.Info("mission", "double button pressed");
        var city = City;
        Apply(ExitPlan.For(MissionExit.DoubledReward, city, MissionInPlay.Number(Store, city), firstMission: false));
        SceneManager.LoadScene(GeneralRules.LoaderScene);
    }

    private void Apply(ExitPlan plan)
    {
        if (plan.NextMission is { } n) MissionInPlay.Set(Store, plan.City, n);
        if (plan.SecondCityFromStart) Store.Set(ProgressKeys.NewCurrentMission, 1);
        if (plan.OpensSecondCity) Store.Set(ProgressKeys.Map2, SelectionRules.Map2Unlocked);
        if (plan.ShowsFinish) SetShown(missionFinishCanvas, true);
        if (plan.SceneAfterMenu is { } scene) MainMenuScript.leveltoload = scene;
    }

    private void CreditReward() => Coin_Manager.Add(Store, LevelCompletionRewards());

    private void Reload() => SceneManager.LoadScene(SceneManager.ActiveSceneIndex);

    private static void CountedInterstitial() => ShowInterstitialScript.Instance?.ShowInterstitialButtonClicked();

    private static void PlainInterstitial() => ShowInterstitialScript.Instance?.ShowOnlyInst();

    private BannerAdScript? Banner() => FindObjectOfType<BannerAdScript>();
}
