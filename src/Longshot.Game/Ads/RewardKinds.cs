namespace Longshot.Game.Ads;

/// <summary>The reward kinds a rewarded video can carry.</summary>
public static class RewardKinds
{
    public const string Cash = "Cash";
    public const string DubbleCoin = "DubbleCoin";
    public const string Gun2 = "Gun2";
    public const string Gun3 = "Gun3";
    public const string Gun4 = "Gun4";
}
