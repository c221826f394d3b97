/*
 * Readies a rifle in two stages. Start runs once and fills the starting state: target count,
 * references, muzzle parts, ammunition limits and pose. InitializeWeapon runs when the rifle
 * becomes the current one, publishing it in the static current and, on a real switch, starting the
 * ready animation. Both call FindReferences before TakeSources, because the audio sources are read
 * from the weaponObj that FindReferences resolves.
 */
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Game.Kit;

namespace Longshot.Game.Shot;

// The first frame and becoming the current weapon.
public sealed partial class WeaponBehavior
{
    /// <summary>
    /// Without an FPSPlayer the present time stands in. InitializeWeapon measures from this value
    /// whether the level has only just loaded.
    /// </summary>
    protected override void Awake()
    {
        // the rifle objects are made active by the loadout; the load is the player body's creation
        levelLoadTime = FindObjectOfType<FPSPlayer>()?.LoadTime ?? Time.TimeSinceStart;
    }

    protected override void Start()
    {
        CharactersCheck();
        killCamOff = Assists.KillCamSettings.Off(Store);
        FindReferences();
        if (weaponMesh is not null)
        {
            weaponMeshInitalPos = weaponMesh.Transform.LocalPosition;
            initialWeaponMeshScale = weaponMesh.Transform.LocalScale;
        }
        // With false only the clip of the first source is set; panning, spatial blend and the
        // second alternating source wait for InitializeWeapon.
        TakeSources(initialise: false);
        if (weaponList is not null)
        {
            shadeColor = weaponList.shadeColor;
            sunLightObj = weaponList.sunLightObj;
        }
        // Inactive children are included, and a material shared by several renderers is listed
        // once.
        materialList.Clear();
        if (weaponMesh is not null)
            foreach (var r in weaponMesh.GetAllInChildren<MeshRenderer>(includeInactive: true))
                if (r.Material is { } m && !materialList.Contains(m)) materialList.Add(m);
        capsule = player?.capsule;
        if (muzzleFlash is not null)
        {
            FPmuzzleRenderer ??= muzzleFlash.GameObject.Get<SpriteRenderer>();
            muzzleRendererComponent = FPmuzzleRenderer;
            muzzleLightComponent ??= (muzzleLightObj ?? muzzleFlash.GameObject).Get<Light>();
        }
        muzzleSmokeComponent = muzzleSmokeParticles;
        // An unarmed slot stops here, so its ammunition, spread and recovery fields keep the
        // values they already have.
        if (unarmed) return;

        if (IsMelee) bulletsLeft = bulletsPerClip;
        else
        {
            if (FPmuzzleRenderer is not null)
            {
                muzzleFlashColor = FPmuzzleRenderer.Color;
                FPmuzzleRenderer.Enabled = false;
            }
            if (TPmuzzleRenderer is not null) TPmuzzleRenderer.Enabled = false;
            if (muzzleLightComponent is not null) muzzleLightComponent.Enabled = false;
            // A count of 40 with a clip of 30 becomes 30, and a negative count becomes 0.
            // Math.Clamp throws if bulletsPerClip is below zero.
            bulletsLeft = Math.Clamp(bulletsLeft, 0, bulletsPerClip);
        }
        // The projectile count is tested first, so a semi-automatic with two projectiles fades at
        // 2 per second, not 3.5.
        muzzleFlashReduction = projectileCount >= 2 ? WeaponRules.FlashFadeSpread : semiAuto ? WeaponRules.FlashFadeSemi : WeaponRules.FlashFadeAuto;
        // Clears bit 18 in the copy only; bulletMask itself keeps that layer.
        liquidMask = bulletMask & ~(1 << WeaponRules.WaterLayer);
        shootStartTime = -1f;
        shotSpreadAmt = shotSpread;
        gunAngles = gunAnglesTarget;
        if (weaponMesh is not null) initialRollAngle = weaponMesh.Transform.LocalEulerAngles.Z;
        Transform.LocalEulerAngles = gunAngles;
        initialSilentShots = silentShots;
        ammo = Math.Clamp(ammo, 0, maxAmmo);
        bulletsToReload = Math.Clamp(bulletsToReload, 0, bulletsPerClip);
        recoveryTimeAmt = PistolSprintAnim ? 0.2f : 0.4f;
    }

