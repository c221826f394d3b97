using System.Globalization;
using System.Numerics;
using Longshot.Engine.Hosting;
using Longshot.Engine.Physics;
using Longshot.Game.Content.Prefabs;
using Longshot.Game.MissionRules;
using Xunit.Abstractions;

namespace Longshot.Tests.Fixtures;

/// <summary>How long each target of a mission was in plain sight of the scope before his threat could succeed.</summary>
public sealed record SightWatch(IReadOnlyList<string> Failures, IReadOnlyList<float> SeenSeconds, float Watched)
{
    /// <summary>How long a target must be in plain sight before his threat can succeed, and how far the scope reaches.</summary>
    public const float SightSeconds = 3f;
    public const float SightRange = 400f;
    /// <summary>How long a mission without a listed threat is watched.</summary>
    public const float UnlistedWatchSeconds = 120f;

    /// <summary>
    /// Plays mission n from the start of play, nobody shooting, until its threat succeeds (the mission fails
    /// or the player falls) or the time listed for it in <paramref name="threats"/> (the city's table: mission,
    /// threat, seconds) runs out, and adds up for each target the time an unobstructed ray from the scope's
    /// eye reaches his head or body collider within the scope's range.
    /// </summary>
    public static SightWatch Watch(HeadlessHost host, int n, IEnumerable<object[]> threats, ITestOutputHelper? output = null)
    {
        var row = threats.FirstOrDefault(r => (int)r[0] == n);
        var threat = row is null ? "no threat listed" : (string)row[1];
        var limit = row is null ? UnlistedWatchSeconds : (float)row[2];
        var g = host.StartMission();
        var targets = host.Targets(n);
        var rigs = targets.Select(t => t.GameObject.Get<HumanoidRig>()!).ToList();
        var physics = host.Runtime.Physics;
        var camera = host.Runtime.FindWithTag("MainCamera")!.Transform;
        var seen = new float[targets.Count];
        var watched = 0f;
        while (!General.fail && g.health > 0f && watched < limit)
        {
            host.RunFrame();
            watched += HeadlessHost.FrameSeconds;
            var eye = camera.Position;
            for (var i = 0; i < targets.Count; i++)
                if (InSight(physics, eye, targets[i], rigs[i])) seen[i] += HeadlessHost.FrameSeconds;
        }
        var ended = General.fail ? $"its threat succeeded ({threat})" : g.health <= 0f ? "the player fell" : $"the {limit:0} s watched ran out ({threat})";
        var failures = new List<string>();
        for (var i = 0; i < targets.Count; i++)
        {
            var line = string.Create(CultureInfo.InvariantCulture, $"mission {n}: {targets[i].GameObject.Name} is in sight for {seen[i]:0.0} s before {ended} after {watched:0.0} s of play");
            output?.WriteLine(line);
            if (seen[i] < SightSeconds) failures.Add(line + $"; he must be for {SightSeconds:0} s");
        }
        return new SightWatch(failures, seen, watched);
    }

    private static bool InSight(PhysicsWorld physics, Vector3 eye, CharacterGenericHandler target, HumanoidRig rig)
    {
        if (!target.GameObject.ActiveInHierarchy) return false;
        foreach (Collider? c in new Collider?[] { rig.HeadCollider, rig.BodyCollider })
        {
            if (c is null || !c.Enabled) continue;
            var at = c.Bounds.Center;
            if (Vector3.Distance(eye, at) > SightRange) continue;
            // the ray ends inside the collider: the first thing it meets is him, or something in the way
            if (!physics.Linecast(eye, at, out var hit) || hit.GameObject?.GetInParent<CharacterGenericHandler>() == target) return true;
        }
        return false;
    }
}
