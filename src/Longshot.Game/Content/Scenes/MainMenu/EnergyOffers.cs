using System.Globalization;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Shell;

namespace Longshot.Game.Content.Scenes.MainMenu;

/// <summary>
/// The energy shop window: shows the energy held and greys out each purchase of the top bar while its
/// rule would refuse it, so a press never silently does nothing.
/// </summary>
public sealed class EnergyOffers : Behaviour
{
    /// <summary>Labels for every energy value a purchase can reach, so showing one allocates nothing.</summary>
    private static readonly string[] StatusTexts = Enumerable.Range(0, PlayerRank.MaxEnergy + 1)
        .Select(e => e.ToString(CultureInfo.InvariantCulture) + " / " + PlayerRank.MaxEnergy.ToString(CultureInfo.InvariantCulture)).ToArray();

    // Set by the scene builder.
    public TopBar? bar;
    public Button? cashButton, goldButton;
    public Text? status;

    private int shown = int.MinValue;

    public void Open() => Popups.Open(GameObject);
    public void Close() => Popups.Close(GameObject);

    protected override void Update()
    {
        var store = Store;
        var energy = store.Get(ProgressKeys.Energy);
        if (cashButton is not null) cashButton.Interactable = EnergyPurchase.TopBarCash.CanBuy(store);
        if (goldButton is not null) goldButton.Interactable = EnergyPurchase.TopBarGold.CanBuy(store);
        if (status is null || energy == shown) return;
        shown = energy;
        status.text = energy >= 0 && energy < StatusTexts.Length ? StatusTexts[energy] : energy.ToString(CultureInfo.InvariantCulture);
    }
}
