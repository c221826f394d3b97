/*
 * Sets which chapter buttons can be pressed from the stored progress, and opens the level panel of
 * the chapter picked. OnEnable only ever opens chapter 2, while Start is the one place that locks
 * it, so the two read the same Map2 key and must agree on it. Picking a chapter stores its number
 * under the City key before its panel opens.
 */
using System.Globalization;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Rewards;

namespace Longshot.Game.Campaign;

/// <summary>The chapter choice: chapter 1 always, chapter 2 once earned, chapter 3 never.</summary>
public sealed class CityChoice : Behaviour
{
    // Set by the scene builder.
    public GameObject? mainPanel;
    public Text? coins;
    public GameObject? levelOnePanel;
    public GameObject? levelTwoPanel;
    public Button? Chapter1;
    public Button? Chapter2;
    public Button? Chapter3;
    public GameObject? city2Lock;

    /// <summary>
    /// Starts at int.MinValue so that the first refresh writes the label even when the balance is
    /// 0.
    /// </summary>
    private int shownCoins = int.MinValue;

    protected override void OnEnable()
    {
        if (Store.Get(ProgressKeys.Map2) == SelectionRules.Map2Unlocked)
        {
            SetInteractable(Chapter2, true);
            city2Lock?.SetActive(false);
        }
    }

    protected override void Start()
    {
        SetInteractable(Chapter3, false);
        RefreshCoins();
        // Enough missions played leaves chapter 2 as it already stands, without looking at Map2;
        // both branches inside end with chapter 3 still off from the top of Start.
        if (Store.Get(ProgressKeys.CurrentMission) >= SelectionRules.Chapter2OpenFromMission)
        {
            if (Store.Get(ProgressKeys.NewCurrentMission) > SelectionRules.Chapter3AfterMission) return;
            SetInteractable(Chapter3, false);
            return;
        }
        if (Store.Get(ProgressKeys.Map2) == SelectionRules.Map2Unlocked)
        {
            SetInteractable(Chapter3, false);
            return;
        }
        // Reached only when neither the mission count nor Map2 has earned chapter 2.
        SetInteractable(Chapter2, false);
        city2Lock?.SetActive(true);
        SetInteractable(Chapter3, false);
    }

    public void city1()
    {
        Store.Set(ProgressKeys.City, 1);
        mainPanel?.SetActive(false);
        PanelSwitch.Open(levelOnePanel);
    }

    public void city2()
    {
        RefreshCoins();
        Store.Set(ProgressKeys.City, 2);
        mainPanel?.SetActive(false);
        PanelSwitch.Open(levelTwoPanel);
    }

    /// <summary>Shows the cross-promotion widget's next promoted game.</summary>
    public void ShowAd() => Services.Promotion.ShowNew();

    private void RefreshCoins()
    {
        var balance = Coin_Manager.Coin;
        // Skips the text when the balance is unchanged; shownCoins stays untouched without a
        // label.
        if (coins is null || balance == shownCoins) return;
        shownCoins = balance;
        coins.text = balance.ToString(CultureInfo.InvariantCulture);
    }

    private static void SetInteractable(Button? button, bool on)
    {
        if (button is not null) button.Interactable = on;
    }
}
