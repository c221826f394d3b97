using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Game.MissionRules;
using Longshot.Game.MissionRules.SetPieces;

namespace Longshot.Game.Shot;

// What a shot that struck something means in this game: instant kills, the final shot, the set pieces.
public sealed partial class WeaponBehavior
{
    /// <summary>What the last ray of a shot struck.</summary>
    public GameObject? HitObjectSeen { get; set; }

    /// <summary>Sets the target count from the current city's mission; a mission not listed leaves it as it is.</summary>
    public void CharactersCheck()
    {
        var city = MissionInPlay.City(Store);
        if (MissionInPlay.Of(Store, city) is not { } mission) return;
        if (WeaponRules.TargetsFor(city, mission) is { } n) numberOfTargets = n;
    }

    /// <summary>The hit handler of one ray.</summary>
    public void HitObject(RaycastHit struckHit, System.Numerics.Vector3 direction, bool isSecondCast)
    {
        _ = direction;
        _ = isSecondCast;
        if (struckHit.GameObject is not { } struck) return;
        hitCount++;
        HitObjectSeen = struck;
        if (scope is not null && scope[WeaponRules.ScopeHitClip] is not null) scope.Play(WeaponRules.ScopeHitClip);
        var target = struck.CompareTag(WeaponRules.HeadTag) || struck.CompareTag(WeaponRules.BodyTag);
        // one hit per round, however many of its rays strike a target
        if (target && !targetHitThisShot && !meleeActive && !IsMelee)
        {
            targetHitThisShot = true;
            Stats.MissionStats.Hit(struck.CompareTag(WeaponRules.HeadTag));
        }

        // with the kill cam off the last target falls as the others do
        if (target && (numberOfTargets >= 2 || killCamOff))
        {
            Raycasting.headShot = struck.CompareTag(WeaponRules.HeadTag);
            // only a character newly killed counts: a second shot into the fallen leaves the count
            if (struck.GetInParent<CharacterGenericHandler>() is { dead: false } character)
            {
                character.dead = true;
                numberOfTargets--;
            }
        }
        else if (target && !lastBullet && !finalShotThisShot) FinalShot(struckHit.Point, struck);

        switch (struck.Tag)
        {
            case WeaponRules.HelicopterTag:
                // a wreck counts once
                if (struck.GetInParent<helicopter>() is { blast: false } chopper)
                {
                    chopper.explose();
                    numberOfTargets--;
                }
                scope?.GameObject.SetActive(false);
                break;
            case WeaponRules.BombTag:
                if (WeaponRules.IsBombMission(MissionInPlay.Number(Store)) && (struck.Get<Mission4>() ?? struck.GetInParent<Mission4>()) is { } bomb)
                {
                    bomb.timeToBlase = true;
                    bomb.Blast();
                }
                break;
            case WeaponRules.PedestrianTag:
                if (struck.GetInParent<DoNotKillCafcs>() is { } civilian) civilian.dead = true;
                break;
            case WeaponRules.NpcTag:
                if (struck.GetInParent<npcPlayer>() is { } bystander) bystander.dead = true;
                break;
        }
    }

    /// <summary>The last target's shot: the kill cam takes over, or, without a bullet to fly, the target falls at once.</summary>
    private void FinalShot(System.Numerics.Vector3 point, GameObject struck)
    {
        finalShotThisShot = true;
        scope?.GameObject.SetActive(false);
        General.GpPanel?.SetActive(false);
        StartSequence(waitSoundOn());
        SetMuted(true);
        lastBullet = true;
        target = point;
        hitPoint = point;
        enemy = struck;
        if (bullet is not null && bulletPoint is { IsDestroyed: false } at)
        {
            General.skipPanel?.SetActive(true);
            bullet.Copy(Runtime, at.Transform.Position, at.Transform.Rotation);
            return;
        }
        // no kill cam to skip: the shot kills, and the mission ends as it would after the bullet's strike
        Raycasting.headShot = struck.CompareTag(WeaponRules.HeadTag);
        if (struck.GetInParent<CharacterGenericHandler>() is { dead: false } character)
        {
            character.dead = true;
            numberOfTargets--;
        }
    }

    /// <summary>
    /// Development aid: the final shot's kill cam at a point of a head or body, as if the rifle had fired
    /// there; false when this rifle cannot fly one (not drawn, or a final shot already taken).
    /// </summary>
    public bool LaunchKillCam(System.Numerics.Vector3 point, GameObject struck)
    {
        if (!IsActiveAndEnabled || lastBullet || bullet is null || bulletPoint is not { IsDestroyed: false }) return false;
        FinalShot(point, struck);
        return true;
    }

    /// <summary>After 2 s of game time the rifle's sounds come back.</summary>
    public IEnumerator<Wait> waitSoundOn()
    {
        yield return Wait.Seconds(WeaponRules.SoundRestoreSeconds);
        SetMuted(false);
    }

    private void SetMuted(bool muted)
    {
        foreach (var s in sources)
            if (s is not null && !s.IsDestroyed) s.Mute = muted;
    }


    /// <summary>A character boarded the escape: one target fewer for the rifle in use.</summary>
    public static void TargetLeft()
    {
        if (current is { IsDestroyed: false } w) w.numberOfTargets--;
    }
}
