/*
 * Builds two pills at the top right of the browser and keeps their numbers current. Build wires
 * the labels to the behaviour, and Update then reads rank and energy from the Store each frame, so
 * a change made elsewhere appears without a notification.
 */
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Ui;
using Longshot.Game.Shell;

namespace Longshot.Game.Content.Scenes.Regions;

/// <summary>The player's rank and energy at the top right of the browser; the energy pill's "+" opens the energy offer.</summary>
public sealed class RegionBalances : Behaviour
{
    // Set by the scene builder.
    public Text? rank, energy;

    private IntLabel shownRank, shownEnergy;

    protected override void Update()
    {
        shownRank.Show(rank, "Level ", Store.Get(ProgressKeys.XpLevel));
        shownEnergy.Show(energy, "", Store.Get(ProgressKeys.Energy));
    }

    public static RegionBalances Build(Transform parent, LevelsHandler handler)
    {
        var balances = parent.GameObject.Add<RegionBalances>();
        // This pill covers 24 to 174 units from the right edge; the rank pill starts at 186,
        // leaving a gap of 12.
        var energy = UiControls.IconValue(parent, "RegionEnergy", IconKind.Energy, "0", UiPlace.TopRight(new(150f, 44f), new(-24f, 24f)), pill: true);
        var plus = UiControls.Button(energy.Root.Transform, "RegionEnergyButton", "+", UiPlace.Right(new(34f, 34f), new(-5f, 0f)), ButtonKind.Primary,
            handler.GetEnergyButton);
        // Half of the button's 34 units, which makes it round.
        plus.GameObject.Get<Image>()!.CornerRadius = 17f;
        if (plus.Transform.Find("Label")?.GameObject.Get<RectTransform>() is { } sign) UiPlace.Fill().ApplyTo(sign);
        var rank = UiControls.IconValue(parent, "RegionRank", IconKind.Star, "Level 0", UiPlace.TopRight(new(170f, 44f), new(-186f, 24f)), pill: true);
        rank.Value.Wrap = false;
        balances.energy = energy.Value;
        balances.rank = rank.Value;
        return balances;
    }
}
