/*
 * Turns the rifle's settings and the walker's state into a place, a tilt and a bob strength for
 * the rifle, and into a field of view for the main camera. Each frame Update calls Smooth first,
 * which eases newPos, zPosRec and newFov towards targets left by the frame before, and calls Pose
 * last, which places the rifle and sets new targets. Inside Pose, one of SprintPose, WalkPose and
 * IdlePose sets offsets and animation, then AimPose or UnzoomedPose combines those offsets into
 * nextPos. That order matters: AimPose also replaces the nextFov that the movement pose chose.
 */
using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Game.Shot;

// Where the rifle sits before the eye and how it bobs, by the movement state.
public sealed partial class Ironsights
{
    /// <summary>
    /// nextPos is the target, newPos the eased value that follows it, and tempGunPos is newPos plus
    /// animation and recoil, as written to the rifle.
    /// </summary>
    public Vector3 nextPos, newPos, tempGunPos, dampVel;
    public float zPosRecNext, zPosRec, recZDamp;
    public float yDampSpeed, yDampSpeedAmt, zDampSpeed;
    public float horizontalGunPosAmt = -0.02f, sprintXPositionAmt, gunup = 0.015f, gunRunUp = 1f;
    /// <summary>
    /// bobMove, sideMove, idleX, idleY and jumpmove are worked out again by the poses; side, raise,
    /// climbMove and jumpAmt are only read here, as extra offsets in the position sums.
    /// </summary>
    public float bobMove, sideMove, switchMove, climbMove, jumpAmt, side, raise, jumpmove, idleX, idleY, strafeSideAmt;
    public Vector2 walkPositionBob = Vector2.One, sprintPositionBob = Vector2.One, crouchPositionBob = Vector2.One,
        pronePositionBob = Vector2.One, zoomPositionBob = Vector2.One;
    public Vector3 walkAngleBob = Vector3.One, sprintAngleBob = Vector3.One, crouchAngleBob = Vector3.One, proneAngleBob = Vector3.One, zoomAngleBob = Vector3.One;
    public float walkBobSpeed = 1f, sprintBobSpeed = 1f, crouchBobSpeed = 1f, proneBobSpeed = 1f, zoomBobSpeed = 1f, zoomBobSpeedCrouch = 1f;
    public float swimBobSpeedFactor = 0.6f, swimBobSpeedAmt, moveInputAmt, moveInputSpeed;
    public Vector2 camPositionBobAmt;
    public Vector3 camAngleBobAmt, weapPositionBobAmt, weapAngleBobAmt;
    public float pivotAmt, dampVel2, rotateAmtNeutral;
    public float sprintStrafeRoll = 2f, walkStrafeRoll = 1f, lookRoll = 1f, btLookRoll = 1f, swimLookRoll = 1f;
    public float rollReturnSpeed = 4f, rollReturnSpeedSwim = 2f, idleBobAmt = 1f, swimBobAmt = 1f, bobDampSpeed = 0.1f;

    /// <summary>
    /// SmoothDamp's running velocities, one per axis. They must persist between frames and not be
    /// shared, or the easing loses its continuity.
    /// </summary>
    private float zVel, yVel, xVel;

    /// <summary>The sights are up: zoomed with hit points, readied, not reloading, a rifle in hand.</summary>
    public bool AimingDownSights { get; private set; }

