using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Game.Content.Scenes.City1;
using Longshot.Game.Kit;
using Longshot.Game.MissionRules;
using Longshot.Game.Shot;

namespace Longshot.Tests.Fixtures;

/// <summary>What a player does in a mission, and where a test finds what the mission holds.</summary>
public static class MissionSteps
{
    /// <summary>Flies the intro, starts from the briefing, and waits for play.</summary>
    public static General StartMission(this HeadlessHost host)
    {
        host.RunUntil(() => host.CanClick("MissionStartButton"), 15f, "the briefing");
        host.Click("MissionStartButton");
        host.RunUntil(() => General.allowGameStart, 5f, "the start of play");
        // the rig's first frame, which clears the alarm and the shot's flags, comes on the frame after
        host.RunFrame();
        return host.LevelManager();
    }

    public static General LevelManager(this HeadlessHost host) => host.Get<General>(MissionWorld.ManagerName);

    public static MissionCompletionScript Rules(this HeadlessHost host) => host.Get<MissionCompletionScript>(MissionWorld.RulesName);

    /// <summary>City-1 mission n's targets in the rule component's order.</summary>
    public static List<CharacterGenericHandler> Targets(this HeadlessHost host, int n)
    {
        var rules = host.Rules();
        return ObjectiveWiring.TargetFields(rules.GetType(), n).Select(f => (CharacterGenericHandler)f.GetValue(rules)!).ToList();
    }

    /// <summary>The first object at or under <paramref name="root"/> with that tag, or null.</summary>
    public static GameObject? Tagged(GameObject root, string tag)
    {
        if (root.CompareTag(tag)) return root;
        foreach (var c in root.Transform.Children)
            if (Tagged(c.GameObject, tag) is { } found) return found;
        return null;
    }

    /// <summary>Kills as a shot does, once the target is in the scene (the boss only after his car stops).</summary>
    public static void Kill(this HeadlessHost host, CharacterGenericHandler target, bool head = false)
    {
        host.RunUntil(() => target.GameObject.ActiveInHierarchy, 30f, $"{target.GameObject.Name} in the scene ({host.Where})");
        // his first frame clears dead: a shot lands after it
        host.RunFrame();
        if (head) Raycasting.headShot = true;
        target.dead = true;
        host.RunFrame();
    }

    /// <summary>Head shots as the aim reports them, one a frame.</summary>
    public static void HeadShots(this HeadlessHost host, int count)
    {
        for (var i = 0; i < count; i++)
        {
            Raycasting.headShot = true;
            host.RunFrame();
        }
    }

    /// <summary>Wins as the last target's death does, and waits for the completion panel.</summary>
    public static void CompleteMission(this HeadlessHost host, General g)
    {
        General.complete = General.damageOff = true;
        host.RunUntil(() => g.completePanel!.ActiveSelf, 6f, "the completion panel");
    }

    /// <summary>One frame of turning the first-person look towards the target's chest; returns the angle left in degrees.</summary>
    public static float TurnTowards(this HeadlessHost host, LookControl look, CharacterGenericHandler target)
    {
        var eye = look.eye!;
        var want = Vector3.Normalize(Sniper.Chest(target) - eye.Position);
        var have = eye.Forward;
        static float Pitch(Vector3 d) => MathF.Asin(Math.Clamp(d.Y, -1f, 1f)) * 180f / MathF.PI;
        static float Heading(Vector3 d) => MathF.Atan2(d.X, -d.Z) * 180f / MathF.PI;
        var right = Heading(want) - Heading(have);
        if (right > 180f) right -= 360f;
        if (right < -180f) right += 360f;
        var up = Pitch(want) - Pitch(have);
        var k = KitRules.BaseSensitivity / look.sensitivityAmt;
        var axes = host.Input.Controller(KitRules.LookController);
        axes.Horizontal = Math.Clamp(right, -8f, 8f) * k;
        axes.Vertical = Math.Clamp(up, -8f, 8f) * k;
        host.RunFrame();
        return MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(Sniper.Chest(target) - eye.Position), eye.Forward), -1f, 1f)) * 180f / MathF.PI;
    }
}
