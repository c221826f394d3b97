using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Shell;

namespace Longshot.Game.Content.Scenes.Armory;

/// <summary>The cash and gold pills of the catalogue's top bar, following the store.</summary>
public sealed class ArmoryBalances : Behaviour
{
    // Set by the scene builder.
    public Text? cash, gold;

    private IntLabel cashLabel, goldLabel;

    protected override void Update()
    {
        cashLabel.Show(cash, "", Store.Get(ProgressKeys.Cash));
        goldLabel.Show(gold, "", Store.Get(ProgressKeys.Gold));
    }
}
