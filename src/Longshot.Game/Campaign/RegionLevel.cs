namespace Longshot.Game.Campaign;

/// <summary>
/// One region level as the browser shows it: nine display labels, then the energy the start spends and
/// the rank it asks for. The labels are texts only: what is enforced is the last two numbers (and the
/// tier by level number), whatever the labels say.
/// </summary>
public sealed record RegionLevel(
    string CountLabel,
    string Title,
    string Description,
    string MainObjective,
    string CashLabel,
    string GoldLabel,
    string EnergyLabel,
    string XpLabel,
    string WeaponLabel,
    int EnergySpent,
    int RankRequired);
