using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Navigation;
using Longshot.Game.Content.Missions;
using Longshot.Game.Content.Prefabs;
using Longshot.Game.MissionRules;

namespace Longshot.Game.Content.Scenes.City1;

/// <summary>Puts a mission's people into its content root: targets, pedestrians and bystanders on the humanoid.</summary>
public static class MissionCast
{
    /// <summary>A scripted character with everything its behaviour looks for on its own object.</summary>
    public static CharacterGenericHandler Character(Scene scene, Transform root, CharacterLayout c)
    {
        var rig = c.Rifleman ? HumanoidPrefab.Rifleman(scene, c.Look, c.Name, root) : HumanoidPrefab.Build(scene, c.Look, c.Name, root);
        var go = rig.GameObject;
        Place(go, c.Path);
        var mover = Mover(go, c.Path, loop: false);
        // only the walking states drive the mover; anyone else stands until a rule sends him off
        mover.Enabled = c.State is "walking" or "running";
        // only the rule's targets are marked
        var marker = c.Target ? go.Add<TargetMarkerHud>() : null;
        Blood(scene, rig);
        HandPropPrefab.Attach(scene, rig, c.Holds);

        var handler = go.Add<CharacterGenericHandler>(h =>
        {
            h.characterClass = c.Class;
            h.releventState = c.State;
            h.soldierType = c.SoldierType;
            h.destination = c.Destination is { } d ? Point(scene, root, c.Name + "Destination", d).Transform : null;
            h.lookingDirection = c.LookAt is { } l ? Point(scene, root, c.Name + "Aim", l).Transform : null;
            h.muzzleFlash = rig.MuzzleFlash;
            h.thisAnimation = rig.Animation;
            h.thisMover = mover;
            h.thisArrowManager = marker;
            h.ragDollDie = rig.Freezer;
            h.mainCapsule = rig.MainCapsule;
            h.bodies = rig.Bodies.ToList();
            // no death cry is synthesised yet: irraleventSounds and deathSound stay unset, and the death is silent
        });
        if (c.Hidden) go.SetActive(false);
        return handler;
    }

    /// <summary>A civilian whose death fails the mission; his colliders say "pedestrian" to the shot.</summary>
    public static DoNotKillCafcs Pedestrian(Scene scene, Transform root, PedestrianLayout p)
    {
        var rig = HumanoidPrefab.Build(scene, p.Look, p.Name, root);
        var go = rig.GameObject;
        Place(go, p.Path);
        Retag(go, "pedestrian");
        var mover = Mover(go, p.Path, loop: false);
        mover.Enabled = p.State is "walking" or "running";
        var look = p.Look;
        return go.Add<DoNotKillCafcs>(d =>
        {
            d.thisAnim = rig.Animation;
            d.thisMover = mover;
            d.currentState = p.State;
            d.destination = p.Destination is { } at ? Point(scene, root, p.Name + "Destination", at).Transform : null;
            d.ralaventRagdoll = new Effects.Template(p.Name + "Ragdoll", (s, parent) => HumanoidPrefab.Ragdoll(s, look, p.Name + "Ragdoll", parent).GameObject);
        });
    }

    /// <summary>A bystander on the animator the humanoid gives him; his colliders say "NPC" to the shot.</summary>
    public static npcPlayer Bystander(Scene scene, Transform root, BystanderLayout b)
    {
        var rig = HumanoidPrefab.Bystander(scene, b.Look, b.Name, root);
        var go = rig.GameObject;
        Place(go, b.Path);
        Retag(go, "NPC");
        var mover = Mover(go, b.Path, b.Loop);
        return go.Add<npcPlayer>(n => { n.thisAnim = rig.Animator; n.thisMover = mover; });
    }

    /// <summary>An empty marker object the rules measure to or look at.</summary>
    public static GameObject Point(Scene scene, Transform root, string name, Vector3 at, string? tag = null)
    {
        var go = scene.CreateObject(name, root);
        go.Transform.Position = at;
        if (tag is not null) go.Tag = tag;
        return go;
    }

    private static PathMover Mover(GameObject go, IReadOnlyList<Vector3> path, bool loop)
        => go.Add<PathMover>(m => { m.points.AddRange(path); m.loop = loop; });

    /// <summary>At the start of its path, facing along it.</summary>
    private static void Place(GameObject go, IReadOnlyList<Vector3> path)
    {
        go.Transform.Position = path[0];
        if (path.Count < 2) return;
        var dir = path[1] - path[0];
        dir.Y = 0f;
        if (dir.LengthSquared() > 1e-6f) go.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(dir), Vector3.UnitY);
    }

    // the humanoid's hit colliders are tagged for a target; a civilian's must say what he is
    private static void Retag(GameObject go, string tag)
    {
        if (go.CompareTag(HumanoidBones.BodyTag) || go.CompareTag(HumanoidBones.HeadTag)) go.Tag = tag;
        foreach (var child in go.Transform.Children) Retag(child.GameObject, tag);
    }

    /// <summary>The blood pool a death leaves, hidden under the body until the ragdoll lies still.</summary>
    private static void Blood(Scene scene, HumanoidRig rig)
    {
        var pelvis = rig.Bone(HumanoidBones.Pelvis);
        if (pelvis is null) return;
        var pool = EffectsBlood.BuildPool(scene, rig.Transform);
        pool.SetActive(false);
        rig.GameObject.Add<RagdollHandler>(h => { h.blood = pool; h.bloodPoint = pelvis; h.Enabled = false; });
    }
}