    /// <summary>Called by the weapon list when this rifle becomes the current one.</summary>
    public void InitializeWeapon()
    {
        FindReferences();
        // The sources belong to the weapon holder, not to the rifle, so the fire clip has to be
        // set again each time a rifle takes over.
        TakeSources(initialise: true);
        current = this;
        firingPauseMinimumTime = fireRate;
        CancelWeaponPull(false);
        muzzActive = true;
        player?.canvasObj?.SetActive(true);
        var showAmmo = player?.showAmmo ?? false;
        if (!showAmmo || unarmed || IsMelee)
        {
            if (AmmoText1 is not null) AmmoText1.Enabled = false;
            if (AmmoText2 is not null) AmmoText2.Enabled = false;
        }
        if (!unarmed && !doReload && !nonReloadWeapon && ammo <= 0 && walker is not null) walker.hideWeapon = true;

        // With a load at 10 s, a switch at 11.5 s skips the ready block below and one at 12.5 s
        // runs it.
        var loaded = Time.TimeSinceStart - levelLoadTime > WeaponRules.NoReloadAfterLoadSeconds;
        if (!unarmed && (ammo > 0 || doReload || IsMelee) && loaded && (weaponList?.switching ?? false))
        {
            // A stopped reload runs no further, so the reloading flag is cleared here as well.
            StopSequence(WeaponRules.ReloadSequence);
            if (ironsights is not null) ironsights.reloading = false;
            startTime = Time.TimeSinceStart;
            gunAngles = gunAnglesTarget;
            if (isOffhandThrow)
            {
                // With the default fields this gives 0.6 * 0.4 = 0.24 s, without the ready sound
                // or animation. The flag serves one switch only.
                readyTimeAmt = readyTime * offhandThrowReadyMod;
                isOffhandThrow = false;
            }
            else
            {
                readyTimeAmt = readyTime;
                otherfx?.PlayOneShot(readySnd, 1f);
                Trigger(WeaponRules.ReadyTrigger);
                weaponPivot?.Dip(8f);
            }
        }
    }

    private bool IsMelee => meleeSwingDelay != 0f;

    /// <summary>
    /// A failed lookup keeps the earlier playerObj, weaponObj, player and mixer, but the camera
    /// fields become null.
    /// </summary>
    private void FindReferences()
    {
        myTransform = Transform;
        var cam = FindWithTag("MainCamera");
        mainCamTransform = cam?.Transform;
        cameraControl = cam?.Get<CameraControl>();
        playerObj = cameraControl?.playerObj ?? playerObj;
        weaponObj = cameraControl?.weaponObj ?? weaponObj;
        player = playerObj?.Get<FPSPlayer>() ?? player;
        if (player is not null)
        {
            walker = player.walker;
            ironsights = player.ironsights;
            weaponList = player.weaponList;
            input = player.input;
            look = player.look;
            effects = player.effects;
            weaponPivot = player.weaponPivot;
        }
        mixer = ironsights?.mixer ?? mixer;
    }

    /// <summary>The weapon holder's three sources: 0 fire and the first alternating source, 1 the other sounds, 2 the second alternating source.</summary>
    private void TakeSources(bool initialise)
    {
        if (weaponObj is null) return;
        var n = 0;
        // Sources fill the slots in component order: a fourth is ignored, and with fewer than
        // three the remaining slots keep what they held.
        foreach (var c in weaponObj.Components)
            if (c is AudioSource s && n < sources.Length) sources[n++] = s;
        otherfx = sources[1];
        firefx = autoFireAsource1 = sources[0];
        autoFireAsource2 = sources[2];
        if (firefx is not null) firefx.Clip = fireSnd;
        if (!initialise) return;
        if (firefx is not null) { firefx.SpatialBlend = 0f; firefx.PanStereo = 0f; }
        if (autoFireAsource2 is not null) autoFireAsource2.Clip = fireSnd;
    }

    /// <summary>Plays a trigger's clip on the weapon model, when it has one by that name.</summary>
    private void Trigger(string name)
    {
        if (weaponAnim is null || weaponAnim.IsDestroyed || weaponAnim[name] is null) return;
        weaponAnim.Play(name);
    }

    /// <summary>The capsule the player walks in (its collider), for the shot to pass by.</summary>
    public CapsuleCollider? PlayerCapsule => capsule;
}