    /// <summary>
    /// Works on the targets Pose set in the previous frame, so a new target starts to show one
    /// frame later.
    /// </summary>
    private void Smooth(float dt)
    {
        // The smoothing time itself changes by at most 1 per second, so going from 0.18 to 0.09
        // takes 0.09 s and the easing does not change abruptly.
        yDampSpeedAmt = MathUtil.MoveTowards(yDampSpeedAmt, yDampSpeed, dt);
        // True while the look control's lastPlayerMovement is at most 0.1 s old and the walker is
        // not moving. The position and recoil then jump straight to their targets; the field of
        // view is still eased.
        var still = look is not null && Time.TimeSinceStart - look.lastPlayerMovement <= 0.1f && !(walker?.moving ?? false);
        if (!still)
        {
            newPos.X = MathUtil.SmoothDamp(newPos.X, nextPos.X, ref xVel, yDampSpeedAmt, dt);
            newPos.Y = MathUtil.SmoothDamp(newPos.Y, nextPos.Y, ref yVel, yDampSpeedAmt, dt);
            newPos.Z = MathUtil.SmoothDamp(newPos.Z, nextPos.Z, ref zVel, zDampSpeed, dt);
            zPosRec = MathUtil.SmoothDamp(zPosRec, zPosRecNext, ref recZDamp, 0.25f, dt);
        }
        else
        {
            newPos = nextPos;
            zPosRec = zPosRecNext;
        }
        if (mainCamera is not null) newFov = MathUtil.SmoothDamp(newFov, nextFov, ref dampFOV, FovSmoothSpeed, dt);
    }

