/*
 * Decides whether a shot may leave and carries it out. The frame update calls Fire while the
 * trigger or a burst asks for it; Fire runs through its tests, advances the schedule in
 * lastFireTime and nextFireTime, and starts FireOneShot as a named sequence. FireOneShot applies
 * WeaponKick, uses a round and casts one ray per projectile, each turned by SprayDirection. Spread
 * and recoil both grow with bulletsJustFired, which Fire raises and the frame update clears after
 * a pause. The reload rules read the same schedule through SinceLastShot.
 */
using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Game.Shot;

// The fire gate, the shot, its spread and its recoil.
public sealed partial class WeaponBehavior
{
    /// <summary>The fire gate: shoots when every test passes, on the fire clock of the rifle.</summary>
    public void Fire()
    {
        var now = Time.TimeSinceStart;
        if (!meleeActive)
        {
            // With doReload the round comes from the magazine, otherwise straight from the
            // reserve, so each kind tests its own count.
            if (doReload ? bulletsLeft <= 0 : ammo <= 0) return;
            if (semiAuto && semiState) return;
        }
        if (cameraControl is { rotating: true }) return;
        if (disableFiring && (cameraControl?.thirdPersonActive ?? false)) return;
        if ((walker?.holdingBreath ?? false) && !meleeActive && !fireableUnderwater)
        {
            // One click per press: cantFireState is set again by EmptyClick only when fire is
            // released.
            if (cantFireState)
            {
                otherfx?.PlayOneShot(noammoSnd, 1f);
                cantFireState = false;
                waterFireState = true;
            }
            return;
        }
        if (!meleeActive && (doReload || ammo <= 0))
        {
            var reloading = (ironsights?.reloading ?? false) || ReloadRunning;
            if (IsMagazineReload)
            {
                if (ironsights?.reloading ?? false) return;
            }
            else if (reloading)
            {
                // a shell-by-shell reload may be broken off once two steps are in and the last has settled
                if (!(bulletsReloaded >= 2 * bulletsToReload && now - reloadEndTime > reloadTime)) return;
            }
            else if (bulletsLeft <= 0) return;
        }
        // A release shot and a blow pass without canShoot, and skip the recovery wait of the next
        // test as well.
        if (!((canShoot && !(weaponList?.switching ?? false)) || doReleaseFire || meleeActive)) return;
        // BecomeReady stamps recoveryTime on the first ready frame after a sprint, so the weapon
        // stays blocked for recoveryTimeAmt after it.
        if (!doReleaseFire && !meleeActive && !(recoveryTime + recoveryTimeAmt < now)) return;
        if (!(now > startTime + readyTimeAmt)) return;

        // the audio clock, so scheduled shots line up with the rate; game time when it stands still
        var dsp = Runtime.Audio.DspTime;
        // The audio clock counts as running only if it has passed the sample EmptyClick stored in
        // oldTime. Weapons with a fireRate of 0.3 or more stay on game time.
        if (dsp > oldTime && fireRate < 0.3f)
        {
            time = dsp;
            audioDisabled = false;
        }
        else
        {
            time = now;
            // Times taken on the audio clock mean nothing on game time, so both are zeroed once at
            // the change; audioDisabled keeps later calls from wiping the schedule again.
            if (!audioDisabled)
            {
                lastFireTime = 0;
                nextFireTime = 0;
                audioDisabled = true;
            }
        }
        // With a fireRate of 0.1 and a schedulingTime of 0.05, a shot planned for 10.00 puts the
        // next at 10.10. The margin further down would let it through after 10.05; this test holds
        // it until 10.08.
        if (time < lastFireTime + 0.8 * fireRate) return;
        // After a pause the schedule restarts from now; otherwise nextFireTime would lag behind
        // and let shots through faster than the rate to catch up.
        if (time > lastFireTime + firingPauseMinimumTime) nextFireTime = time;
        // In slow motion the shots must also lie fireRate apart in game time.
        if (Time.TimeScale < 1f && !(now > shootStartTime + fireRate)) return;
        if (!(time > nextFireTime - schedulingTime)) return;

        firePitch = Random.Range(0.96f, 1f);
        if (meleeActive)
        {
            firefx?.PlayOneShot(meleeSnd, fireVol);
            silentShots = true;
        }
        else
        {
            // The scheduled sound needs the planned time of this shot, so it has to come before
            // nextFireTime moves on below.
            if (Time.TimeScale != 1f || audioDisabled) firefx?.PlayOneShot(fireSnd, fireVol);
            else PlayerAltAutoFireSources(nextFireTime);
            silentShots = initialSilentShots;
        }
        // The planned time is stored, not the current one, so frame jitter does not add up over a
        // run of shots.
        lastFireTime = nextFireTime;
        nextFireTime += fireRate;
        if (!IsMagazineReload)
        {
            bulletsReloaded = 0;
            reloadStartTime = reloadEndTime = reloadLastStartTime = -16f;
        }
        StopSequence(WeaponRules.ShotSequence);
        // FireOneShot never waits, so a whole shot is done in one step of its sequence.
        StartSequence(WeaponRules.ShotSequence, FireOneShot());
        StopSequence(WeaponRules.ReloadSequence);
        if (ironsights is not null) ironsights.reloading = false;
        otherfx?.Stop();
        if (!IsMelee && !meleeActive)
        {
            // Counted before the flash, because MuzzFlash compares this count with
            // barrelSmokeShots.
            bulletsJustFired++;
            MuzzFlash();
        }
        if (!(walker?.holdingObject ?? false))
        {
            shootStartTime = now;
            shooting = true;
            doReleaseFire = false;
        }
    }

