/*
 * Runs the weapon once per frame. Update first refreshes the aim, then applies the reload rules
 * and the ready state, and only then turns buttons into calls of Fire, so the gate sees the
 * canShoot of this frame. FireDispatch handles single and automatic fire itself but only arms a
 * burst, which BurstContinuation then fires. ReadyState and BecomeReady share sprintState and
 * recoveryTime with the gate. LateUpdate rolls the mesh about the muzzle after Update has set the
 * angles of the rifle.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Game.MissionRules;

namespace Longshot.Game.Shot;

// The frame: buttons into shots, the ready state, the reload rules, the aim probe, fading effects, the pose; then the roll.
public sealed partial class WeaponBehavior
{
    protected override void Update()
    {
        var dt = Time.DeltaTime;
        var scale = Time.TimeScale;
        var now = Time.TimeSinceStart;
        var armed = !unarmed;
        // Without a player object the weapon counts as held by someone alive.
        var alive = player is null || player.hitPoints >= 1f;
        if (scale > 0f && dt > 0f && mainCamTransform is { } cam)
        {
            // Drawn before Probe, which aims along this direction.
            direction = SprayDirection();
            Probe(cam);
            horizontal = walker?.inputX ?? 0f;
            vertical = walker?.inputY ?? 0f;
            var parentForward = Transform.Parent?.Forward ?? cam.Forward;
            weaponRay = (cam.Position, parentForward);
            weaponLookDirection = MathUtil.SafeNormalize(cam.Position + parentForward * WeaponRules.AimPointFallback - cam.Position);
            // A weapon without a magazine is put away once its reserve is spent; ReadyState sees
            // the flag in this same frame.
            if (armed && !doReload && !nonReloadWeapon && ammo < 1 && walker is not null) walker.hideWeapon = true;
            origin = shotOrigin is not null ? shotOrigin.Position
                : muzzleFlash is not null ? muzzleFlash.Position - shotOriginDist * muzzleFlash.Forward : cam.Position;

            if (armed && alive)
            {
                lastReload = now < reloadLastStartTime + reloadLastTime;
                // Comes before ReadyState, which asks whether a reload is running: a reload broken
                // off by a sprint must be gone by then, or it would still count as a reason to be
                // ready.
                if (doReload && !meleeActive) ReloadRules();
                ReadyState(now);
                EmptyClick();
                FireModeButton();
                // Ends the run of shots, and with it the growth of spread and recoil. At a
                // fireRate of 0.1 this takes just over 0.3 s without a shot.
                if (SinceLastShot() > fireRate + 0.2f) bulletsJustFired = 0;
            }
            if (armed) SprintAnimation();
        }

        // Set ahead of the exit below, so the pitch also follows the time scale down to zero in a
        // pause.
        if (otherfx is not null) otherfx.Pitch = scale;
        if (firefx is not null)
        {
            firefx.Pitch = firePitch * scale;
            if (autoFireAsource2 is not null) autoFireAsource2.Pitch = firefx.Pitch;
        }
        if (scale <= 0f) return;
        muzzleRendererComponent = FPmuzzleRenderer;

        if (armed && alive)
        {
            // Fading comes before firing, so a flash lit in this frame keeps its full alpha until
            // the next one.
            FadeFlash(dt, now);
            ReloadButton();
            FireDispatch();
            // Follows FireDispatch so that a burst armed by this press can fire its first round in
            // the same frame.
            BurstContinuation();
            if (shooting && now - shootStartTime > 0.2f) shooting = false;
        }

        // pose: the rifle's angles ease to their target, turned by the pivot's animation
        if (dt > 0f)
        {
            var target = gunAnglesTarget + new Vector3(0f, weaponPivot?.animOffset.Y ?? 0f, 0f);
            gunAngles = MathUtil.SmoothDamp(gunAngles, target, ref gunAngleVel, 0.14f, dt);
            Transform.LocalEulerAngles = gunAngles;
        }
    }

    /// <summary>What is under the cross-hair: the tutorial's enemy, and the scope's enemy signal.</summary>
    private void Probe(Transform cam)
    {
        // Same start and spread rule as the aim ray in FireOneShot, so the probe looks where a
        // shot would go.
        var p = (playerObj?.Transform.Position ?? cam.Position) + WeaponRules.AimRise * (playerObj?.Transform.Up ?? Vector3.UnitY);
        var d = Vector3.Distance(cam.Position, p);
        var from = cam.Position + d * cam.Forward;
        var along = cam.Forward + direction;
        var enemyPart = Physics.Raycast(from, along, out hit, range, bulletMask) && hit.Transform?.GameObject is { } t
            && (t.CompareTag(WeaponRules.BodyTag) || t.CompareTag(WeaponRules.HeadTag) || t.CompareTag(WeaponRules.DetectionTag));
        // the tutorial's enemy also answers through the wider volume round him, which shots pass through
        if (TutorialController.getEnemy && (enemyPart || (Physics.Raycast(from, along, out hit, range, bulletMask, includeTriggers: true)
                && hit.GameObject is { } zone && zone.CompareTag(WeaponRules.DetectionTag))))
            TutorialController.enemyDetected = true;
        // The signal is for body and head only, and is not restarted while it still plays.
        if (enemyPart && hit.GameObject is { } part && !part.CompareTag(WeaponRules.DetectionTag)
            && scope is not null && scope[WeaponRules.ScopeEnemyClip] is not null && !scope.IsPlaying(WeaponRules.ScopeEnemyClip))
            scope.Play(WeaponRules.ScopeEnemyClip);
    }

    /// <summary>Ready, lowered by sprinting, or hidden; the first ready frame after a sprint starts the recovery.</summary>
    private void ReadyState(float now)
    {
        var w = walker;
        if (w is null) { canShoot = true; return; }
        if (w.hideWeapon)
        {
            CancelWeaponPull(false);
            hideAnimState = true;
            if (weaponList is not null) weaponList.pullGrenadeState = weaponList.offhandThrowActive = weaponList.grenadeThrown = false;
            if (w.lowerGunForClimb)
            {
                if (ironsights is not null) ironsights.climbMove = IsMelee ? -1.4f : -0.4f;
                // Climbing blocks fire, and clearing sprintState makes the weapon go through the
                // recovery wait once it is back.
                canShoot = false;
                sprintState = false;
                return;
            }
            BecomeReady(now);
            return;
        }
        hideAnimState = false;
        if (ironsights is not null) ironsights.climbMove = 0f;
        var zoomedGun = (player?.zoomed ?? false) && !IsMelee;
        var reloading = ReloadRunning;
        var fireHeld = input?.fireHold ?? false;
        // Each of these outweighs a sprint and keeps the weapon up. A running reload counts only
        // without sprintReload, and held fire only when not prone.
        if ((!w.sprintActive && !w.prone) || (reloading && !w.sprintReload) || w.crouched || zoomedGun || w.cancelSprint
            || w.jumping || w.fallingDistance > 0.75f || (fireHeld && !w.prone))
        {
            sprintReloadState = false;
            BecomeReady(now);
            return;
        }
        // With sprintForwardOnly, forward or backward input counts; without it, any movement does.
        // When prone, sideways input is enough as well.
        var sprinting = (vertical != 0f && w.sprintForwardOnly) || (!w.sprintForwardOnly && w.moving) || (horizontal != 0f && w.prone);
        if (sprinting)
        {
            // The next BecomeReady now counts as the first ready frame. canShoot comes out false,
            // since a zoomed gun has already left through the test above.
            sprintState = false;
            canShoot = zoomedGun && !reloading;
            return;
        }
        BecomeReady(now);
    }

    /// <summary>
    /// sprintState tells that the recovery was already stamped. Stamping recoveryTime on every
    /// ready frame would keep pushing it ahead, and the recovery test in Fire would not pass.
    /// </summary>
    private void BecomeReady(float now)
    {
        canShoot = true;
        if (sprintState) return;
        recoveryTime = now;
        sprintState = true;
    }

    /// <summary>
    /// Done means no clip, nothing playing, or the most advanced enabled clip beyond AnimationDone.
    /// </summary>
    private bool OwnAnimationDone => ownAnim is null || !ownAnim.IsAnyPlaying
        || (ownAnim.States.Count > 0 && MostAdvanced(ownAnim) > WeaponRules.AnimationDone);

    private static float MostAdvanced(Engine.Animation.ClipPlayer p)
    {
        var best = 0f;
        foreach (var s in p.States)
            if (s.Enabled && s.NormalizedTime > best) best = s.NormalizedTime;
        return best;
    }

    /// <summary>Fire released arms the empty click; fire held on an empty rifle clicks once.</summary>
    private void EmptyClick()
    {
        var fireHeld = input?.fireHold ?? false;
        if (!fireHeld)
        {
            cantFireState = true;
            waterFireState = false;
            // Takes a sample of the audio clock at most every 2 s of unscaled time, while fire is
            // released. Fire compares the clock with it to tell whether it advances.
            if (Time.UnscaledTime - lastOldTimeRecord > 2f)
            {
                oldTime = Runtime.Audio.DspTime;
                lastOldTimeRecord = Time.UnscaledTime;
            }
            return;
        }
        // Needs magazine and reserve both empty: with rounds in reserve the automatic reload
        // answers instead, and with meleeIfNoAmmo there is no click.
        if (cantFireState && canShoot && bulletsLeft <= 0 && ammo <= 0 && doReload && !meleeIfNoAmmo && OwnAnimationDone)
        {
            otherfx?.PlayOneShot(noammoSnd, 1f);
            shooting = false;
            cantFireState = false;
        }
    }

    /// <summary>The fire-mode button: semi-automatic to automatic (or burst) and back, with a click.</summary>
    private void FireModeButton()
    {
        var pressed = input?.fireModePress ?? false;
        // The button must be seen up before the mode changes again. A press refused below leaves
        // fireModeState set, so it is not used up.
        if (!pressed) { fireModeState = true; return; }
        if (!fireModeState || !canShoot || ReloadRunning || !OwnAnimationDone || !fireModeSelectable) return;
        burstState = false;
        burstShotsFired = 0;
        doReleaseFire = false;
        // With burstAndAuto the presses go from semi-automatic to burst, then automatic, then
        // back; without it burstFire is left as it is.
        if (semiAuto)
        {
            semiAuto = false;
            muzzleFlashReduction = projectileCount > 1 ? WeaponRules.FlashFadeSpread : WeaponRules.FlashFadeAuto;
            if (burstAndAuto) burstFire = true;
        }
        else if (burstAndAuto && burstFire) burstFire = false;
        else
        {
            semiAuto = true;
            muzzleFlashReduction = projectileCount > 1 ? WeaponRules.FlashFadeSpread : WeaponRules.FlashFadeSemi;
        }
        fireModeState = false;
        otherfx?.PlayOneShot(noammoSnd, 1f);
    }

    /// <summary>The mode the rifle fires in now, for the interface.</summary>
    public string FireModeName => semiAuto ? "SEMI" : burstFire ? "BURST" : "AUTO";

    private void SprintAnimation()
    {
        var w = walker;
        // Without a walker the weapon counts as settled, since moving is then taken as false.
        var settled = canShoot || (w?.hideWeapon ?? false) || (w?.crouched ?? false) || !(w?.proneRisen ?? true)
            || ReloadRunning || (w?.cancelSprint ?? false) || !(w?.moving ?? false);
        if (settled)
        {
            // sprintAnimState remembers which clip was played last, so each plays once per change
            // and not every frame.
            if (!sprintAnimState) return;
            if (weaponList is not null) weaponList.sprintSwitchTime = Time.TimeSinceStart;
            PlayOwn(WeaponRules.SprintingReverseTrigger);
            sprintAnimState = false;
        }
        else if (!sprintAnimState)
        {
            if (weaponList is not null) weaponList.sprintSwitchTime = Time.TimeSinceStart;
            PlayOwn(WeaponRules.SprintingTrigger);
            sprintAnimState = true;
        }
    }

    private void PlayOwn(string name)
    {
        if (ownAnim is not null && ownAnim[name] is not null) ownAnim.Play(name);
    }

    private void FadeFlash(float dt, float now)
    {
        if (FPmuzzleRenderer is { Enabled: true } flash)
        {
            // The reduction is per second: an alpha of 0.45 with a muzzleFlashReduction of 4.5 is
            // gone after 0.1 s.
            var a = MathF.Max(0f, flash.Color.A - muzzleFlashReduction * dt);
            flash.Color = flash.Color.WithAlpha(a);
            if (a <= 0f) flash.Enabled = false;
        }
        // The light holds its full strength for muzzleLightDelay after the shot and only then
        // fades.
        if (muzzleLightComponent is { Enabled: true } light && now - shootStartTime > muzzleLightDelay)
        {
            light.Intensity = MathF.Max(0f, light.Intensity - muzzleLightReduction * dt);
            if (light.Intensity <= 0f) light.Enabled = false;
        }
    }

    /// <summary>Fire held: automatic every frame (the gate spaces the shots), one per press semi-automatic, or a burst.</summary>
    private void FireDispatch()
    {
        var fireHeld = input?.fireHold ?? false;
        if (!fireHeld)
        {
            semiState = false;
            burstHold = false;
            return;
        }
        if (meleeActive) { semiState = false; burstHold = false; return; }
        if (burstFire && !semiAuto)
        {
            // Only arms the burst. burstHold stays set until fire is released, so holding on gives
            // no second burst, while letting go early does not cut the first one short.
            if (!burstState && !burstHold)
            {
                burstState = true;
                burstHold = true;
            }
            return;
        }
        if (semiAuto)
        {
            if (semiState) return;
            Fire();
            // Set after the call, because Fire refuses a semi-automatic shot while it is set. It
            // is set even if Fire refused, so a press made too early is spent.
            semiState = true;
            return;
        }
        Fire();
    }

    private void BurstContinuation()
    {
        if (!burstState) return;
        var startedAt = startTime + readyTimeAmt;
        // A sprint, a reload or a weapon switch drops the rest of the burst instead of resuming it
        // later.
        if (!canShoot || ReloadRunning || (weaponList?.switching ?? false) || Time.TimeSinceStart <= startedAt)
        {
            burstState = false;
            burstShotsFired = 0;
            return;
        }
        // With burstShots at 3, counts 0, 1 and 2 still call Fire and 3 ends the burst. The calls
        // come every frame; the gate spaces the shots.
        if (burstShotsFired < burstShots) Fire();
        else
        {
            burstState = false;
            burstShotsFired = 0;
        }
    }

    protected override void LateUpdate()
    {
        var dt = Time.DeltaTime;
        if (Time.TimeScale <= 0f || dt <= 0f || weaponMesh is null) return;
        var sinceShot = SinceLastShot();
        var zoomed = player?.zoomed ?? false;
        // The block roll is dropped to zero for one fireRate after a shot and eases back in
        // afterwards.
        var targetRoll = sinceShot < fireRate ? 0f : zoomIsBlock && zoomed ? blockRoll : 0f;
        weapRollAmt = targetRoll;
        // The target is given relative to the current angle so that the roll takes the short way:
        // from 350 to 10 it heads for 370 and not back through 180.
        weapRollAmtSmoothed = MathUtil.SmoothDamp(weapRollAmtSmoothed, weapRollAmtSmoothed + MathUtil.DeltaAngle(weapRollAmtSmoothed, targetRoll), ref rollAngleVel, 0.1f, dt);
        // At 7 per second, a full strafe from 0 to 1 takes about 0.14 s.
        strafeSmoothed = MathUtil.MoveTowards(strafeSmoothed, horizontal, 7f * dt);
        var side = ironsights?.side ?? 0f;
        var bobZ = ironsights?.weapAngleBobAmt.Z ?? 0f;
        rollRot = initialRollAngle + weapRollAmtSmoothed + side * rollSwayAmt + (weaponPivot?.animOffset.Z ?? 0f)
            - strafeSmoothed * strafeRoll - (mixer?.weaponAngles.Z ?? 0f) * bobZ;
        var mesh = weaponMesh.Transform;
        // Only the difference from the present roll is turned, so the sum above is an absolute
        // angle and does not build up over frames.
        rollNeutralAngle = MathUtil.DeltaAngle(mesh.LocalEulerAngles.Z, rollRot);
        // Turning about the muzzle also shifts the mesh, so when zoomed it creeps back to its
        // initial place at 0.05 units per second.
        if (zoomed && !zoomIsBlock) mesh.LocalPosition = MathUtil.MoveTowards(mesh.LocalPosition, weaponMeshInitalPos, 0.05f * dt);
        var about = muzzleFlash ?? shotOrigin;
        if (about is null || MathF.Abs(rollNeutralAngle) < 1e-4f) return;
        // The muzzle point is the pivot, so it stays put while the rest of the rifle rolls round
        // it.
        mesh.RotateAround(about.Position, mesh.TransformDirection(Vector3.UnitZ), rollNeutralAngle);
    }
}
