using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Rewards;

namespace Longshot.Game.Content.Scenes.MainMenu;

/// <summary>The daily bonus button's second line: "Ready to claim!" or how long until the next claim.</summary>
public sealed class BonusButtonStatus : Behaviour
{
    public Text? label;
    private WaitLabel wait;
    private bool prepared;

    protected override void Update()
    {
        if (!prepared)
        {
            DailyBonus.Prepare(Store, Log);
            prepared = true;
        }
        wait.Show(label, RewardButtons.BonusNextPrefix, Store, Services.Clock.Now, RewardButtons.BonusReady);
    }
}
