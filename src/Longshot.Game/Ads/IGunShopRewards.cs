namespace Longshot.Game.Ads;

/// <summary>What the gun shop pays for a finished rewarded video.</summary>
public interface IGunShopRewards
{
    /// <summary>"Cash": 500 coins.</summary>
    void AdReward();
    /// <summary>"Gun2": one step of shop slot 1's watch counter.</summary>
    void Gun1Watch();
    /// <summary>"Gun3": shop slot 2.</summary>
    void Gun2Watch();
    /// <summary>"Gun4": shop slot 3.</summary>
    void Gun3Watch();
}