    /// <summary>Seconds on the fire clock since the last shot.</summary>
    private double SinceLastShot() => (audioDisabled ? Time.TimeSinceStart : Runtime.Audio.DspTime) - lastFireTime;

    /// <summary>Consecutive shots overlap on two sources, each scheduled on the audio clock.</summary>
    public void PlayerAltAutoFireSources(double playTime)
    {
        if (firefx is not null) firefx.Clip = fireSnd;
        if (autoFireAsource2 is not null) autoFireAsource2.Clip = fireSnd;
        var source = curAutofireAsource ? autoFireAsource1 : autoFireAsource2;
        if (source is not null)
        {
            source.Volume = fireVol;
            source.PlayScheduled(playTime);
        }
        curAutofireAsource = !curAutofireAsource;
    }

    /// <summary>The shot: recoil, one round used, then each ray's hit.</summary>
    public IEnumerator<Wait> FireOneShot()
    {
        hitCount = 0;
        finalShotThisShot = false;
        targetHitThisShot = false;
        if (useWeaponKick) WeaponKick();
        Trigger(WeaponRules.FireTrigger);
        if (doReload) bulletsLeft--; else ammo--;
        // a round left the rifle; a blow of the melee weapon is no shot
        if (!meleeActive && !IsMelee) Stats.MissionStats.Fired();
        // BurstContinuation ends the burst by this count, so a call that Fire refused does not use
        // up a burst shot.
        if (burstState) burstShotsFired++;

        var cam = mainCamTransform;
        if (cam is null) yield break;
        for (var i = 0; i < projectileCount; i++)
        {
            direction = SprayDirection();
            // The aim ray starts as far in front of the camera as the raised player point is from
            // it, so whatever stands between camera and player is not taken for the target.
            var p = (playerObj?.Transform.Position ?? cam.Position) + WeaponRules.AimRise * (playerObj?.Transform.Up ?? Vector3.UnitY);
            var d = Vector3.Distance(cam.Position, p);
            var aimDir = cam.Forward + direction;
            var from = cam.Position + d * cam.Forward;
            var aimPoint = Physics.Raycast(from, aimDir, out hit, range, bulletMask) ? hit.Point : cam.Position + WeaponRules.AimPointFallback * aimDir;
            lookDirection = MathUtil.SafeNormalize(aimPoint - p);

            var ray = look?.dzAiming ?? false ? weaponLookDirection + direction : direction;
            if (Physics.Raycast(cam.Position, ray, out hit, range, bulletMask))
            {
                // The copy is needed because hit is a field and the next cast overwrites it.
                var first = hit;
                HitObject(first, direction, false);
                // A ray that meets water is hit twice: once at the surface, then at whatever
                // liquidMask finds from there on.
                if (first.GameObject is { } struck && struck.CompareTag(WeaponRules.WaterTag)
                    && Physics.Raycast(first.Point, direction, out hit, range, liquidMask))
                    HitObject(hit, direction, true);
            }
            if (useTracers) EmitTracers(direction);
        }
    }