    private void Pose(WeaponBehavior? weapon, float dt)
    {
        // Without a rifle nothing is posed: the targets and AimingDownSights keep their last
        // values, and Smooth goes on easing towards them.
        if (weapon is null) return;
        var now = Time.TimeSinceStart;
        var w = walker;
        var zoomed = player?.zoomed ?? false;
        var gunWeapon = weapon.meleeSwingDelay == 0f;
        var h = w?.inputX ?? 0f;

        // kick-back just after a shot
        var sinceShot = now - weapon.shootStartTime;
        // For 0.1 s after a shot the target is the kick-back; after that it is the held pull-back,
        // if the rifle has one, or zero. Smooth eases towards it over about 0.25 s, so the kick is
        // only partly reached before the target drops again.
        zPosRecNext = sinceShot < 0.1f ? (zoomed ? weapon.kickBackAmtZoom : weapon.kickBackAmtUnzoom)
            : weapon.pullBackAmt > 0f ? weapon.pullBackAmt * weapon.fireHoldMult : 0f;

        if (w is not null && w.moving)
        {
            idleX = idleY = 0f;
            // The second alternative also lets prone movement in, so SprintPose has to handle
            // prone itself. A reload can enter only through the first, which demands full standing
            // height and no cancelled sprint.
            var sprintPose = ((w.sprintActive && !w.crouched && !w.cancelSprint && w.capsuleHeight >= w.standingHeight && w.proneRisen)
                    || (!reloading && w.proneRisen && !w.crouched && (w.prone || w.sprintActive)))
                && w.fallingDistance < 0.75f && !zoomed && !w.jumping;
            if (sprintPose) SprintPose(weapon, w, dt);
            else WalkPose(weapon, w, zoomed, gunWeapon, dt);
        }
        else IdlePose(weapon, w, zoomed, gunWeapon, dt, now);

        // final position
        var anim = mixer?.weaponPosition ?? Vector3.Zero;
        // The animation's offset is scaled per axis by the eased bob strengths, so a change of
        // stance fades the bob instead of cutting it. Recoil is added on Z only, outside that
        // scaling.
        tempGunPos = new Vector3(newPos.X + anim.X * weapPositionBobAmt.X, newPos.Y + anim.Y * weapPositionBobAmt.Y,
            newPos.Z + zPosRec - anim.Z * weapPositionBobAmt.Z);
        if (gun is not null && player is not null && now - player.LoadTime > 0.3f) gun.LocalPosition = tempGunPos;
        if (gun?.Parent is { } parent)
        {
            // Turning about a pivot point elsewhere also shifts the parent's position; this draws
            // it back to zero at 0.005 units per second.
            parent.LocalPosition = MathUtil.MoveTowards(parent.LocalPosition, Vector3.Zero, 0.005f * dt);
            // tilt about the pivot
            var want = 6f * (weaponPivot?.animOffset.X ?? 0f) + 6.5f * (mixer?.weaponAngles.Y ?? 0f) * weapAngleBobAmt.Y;
            // The target is given as the current angle plus the shortest difference, so easing
            // never goes the long way round: from 350 towards 10 it aims at 370.
            pivotAmt = MathUtil.SmoothDamp(pivotAmt, pivotAmt + MathUtil.DeltaAngle(pivotAmt, want), ref dampVel2, 0.04f, dt);
            // RotateAround adds to the present rotation, so only the turn still missing from
            // pivotAmt is applied; passing the whole angle would pile up frame after frame.
            rotateAmtNeutral = MathUtil.DeltaAngle(parent.LocalEulerAngles.X, pivotAmt);
            if (MathF.Abs(rotateAmtNeutral) > 1e-4f) parent.RotateAround((pivot ?? parent).Position, parent.Right, rotateAmtNeutral);
        }

        // In the air an unzoomed rifle is raised by 0.015 for the first 0.175 s, then lowered by
        // 0.025; a zoomed one dips by a steady 0.01. It must be set before the aim poses below,
        // which add it to nextPos.Y.
        jumpmove = w is not null && (w.jumping || w.fallingDistance > 1.25f) ? (zoomed ? -0.01f : w.airTime < 0.175f ? 0.015f : -0.025f) : 0f;
        // The floor of 0.01 matters because UnzoomedPose divides by this value.
        swimBobSpeedAmt = (w?.holdingBreath ?? false) ? MathF.Max(0.01f, swimBobSpeedFactor) : 1f;
        // Sprinting counts as full input. Otherwise the larger axis counts, with the dead zone
        // added to the forward one: inputs of 0.3 and 0.5 with a dead zone of 0.2 give 0.7.
        moveInputSpeed = (w?.sprintActive ?? false) ? 1f
            : MathUtil.Clamp01(MathF.Max(MathF.Abs(h), MathF.Abs(w?.inputY ?? 0f) + (input?.deadzone ?? 0f)));
        moveInputAmt = MathUtil.MoveTowards(moveInputAmt, moveInputSpeed, 3.5f * dt);

        var hp = player?.hitPoints ?? 0f;
        // A missing weapon list passes this test, but AimingDownSights still ends up false because
        // it also needs a current weapon.
        var readied = weaponList is null || now - weaponList.switchTime >= weapon.readyTimeAmt;
        // A rifle whose zoom is a block, and which cannot shoot from it, leaves the aimed pose
        // after a shot until its fireRate time has passed.
        var blockOk = !weapon.zoomIsBlock || weapon.shootFromBlock || now - weapon.shootStartTime > weapon.fireRate;
        AimingDownSights = zoomed && hp > 1f && readied && !reloading && weaponList?.Current is not null && blockOk && !weapon.lastReload;
        if (AimingDownSights) AimPose(weapon, gunWeapon, dt);
        else UnzoomedPose(weapon, w, gunWeapon, dt);
    }

    private void SprintPose(WeaponBehavior weapon, Kit.FPSWalker w, float dt)
    {
        if (w.cancelSprint || (reloading && !w.sprintReload))
        {
            gunRunUp = 1f;
            nextFov = defaultFov;
            bobMove = -0.01f;
            if (!w.prone) switchMove = 0f;
        }
        else
        {
            if (w.jumping) PlayIdleAnim(); else PlaySprintingAnim();
            // With sprintForwardOnly the wider view needs forward or backward input; without it
            // any movement will do. Prone movement, which also comes through here, keeps the
            // default view.
            nextFov = ((w.inputY != 0f && w.sprintForwardOnly) || (!w.sprintForwardOnly && w.moving)) && !w.prone ? sprintFov : defaultFov;
            if (reloading)
            {
                gunRunUp = 1f;
                bobMove = sideMove = 0f;
                sprintXPositionAmt = MathUtil.MoveTowards(sprintXPositionAmt, 0f, 16f * dt);
            }
            else
            {
                sprintXPositionAmt = MathUtil.MoveTowards(sprintXPositionAmt, weapon.sprintXPosition, 16f * dt);
                // Grows by 0.25 per second, so 1 to 1.4 takes about 1.6 s; the walk pose and a
                // reload set it back to 1.
                if (gunRunUp < 1.4f) gunRunUp += 0.25f * dt;
                sideMove = 0f;
                bobMove = gunup + weapon.sprintYPosition;
            }
        }
        horizontalGunPosAmt = sprintXPositionAmt + weapon.unzoomXPosition;
    }

