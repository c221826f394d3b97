using Longshot.Engine.Core;
using Longshot.Game.Ads;
using Longshot.Game.Content;

namespace Longshot.Game.Shell;

/// <summary>The menu's button handlers.</summary>
public sealed partial class MainMenuScript
{
    public void LowQuality() => SetQuality(1);
    public void MediumQuality() => SetQuality(2);
    public void HighQuality() => SetQuality(3);

    private void SetQuality(int level)
    {
        qualityLevel = level;
        Store.Set(ProgressKeys.Quality, level);
    }

    public void SensitivityUp()
    {
        if (sensitivity < 4f) sensitivity += 0.5f;
    }

    public void SensitivityDown()
    {
        if (sensitivity > 0.5f) sensitivity -= 0.5f;
    }

    public void IncreaseVolume()
    {
        if (Runtime.Audio.Volume < 1f) Runtime.Audio.Volume += 0.1f;
    }

    public void DecreaseVolume()
    {
        if (Runtime.Audio.Volume > 0f) Runtime.Audio.Volume -= 0.1f;
    }

    /// <summary>The player's name as typed.</summary>
    public void GetInput(string text) => Store.Set(ProgressKeys.Name, text ?? "");

    public void RateUsFunction()
    {
        if (connectionStatus) OpenLink(RateLinkPrefix + Services.App.Identifier);
        else Popups.Open(noInternetPanel);
    }

    public void MoreGamesFunction()
    {
        if (connectionStatus) OpenLink(DeveloperPage);
        else Popups.Open(noInternetPanel);
    }

    /// <summary>A link the desktop could not open is said so, instead of the press doing nothing.</summary>
    private void OpenLink(string url)
    {
        if (!Services.Urls.Open(url)) Popups.Open(connectionFailedPanel);
    }

    public void MoreFunction() => NeedsConnection();
    public void PrivacyButton() => NeedsConnection();
    public void PromotionButton1() => NeedsConnection();
    public void PromotionButton2() => NeedsConnection();
    public void PromotionButton3() => NeedsConnection();

    private void NeedsConnection()
    {
        if (!connectionStatus) Popups.Open(noInternetPanel);
    }

    public void OkButton() => Popups.Close(noInternetPanel);

    /// <summary>Closes the notice of a link that could not be opened.</summary>
    public void ConnectionFailedOk() => Popups.Close(connectionFailedPanel);

    /// <summary>The welcome gift: the balances are set, not added to.</summary>
    public void claimRewardFunction()
    {
        var store = Store;
        store.Set(ProgressKeys.Cash, 500);
        store.Set(ProgressKeys.Gold, 5);
        store.Set(ProgressKeys.Init, 1);
        if (rewardImg is not null && welcomeRewardImage is not null) rewardImg.Sprite = welcomeRewardImage;
        if (rewardtext is not null) rewardtext.text = WelcomeRewardText;
        if (rewardTitle is not null) rewardTitle.text = WelcomeRewardTitle;
        Popups.Open(rewardPanel);
        Popups.Close(welcomePanel);
    }

    public void CloseRewardPanel() => Popups.Close(rewardPanel);

    public void PlayFunction()
    {
        if (Interstitials is { } ads) ads.ShowOnlyInst();
        mainObject?.SetActive(true);
        levelsPanel?.SetActive(true);
    }

    public void backToHome() => levelsPanel?.SetActive(false);

    public void Backbutton() => Popups.Open(exitUi);

    public void QuitNobutton() => Popups.Close(exitUi);

    public void QuitYesbutton()
    {
        Services.App.Quit();
        Runtime.QuitRequested = true;
    }

    /// <summary>The armory scene, opened on its rifle catalogue.</summary>
    public void ArmoryFunction()
    {
        if (IsSequenceRunning("load")) return;
        Armory.ArmoryEntrance.screen = Armory.ArmoryEntrance.Catalogue;
        OpenScene(SceneTable.Barracks);
    }

    /// <summary>The armory scene, opened on its showroom.</summary>
    public void BarracksFunction()
    {
        if (IsSequenceRunning("load")) return;
        Armory.ArmoryEntrance.screen = Armory.ArmoryEntrance.Showroom;
        OpenScene(SceneTable.Barracks);
    }

    private void OpenScene(int sceneIndex)
    {
        if (IsSequenceRunning("load")) return; // one load per visit: a late press must not change the hand-off
        leveltoload = sceneIndex;
        LoadAsync(sceneIndex);
    }

    /// <summary>The settings panel's reset, behind its confirmation: the same wipe as the development key,
    /// then through the loader, which writes the first-run defaults again as on a fresh install.</summary>
    public void ResetProgress()
    {
        Store.DeleteAll();
        SceneManager.LoadScene(SceneTable.Loader);
    }

    private static ShowInterstitialScript? Interstitials => ShowInterstitialScript.Instance is { IsDestroyed: false } i ? i : null;

    public void ShowPromotion() => Services.Promotion.ShowNew();

    public void ClosePromotion() => Services.Promotion.Close();

    /// <summary>Every button's click: counted toward an interstitial, then the click sound.</summary>
    public void PlayButtonSound()
    {
        if (Interstitials is { } ads) ads.OnlyBackbtn();
        buttonSound?.Play();
    }

    /// <summary>The gun shop from a chapter screen.</summary>
    public void OpenGunShop()
    {
        gunshop?.SetActive(true);
        city1?.SetActive(false);
        city2?.SetActive(false);
    }

    public void MaxXpHandler() => PlayerRank.Promote(Store, ref maxXpPoints);

    /// <summary>One unit of energy for 200 gold while energy is at most 9.</summary>
    public void EnergyOnGold() => EnergyPurchase.MenuGold.Buy(Store);

    /// <summary>Shows the loading panel and spinner, then loads the scene, following its progress.</summary>
    public void LoadAsync(int sceneIndex)
    {
        Popups.Open(loadingPanel);
        loadingImge?.GameObject.SetActive(true);
        StartSequence("load", LoadSteps(sceneIndex));
    }

    private IEnumerator<Wait> LoadSteps(int sceneIndex)
    {
        var op = SceneManager.LoadSceneAsync(sceneIndex);
        if (op is null) yield break;
        while (!op.IsDone)
        {
            progress = op.Progress;
            if (loadingBar is not null) loadingBar.FillAmount = progress;
            yield return Wait.NextFrame;
        }
        progress = 1f;
    }
}
