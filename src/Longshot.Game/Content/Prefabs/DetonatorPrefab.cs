using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Prefabs;

/// <summary>A remote detonator held in a man's right hand: a dark box with a red button and a short aerial.</summary>
public static class DetonatorPrefab
{
    public const string DetonatorName = "detonator";

    private static readonly Color Casing = Color.FromHex("#1F2124");
    private static readonly Color Button = Color.FromHex("#E0262B");
    private static readonly Color Aerial = Color.FromHex("#8A8F96");
    private static readonly Lazy<Mesh> DetonatorMesh = new(BuildMesh);

    /// <summary>
    /// Puts the detonator in the hand at the end of the right forearm; nothing when the rig has no such bone.
    /// It is big for a hand-held box so it reads through the scope at a hundred metres.
    /// </summary>
    public static GameObject? Attach(Scene scene, HumanoidRig rig)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(rig);
        var lowerArm = rig.Bone(HumanoidBones.LowerArmRight);
        if (lowerArm is null) return null;
        var go = scene.CreateObject(DetonatorName, lowerArm);
        go.Transform.LocalPosition = new Vector3(0f, -HumanoidProportions.LowerArmLength - 0.06f, -0.03f);
        MeshRenderer.On(go, DetonatorMesh.Value, new Material(Color.White, DetonatorName));
        return go;
    }

    private static Mesh BuildMesh()
    {
        // the box's long side runs down the forearm, the button faces forward (-Z)
        var m = new MeshBuilder(DetonatorName);
        m.AddBox(Vector3.Zero, new Vector3(0.08f, 0.16f, 0.05f), Casing);
        m.AddBox(new Vector3(0f, -0.03f, -0.03f), new Vector3(0.045f, 0.045f, 0.02f), Button);
        m.AddBox(new Vector3(0.025f, 0.13f, 0f), new Vector3(0.012f, 0.12f, 0.012f), Aerial);
        return m.Build()[0];
    }
}
