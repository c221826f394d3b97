using Longshot.Engine.Core;
using Longshot.Game.Kit;

namespace Longshot.Game.Shot;

/// <summary>
/// The first-person rig's on-screen controls: the fire button raises the shoot flag for a moment (the
/// input layer holds fire meanwhile), the zoom button raises or lowers the scope and with it the zoom
/// slider, the scoped fire buttons and the look sensitivity.
/// </summary>
public sealed class SniperControls : Behaviour
{
    /// <summary>Fire requested from the on-screen controls.</summary>
    [ProcessWide] public static bool shoot;
    /// <summary>The scope is raised.</summary>
    [ProcessWide] public static bool zooming;

    public const float ShootHoldSeconds = 0.25f;
    public const float ChaosAfterFireSeconds = 1f;
    public const float ZoomLockSeconds = 0.5f;
    // Set by the scene builder.
    public LookControl? mouseControl;
    public WeaponBehavior? playerWeapon;
    public GameObject? slider;
    public GameObject? shootingButton, shootingButton1;
    /// <summary>The unscoped cross-hair, over the point every shot goes through.</summary>
    public GameObject? crossHair;
    /// <summary>The zoom button is accepted.</summary>
    public bool aiming = true;

    protected override void Start()
    {
        // the cross-hair stays in the middle in every mission: the shot goes through the middle of the view
        playerWeapon = FindObjectOfType<WeaponBehavior>();
        mouseControl ??= FindObjectOfType<LookControl>();
        slider?.SetActive(false);
        shootingButton?.SetActive(false);
        shootingButton1?.SetActive(false);
        Player_Controller.chaosNow = false;
        shoot = false;
        zooming = false;
        // the listener volume is left as the settings have it: forcing it to full would undo the player's choice
    }

    /// <summary>The fire button.</summary>
    public void Shootgun()
    {
        shoot = true;
        StartSequence(Chaos());
        StartSequence(ReleaseShoot());
    }

    private static IEnumerator<Wait> Chaos()
    {
        yield return Wait.Seconds(ChaosAfterFireSeconds);
        Player_Controller.chaosNow = true;
    }

    private static IEnumerator<Wait> ReleaseShoot()
    {
        yield return Wait.Seconds(ShootHoldSeconds);
        shoot = false;
    }

    /// <summary>The zoom button: raises or lowers the scope; presses closer than half a second are ignored.</summary>
    public void ZoomGun()
    {
        if (!aiming) return;
        aiming = false;
        StartSequence(AcceptZoomAgain());
        zooming = !zooming;
        // the rifle in hand may have changed since the first frame
        if (playerWeapon is not { IsActiveAndEnabled: true }) playerWeapon = WeaponBehavior.current ?? FindObjectOfType<WeaponBehavior>();
        if (zooming)
        {
            if (mouseControl is not null && playerWeapon is not null) mouseControl.sensitivity = playerWeapon.zoomSensitivity;
        }
        else if (mouseControl is not null) mouseControl.sensitivity = KitRules.BaseSensitivity;
        slider?.SetActive(zooming);
        shootingButton?.SetActive(zooming);
        shootingButton1?.SetActive(zooming);
    }

    private IEnumerator<Wait> AcceptZoomAgain()
    {
        yield return Wait.Seconds(ZoomLockSeconds);
        aiming = true;
    }
}
