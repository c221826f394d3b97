using Longshot.Engine.Core;
using Longshot.Engine.Physics;

namespace Longshot.Game.Armory;

/// <summary>The showroom's detection zone: a rifle icon sliding into it picks that rifle.</summary>
public sealed class WeaponColliderCheck : Behaviour
{
    // ---- set in the scene
    public WeaponSelectionSceneNew? weaponScript;
    public BoxCollider? thisCollider;

    // Run-time state.
    /// <summary>How many rifles this zone has picked, so the strip can tell its picks from a button's.</summary>
    public int picks;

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
        var n = ShowroomTable.ByTriggerName(other.GameObject.Name);
        if (n == 0 || weaponScript is null) return;
        picks++;
        weaponScript.selectedGun = n;
        weaponScript.buttonPressed = true;
        var images = weaponScript.selectedGunsImages;
        for (var k = 0; k < images.Length; k++)
            if (images[k] is { IsDestroyed: false } img) img.SetActive(k == n - 1);
    }
}
