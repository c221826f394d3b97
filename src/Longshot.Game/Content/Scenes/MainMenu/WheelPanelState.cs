using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Rewards;
using Longshot.Game.Shell;

namespace Longshot.Game.Content.Scenes.MainMenu;

/// <summary>Keeps the wheel window's buttons in step with the wheel: no spin and no closing while it turns, the free spin only when it is there.</summary>
public sealed class WheelPanelState : Behaviour
{
    // Set by the scene builder.
    public SpinningRewardSystem? spinner;
    public Button? free, paid, close;
    public Text? goldText;

    private IntLabel gold;

    public bool Turning => spinner is { spin: true };

    protected override void Update()
    {
        var turning = Turning;
        Set(free, !turning && WheelOfFortune.LetsSpin);
        Set(paid, !turning);
        Set(close, !turning);
        gold.Show(goldText, "", Store.Get(ProgressKeys.Gold));
    }

    private static void Set(Button? b, bool on)
    {
        if (b is not null && b.Interactable != on) b.Interactable = on;
    }
}
