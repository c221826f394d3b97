using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Prefabs;

/// <summary>The rifleman's assault rifle: one merged low-poly mesh held in the right hand, and its muzzle flash.</summary>
internal static class HumanoidRifle
{
    public const string RifleName = "rifle";
    public const string MuzzleFlashName = "muzzleFlash";

    private static readonly Color Metal = Color.FromHex("#2B2E33");
    private static readonly Color Wood = Color.FromHex("#6B4A2E");
    private static readonly Color Flash = Color.FromHex("#FFD27A");
    private static readonly Lazy<Mesh> RifleMesh = new(BuildMesh);
    private static readonly Lazy<Texture> FlashTexture = new(() => new HumanoidFlashTexture().Build());

    /// <summary>Where the barrel ends, in the rifle's own space (the rifle points along -Z).</summary>
    public static readonly Vector3 Muzzle = new(0f, 0.03f, -0.62f);

    /// <summary>
    /// The rifle under the right forearm, gripped in the hand and pointing the way the forearm does. The
    /// flash is one sprite, so switching its renderer off hides all of it.
    /// </summary>
    public static (GameObject Rifle, GameObject Flash) Attach(Scene scene, Transform lowerArm)
    {
        var rifle = scene.CreateObject(RifleName, lowerArm);
        rifle.Transform.LocalPosition = new Vector3(0f, -HumanoidProportions.LowerArmLength - 0.03f, -0.02f);
        // the rifle's -Z along the forearm's -Y, its top toward the forearm's -Z
        rifle.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(-90f, 0f, 0f));
        MeshRenderer.On(rifle, RifleMesh.Value, new Material(Color.White, "rifle"));

        var flash = scene.CreateObject(MuzzleFlashName, rifle.Transform);
        flash.Transform.LocalPosition = Muzzle + new Vector3(0f, 0f, -0.08f);
        flash.Add<SpriteRenderer>(s => { s.Texture = FlashTexture.Value; s.Color = Flash; s.Size = new Vector2(0.32f, 0.32f); s.Blend = BlendMode.Additive; });
        flash.SetActive(false);
        return (rifle, flash);
    }

    private static Mesh BuildMesh()
    {
        var m = new MeshBuilder("rifle");
        m.AddBox(new Vector3(0f, 0f, -0.05f), new Vector3(0.05f, 0.08f, 0.36f), Metal);         // receiver
        m.AddBox(new Vector3(0f, -0.01f, 0.25f), new Vector3(0.045f, 0.1f, 0.26f), Wood);       // stock
        m.AddBox(new Vector3(0f, -0.02f, -0.3f), new Vector3(0.05f, 0.06f, 0.18f), Wood);       // fore-grip
        m.AddBox(new Vector3(0f, -0.1f, -0.1f), new Vector3(0.035f, 0.13f, 0.06f), Metal);      // magazine
        m.Add(Mesh.Cylinder6, Matrix4x4.CreateScale(0.022f, 0.26f, 0.022f) * Matrix4x4.CreateRotationX(MathF.PI / 2f)
            * Matrix4x4.CreateTranslation(0f, Muzzle.Y, Muzzle.Z + 0.13f), Metal);              // barrel
        return m.Build()[0];
    }
}
