using Longshot.Engine.Core;
using Longshot.Engine.Physics;

namespace Longshot.Game.Kit;

/// <summary>
/// The first-person kit's player body: whether the sights are raised, its hit points, its capsule, and
/// the kit parts the rifle and the sights find through it.
/// </summary>
public sealed class FPSPlayer : Behaviour
{
    // Set by the scene builder.
    public FPSWalker? walker;
    public InputControl? input;
    public LookControl? look;
    public PlayerWeapons? weaponList;
    public WeaponEffects? effects;
    public ObjectPool? pool;
    public WeaponPivot? weaponPivot;
    public Shot.Ironsights? ironsights;
    public CapsuleCollider? capsule;
    /// <summary>The rifle's interface, shown when a rifle becomes current.</summary>
    public GameObject? canvasObj;
    public bool showAmmo = true;

    // Run-time state.
    public float hitPoints = KitRules.HitPoints;
    /// <summary>The sights are raised: zoom is held and nothing keeps them down.</summary>
    public bool zoomed;
    /// <summary>Game time when the scene was loaded (this body was created).</summary>
    public float LoadTime { get; private set; }

    protected override void Awake() => LoadTime = Time.TimeSinceStart;

    protected override void Update()
    {
        var reloading = ironsights?.reloading ?? false;
        var weapon = weaponList?.Current;
        zoomed = input is not null && input.zoomHold && !reloading && hitPoints >= 1f
            && weapon is not null && weapon.canZoom && !(walker?.hideWeapon ?? false);
    }

    /// <summary>The sights come down (a reload starts).</summary>
    public void LeaveZoom() => zoomed = false;
}
