namespace Longshot.Game.MissionRules;

/// <summary>What a completed mission pays: the table's cash, the head-shot bonus, their sum, and the experience.</summary>
public readonly record struct RewardFigures(int Completion, int Bonus, int Total, int Xp)
{
    /// <summary>The figures of mission <paramref name="mission"/> with this many head shots; the bonus counts only once one was seen.</summary>
    public static RewardFigures For(int mission, int headShots, bool bonus)
    {
        var extra = bonus ? GeneralRules.HeadShotBonus * headShots : 0;
        var cash = GeneralRules.Reward(mission);
        return new RewardFigures(cash, extra, cash + extra, GeneralRules.CompletionXp);
    }
}
