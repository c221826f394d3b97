/*
 * Checks the aim, which casts its ray in each physics step and decides what a fired shot does.
 * Tests place an enemy, a pedestrian, a wall or nothing ahead, set Player_Controller.shootNow in
 * place of the rifle, and run until the aim has dealt with it. The outcome depends on the target
 * and on numberOfTargets: with two or more left the hit kills at once, with fewer it launches a
 * bullet that does the damage later. Aim and rifle talk through static fields, so tests set the
 * ones they rely on, and the class runs in the "Runtime" collection.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Game.Effects;
using Longshot.Game.MissionRules;
using Longshot.Game.Shot;

namespace Longshot.Tests.Shot;

/// <summary>The aim's ray in every physics step: what is under the crosshair and what a fired shot does.</summary>
[Collection("Runtime")]
public sealed class RaycastingTests
{
    /// <summary>
    /// Columns are city, mission and expected count. Missions 1 and 24 of city 1 get 0, as do
    /// cities other than 1 and 2.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 3)]
    [InlineData(2, 3, 3)]
    [InlineData(1, 29, 3)]
    [InlineData(2, 7, 2)]
    [InlineData(1, 27, 2)]
    [InlineData(1, 30, 5)]
    [InlineData(2, 30, 5)]
    [InlineData(1, 1, 0)]
    [InlineData(1, 24, 0)]
    // no city: no count, whatever the mission
    [InlineData(3, 3, 0)]
    [InlineData(0, 30, 0)]
    public void TheTargetCountComesFromTheMissionOfTheCity(int city, int mission, int targets)
    {
        using var w = ShotWorld.Start(mission, city, store: s => s.SetInt("newcurrentmission", mission));
        Assert.Equal(targets, Raycasting.numberOfTargets);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void WhileTwoOrMoreRemainAShotKillsAtOnce(bool head, bool headShot)
    {
        CharacterGenericHandler enemy = null!;
        using var w = ShotWorld.Start(mission: 3, more: s => enemy = ShotWorld.Enemy(s, head));
        // Starts from the opposite of the expected value, so the final check passes only if the
        // shot itself wrote the field.
        Raycasting.headShot = !headShot;
        w.Host.RunFrames(2);
        // Three targets remain, so a body under the crosshair is not reported here; for the last
        // target the same aim sets detected to 1.
        Assert.Equal(0, Player_Controller.detected);
        Player_Controller.shootNow = true;
        w.Host.RunFrames(2);
        Assert.True(enemy.dead);
        Assert.Equal(headShot, Raycasting.headShot);
        Assert.False(Player_Controller.shootNow);
        Assert.False(Raycasting.shoot);
        Assert.False(Player_Controller.chaosNow);
        // the count is the character's to lower when he dies
        Assert.Equal(3, Raycasting.numberOfTargets);
    }

    [Fact]
    public void AnInstantKillOnACharacterAlreadyDeadSetsItAgain()
    {
        CharacterGenericHandler enemy = null!;
        using var w = ShotWorld.Start(mission: 3, more: s => enemy = ShotWorld.Enemy(s));
        enemy.dead = true;
        // The enemy is dead already, so the cleared shootNow is what shows that the hit was
        // handled.
        Player_Controller.shootNow = true;
        w.Host.RunFrames(2);
        Assert.True(enemy.dead);
        Assert.False(Player_Controller.shootNow);
    }

    [Theory]
    [InlineData(1)]  // a single-target mission: the count stays 0 and goes negative
    [InlineData(3)]  // the last of three
    public void ForTheLastTargetTheShotLaunchesTheBulletFromBelowTheMuzzle(int mission)
    {
        var copies = new List<GameObject>();
        // The factory records each copy it makes, which lets the test prove that exactly one
        // bullet was launched and examine where it started.
        var bullet = new Template("TestBullet", (s, p) => { var go = s.CreateObject("TestBullet", p); copies.Add(go); return go; });
        CharacterGenericHandler enemy = null!;
        using var w = ShotWorld.Start(mission, more: s => enemy = ShotWorld.Enemy(s));
        w.Rig.Aim.bullet = bullet;
        // Both values are below two, which sends the shot to the bullet instead of the instant
        // kill.
        Raycasting.numberOfTargets = mission == 1 ? -1 : 1;
        w.Host.RunFrames(2);
        Assert.Equal(1, Player_Controller.detected);
        Player_Controller.shootNow = true;
        w.Host.RunFrames(2);

        Assert.False(enemy.dead, "the bullet does the damage when it arrives");
        Assert.True(Raycasting.bodyShot);
        Assert.False(Raycasting.shoot, "consumed by the launch");
        Assert.False(Player_Controller.shootNow);
        Assert.Same(enemy.GameObject.Transform.Find("EnemyHips")!.GameObject, Raycasting.targetparent);
        Assert.Equal(new Vector3(0f, 0f, -19.5f), new Vector3(Raycasting.target_x, Raycasting.target_y, Raycasting.target_z));
        var copy = Assert.Single(copies);
        var muzzle = w.Rig.Model.Muzzle;
        Assert.True(Vector3.Distance(muzzle.Position - new Vector3(0f, 0.4f, 0f), copy.Transform.Position) < 0.02f, "the breathing rifle moves a few millimetres a frame");
        // A dot product above 0.999 allows less than 3 degrees between the bullet's direction and
        // -Z.
        Assert.True(Vector3.Dot(copy.Transform.Forward, -Vector3.UnitZ) > 0.999f, $"the bullet faces down the barrel: {copy.Transform.Forward}, muzzle {muzzle.Forward}, rifle {muzzle.Parent!.Right}");

        // the alarm comes 4 s after the shot, from the aim and not before the rifle's own 2 s
        w.Host.RunSeconds(3.8f);
        Assert.False(Player_Controller.chaosNow);
        // 3.8 s and 0.3 s make 4.1 s, just past the 4 s the alarm takes.
        w.Host.RunSeconds(0.3f);
        Assert.True(Player_Controller.chaosNow);
    }

    [Fact]
    public void WithoutABulletTheFinalShotLaunchesNothing()
    {
        using var w = ShotWorld.Start(1, more: s => ShotWorld.Enemy(s));
        w.Rig.Aim.bullet = null;
        w.Host.RunFrame();
        Player_Controller.shootNow = true;
        // With no bullet to copy, the shot must still be used up and marked as a body shot without
        // an exception.
        w.Host.RunFrames(3);
        Assert.False(Raycasting.shoot);
        Assert.True(Raycasting.bodyShot);
    }

    [Fact]
    public void AShotAtAPedestrianKillsTheCivilian()
    {
        DoNotKillCafcs civilian = null!;
        using var w = ShotWorld.Start(3, more: s =>
        {
            var root = s.CreateObject("Walker");
            civilian = root.Add<DoNotKillCafcs>(c => c.Enabled = false);
            // The tagged box is a child, while the component to be marked dead sits on its parent,
            // so the hit must find its way up from the body to the root.
            ShotWorld.Box(s, "WalkerBody", "pedestrian", new Vector3(0f, 0f, -15f), root.Transform);
        });
        // Set beforehand to show that a pedestrian under the crosshair clears a report left from
        // an earlier target.
        Player_Controller.detected = 1;
        w.Host.RunFrames(2);
        Assert.Equal(0, Player_Controller.detected);
        Player_Controller.shootNow = true;
        w.Host.RunFrames(2);
        Assert.True(civilian.dead);
        Assert.False(Player_Controller.shootNow);
        Assert.False(Raycasting.shoot);
    }

    [Fact]
    public void AShotIntoTheSkyAlarmsTheLevelInTheSamePhysicsStep()
    {
        using var w = ShotWorld.Start(1);
        Player_Controller.detected = 1;
        Player_Controller.shootNow = true;
        var before = w.Host.Runtime.Time.FixedTime;
        // Stops as soon as the physics clock has moved, since more time would let a delayed alarm
        // pass as an immediate one.
        w.RunUntil(() => w.Host.Runtime.Time.FixedTime > before, 0.1f, "a physics step");
        Assert.True(Player_Controller.chaosNow);
        Assert.Equal(0, Player_Controller.detected);
        Assert.True(Player_Controller.shootNow, "the rifle's own timer clears it");
    }

    [Fact]
    public void AShotIntoAWallIsConsumedWithoutTheAimsAlarm()
    {
        using var w = ShotWorld.Start(1, more: s => ShotWorld.Box(s, "Wall", "Untagged", new Vector3(0f, 0f, -10f), size: 3f));
        Player_Controller.detected = 1;
        Player_Controller.shootNow = true;
        w.Host.RunFrames(3);
        Assert.False(Player_Controller.shootNow);
        // Unlike the sky or a pedestrian, a wall leaves detected as it was.
        Assert.Equal(1, Player_Controller.detected);
        // A shot into the sky alarms within one physics step, so a full quiet second rules that
        // path out.
        w.Host.RunSeconds(1f);
        Assert.False(Player_Controller.chaosNow);
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 0)]
    public void TheCrosshairOnABodyTellsTheFirstMissionsTutorial(int mission, int aimed)
    {
        using var w = ShotWorld.Start(mission, more: s => ShotWorld.Enemy(s));
        // The field is static and may hold a value from another test; from 0, only mission 1 may
        // raise it to 3.
        TutorialScript.aimed = 0;
        w.Host.RunFrames(2);
        Assert.Equal(aimed, TutorialScript.aimed);
    }
}
