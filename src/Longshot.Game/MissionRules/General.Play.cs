using Longshot.Engine.Core;
using Longshot.Game.Shot;

namespace Longshot.Game.MissionRules;

// The every-frame work during play: enemy fire, the player's health, the alarm music, head shots.
public sealed partial class General
{
    private const string DamageSequence = "DamagePlayer";
    private const string GunfireSequence = "Gunfire";
    private const string BloodSequence = "HideBlood";
    private const string HeadShotSequence = "HeadShotImage";

    private bool killed;

    /// <summary>The city read on the first frame (1 or 2; anything else plays no per-mission rule).</summary>
    private int missionCity;

    /// <summary>The player has been killed and the failure panel is on its way.</summary>
    public bool PlayerKilled => killed;

    protected override void Update()
    {
        if (WeaponBehavior.lastBullet)
        {
            StopSequence(DamageSequence);
            if (shootingSound is not null) shootingSound.Volume = 0f;
        }

        // one pending hide is enough: a later one would land on the same moment or after the next hit
        if (IsShown(bloodUi) && !IsSequenceRunning(BloodSequence)) StartSequence(BloodSequence, HideBlood());

        FireRules();

        if (heathFg is not null && health != shownHealth)
        {
            shownHealth = health;
            heathFg.FillAmount = MathF.Max(0f, health) / GeneralRules.FullHealth;
        }

        if (health <= 0f && !killed)
        {
            killed = true;
            // this path raises no fail flag, but the failure panel still says why
            if (failCause == FailCause.Unknown) failCause = FailCause.PlayerShot;
            Runtime.Audio.Pause = true;
            StopGunfire(mute: true);
            StartSequence(KilledSteps());
        }

        if (Player_Controller.chaosNow && !bg)
        {
            bgSoundCalm?.Stop();
            bgSoundChaos?.Play();
            bg = true;
        }

        if (Raycasting.headShot || SniperBullet.headShot)
        {
            headShotCount++;
            Raycasting.headShot = false;
            SniperBullet.headShot = false;
            bonus = true;
            StopSequence(HeadShotSequence);
            StartSequence(HeadShotSequence, ShowHeadShot());
        }

        if (complete || fail) EndCountdown();
    }

    /// <summary>Which missions the alert turns into enemy fire, and what the marked enemies of 25 and 29 decide.</summary>
    private void FireRules()
    {
        var pairDead = m29_1 is null || m29_2 is null ? (bool?)null : m29_1.dead && m29_2.dead;
        switch (EnemyFire.Decide(missionCity, missionNumber, Player_Controller.chaosNow, damage, m25?.dead, pairDead))
        {
            case FireOrder.Start: StartFire(); break;
            case FireOrder.Stop: StopFire(); break;
            case FireOrder.LastHit: damageOff = true; break;
        }
    }

    private void StartFire()
    {
        StartSequence(DamageSequence, DamagePlayer());
        StartSequence(GunfireSequence, GunfireLoop());
        endAudio?.PlayOneShot(attackClip);
        damage = true;
    }

    private void StopFire()
    {
        StopSequence(DamageSequence);
        SetShown(bloodUi, false);
        StopGunfire(mute: true);
    }

    private void StopGunfire(bool mute)
    {
        StopSequence(GunfireSequence);
        if (shootingSound is null) return;
        shootingSound.Stop();
        if (mute) shootingSound.Volume = 0f;
    }

    private IEnumerator<Wait> DamagePlayer()
    {
        while (!damageOff)
        {
            yield return Wait.Seconds(damageDelay);
            health = MathF.Max(0f, health - HitDamage());
            endAudio?.PlayOneShot(damageClip);
            SetShown(bloodUi, true);
            damageDelay = GeneralRules.NextHitDelaySeconds;
            yield return Wait.Seconds(GeneralRules.AfterHitSeconds);
        }
    }

    private float HitDamage() => EnemyFire.HitDamage(Store.Get(ProgressKeys.CurrentMission), Store.Get(ProgressKeys.NewCurrentMission));

    private IEnumerator<Wait> GunfireLoop()
    {
        yield return Wait.Seconds(GeneralRules.GunfireStartSeconds);
        while (true)
        {
            yield return Wait.Seconds(Random.Range(GeneralRules.GunfireMinSeconds, GeneralRules.GunfireMaxSeconds));
            shootingSound?.Play();
            yield return Wait.Seconds(Random.Range(GeneralRules.GunfireMinSeconds, GeneralRules.GunfireMaxSeconds));
            shootingSound?.Stop();
        }
    }

    private IEnumerator<Wait> HideBlood()
    {
        yield return Wait.Seconds(GeneralRules.BloodSeconds);
        SetShown(bloodUi, false);
    }

    private IEnumerator<Wait> ShowHeadShot()
    {
        SetShown(headShot, true);
        yield return Wait.Seconds(GeneralRules.HeadShotImageSeconds);
        SetShown(headShot, false);
    }

    private IEnumerator<Wait> KilledSteps()
    {
        yield return Wait.Seconds(GeneralRules.KilledPanelSeconds);
        OpenFailurePanel();
    }
}
