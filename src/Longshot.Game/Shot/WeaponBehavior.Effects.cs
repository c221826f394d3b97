/*
 * Puts a shot on the screen. Fire calls MuzzFlash once a shot that is no melee blow has passed the
 * gate, and FireOneShot calls EmitTracers for its rays when tracers are in use. MuzzFlash only
 * switches the light and the star on; FadeFlash, in the frame update, dims them and switches them
 * off. It may also start BarrelSmoke, which runs over many frames and holds barrelSmokeActive
 * meanwhile, so that MuzzFlash starts no second one beside it.
 */
using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Game.Shot;

// What a shot shows: the tracer, the flash with its light, the smoke.
public sealed partial class WeaponBehavior
{
    /// <summary>A tracer from beside the eye (on the axis when zoomed) along the rifle's look with this ray's spread.</summary>
    public void EmitTracers(Vector3 rayDirection)
    {
        if (mainCamTransform is not { } cam) return;
        var zoomed = player?.zoomed ?? false;
        var o = cam.Position + smokeForward * cam.Forward + tracerOffset.Z * weaponLookDirection;
        if (!zoomed) o += tracerOffset.X * cam.Right + tracerOffset.Y * cam.Up;
        tracerOrigin = o;
        effects?.ShootTracer(o, weaponLookDirection + rayDirection, tracerDist, tracerSwimDist, walker?.holdingBreath ?? false);
    }

    /// <summary>The flash: light on, a puff of smoke, the star at a random alpha and turn.</summary>
    public void MuzzFlash()
    {
        if (muzzleFlash is null || mainCamTransform is not { } cam) return;
        var underWater = walker?.holdingBreath ?? false;
        // Under water the light and the puff are left out, but the star below still shows, in the
        // water tint.
        if (!underWater)
        {
            if (muzzleLightComponent is not null)
            {
                muzzleLightComponent.Enabled = true;
                muzzleLightComponent.Intensity = WeaponRules.MuzzleLightIntensity;
            }
            if (useMuzzleSmoke && muzzleSmokeComponent is not null)
            {
                muzzleSmokeComponent.StartColor = muzzleSmokeColor.WithAlpha(muzzleSmokeAlpha);
                muzzleSmokeComponent.Transform.Position = SmokeAt(cam, muzzleSmokeOffset, player?.zoomed ?? false);
                // The cast drops the fraction, so a rate of 0.5 would give 0 particles; the floor
                // of 1 keeps a puff.
                muzzleSmokeComponent.Emit(Math.Max(1, (int)muzzleSmokeComponent.EmissionRate));
            }
        }
        // Fire raises bulletsJustFired before the flash, so with barrelSmokeShots at 3 the third
        // shot of a run starts the smoke.
        if (barrelSmokeParticles is not null && useBarrelSmoke && bulletsJustFired >= barrelSmokeShots && !barrelSmokeActive)
            StartSequence(BarrelSmoke());
        if (FPmuzzleRenderer is not null)
        {
            var tint = underWater ? Kit.KitColors.Water : Engine.Core.Color.White;
            FPmuzzleRenderer.Color = tint.WithAlpha(Random.Range(0.4f, 0.5f));
            FPmuzzleRenderer.Enabled = true;
            muzzleFlash.Rotate(new Vector3(0f, 0f, Random.Range(0f, 360f)));
        }
    }

    private Vector3 SmokeAt(Transform cam, Vector3 offset, bool onAxis)
    {
        var at = cam.Position + smokeForward * cam.Forward + offset.Z * weaponLookDirection;
        return onAxis ? at : at + offset.X * cam.Right + offset.Y * cam.Up;
    }

    /// <summary>Smoke drifting from the barrel after rapid fire; it counts from before its 0.45 s wait.</summary>
    public IEnumerator<Wait> BarrelSmoke()
    {
        barrelSmokeActive = true;
        // Taken before the wait, so a barrelSmokeDuration of 2 leaves about 1.55 s of smoke, and
        // one of 0.45 or less leaves none.
        barrelSmokeTime = Time.TimeSinceStart;
        yield return Wait.Seconds(0.45f);
        while (Time.TimeSinceStart < barrelSmokeTime + barrelSmokeDuration)
        {
            // A break and not an exit, so that barrelSmokeActive is cleared below; left set, it
            // would block later smoke.
            if (Time.TimeSinceStart - lastMeleeTime < meleeAttackTime || (walker?.sprintActive ?? false)) break;
            var held = (input?.fireHold ?? false) && !ReloadRunning && SinceLastShot() < 0.1;
            if (!held && barrelSmokeParticles is not null && mainCamTransform is { } cam)
            {
                barrelSmokeParticles.Transform.Position = SmokeAt(cam, barrelSmokeOffset, player?.zoomed ?? false);
                if (Time.TimeScale > 0f) barrelSmokeParticles.Emit(1);
            }
            yield return Wait.NextFrame;
        }
        barrelSmokeActive = false;
    }
}