    /// <summary>The direction of one ray: the rifle's forward with its spread, tighter zoomed and crouched.</summary>
    public Vector3 SprayDirection()
    {
        var zoomed = (player?.zoomed ?? false) && !IsMelee;
        var selectableSemi = fireModeSelectable && semiAuto;
        // A shotSpread of 3 becomes 1 zoomed, or 0.6 with selectable semi-automatic; from the hip
        // it is 3 or 1.5. Crouching then takes a quarter off.
        var spread = zoomed ? shotSpread / (selectableSemi ? 5f : 3f) : shotSpread * (selectableSemi ? 0.5f : 1f);
        shotSpreadAmt = spread * ((walker?.crouched ?? false) ? 0.75f : 1f);
        // With shotsBeforeRecoil at 3 and aimDirRecoilIncrease at 1.2, the factor is 1.2 up to the
        // third shot, 2 at the fourth and 4 at the sixth. A larger aimDirRecoilIncrease flattens
        // the growth.
        var g = 1f;
        if (useRecoilIncrease)
            g = bulletsJustFired <= shotsBeforeRecoil ? 1.2f : MathF.Pow(bulletsJustFired - shotsBeforeRecoil + 1, 1.2f / aimDirRecoilIncrease);
        var r1 = Random.Value;
        var r2 = Random.Value;
        // the rifle looks down its -Z
        var local = new Vector3(g * shotSpreadAmt * (1f - 2f * r1), g * shotSpreadAmt * (1f - 2f * r2), -1f);
        return Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>The recoil of a shot: the eye kicks up and aside, the rifle rolls, and with view climb the aim moves.</summary>
    public void WeaponKick()
    {
        if (cameraControl?.thirdPersonActive ?? false) return;
        var zoomed = player?.zoomed ?? false;
        var crouched = walker?.crouched ?? false;
        if ((zoomed || (walker?.prone ?? false)) && !IsMelee)
        {
            kickUpAmt = kickUp;
            kickSideAmt = kickSide;
        }
        else
        {
            kickRollAmt = kickRoll * 0.5f;
            // A kickUp of 2 gives 3.5 here, or 5.5 when moving crouched.
            var k = crouched && (walker?.moving ?? false) ? 2.75f : 1.75f;
            kickUpAmt = kickUp * k;
            kickSideAmt = kickSide * k;
        }
        var yawKick = Random.Range(-2f * kickSideAmt, 2f * kickSideAmt);
        var pitchKick = Random.Range(1.5f * kickUpAmt, 2f * kickUpAmt);
        var dz = look?.dzAiming ?? false;
        if (!dz)
        {
            // The middle is left out so that the roll shows: a kickRollAmt of 4 gives 2 to 4 to
            // either side, and 3 to 6 after the factor below.
            var r = Random.Value < 0.5f ? Random.Range(0.5f * kickRollAmt, kickRollAmt) : Random.Range(-kickRollAmt, -0.5f * kickRollAmt);
            randZkick = 1.5f * r;
        }
        // a tenth of the way towards the kicked pose; the look controller carries it back
        look?.Kick(pitchKick * 0.1f, yawKick * 0.1f);
        mixer?.Kick(randZkick * 0.1f);
        kickRotation = MathUtil.FromEulerDegrees(new Vector3(-pitchKick, -yawKick, 0f));

        if (!useViewClimb || dz || look is null) return;
        var h = 1f;
        if (useRecoilIncrease)
            h = (walker?.prone ?? false) ? 0.5f
                : bulletsJustFired <= shotsBeforeRecoil ? 1.2f : MathF.Pow(bulletsJustFired - shotsBeforeRecoil + 1, 1.2f / viewKickIncrease);
        // A pitchKick of 8 with viewClimbUp at 1 adds 1 without recoil increase, but only 0.2
        // while h is 1.2.
        if (viewClimbUp > 0f) look.recoilY += pitchKick * 0.125f * viewClimbUp * (useRecoilIncrease ? h / 6f : 1f);
        // yawKick falls to either side at random, while viewClimbRight adds the same drift with
        // each shot.
        if (viewClimbSide > 0f || viewClimbRight > 0f)
            look.recoilX += (yawKick * 0.25f * viewClimbSide + viewClimbRight) * (useRecoilIncrease ? h * 0.5f : 1f);
    }
}
