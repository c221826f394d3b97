using System.Numerics;
using Longshot.Engine.Physics;
using Longshot.Game.Content.Prefabs;
using Longshot.Game.Shot;
using Longshot.Tests.MissionContent;

namespace Longshot.Tests.KillCam;

/// <summary>
/// The kill cam over the built first city: from the player's roof the bullet reaches the target it was
/// aimed at. It leaves 0.4 m below a muzzle held 0.8 m ahead of the eye and 0.15 m below it; from the eye
/// itself the lowered bullet would meet the roof's parapet.
/// </summary>
[Collection("Runtime")]
public sealed class KillCamCityTests
{
    private const float MuzzleAhead = 0.8f;
    private const float MuzzleBelow = 0.15f;

    [Theory]
    [MemberData(nameof(MissionContentTests.BuiltMissions), MemberType = typeof(MissionContentTests))]
    public void ABulletFromTheRoofReachesTheMissionsTargetAndWinsIt(int mission)
    {
        using var host = MissionHost.City1(mission, environment: true);
        // the rig on the mission world's player brings the marker and the head-shot sound
        var marker = host.Find(KillCamScene.MarkerName);
        var general = host.StartMission();
        // the others fall to instant kills; the last one is the kill cam's
        var targets = host.Targets(mission);
        foreach (var other in targets.SkipLast(1)) host.Kill(other);
        var target = targets[^1];
        host.RunUntil(() => target.GameObject.ActiveInHierarchy, 30f, $"the target of mission {mission}");
        host.RunFrame();
        var eye = host.Find("MainCamera").Transform;
        var head = target.GameObject.GetAllInChildren<Collider>().First(c => c.GameObject.CompareTag("head"));
        var centre = head.Bounds.Center;
        Assert.True(host.Runtime.Physics.Linecast(eye.Position, centre + (centre - eye.Position) * 0.01f, out var hit), "the aim sees something");
        Assert.Same(head, hit.Collider);

        Raycasting.target_x = hit.Point.X;
        Raycasting.target_y = hit.Point.Y;
        Raycasting.target_z = hit.Point.Z;
        Raycasting.targetparent = head.Transform.Parent!.GameObject;
        Raycasting.bodyShot = true;
        var muzzle = eye.Position + eye.Forward * MuzzleAhead - eye.Up * MuzzleBelow;
        var root = BulletPrefab.Template.Copy(host.Runtime, muzzle - new Vector3(0f, 0.4f, 0f), eye.Rotation);
        var bullet = root.Transform.Find(BulletPrefab.BodyName)!.GameObject.Get<Action_Bullet>()!;
        host.RunUntil(() => bullet.IsDestroyed, 40f, "the end of the kill cam");
        Assert.True(target.once, $"mission {mission}: the bullet struck {Action_Bullet.struckObject?.Name} instead of {target.GameObject.Name}");
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
        Assert.True(host.Find("MainCamera").ActiveInHierarchy);
        Assert.Null(marker.Transform.Parent);
        host.RunUntil(() => general.completePanel!.ActiveSelf, 10f, $"the completion panel of mission {mission}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheDevelopmentKeyLaunchesAKillCamAtTheHeadInViewOnlyWithDev(bool dev)
    {
        using var host = MissionHost.City1(1, dev: dev, environment: true);
        var general = host.StartMission();
        var target = host.Targets(1)[0];
        host.RunUntil(() => target.GameObject.ActiveInHierarchy, 30f, "the target of mission 1");
        // the player looks at him
        var eye = host.Find("MainCamera").Transform;
        eye.LookAt(target.Transform.Position + new Vector3(0f, 1.6f, 0f));
        host.RunFrame();
        host.Input.Press(Longshot.Engine.Input.Key.L);
        host.RunFrames(2);
        var root = host.TryFind(BulletPrefab.RootName);
        if (!dev)
        {
            Assert.Null(root);
            return;
        }
        Assert.NotNull(root);
        Assert.True(Raycasting.targetparent!.Transform.IsChildOf(target.Transform));
        host.RunUntil(() => root!.IsDestroyed, 40f, "the end of the kill cam");
        Assert.True(target.once);
        // struck in the head: the sound, and the level manager counts it for the bonus
        Assert.Single(host.Audio.PlaysOf("headshot"));
        Assert.Equal(1, general.headShotCount);
    }
}
