using Longshot.Engine.Core;

namespace Longshot.Game.Armory;

/// <summary>Opens the shop clean: the coin offer and the not-enough notice start closed each time.</summary>
public sealed class Shopcanvas : Behaviour
{
    public GameObject? coinPanel, notEnoughPanel;

    protected override void OnEnable()
    {
        if (coinPanel is { IsDestroyed: false }) coinPanel.SetActive(false);
        if (notEnoughPanel is { IsDestroyed: false }) notEnoughPanel.SetActive(false);
    }
}
