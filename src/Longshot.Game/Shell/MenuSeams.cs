using Longshot.Engine.Core;
using Longshot.Engine.UI;

namespace Longshot.Game.Shell;

/// <summary>
/// Where the menu reaches the rewards layer, whose classes are not in the build yet. Each call names the
/// operation it stands for; until that class arrives, the call does what is said here.
/// </summary>
public static class MenuSeams
{
    /// <summary>
    /// <c>videomanager.openOfferPanel()</c> of the rewards layer on the menu's object: activates its offer
    /// panel, which is the menu's <paramref name="offerPanel"/> (nothing while the panel is not built).
    /// </summary>
    public static void OpenOfferPanel(MainMenuScript menu, GameObject? offerPanel) => offerPanel?.SetActive(true);

    /// <summary>
    /// Puts the coin holder (<c>Coin_Manager</c>, which seeds "Coin" with 1000 when absent and shows the
    /// balance in its <c>Cointxt</c>, here <paramref name="coinLabel"/>) on the top bar. Until it is in the
    /// build, the menu's own <c>gold</c> label shows the stored "Coin".
    /// </summary>
    public static void AttachCoinHolder(GameObject host, Text? coinLabel) { }
}
