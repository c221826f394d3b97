using Longshot.Engine.Core;

namespace Longshot.Game.Shot;

// The magazine, the reserve and the reload: by magazine, or round by round with its interruptions.
public sealed partial class WeaponBehavior
{
    /// <summary>A magazine reload loads a whole magazine in one step; anything less loads round by round.</summary>
    public bool IsMagazineReload => bulletsToReload == bulletsPerClip;

    public bool ReloadRunning => IsSequenceRunning(WeaponRules.ReloadSequence);

    private bool SprintDeflected => walker is not null && walker.sprintActive && !walker.cancelSprint && !walker.sprintReload
        && (MathF.Abs(walker.inputX) > 0.75f || MathF.Abs(walker.inputY) > 0.75f);

    private bool Loaded => Time.TimeSinceStart - levelLoadTime > WeaponRules.NoReloadAfterLoadSeconds;

    /// <summary>Starts the reload by its name, so a running one can be stopped from anywhere.</summary>
    public void StartReload() => StartSequence(WeaponRules.ReloadSequence, Reload());

    /// <summary>The reload sequence: one magazine, or one step of a round-by-round reload that starts the next.</summary>
    public IEnumerator<Wait> Reload()
    {
        if (meleeActive || (walker?.hideWeapon ?? false) || !Loaded || SprintDeflected || ammo <= 0) yield break;
        player?.LeaveZoom();
        var magazine = IsMagazineReload;
        if (magazine)
        {
            otherfx?.PlayOneShot(reloadSnd, 1f);
            mixer?.Trigger(PistolSprintAnim ? WeaponRules.CamReloadPistol
                : weaponNumber is 5 or 6 or 7 ? WeaponRules.CamReloadAK47 : WeaponRules.CamReloadMP5, 1f);
            Trigger(WeaponRules.ReloadTrigger);
        }
        if (ironsights is not null) ironsights.reloading = true;
        reloadStartTime = Time.TimeSinceStart;
        burstState = false;
        burstShotsFired = 0;
        if (magazine || bulletsReloaded > 0) yield return Wait.Seconds(reloadTime);

        if (magazine)
        {
            if (ironsights is not null) ironsights.reloading = false;
            FillMagazine();
            yield break;
        }

        var need = bulletsPerClip - bulletsLeft;
        var step = bulletsToReload;
        if (need < step)
        {
            if (ammo < need) { bulletsLeft += ammo; ammo = 0; }
            else { bulletsLeft = bulletsPerClip; ammo -= need; bulletsReloaded += step; }
        }
        else
        {
            if (ammo < step) { bulletsLeft += ammo; ammo = 0; }
            else { bulletsLeft += step; ammo -= step; bulletsReloaded += step; }
        }
        if (need <= 0)
        {
            if (ironsights is not null) ironsights.reloading = false;
            bulletsReloaded = 0;
            yield break;
        }

        // the next round follows by the same name; this step's sound and animation go on meanwhile
        StartReload();
        Trigger(WeaponRules.ReloadTrigger);
        mixer?.Trigger(WeaponRules.CamReloadSingle, 1f);
        var more = step < need && ammo > 0;
        var clip = more ? reloadSnd : reloadLastSnd;
        if (!more)
        {
            Trigger(WeaponRules.NeutralTrigger);
            reloadLastStartTime = Time.TimeSinceStart;
            if (ironsights is not null) ironsights.reloading = false;
        }
        if (otherfx is not null)
        {
            otherfx.Pitch = Random.Range(0.95f * Time.TimeScale, Time.TimeScale);
            otherfx.PlayOneShot(clip, 1f);
        }
        reloadEndTime = Time.TimeSinceStart;
    }

    /// <summary>A magazine's worth from the reserve, or what the reserve still holds.</summary>
    private void FillMagazine()
    {
        bulletsNeeded = bulletsPerClip - bulletsLeft;
        if (ammo < bulletsNeeded) { bulletsLeft += ammo; ammo = 0; }
        else { bulletsLeft = bulletsPerClip; ammo -= bulletsNeeded; }
    }

    /// <summary>Starts a reload when the reload button's conditions hold (without the button); true when it did.</summary>
    public bool CheckForReload()
    {
        if (!ReloadButtonAllowed()) return false;
        StartReload();
        return true;
    }

    private bool ReloadButtonAllowed() => !ReloadRunning && ammo > 0 && doReload && bulletsLeft < bulletsPerClip
        && SinceLastShot() > fireRate && !(input?.fireHold ?? false);

    /// <summary>The reload rules of the frame: the automatic reload of an empty magazine and the interruptions.</summary>
    private void ReloadRules()
    {
        var now = Time.TimeSinceStart;
        var hidden = walker?.hideWeapon ?? false;
        var fireHeld = input?.fireHold ?? false;
        var running = ReloadRunning;
        var sprintCancel = walker is not null && walker.sprintActive && walker.moving && !walker.sprintReload && !fireHeld && !walker.cancelSprint;
        var fireCancel = fireHeld && !IsMagazineReload && bulletsReloaded >= 2 * bulletsToReload && now - reloadEndTime > reloadTime;
        if (running && (sprintCancel || fireCancel || hidden))
        {
            CancelReload(now);
            return;
        }
        if (!sprintCancel && !fireCancel && !hidden && bulletsLeft < 1 && SinceLastShot() > fireRate
            && (canShoot || (walker?.sprintReload ?? false)) && doReload && ammo > 0 && !running
            && !(weaponList?.switching ?? false) && now - startTime > readyTimeAmt)
            StartReload();
    }

    private void CancelReload(float now)
    {
        if (ironsights is not null) ironsights.reloading = false;
        StopSequence(WeaponRules.ReloadSequence);
        mixer?.Trigger(WeaponRules.CamIdle, 1f);
        if (!IsMagazineReload)
        {
            bulletsReloaded = 0;
            reloadStartTime = reloadEndTime = reloadLastStartTime = -16f;
            return;
        }
        // past half-way the magazine is in
        if (now - reloadStartTime > reloadTime / 2f && bulletsLeft < bulletsPerClip)
        {
            FillMagazine();
            sprintReloadState = true;
            return;
        }
        otherfx?.Stop();
        Trigger(WeaponRules.ReloadTrigger);
    }

    /// <summary>The reload button: pressed, with the magazine not full and fire released.</summary>
    private void ReloadButton()
    {
        if (!(input?.reloadPress ?? false) || !ReloadButtonAllowed()) return;
        sprintReloadState = true;
        StartReload();
    }

    /// <summary>Clears the pull and release state of a drawn weapon.</summary>
    public void CancelWeaponPull(bool neutralAnim)
    {
        fireOnReleaseState = pullAnimState = releaseAnimState = false;
        fireHoldTimer = fireHoldMult = 0f;
        otherfx?.Stop();
        if (neutralAnim && weaponNumber != 0) Trigger(WeaponRules.NeutralTrigger);
    }
}
