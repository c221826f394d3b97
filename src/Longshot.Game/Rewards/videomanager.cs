using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Ads;

namespace Longshot.Game.Rewards;

/// <summary>The menu's video buttons (coins, doubled reward, watch-to-unlock rifles) and the offer panel.</summary>
public sealed class videomanager : Behaviour
{
    public GameObject? offerPanel;
    /// <summary>The menu's popup queue brings the offers in their turn; a request from a mission then only clears the key.</summary>
    public bool queued;

    [ProcessWide] public static videomanager? instance;

    protected override void Awake()
    {
        if (instance is null || instance.IsDestroyed) instance = this;
    }

    protected override void OnDestroy()
    {
        // A duplicate that never became the instance leaves the holder's reference alone.
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        // a return home from a mission asks for the offers once
        if (Store.Get(ProgressKeys.OpenBanner) != 1) return;
        if (!queued) openOfferPanel();
        Store.Set(ProgressKeys.OpenBanner, 0);
    }

    /// <summary>Opens the offers, unless advertisements are off: then none of their videos could play.</summary>
    public void openOfferPanel()
    {
        if (offerPanel is null || offerPanel.IsDestroyed || !Services.Ads.Enabled) return;
        if (offerPanel.Get<Panel>() is { } panel) panel.Show();
        else offerPanel.SetActive(true);
    }

    public void watch_Coin() => Videos?.Watch_Coin();
    public void DubbleCoin() => Videos?.Watch_DubbleCoin();
    public void Gun2() => Videos?.Gun2();
    public void Gun3() => Videos?.Gun3();
    public void Gun4() => Videos?.Gun4();

    /// <summary>
    /// Looked up on every press; with no live script it is null and the press does nothing.
    /// </summary>
    private static ShowRewardedVideoScript? Videos => ShowRewardedVideoScript.Instance is { IsDestroyed: false } v ? v : null;
}
