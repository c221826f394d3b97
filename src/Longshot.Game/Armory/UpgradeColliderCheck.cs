using Longshot.Engine.Core;
using Longshot.Engine.Physics;

namespace Longshot.Game.Armory;

/// <summary>Selects an upgrade kind when that kind's icon comes into its trigger volume.</summary>
public sealed class UpgradeColliderCheck : Behaviour
{
    // ---- set in the scene
    public WeaponsUpgrasHandler? upgradeScript;
    public BoxCollider? thisCollider;

    protected override void Start()
    {
        // a trigger reports contacts only with a body under it
        if (thisCollider is { } c && c.GameObject.Get<Rigidbody>() is null)
        {
            var body = c.GameObject.Add<Rigidbody>();
            body.UseGravity = false;
            body.IsKinematic = true;
        }
    }

    public void EnablingCollider()
    {
        if (thisCollider is not null) thisCollider.Enabled = true;
    }

    public void DisablingCollider()
    {
        if (thisCollider is not null) thisCollider.Enabled = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var k = UpgradeTable.ByIconName(other.GameObject.Name);
        if (k == 0 || upgradeScript is null) return;
        upgradeScript.selectedUpgrade = k;
        upgradeScript.move = true;
        var markers = upgradeScript.selectedMarkers;
        for (var i = 0; i < markers.Length; i++)
            if (markers[i] is { IsDestroyed: false } m) m.SetActive(i == k - 1);
    }
}