    private void WalkPose(WeaponBehavior weapon, Kit.FPSWalker w, bool zoomed, bool gunWeapon, float dt)
    {
        if (w.jumping) PlayIdleAnim(); else PlayWalkingAnim();
        gunRunUp = 1f;
        sprintXPositionAmt = MathUtil.MoveTowards(sprintXPositionAmt, 0f, 16f * dt);
        horizontalGunPosAmt = sprintXPositionAmt + weapon.unzoomXPosition;
        nextFov = defaultFov;
        // The order decides: a reload clears both offsets whatever the stance, and a zoomed gun
        // ignores the crouch offset.
        if (reloading) bobMove = sideMove = 0f;
        else if (zoomed && gunWeapon) bobMove = 0f;
        else if (w.crouched || w.capsuleHeight < 0.85f * w.standingHeight)
        {
            bobMove = weapon.crouchWalkYPosition;
            sideMove = weapon.crouchXPosition;
        }
        else
        {
            bobMove = weapon.walkYPosition;
            sideMove = 0f;
        }
    }

    private void IdlePose(WeaponBehavior weapon, Kit.FPSWalker? w, bool zoomed, bool gunWeapon, float dt, float now)
    {
        PlayIdleAnim();
        nextFov = defaultFov;
        horizontalGunPosAmt = weapon.unzoomXPosition;
        // Not added to the position while idle; it runs down so that the next walk or sprint
        // starts from what is left.
        if (sprintXPositionAmt > 0f) sprintXPositionAmt = MathF.Max(0f, sprintXPositionAmt - 0.25f * dt);
        // The height test keeps the low pose while the capsule is still rising: with a standing
        // height of 2 it holds until 1.7.
        var low = w is not null && (w.crouched || w.capsuleHeight < 0.85f * w.standingHeight);
        if (reloading) bobMove = sideMove = 0f;
        else if (low && !zoomed)
        {
            bobMove = weapon.crouchYPosition;
            sideMove = weapon.crouchXPosition;
        }
        else bobMove = sideMove = 0f;
        // breathing: the scope steadies it
        float a, k;
        if (zoomed && gunWeapon) { a = 0.0005f; k = weapon.zoomIdleSwayAmt; }
        else if (w?.holdingBreath ?? false) { a = 0.003f; k = weapon.swimIdleSwayAmt; }
        else { a = 0.0012f; k = weapon.idleSwayAmt; }
        // The two sines have periods of about 5.0 and 4.2 s, so the rifle drifts along a slow
        // looping path, not a straight line, that repeats after about 25 s.
        idleX = k * a * MathF.Sin(1.25f * now);
        idleY = k * a * MathF.Sin(1.5f * now);
    }

