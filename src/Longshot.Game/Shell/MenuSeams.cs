using Longshot.Engine.Core;
using Longshot.Engine.UI;

namespace Longshot.Game.Shell;

/// <summary>
/// Where the menu reaches the advertisement, rewards and shop layers. Each call names the operation of
/// the other layer it stands for; until that layer is in the build, the call does what is said here.
/// </summary>
public static class MenuSeams
{
    /// <summary>
    /// <c>ShowInterstitialScript.Instance.OnlyBackbtn()</c>: the every-third interstitial counted on every
    /// button sound. Nothing is counted until the interstitial placement is in the build.
    /// </summary>
    public static void OnlyBackbtn(Behaviour caller) { }

    /// <summary><c>ShowInterstitialScript.Instance.ShowOnlyInst()</c>: an interstitial when one is loaded.</summary>
    public static void ShowOnlyInst(Behaviour caller)
    {
        var ads = caller.Services.Ads;
        if (ads.IsInterstitialLoaded()) ads.ShowInterstitial();
    }

    /// <summary>
    /// <c>videomanager.openOfferPanel()</c> of the rewards layer on the menu's object: activates its offer
    /// panel, which is the menu's <paramref name="offerPanel"/>.
    /// </summary>
    public static void OpenOfferPanel(MainMenuScript menu, GameObject? offerPanel) => offerPanel?.SetActive(true);

    /// <summary>
    /// Puts the coin holder (<c>Coin_Manager</c>, which seeds "Coin" with 1000 when absent and shows the
    /// balance in <c>Cointxt</c>) on the top bar. Until it is in the build the menu shows the stored "Coin".
    /// </summary>
    public static void AttachCoinHolder(GameObject host, Text? coinLabel) { }
}
