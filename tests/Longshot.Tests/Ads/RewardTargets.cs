using Longshot.Engine.Core;
using Longshot.Game.Ads;

namespace Longshot.Tests.Ads;

/// <summary>Stands in for the gun shop: registers while it lives and records what it was paid.</summary>
public sealed class FakeGunShop : Behaviour, IGunShopRewards
{
    public readonly List<string> Paid = new();
    protected internal override void Awake() => GunShopRewards.Register(this);
    protected internal override void OnDestroy() => GunShopRewards.Unregister(this);
    public void AdReward() => Paid.Add(nameof(AdReward));
    public void Gun1Watch() => Paid.Add(nameof(Gun1Watch));
    public void Gun2Watch() => Paid.Add(nameof(Gun2Watch));
    public void Gun3Watch() => Paid.Add(nameof(Gun3Watch));
}

/// <summary>Stands in for the level manager of a mission scene.</summary>
public sealed class FakeLevelManager : Behaviour, IDoubleRewardTarget
{
    public int Doubled;
    public void DoubleNextButton() => Doubled++;
}
