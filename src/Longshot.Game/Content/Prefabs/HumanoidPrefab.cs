using System.Numerics;
using Longshot.Engine.Animation;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Game.MissionRules;
using static Longshot.Game.Content.Prefabs.HumanoidProportions;

namespace Longshot.Game.Content.Prefabs;

/// <summary>
/// Builds a person: a root on the ground (clip player, living capsule, ragdoll freezer) over a skeleton of
/// eleven bones, each with its mesh, its ragdoll body (kinematic while alive) and collider, joined by
/// limited ball sockets. The head bone is the "head" hit collider, the torso's is the child "body" and the
/// hips are tagged "body" too. The arms' and legs' colliders join only when the body falls: each collider
/// that an animated bone drags along costs the physics a tree update every frame, and a crowd has many.
/// </summary>
public static class HumanoidPrefab
{
    /// <summary>The layer of the hit colliders and limbs: every ray cast that takes the default layers sees them.</summary>
    public const int HitLayer = Layers.Default;
    /// <summary>The living capsule stays out of the shooting's ray casts.</summary>
    public const int CapsuleLayer = Layers.IgnoreRaycast;

    /// <summary>A person in a look, playing <paramref name="clip"/> (the plain or rifle idle when null).</summary>
    public static HumanoidRig Build(Scene scene, HumanoidLook look, string name = "Humanoid", Transform? parent = null,
        bool rifleman = false, string? clip = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(look);
        var root = scene.CreateObject(name, parent);
        var rig = root.Add<HumanoidRig>();
        rig.Look = look;
        var meshes = HumanoidMeshes.For(look);
        var material = new Material(Color.White, "humanoid " + look.Name);
        // eleven limbs in one draw: the renderer poses them into a single mesh each frame
        root.Add<DrawAsOne>().material = material;
        var b = look.Build;

        var pelvis = Bone(scene, rig, meshes, material, HumanoidBones.Pelvis, root.Transform, new Vector3(0, HipHeight, 0), PelvisMass, null, Vector3.UnitY, 0f, 0f, Vector3.Zero);
        pelvis.GameObject.Add<BoxCollider>(c => c.Size = new Vector3(PelvisWidth * b * 0.96f, PelvisHalfHeight * 2f, PelvisDepth));
        pelvis.GameObject.Tag = HumanoidBones.BodyTag;

        var spine = Bone(scene, rig, meshes, material, HumanoidBones.Spine, pelvis, new Vector3(0, SpineAbovePelvis, 0), SpineMass, pelvis, Vector3.UnitY, SpineSwing, SpineTwist, new Vector3(0, NeckAboveSpine * 0.5f, 0));
        var body = scene.CreateObject(HumanoidBones.Body, spine);
        body.Tag = HumanoidBones.BodyTag;
        body.Layer = HitLayer;
        rig.BodyCollider = body.Add<BoxCollider>(c => { c.Size = new Vector3(BodyColliderWidth * b, NeckAboveSpine, BodyColliderDepth); c.Center = new Vector3(0, NeckAboveSpine * 0.5f, 0); });

        var head = Bone(scene, rig, meshes, material, HumanoidBones.Head, spine, new Vector3(0, NeckAboveSpine, 0), HeadMass, spine, Vector3.UnitY, NeckSwing, NeckTwist, new Vector3(0, SkullHeight, 0));
        head.GameObject.Tag = HumanoidBones.HeadTag;
        rig.HeadCollider = head.GameObject.Add<SphereCollider>(c => { c.Radius = HeadColliderRadius; c.Center = new Vector3(0, SkullHeight, 0); });

        var shoulderX = ShoulderHalfWidth * b;
        foreach (var (upperName, lowerName, side) in new[] { (HumanoidBones.UpperArmLeft, HumanoidBones.LowerArmLeft, -1f), (HumanoidBones.UpperArmRight, HumanoidBones.LowerArmRight, 1f) })
        {
            var upper = Bone(scene, rig, meshes, material, upperName, spine, new Vector3(side * shoulderX, ShoulderAboveSpine, 0), UpperArmMass, spine, -Vector3.UnitY, ShoulderSwing, ShoulderTwist, new Vector3(0, -UpperArmLength * 0.5f, 0));
            Capsule(rig, upper, 0.05f, UpperArmLength + 0.02f);
            var lower = Bone(scene, rig, meshes, material, lowerName, upper, new Vector3(0, -UpperArmLength, 0), LowerArmMass, upper, -Vector3.UnitY, ElbowSwing, ElbowTwist, new Vector3(0, -LowerArmLength * 0.5f, 0));
            Capsule(rig, lower, 0.045f, LowerArmLength + 0.09f);
        }
        var hipX = HipHalfWidth * b;
        foreach (var (upperName, lowerName, side) in new[] { (HumanoidBones.UpperLegLeft, HumanoidBones.LowerLegLeft, -1f), (HumanoidBones.UpperLegRight, HumanoidBones.LowerLegRight, 1f) })
        {
            var upper = Bone(scene, rig, meshes, material, upperName, pelvis, new Vector3(side * hipX, -HipBelowPelvis, 0), UpperLegMass, pelvis, -Vector3.UnitY, HipSwing, HipTwist, new Vector3(0, -UpperLegLength * 0.5f, 0));
            Capsule(rig, upper, 0.075f, UpperLegLength);
            var lower = Bone(scene, rig, meshes, material, lowerName, upper, new Vector3(0, -UpperLegLength, 0), LowerLegMass, upper, -Vector3.UnitY, KneeSwing, KneeTwist, new Vector3(0, -LowerLegLength * 0.5f, 0));
            Capsule(rig, lower, 0.06f, LowerLegLength + 0.02f);
        }

        if (rifleman)
        {
            var (rifle, flash) = HumanoidRifle.Attach(scene, rig.Bone(HumanoidBones.LowerArmRight)!);
            rig.Rifle = rifle;
            rig.MuzzleFlash = flash;
        }

        rig.MainCapsule = root.Add<CapsuleCollider>(c => { c.Radius = 0.25f; c.Height = 1.8f; c.Center = new Vector3(0, 0.9f, 0); });
        root.Layer = CapsuleLayer;
        rig.Freezer = root.Add<RagDollActivator>(f => f.Enabled = false);
        var player = root.Add<ClipPlayer>();
        HumanoidClips.AddAll(player);
        player.DefaultClip = clip ?? (rifleman ? HumanoidClips.RifleIdle : HumanoidClips.Idle);
        rig.Animation = player;
        return rig;
    }

