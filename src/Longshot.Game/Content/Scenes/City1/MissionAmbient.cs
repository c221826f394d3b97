using System.Globalization;
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Navigation;
using Longshot.Game.Content.Environments.City1;
using Longshot.Game.Content.Missions;
using Longshot.Game.Content.Prefabs;
using Longshot.Game.MissionRules;

namespace Longshot.Game.Content.Scenes.City1;

/// <summary>
/// Puts a mission's ambient life into its content root: wanderers strolling their stretch of sidewalk,
/// cars going round a block, a few parked by the kerb. None of it is anything a rule counts: a
/// wanderer carries no character, pedestrian or bystander behaviour and his colliders are tagged
/// <see cref="WandererTag"/>, which the aim and the rifle take for scenery. A shot at him stops on him
/// as on a wall: it kills no one, fails nothing, and alarms the street as any shot that hits no one
/// does. Cars are scenery too.
/// </summary>
public static class MissionAmbient
{
    public const string RootName = "Ambient";
    /// <summary>Not "body", "head", "pedestrian" or "NPC": to the shot a wanderer is scenery.</summary>
    public const string WandererTag = "wanderer";

    /// <summary>
    /// Builds the ambient life of <paramref name="layout"/> into its mission's root; over a built district,
    /// only where the player sees it from his start.
    /// </summary>
    public static GameObject Build(Scene scene, Transform missionRoot, MissionLayout layout, City1Anchors anchors)
        => Build(scene, missionRoot, Plan(scene, layout, anchors));

    /// <summary>The first city's plan for <paramref name="layout"/>; over a built district, only what the player sees from his start.</summary>
    public static AmbientLayout Plan(Scene scene, MissionLayout layout, City1Anchors anchors)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return City1Ambient.For(layout, anchors, City1Environment.Find(scene) is null ? null : Unobstructed(scene));
    }

    /// <summary>True when nothing solid of the scene stands between two points.</summary>
    public static Func<Vector3, Vector3, bool> Unobstructed(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return (a, b) => !scene.Runtime.Physics.Linecast(a, b);
    }

    public static GameObject Build(Scene scene, Transform missionRoot, AmbientLayout plan)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(plan);
        var root = scene.CreateObject(RootName, missionRoot);
        root.Add<AmbientLife>().Plan = plan;
        // the wanderers' ground stays inactive so nothing else takes it for the scene's walkable mesh
        var grounds = scene.CreateObject("Walkways", root.Transform);
        grounds.SetActive(false);

        foreach (var w in plan.Walkways)
        {
            var ground = scene.CreateObject(w.Name, grounds.Transform).Add<NavMesh>();
            ground.AddRect(w.Center, w.Size);
            // one path found now sets the mesh's search up, so no stroll in play allocates
            ground.CalculatePath(w.Center, w.Center + new Vector3(w.Size.X / 4f, 0f, w.Size.Y / 4f), new NavPath());
            foreach (var person in w.Wanderers) Wanderer(scene, root.Transform, person, ground, MathF.Max(w.Size.X, w.Size.Y) / 2f);
        }
        foreach (var loop in plan.Traffic)
            for (var k = 0; k < loop.Paints.Count; k++)
                Passing(scene, root.Transform, loop, k);
        foreach (var car in plan.Parked)
        {
            var go = VehiclePrefab.Build(scene, car.Paint, car.Name, root.Transform);
            go.Transform.Position = car.Position;
            go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, car.YawDegrees * MathUtil.Deg2Rad);
        }
        return root;
    }

    private static Characters_AI Wanderer(Scene scene, Transform root, WandererLayout person, NavMesh ground, float radius)
    {
        var rig = HumanoidPrefab.Build(scene, person.Look, person.Name, root, clip: HumanoidClips.RelaxedIdle);
        var go = rig.GameObject;
        go.Transform.Position = person.Start;
        Retag(go);
        var agent = go.Add<NavAgent>(a =>
        {
            a.speed = AmbientNumbers.WandererSpeed;
            a.angularSpeed = AmbientNumbers.WandererTurnSpeed;
            a.NavMesh = ground;
        });
        go.Add<WandererGait>(g => { g.agent = agent; g.clips = rig.Animation; });
        return go.Add<Characters_AI>(w => w.wanderRadius = radius);
    }

    private static void Passing(Scene scene, Transform root, TrafficLoopLayout loop, int k)
    {
        var go = VehiclePrefab.Build(scene, loop.Paints[k], loop.Name + "Car" + k.ToString(CultureInfo.InvariantCulture), root);
        // each car starts its lap at its own share of the loop
        var offset = loop.Lane.Count * k / loop.Paints.Count;
        go.Transform.Position = loop.Lane[offset];
        go.Add<PathMover>(m =>
        {
            for (var i = 0; i < loop.Lane.Count; i++) m.points.Add(loop.Lane[(i + offset) % loop.Lane.Count]);
            m.loop = true;
            m.speed = loop.Speed;
        });
    }

    // the humanoid's hit colliders say "body" and "head"; a wanderer's say he is none of the rules' people
    private static void Retag(GameObject go)
    {
        if (go.CompareTag(HumanoidBones.BodyTag) || go.CompareTag(HumanoidBones.HeadTag)) go.Tag = WandererTag;
        foreach (var child in go.Transform.Children) Retag(child.GameObject);
    }
}
