using Longshot.Engine.Core;
using Longshot.Engine.UI;

namespace Longshot.Game.Shell;

/// <summary>
/// The bar over the menus: the rank promotion every frame, the balances, the energy purchases and twins
/// of the menu's settings buttons.
/// </summary>
public sealed class TopBar : Behaviour
{
    // Set by the scene builder.
    /// <summary>The threshold of the current rank; starts with the builder's value.</summary>
    public int maxXpPoints;
    /// <summary>Shows <see cref="temp"/>; the bar's own fill, since the menu's divides by a fixed value.</summary>
    public Image? xpBar;
    public Text? cashText, goldText, energyText;

    // Run-time state.
    /// <summary>The last fill value: <see cref="ProgressKeys.Xp"/> over the threshold.</summary>
    public float temp;
    private IntLabel cashLabel, goldLabel, energyLabel;

    protected override void Update()
    {
        MaxXpHandler();
        var store = Store;
        temp = PlayerRank.Fill(store.Get(ProgressKeys.Xp), maxXpPoints);
        if (xpBar is not null) xpBar.FillAmount = temp;
        cashLabel.Show(cashText, "", store.Get(ProgressKeys.Cash));
        goldLabel.Show(goldText, "", store.Get(ProgressKeys.Gold));
        energyLabel.Show(energyText, "", store.Get(ProgressKeys.Energy));
    }

    public void MaxXpHandler() => PlayerRank.Promote(Store, ref maxXpPoints);

    /// <summary>Two units of energy for 1500 cash while energy is at most 8.</summary>
    public void EnergyOnCash() => EnergyPurchase.TopBarCash.Buy(Store);

    /// <summary>Two units of energy for 200 gold while energy is at most 8.</summary>
    public void EnergyOnGold() => EnergyPurchase.TopBarGold.Buy(Store);

    // The settings twins: the quality buttons set the level without storing it.
    public void LowQuality() => MainMenuScript.qualityLevel = 1;
    public void MediumQuality() => MainMenuScript.qualityLevel = 2;
    public void HighQuality() => MainMenuScript.qualityLevel = 3;

    public void SensitivityUp()
    {
        if (MainMenuScript.sensitivity < 4f) MainMenuScript.sensitivity += 0.5f;
    }

    public void SensitivityDown()
    {
        if (MainMenuScript.sensitivity > 0.5f) MainMenuScript.sensitivity -= 0.5f;
    }

    public void IncreaseVolume()
    {
        if (Runtime.Audio.Volume < 1f) Runtime.Audio.Volume += 0.1f;
    }

    public void DecreaseVolume()
    {
        if (Runtime.Audio.Volume > 0f) Runtime.Audio.Volume -= 0.1f;
    }

    public void GetInput(string text) => Store.Set(ProgressKeys.Name, text ?? "");

    public void QuitYesbutton()
    {
        Services.App.Quit();
        Runtime.QuitRequested = true;
    }

    // The bar's own twins of these do nothing; the menu's versions are the ones bound to buttons.
    public void MoreFunction() { }
    public void Rate() { }
    public void PrivacyPolicy() { }
    public void RewardedVideoAd() { }
    public void CloseRewardPanel() { }
}
