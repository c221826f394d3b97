/*
 * Checks what a rifle hit does to the remaining target count, to the thing struck and to the
 * mission's static state. Most tests start a small first-person world, place targets in the line
 * of fire through the `more` callback and click once per shot. The count decides the outcome: with
 * two or more left a hit kills at once, otherwise it is the final shot, which launches a bullet
 * or, if there is none, kills directly. The count itself comes from the stored city and that
 * city's own mission key.
 */
using System.Numerics;
using Longshot.Game.MissionRules;
using Longshot.Game.MissionRules.SetPieces;
using Longshot.Game.Shot;

namespace Longshot.Tests.FirstPerson;

/// <summary>What the rifle's hits mean: target counts, instant kills, the final shot, the set pieces.</summary>
[Collection("Runtime")]
public sealed class HitRuleTests
{
    /// <summary>Mission → targets the rifle starts with in city 1 and city 2 (null: left as it was).</summary>
    public static TheoryData<int, int?, int?> Counts => new()
    {
        { 1, null, null }, { 2, 1, null }, { 3, 2, 3 }, { 4, null, null }, { 5, null, null }, { 6, 3, 4 },
        { 7, 2, 2 }, { 8, 3, 3 }, { 9, null, null }, { 10, 3, 4 }, { 11, null, null }, { 12, 2, 2 },
        { 13, 3, 3 }, { 14, 2, 2 }, { 15, 2, 3 }, { 16, 3, null }, { 17, null, null }, { 18, 2, 2 },
        { 19, 2, 2 }, { 20, null, null }, { 21, 2, 2 }, { 22, 2, 2 }, { 23, 3, 4 }, { 24, null, null },
        { 25, 2, 2 }, { 26, 2, 2 }, { 27, 2, 2 }, { 28, 3, 3 }, { 29, 3, 3 }, { 30, 5, 6 },
    };

    [Fact]
    public void EachCityCountsTheTargetsOfItsOwnMissionKey()
    {
        // One world serves the whole table, because CharactersCheck reads the store again on each
        // call.
        using var w = FirstPersonWorld.Start();
        var weapon = w.Weapon;
        foreach (var row in Counts)
        {
            var (mission, city1, city2) = ((int)row[0], (int?)row[1], (int?)row[2]);
            foreach (var (city, want) in new[] { (1, city1), (2, city2) })
            {
                w.Host.Store.SetInt("city", city);
                // the other city's key holds a number that would count otherwise
                w.Host.Store.SetInt(city == 1 ? "currentmission" : "newcurrentmission", mission);
                // Mission 30 sets a count in both cities. For city 1, mission 3 the expected count
                // is 2, while reading the wrong key would give 5.
                w.Host.Store.SetInt(city == 1 ? "newcurrentmission" : "currentmission", 30);
                // No row of the table expects -7, so finding it afterwards shows that
                // CharactersCheck left the count alone, which is what a null entry demands.
                weapon.numberOfTargets = -7;
                weapon.CharactersCheck();
                Assert.True((want ?? -7) == weapon.numberOfTargets, $"city {city} mission {mission}: {weapon.numberOfTargets}");
            }
        }
        // Both mission keys still hold 30 from the last row, so only the unknown city number can
        // keep the count unchanged.
        w.Host.Store.SetInt("city", 3);
        weapon.numberOfTargets = -7;
        weapon.CharactersCheck();
        Assert.Equal(-7, weapon.numberOfTargets);
    }

    [Fact]
    public void WhileTwoOrMoreRemainAHitKillsAtOnceAndOnlyANewDeathCounts()
    {
        CharacterGenericHandler? first = null;
        // The starting count of 3 is the table's value for mission 3 in city 2.
        using var w = FirstPersonWorld.Start(mission: 3, more: s => first = FirstPersonWorld.Enemy(s, head: true));
        Assert.Equal(3, w.Weapon.numberOfTargets);
        w.Click();
        Assert.True(first!.dead);
        Assert.True(Raycasting.headShot, "a head hit");
        Assert.Equal(2, w.Weapon.numberOfTargets);
        // A press too soon after a shot is refused, so time has to pass before the second click
        // can fire.
        w.Host.RunSeconds(1.2f);
        // the fallen man is hit again: still two to go, and this is no final shot
        w.Click();
        Assert.Equal(2, w.Weapon.numberOfTargets);
        Assert.False(WeaponBehavior.lastBullet);
    }

    [Fact]
    public void TheFinalShotMutesTheRifleShowsTheSkipPanelAndLaunchesOneBulletHoweverManyRaysItCasts()
    {
        CharacterGenericHandler? man = null;
        using var w = FirstPersonWorld.Start(mission: 2, more: s => man = FirstPersonWorld.Enemy(s));
        var skip = w.Scene.CreateObject("SkipPanel");
        skip.SetActive(false);
        var controls = w.Scene.CreateObject("GameplayPanel");
        // These panel fields are static and the shot switches the panels through them, so they
        // must be set before the click.
        General.skipPanel = skip;
        General.GpPanel = controls;
        // One click now casts three rays, yet only one bullet may be launched.
        w.Weapon.projectileCount = 3;
        // City 2's mission 2 sets no count, so it stays at 0 and the very first hit is the final
        // shot.
        Assert.Equal(0, w.Weapon.numberOfTargets);

        w.Click();
        Assert.True(WeaponBehavior.lastBullet);
        Assert.True(skip.ActiveSelf, "the skip control shows");
        Assert.False(controls.ActiveSelf, "the gameplay controls hide");
        Assert.Equal(1, w.Bullets());
        Assert.Equal("EnemyBody", WeaponBehavior.enemy!.Name);
        Assert.InRange(WeaponBehavior.hitPoint.Z, -20.6f, -19.4f);
        // The bullet's destination must be the exact point the ray struck.
        Assert.Equal(WeaponBehavior.hitPoint, WeaponBehavior.target);
        Assert.False(man!.dead, "the bullet does the killing when it arrives");
        Assert.All(w.Weapon.weaponObj!.Components.OfType<Longshot.Engine.Audio.AudioSource>(), s => Assert.True(s.Mute));
        // the interface is off while the bullet flies
        Assert.False(w.Rig.Hud.Canvas.Get<Longshot.Engine.UI.Canvas>()!.Enabled);
    }

