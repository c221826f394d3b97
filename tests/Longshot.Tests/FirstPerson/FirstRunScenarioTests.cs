/*
 * Plays the second city's first mission from start to finish through simulated input. One test
 * goes from the loader through the kill cam to the main menu, the other removes the bullet so that
 * the final shot kills without a kill cam. TurnTowards steers the view and returns the remaining
 * aiming error, so it is called inside the RunUntil conditions to keep the crosshair on the target
 * while waiting. The tutorial sets the order: find the enemy, zoom, then fire.
 */
using System.Numerics;
using Longshot.Engine.Hosting;
using Longshot.Engine.Input;
using Longshot.Game.Content;
using Longshot.Game.Kit;
using Longshot.Game.MissionRules;
using Longshot.Game.Shot;

namespace Longshot.Tests.FirstPerson;

/// <summary>A new player's first run, end to end: the loader, the second city's first mission with the rifle, the kill cam, Next.</summary>
[Collection("Runtime")]
public sealed class FirstRunScenarioTests
{
    [Fact]
    public void FromAnEmptyStoreTheFirstMissionIsFoundZoomedShotAndLeftThroughNext()
    {
        using var host = WholeGame.Start(memoryStore: false);
        host.RunUntil(() => host.ActiveSceneIndex == SceneTable.City2, 15, "the first mission's scene");
        // `city` selects which mission key counts, and `newcurrentmission` is the one for city 2,
        // so this pair means its first mission.
        Assert.Equal((2, 1), (host.Store.GetInt("city"), host.Store.GetInt("newcurrentmission")));
        var general = host.StartMission();
        var target = Assert.Single(host.Targets(1));
        Assert.NotNull(target.Transform.Find(Longshot.Game.Content.Scenes.FirstPerson.FirstPersonTutorial.DetectionName));
        var tutorial = host.Runtime.FindObjectOfType<TutorialController>()!;
        var look = host.Runtime.FindObjectOfType<LookControl>()!;
        var sights = host.Runtime.FindObjectOfType<Ironsights>()!;
        Assert.True(TutorialController.getEnemy, $"the tutorial asks to find the enemy ({host.Where})");
        Assert.True(tutorial.aimEnemy!.ActiveInHierarchy);
        // The fire and zoom controls must start hidden, which gives their later appearance as the
        // steps advance a meaning.
        Assert.False(tutorial.fireB!.ActiveInHierarchy || tutorial.zoomB!.ActiveInHierarchy);
        Assert.NotNull(WeaponBehavior.current);

        // find him with the look axes
        host.RunUntil(() => { host.TurnTowards(look, target); return !TutorialController.getEnemy; }, 20, "the enemy under the crosshair");
        Assert.True(tutorial.zoomB!.ActiveInHierarchy, "the zoom control comes with the zoom hint");
        Assert.True(tutorial.zoomGun!.ActiveInHierarchy);

        // raise the scope with a right click; the fire control follows half a second later
        host.Input.Click(new Vector2(640f, 360f), MouseButton.Right);
        host.RunUntil(() => { host.TurnTowards(look, target); return tutorial.fireB!.ActiveInHierarchy; }, 3, "the fire step");
        Assert.True(SniperControls.zooming);
        // Both conditions have to hold in the same check: an aiming error below 0.05 and the scope
        // fully shown.
        host.RunUntil(() => host.TurnTowards(look, target) < 0.05f && sights.ScopeShown, 5, "the crosshair steady on him through the scope");
        // Normal speed just before the shot ties the slow motion asserted later to the shot
        // itself.
        Assert.True(host.Runtime.Time.TimeScale == 1f);

        var fx = host.Runtime.FindObjectOfType<WeaponEffects>()!;
        // Taken before the click, so that exactly one new tracer proves one round left the rifle.
        var tracers = fx.tracersDrawn;
        host.Input.Click(new Vector2(640f, 360f));
        host.RunFrames(3);
        Assert.True(fx.tracersDrawn == tracers + 1, $"one shot, a tracer after it ({host.Where})");
        host.RunUntil(() => { host.TurnTowards(look, target); return WeaponBehavior.lastBullet; }, 2, "the final shot");
        Assert.False(tutorial.mainTutorial!.ActiveInHierarchy, "the tutorial closes with the shot");
        Assert.True(General.skipPanel!.ActiveInHierarchy, "the kill cam can be skipped");
        Assert.True(host.Runtime.Time.TimeScale < 0.05f, $"the kill cam's slow motion ({host.Where})");
        // While the time scale stays below 0.05, one second of scaled time takes more than 20
        // unscaled ones, so this wait gets a far longer limit than the others.
        host.RunUntil(() => target.dead, 120, "the bullet's strike");
        host.RunUntil(() => general.completePanel!.ActiveSelf, 20, "the completion panel");
        Assert.False(General.fail);
        // Read while the completion panel is up, so the later comparison counts only what is
        // credited between here and the main menu.
        var coins = host.Store.GetInt("Coin");

        host.RunUntil(() => host.CanClick("NextButton"), 5, "the Next button");
        host.Click("NextButton");
        host.RunUntil(() => host.ActiveSceneIndex == SceneTable.MainMenu, 20, "the main menu after Next");
        Assert.True(host.Store.GetInt("Coin") > coins, "the reward is credited");
        Assert.Empty(host.Runtime.Errors);
    }

    [Fact]
    public void WithoutAKillCamBulletTheFinalShotKillsAtOnceAndTheMissionCompletes()
    {
        using var host = MissionHost.City2(1);
        var general = host.StartMission();
        var target = Assert.Single(host.Targets(1));
        // Inactive weapons are included, so whichever rifle the mission puts in hand has no bullet
        // to launch.
        foreach (var w in host.Runtime.FindObjectsOfType<WeaponBehavior>(includeInactive: true)) w.bullet = null;
        var look = host.Runtime.FindObjectOfType<LookControl>()!;
        var tutorial = host.Runtime.FindObjectOfType<TutorialController>()!;
        host.RunUntil(() => { host.TurnTowards(look, target); return !TutorialController.getEnemy; }, 20, "the enemy found");
        host.Input.Click(new Vector2(640f, 360f), MouseButton.Right);
        host.RunUntil(() => { host.TurnTowards(look, target); return tutorial.fireB!.ActiveInHierarchy; }, 3, "the fire step");
        host.RunUntil(() => host.TurnTowards(look, target) < 0.05f, 5, "the crosshair on him");
        host.Input.Click(new Vector2(640f, 360f));
        host.RunUntil(() => { host.TurnTowards(look, target); return target.dead; }, 2, "the instant kill");
        // The shot still counts as the final one without a bullet; only the skip panel and the
        // slow motion are left out.
        Assert.True(WeaponBehavior.lastBullet);
        Assert.False(General.skipPanel!.ActiveInHierarchy, "no kill cam to skip");
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
        host.RunUntil(() => general.completePanel!.ActiveSelf, 20, "the completion panel");
        Assert.False(General.fail);
        Assert.Empty(host.Runtime.Errors);
    }
}
