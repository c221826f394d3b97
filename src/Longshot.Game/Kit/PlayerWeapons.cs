using Longshot.Engine.Core;
using Longshot.Game.Shot;

namespace Longshot.Game.Kit;

/// <summary>
/// The kit's weapon list on the weapon holder: which rifle is current, whether a switch is under way,
/// and the shading colour the rifles copy. The mission loadout shows one rifle; the list makes the shown
/// one current and readies it.
/// </summary>
public sealed class PlayerWeapons : Behaviour
{
    // Set by the scene builder.
    public FPSPlayer? player;
    public Color shadeColor = Color.FromHex("#8C8C8C");
    public GameObject? sunLightObj;

    // Run-time state.
    public WeaponBehavior? Current { get; private set; }
    public bool switching;
    public float switchTime = -16f, sprintSwitchTime;
    public bool pullGrenadeState, offhandThrowActive, grenadeThrown, displayingGrenade;

    protected override void Update()
    {
        // the loadout shows a rifle: that one becomes current
        if (Current is { IsActiveAndEnabled: true }) { switching = false; return; }
        Current = null;
        foreach (var child in Transform.Children)
        {
            if (!child.GameObject.ActiveSelf || child.GameObject.Get<WeaponBehavior>() is not { } w) continue;
            Select(w);
            break;
        }
    }

    /// <summary>Makes a rifle current and readies it.</summary>
    public void Select(WeaponBehavior weapon)
    {
        ArgumentNullException.ThrowIfNull(weapon);
        Current = weapon;
        switching = true;
        switchTime = Time.TimeSinceStart;
        if (player?.ironsights is { } sights) sights.WeaponBehaviorComponent = weapon;
        weapon.InitializeWeapon();
    }
}