    public static HumanoidRig Rifleman(Scene scene, HumanoidLook look, string name = "Rifleman", Transform? parent = null, string? clip = null)
        => Build(scene, look, name, parent, rifleman: true, clip);

    /// <summary>A bystander whose clips an animator drives (see <see cref="HumanoidAnimators.Bystander"/>).</summary>
    public static HumanoidRig Bystander(Scene scene, HumanoidLook look, string name = "Bystander", Transform? parent = null)
    {
        var rig = Build(scene, look, name, parent);
        rig.Animation!.PlayAutomatically = false;
        rig.Animator = rig.GameObject.Add<Animator>(a => a.Controller = HumanoidAnimators.Bystander);
        return rig;
    }

    /// <summary>A ragdoll template: the same person already loose, falling from where it is put.</summary>
    public static HumanoidRig Ragdoll(Scene scene, HumanoidLook look, string name = "Ragdoll", Transform? parent = null)
    {
        var rig = Build(scene, look, name, parent);
        rig.Animation!.PlayAutomatically = false;
        rig.ReleaseOnStart = true;
        return rig;
    }

    private static Transform Bone(Scene scene, HumanoidRig rig, HumanoidMeshes meshes, Material material, string name, Transform parent, Vector3 local,
        float mass, Transform? joinedTo, Vector3 axis, float swing, float twist, Vector3 centre)
    {
        var go = scene.CreateObject(name, parent);
        go.Layer = HitLayer;
        go.Tag = HumanoidBones.BodyTag;
        go.Transform.LocalPosition = local;
        if (meshes[name] is { } mesh) MeshRenderer.On(go, mesh, material);
        var rb = go.Add<Rigidbody>(r => { r.Mass = mass; r.IsKinematic = true; r.AngularDrag = 0.8f; r.Drag = 0.05f; });
        if (joinedTo?.GameObject.Get<Rigidbody>() is { } other)
        {
            go.Add<CharacterJoint>(j =>
            {
                j.ConnectedBody = other;
                j.Axis = axis;
                j.SwingLimitDegrees = swing;
                j.LowTwistLimitDegrees = -twist;
                j.HighTwistLimitDegrees = twist;
            });
        }
        rig.AddBone(name, go.Transform, rb, centre);
        return go.Transform;
    }

    private static void Capsule(HumanoidRig rig, Transform bone, float radius, float length)
        => rig.AddLimbCollider(bone.GameObject.Add<CapsuleCollider>(c =>
        {
            c.Radius = radius; c.Height = length; c.Center = new Vector3(0, -length * 0.5f, 0);
            c.Enabled = false;
        }));
}
