/*
 * Plays the second city's first mission with one deliberate miss and one hit, then reads the
 * stored record back. The tutorial must be followed in order, finding the enemy and then raising
 * the scope, before the shots count.
 */
using System.Numerics;
using Longshot.Engine.Input;
using Longshot.Game.Kit;
using Longshot.Game.MissionRules;
using Longshot.Game.Shot;
using Longshot.Game.Stats;

namespace Longshot.Tests.FirstPerson;

/// <summary>The rifle's rounds and what they strike reach the mission's stats.</summary>
[Collection("Runtime")]
public sealed class FirstPersonStatsTests
{
    [Fact]
    public void A_miss_then_the_final_shot_are_stored_as_two_shots_and_one_hit()
    {
        using var host = MissionHost.City2(1);
        var general = host.StartMission();
        var target = Assert.Single(host.Targets(1));
        var look = host.Runtime.FindObjectOfType<LookControl>()!;
        var tutorial = host.Runtime.FindObjectOfType<TutorialController>()!;

        host.RunUntil(() => { host.TurnTowards(look, target); return !TutorialController.getEnemy; }, 20, "the enemy found");
        host.Input.Click(new Vector2(640f, 360f), MouseButton.Right);
        host.RunUntil(() => { host.TurnTowards(look, target); return tutorial.fireB!.ActiveInHierarchy; }, 3, "the fire step");

        // a round into the sky above him
        var axes = host.Input.Controller(KitRules.LookController);
        // The push shrinks as sensitivity grows: 8 when sensitivityAmt equals BaseSensitivity, 4
        // when it is twice that. The axis must go back to zero afterwards or the view would keep
        // turning.
        axes.Vertical = 8f * KitRules.BaseSensitivity / look.sensitivityAmt;
        host.RunFrames(6);
        axes.Vertical = 0f;
        host.RunSeconds(0.5f);
        host.Input.Click(new Vector2(640f, 360f));
        host.RunFrames(3);
        // The running stats already show the miss, before anything is stored.
        Assert.Equal((1, 0), (MissionStats.Shots, MissionStats.Hits));
        Assert.False(WeaponBehavior.lastBullet, $"the first round missed ({host.Where})");

        host.RunUntil(() => host.TurnTowards(look, target) < 0.05f, 5, "the crosshair back on his chest");
        host.RunSeconds(1f);
        host.Input.Click(new Vector2(640f, 360f));
        host.RunUntil(() => { host.TurnTowards(look, target); return WeaponBehavior.lastBullet; }, 2, "the final shot");
        host.RunUntil(() => general.completePanel!.ActiveSelf, 120, "the completion panel");

        // City 2, mission 1. The record must hold both rounds, the single body hit, no head shot
        // and one completion.
        var r = MissionRecord.Load(host.Store, 2, 1);
        Assert.Equal((2, 1, 0, 1), (r.Shots, r.Hits, r.HeadShots, r.Completions));
        Assert.Empty(host.Runtime.Errors);
    }
}
