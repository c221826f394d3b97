using Longshot.Engine.Core;
using Longshot.Game.Ads;

namespace Longshot.Tests.Ads;

/// <summary>Stands in for the gun shop: registers while it lives and records what it was paid.</summary>
public sealed class FakeGunShop : Behaviour, IGunShopRewards
{
    public readonly List<string> Paid = new();
    /// <summary>The thread each payment ran on.</summary>
    public readonly List<int> Threads = new();
    protected internal override void Awake() => GunShopRewards.Register(this);
    protected internal override void OnDestroy() => GunShopRewards.Unregister(this);
    public void AdReward() => Pay(nameof(AdReward));
    public void Gun1Watch() => Pay(nameof(Gun1Watch));
    public void Gun2Watch() => Pay(nameof(Gun2Watch));
    public void Gun3Watch() => Pay(nameof(Gun3Watch));

    private void Pay(string what)
    {
        Paid.Add(what);
        Threads.Add(Environment.CurrentManagedThreadId);
    }
}

/// <summary>Stands in for the level manager of a mission scene.</summary>
public sealed class FakeLevelManager : Behaviour, IDoubleRewardTarget
{
    public int Doubled;
    public void DoubleNextButton() => Doubled++;
}