    private void AimPose(WeaponBehavior weapon, bool gunWeapon, float dt)
    {
        strafeSideAmt = MathUtil.MoveTowards(strafeSideAmt, reloading ? 0f : weapon.strafeSideZoom, 16f * dt);
        var h = walker?.inputX ?? 0f;
        // In this mode the rifle keeps its unzoomed place and only the view narrows; the sights-up
        // sound is not played either.
        if (dzAiming)
        {
            UnzoomedPosition(weapon, h);
            nextFov = weapon.zoomFOVDz;
        }
        else
        {
            // Sway counts for two thirds of its unzoomed amount, and lean and sideMove are left
            // out, which keeps the sights nearer the centre.
            nextPos.X = idleX + weapon.zoomXPosition + side / 1.5f + h * 0.1f * strafeSideAmt;
            nextPos.Y = idleY + weapon.zoomYPosition + raise / 1.5f + bobMove + switchMove + climbMove + jumpAmt + jumpmove;
            nextPos.Z = weapon.zoomZPosition;
            nextFov = weapon.zoomFOV;
            // zoomSfxState is true while the sights are down. Clearing it here and setting it in
            // UnzoomedPose makes each sound play once per change, not every frame.
            if (zoomSfxState && gunWeapon && !weapon.unarmed)
            {
                if (aSource is not null) { aSource.Pitch = Time.TimeScale; aSource.PlayOneShot(sightsUpSnd, 1f); }
                zoomSfxState = false;
            }
        }
        FovSmoothSpeed = 0.09f;
        yDampSpeed = 0.09f;
        zDampSpeed = 0.15f;
        if (walker is not null) walker.zoomSpeed = true;
        // the controls set the zoomed sensitivity already: it applies once
        if (look is not null && !weapon.zoomIsBlock) look.sensitivityAmt = look.sensitivity;
        var sdt = 24f * dt;
        camPositionBobAmt = Towards(camPositionBobAmt, zoomPositionBob, 24f * dt);
        camAngleBobAmt = MathUtil.MoveTowards(camAngleBobAmt, zoomAngleBob, sdt);
        weapPositionBobAmt = MathUtil.MoveTowards(weapPositionBobAmt, weapon.zoomBobPosition, sdt);
        weapAngleBobAmt = MathUtil.MoveTowards(weapAngleBobAmt, weapon.zoomBobAngles, sdt);
        if (mixer is not null)
            mixer.speed = MathUtil.MoveTowards(mixer.speed, ((walker?.crouched ?? false) ? zoomBobSpeedCrouch : zoomBobSpeed) * swimBobSpeedAmt * moveInputAmt, 16f * dt);
    }

    /// <summary>
    /// Shared by UnzoomedPose and the dzAiming case of AimPose. It reads the offsets the movement
    /// pose has just set, so it must run after that pose.
    /// </summary>
    private void UnzoomedPosition(WeaponBehavior weapon, float h)
    {
        nextPos.X = (walker?.leanAmt ?? 0f) / 60f + horizontalGunPosAmt + sideMove + idleX + side + h * 0.1f * strafeSideAmt;
        nextPos.Y = weapon.unzoomYPosition + idleY + raise + jumpmove + jumpAmt + switchMove + climbMove + bobMove;
        nextPos.Z = weapon.unzoomZPosition;
    }

