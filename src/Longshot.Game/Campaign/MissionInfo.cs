namespace Longshot.Game.Campaign;

/// <summary>One mission's briefing as the selection screen shows it (both cities share the rows).</summary>
public sealed record MissionInfo(int Number, string Name, string Details, string MainObjective, float ListPosition)
{
    public const string CashRewardText = "500";
    public const string GoldRewardText = "50";
    public const string WeaponText = "Tier 2 Weapon Required";
}
