/*
 * Checks the scene that MissionWorld builds: the arrays and start position handed to General, the
 * development kill keys, and mission 30 played over the real district. The first test looks at the
 * scene as built, without starting the mission, while the others start play and wait on what the
 * targets do. The kill keys are tried on a plain host and on one with dev on, and the plain host
 * is disposed before the second is opened.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Game.Content.Scenes.City1;
using Longshot.Game.MissionRules;

namespace Longshot.Tests.MissionContent;

/// <summary>The built scene: what the level manager was handed, and the development kill keys (the rule component's wiring is in the content check).</summary>
[Collection("Runtime")]
public sealed class MissionWorldTests
{
    [Fact]
    public void TheLevelManagerHasEveryRootStartAndIntro()
    {
        using var host = MissionHost.City1(1);
        var g = host.Get<General>(MissionWorld.ManagerName);
        Assert.All(g.levels, l => Assert.NotNull(l));
        Assert.All(g.positions, p => Assert.NotNull(p));
        Assert.All(g.cinematics, c => Assert.NotNull(c));
        Assert.All(g.levelAnimator, a => Assert.NotNull(a));
        // The start points are indexed by mission number less one, so positions[0] below belongs
        // to mission 1.
        Assert.Equal(31, g.positions.Length);
        // only the chosen mission's content is on; the player stands on its start point
        Assert.Equal(new[] { "Mission1" }, g.levels.Where(l => l!.ActiveSelf).Select(l => l!.Name));
        Assert.Equal(g.positions[0]!.Transform.Position, g.player!.Transform.Position);
        // The camera may be found by its tag or, failing that, by name under the player; either is
        // enough.
        Assert.NotNull(host.Runtime.FindWithTag("MainCamera") ?? g.player.Transform.Find("MainCamera")?.GameObject);
    }

    [Fact]
    public void TheKillKeysKillTheNearestTargetInViewOnlyWithDev()
    {
        using (var plain = MissionHost.City1(5))
        {
            plain.StartMission();
            var thief = plain.Targets(5)[0];
            // The target must be in view before the key is pressed. Otherwise his survival could
            // come from having nobody to hit and not from dev being off.
            plain.RunUntil(() => plain.Get<MissionDevKeys>("DevKeys").NearestInView() is not null, 30f, "the pickpocket in view");
            plain.Input.Press(MissionDevKeys.KillKey);
            plain.RunFrames(2);
            Assert.False(thief.dead);
        }

        using var host = MissionHost.City1(5, dev: true);
        var g = host.StartMission();
        var target = host.Targets(5)[0];
        var keys = host.Get<MissionDevKeys>("DevKeys");
        host.RunUntil(() => keys.NearestInView() is not null, 30f, "the pickpocket in view");
        Assert.Same(target, keys.NearestInView());

        // a wall between the player and him hides him from the key
        var eye = host.Runtime.FindWithTag("MainCamera")!.Transform.Position;
        // The wall stands halfway along the line of sight and is turned to face along it, so its 8
        // by 8 m side blocks the view and its 0.5 m depth lies along the line. The frame run after
        // adding it, and again after destroying it, lets the change take effect before the view is
        // tested.
        var wall = host.Runtime.CreateObject("Wall");
        wall.Transform.Position = Vector3.Lerp(eye, target.Transform.Position, 0.5f);
        wall.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(target.Transform.Position - eye), Vector3.UnitY);
        wall.Add<BoxCollider>(c => c.Size = new Vector3(8f, 8f, 0.5f));
        host.RunFrame();
        Assert.Null(keys.NearestInView());
        host.Runtime.Destroy(wall);
        host.RunFrame();
        Assert.Same(target, keys.NearestInView());
        host.Input.Press(MissionDevKeys.HeadShotKey);
        host.RunFrames(2);
        Assert.True(target.dead);
        // The head shot key both kills and counts: one press gives one head shot.
        Assert.Equal(1, g.headShotCount);
        host.RunUntil(() => General.complete, 1f, "the completion");
        // nobody left in view: the key does nothing more
        Assert.Null(keys.NearestInView());
    }

    [Fact]
    public void WithTheDistrictTheBossCarFindsItsStopAndMission30PlaysOut()
    {
        using var host = MissionHost.City1(30, environment: true);
        var g = host.StartMission();
        var boss = host.Targets(30)[0];
        // The loss is awaited in two stages, so a timeout tells whether the boss never left his
        // car or the helicopter never got away.
        host.RunUntil(() => boss.GameObject.ActiveInHierarchy, 20f, "the boss out of his car");
        host.RunUntil(() => General.fail, 40f, "the helicopter's escape");
        Assert.Contains(host.Log.Lines, l => l.Contains("why not !"));
        Assert.True(g.health > 0f);
    }
}
