using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Prefabs;

/// <summary>The small things held in the right hand: a remote detonator, a phone.</summary>
public static class HandPropPrefab
{
    public const string DetonatorName = "detonator";
    public const string PhoneName = "phone";

    private static readonly Color Casing = Color.FromHex("#1F2124");
    private static readonly Color Button = Color.FromHex("#E0262B");
    private static readonly Color Aerial = Color.FromHex("#8A8F96");
    private static readonly Color Screen = Color.FromHex("#8FD3FF");
    private static readonly Lazy<Mesh> DetonatorMesh = new(BuildDetonator);
    private static readonly Lazy<Mesh> PhoneMesh = new(BuildPhone);

    public static string NameOf(HandProp prop) => prop switch
    {
        HandProp.Detonator => DetonatorName,
        HandProp.Phone => PhoneName,
        _ => "",
    };

    /// <summary>
    /// Puts the prop in the hand at the end of the right forearm; nothing for none or a rig without that bone.
    /// Both are a little big for what they are so they read through the scope at a hundred metres.
    /// </summary>
    public static GameObject? Attach(Scene scene, HumanoidRig rig, HandProp prop)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(rig);
        var lowerArm = rig.Bone(HumanoidBones.LowerArmRight);
        if (lowerArm is null || prop == HandProp.None) return null;
        var go = scene.CreateObject(NameOf(prop), lowerArm);
        go.Transform.LocalPosition = new Vector3(0f, -HumanoidProportions.LowerArmLength - 0.06f, -0.03f);
        var mesh = prop == HandProp.Detonator ? DetonatorMesh.Value : PhoneMesh.Value;
        MeshRenderer.On(go, mesh, new Material(Color.White, NameOf(prop)));
        return go;
    }

    // the long side of each runs down the forearm, the face forward (-Z)
    private static Mesh BuildDetonator()
    {
        var m = new MeshBuilder(DetonatorName);
        m.AddBox(Vector3.Zero, new Vector3(0.08f, 0.16f, 0.05f), Casing);
        m.AddBox(new Vector3(0f, -0.03f, -0.03f), new Vector3(0.045f, 0.045f, 0.02f), Button);
        m.AddBox(new Vector3(0.025f, 0.13f, 0f), new Vector3(0.012f, 0.12f, 0.012f), Aerial);
        return m.Build()[0];
    }

    private static Mesh BuildPhone()
    {
        var m = new MeshBuilder(PhoneName);
        m.AddBox(Vector3.Zero, new Vector3(0.07f, 0.15f, 0.018f), Casing);
        m.AddBox(new Vector3(0f, 0.005f, -0.01f), new Vector3(0.06f, 0.12f, 0.004f), Screen);
        return m.Build()[0];
    }
}