    [Fact]
    public void WithoutABulletToFlyTheFinalShotKillsAtOnceAndTheSoundComesBackAfterTwoSeconds()
    {
        CharacterGenericHandler? man = null;
        using var w = FirstPersonWorld.Start(mission: 2, more: s => man = FirstPersonWorld.Enemy(s));
        var skip = w.Scene.CreateObject("SkipPanel");
        skip.SetActive(false);
        General.skipPanel = skip;
        // Clearing the bullet on every weapon of the rig makes the result independent of which one
        // is in hand.
        foreach (var p in w.Rig.Weapons) p.Weapon.bullet = null;

        w.Click();
        Assert.True(man!.dead, "killed at once");
        Assert.True(WeaponBehavior.lastBullet);
        Assert.False(skip.ActiveSelf, "nothing to skip");
        Assert.Equal(0, w.Bullets());
        // The direct kill still takes one off the count, from 0 to -1.
        Assert.Equal(-1, w.Weapon.numberOfTargets);
        var sources = w.Weapon.weaponObj!.Components.OfType<Longshot.Engine.Audio.AudioSource>().ToList();
        Assert.All(sources, s => Assert.True(s.Mute));
        // Just past the two seconds for which the final shot mutes the rifle.
        w.Host.RunSeconds(2.1f);
        Assert.All(sources, s => Assert.False(s.Mute));
    }

    [Fact]
    public void AHelicopterCountsOnceAndCiviliansDie()
    {
        helicopter? chopper = null;
        DoNotKillCafcs? walker = null;
        npcPlayer? bystander = null;
        // The three boxes stand in one line at 20, 30 and 40 m, so a round meets the nearest
        // active one first. The walker's and bystander's own components are disabled, which keeps
        // their behaviour from running while a hit can still mark them dead.
        using var w = FirstPersonWorld.Start(mission: 3, more: s =>
        {
            var heli = ShotWorld.Box(s, "Helicopter", "helicopter", new Vector3(0f, 0f, -20f));
            chopper = heli.Add<helicopter>();
            var civ = ShotWorld.Box(s, "Walker", "pedestrian", new Vector3(0f, 0f, -30f));
            walker = civ.Add<DoNotKillCafcs>(d => d.Enabled = false);
            var npc = ShotWorld.Box(s, "Bystander", "NPC", new Vector3(0f, 0f, -40f));
            bystander = npc.Add<npcPlayer>(n => n.Enabled = false);
        });
        Assert.Equal(3, w.Weapon.numberOfTargets);
        w.Click();
        Assert.True(chopper!.blast);
        Assert.Equal(2, w.Weapon.numberOfTargets);
        w.Host.RunSeconds(1.2f);
        w.Click();
        // The second hit on the blasted helicopter leaves the count at 2, where counting again
        // would give 1.
        Assert.Equal(2, w.Weapon.numberOfTargets);

        // Deactivating what was hit clears the line of fire to the next box.
        chopper.GameObject.SetActive(false);
        w.Host.RunSeconds(1.2f);
        w.Click();
        Assert.True(walker!.dead);
        walker.GameObject.SetActive(false);
        w.Host.RunSeconds(1.2f);
        w.Click();
        Assert.True(bystander!.dead);
    }

    /// <summary>City, "currentmission", "newcurrentmission" → whether a hit on the bomb sets it off.</summary>
    [Theory]
    [InlineData(2, 5, 2, true)]
    [InlineData(2, 2, 5, false)]   // the other city's key does not count
    [InlineData(1, 4, 5, true)]
    [InlineData(1, 5, 4, false)]
    [InlineData(2, 1, 29, true)]
    public void TheBombGoesOffInTheBombMissionsOfTheCurrentCity(int city, int currentMission, int newMission, bool blast)
    {
        Mission4? bomb = null;
        // The `mission` argument repeats the key that counts for the chosen city, and both keys
        // are also written to the store. With city 2 and keys 5 and 2, mission 2 is read and the
        // bomb goes off; with the keys swapped, mission 5 is read and it does not.
        using var w = FirstPersonWorld.Start(city: city, mission: city == 1 ? currentMission : newMission,
            store: s => { s.SetInt("currentmission", currentMission); s.SetInt("newcurrentmission", newMission); },
            more: s => bomb = ShotWorld.Box(s, "Bomb", "wtf", new Vector3(0f, 0f, -15f)).Add<Mission4>());
        w.Click();
        // The flag on the bomb and the static one must agree, both when it goes off and when it
        // does not.
        Assert.Equal(blast, bomb!.timeToBlase);
        Assert.Equal(blast, Mission4.explode);
    }
}