    private void UnzoomedPose(WeaponBehavior weapon, Kit.FPSWalker? w, bool gunWeapon, float dt)
    {
        FovSmoothSpeed = 0.18f;
        yDampSpeed = (weaponList?.switching ?? false) ? 0.2f : 0.18f;
        zDampSpeed = 0.1f;
        var h = w?.inputX ?? 0f;
        UnzoomedPosition(weapon, h);
        if (w is not null) w.zoomSpeed = false;
        if (!zoomSfxState && gunWeapon && !weapon.unarmed)
        {
            if (aSource is not null) { aSource.Pitch = Time.TimeScale; aSource.PlayOneShot(sightsDownSnd, 1f); }
            zoomSfxState = true;
        }
        if (look is not null) look.sensitivityAmt = look.sensitivity;
        var fireHeld = input?.fireHold ?? false;
        // Stricter than the test in Pose: holding fire or lying prone rules it out, so a rifle
        // posed by SprintPose may still take the walking or prone bob here.
        var sprinting = w is not null && w.sprintActive && (MathF.Abs(w.inputY) >= 0.75f || h == 0f || !w.sprintForwardOnly)
            && (w.inputY != 0f || (!w.sprintForwardOnly && w.moving)) && !w.cancelSprint && !w.crouched && !w.prone
            && w.capsuleHeight >= w.standingHeight && !(player?.zoomed ?? false) && !fireHeld;
        var s16 = 16f * dt;
        var s24 = 24f * dt;
        if (sprinting)
        {
            strafeSideAmt = MathUtil.MoveTowards(strafeSideAmt, reloading ? 0f : weapon.strafeSideSprint, s16);
            Bob(sprintPositionBob, sprintAngleBob, weapon.sprintBobPosition, weapon.sprintBobAngles, s16, s24);
            // The present speed is scaled by the input before it steps, so weak input holds it
            // under the target: at 60 frames a second, input 0.5 and a target of 1, it settles
            // near 0.53.
            if (mixer is not null) mixer.speed = MathUtil.MoveTowards(mixer.speed * moveInputAmt, sprintBobSpeed, s16);
            // Replaces the Z that UnzoomedPosition set above, so it has to come after that call.
            if (!reloading) nextPos.Z = weapon.sprintZPosition;
            return;
        }
        strafeSideAmt = MathUtil.MoveTowards(strafeSideAmt, reloading ? 0f : weapon.strafeSideUnzoom, s16);
        if (w is not null && w.crouched)
        {
            Bob(crouchPositionBob, crouchAngleBob, weapon.crouchBobPosition, weapon.crouchBobAngles, s16, s24);
            if (mixer is not null) mixer.speed = MathUtil.MoveTowards(mixer.speed * moveInputAmt, crouchBobSpeed, s16);
        }
        else if (w is not null && w.prone)
        {
            Bob(pronePositionBob, proneAngleBob, weapon.proneBobPosition, weapon.proneBobAngles, s16, s24);
            if (mixer is not null) mixer.speed = MathUtil.MoveTowards(mixer.speed * moveInputAmt, proneBobSpeed, s16);
        }
        else
        {
            // A slower bob gets a wider Z swing: at a factor of 0.6 it is about 1.67 times as
            // large. When breath is not held the divisor is 1 and nothing changes.
            var angle = walkAngleBob with { Z = walkAngleBob.Z / swimBobSpeedAmt };
            var weapAngle = weapon.walkBobAngles with { Z = weapon.walkBobAngles.Z / swimBobSpeedAmt };
            Bob(walkPositionBob, angle, weapon.walkBobPosition, weapAngle, s16, s24);
            if (mixer is not null) mixer.speed = MathUtil.MoveTowards(mixer.speed, walkBobSpeed * swimBobSpeedAmt * moveInputAmt, s16);
        }
    }

    /// <summary>
    /// Camera and rifle strengths take separate steps; the callers pass 16 and 24 per second, so
    /// the rifle's settle sooner over an equal distance.
    /// </summary>
    private void Bob(Vector2 camPos, Vector3 camAngle, Vector3 weapPos, Vector3 weapAngle, float camStep, float weapStep)
    {
        camPositionBobAmt = Towards(camPositionBobAmt, camPos, camStep);
        camAngleBobAmt = MathUtil.MoveTowards(camAngleBobAmt, camAngle, camStep);
        weapPositionBobAmt = MathUtil.MoveTowards(weapPositionBobAmt, weapPos, weapStep);
        weapAngleBobAmt = MathUtil.MoveTowards(weapAngleBobAmt, weapAngle, weapStep);
    }

    private static Vector2 Towards(Vector2 from, Vector2 to, float step)
    {
        var d = to - from;
        var len = d.Length();
        // Lands exactly on the target once it is within one step, so it cannot overshoot, and the
        // tiny-length test avoids dividing by zero. From (0, 0) to (3, 4) with step 1 it gives
        // (0.6, 0.8).
        return len <= step || len < 1e-6f ? to : from + d / len * step;
    }
}
