/*
 * Turns a look's colours and build into body-part meshes put together from boxes, balls and
 * tapered limbs. Callers come in through For, which guards the cache with a lock and runs the
 * private constructor on a miss; the indexer then hands out the finished meshes by bone name. The
 * part methods pass their shapes to Part, which merges them into a single mesh. Coordinates are
 * metres from the bone's pivot with the face toward -Z, so lengths must agree with
 * HumanoidProportions, which also places the bones.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using static Longshot.Game.Content.Prefabs.HumanoidProportions;

namespace Longshot.Game.Content.Prefabs;

/// <summary>
/// The vertex-coloured meshes of one look, one per bone, in the bone's own space. Built once per look
/// and shared by every humanoid wearing it, so a renderer uploads each only once.
/// </summary>
public sealed class HumanoidMeshes
{
    /// <summary>
    /// The key is a record, so separate look objects with equal values share an entry. Entries are
    /// never removed.
    /// </summary>
    private static readonly Dictionary<HumanoidLook, HumanoidMeshes> Cache = new();
    private static readonly object Gate = new();
    private static readonly Color EyeColor = Color.FromHex("#1A1410");
    private static readonly Color ShirtWhite = Color.FromHex("#E8E8E4");
    private static readonly Color Belt = Color.FromHex("#2A211B");

    private readonly Dictionary<string, Mesh> parts = new(StringComparer.Ordinal);

    private HumanoidMeshes(HumanoidLook look)
    {
        var b = look.Build;
        parts[HumanoidBones.Pelvis] = Pelvis(look, b);
        parts[HumanoidBones.Spine] = Trunk(look, b);
        parts[HumanoidBones.Head] = Head(look);
        var sleeve = look.LongSleeves ? look.Shirt : look.Skin;
        // Left and right bones get the same Mesh object, which works because the arm and leg
        // shapes are symmetric about X = 0; a one-sided detail would need two meshes.
        parts[HumanoidBones.UpperArmLeft] = parts[HumanoidBones.UpperArmRight] = UpperArm(look);
        parts[HumanoidBones.LowerArmLeft] = parts[HumanoidBones.LowerArmRight] = LowerArm(sleeve, look.Skin);
        parts[HumanoidBones.UpperLegLeft] = parts[HumanoidBones.UpperLegRight] = Part("upper-leg", m => AddLimb(m, 0f, UpperLegLength, UpperLegTop, UpperLegBottom, look.Trousers));
        parts[HumanoidBones.LowerLegLeft] = parts[HumanoidBones.LowerLegRight] = LowerLeg(look);
    }

    public static HumanoidMeshes For(HumanoidLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        // The lock covers the build too, so two threads asking for a new look cannot both build
        // it; if the constructor throws, nothing is stored.
        lock (Gate)
        {
            if (!Cache.TryGetValue(look, out var m)) Cache[look] = m = new HumanoidMeshes(look);
            return m;
        }
    }

    /// <summary>The mesh drawn on a bone, or null for a bone that has none.</summary>
    public Mesh? this[string bone] => parts.TryGetValue(bone, out var m) ? m : null;

    public int TriangleCount
    {
        get
        {
            var n = 0;
            // A mesh shared by a left and a right bone counts once for each, as it is drawn on
            // both.
            foreach (var bone in HumanoidBones.All) n += this[bone]?.TriangleCount ?? 0;
            return n;
        }
    }

    private static Mesh Pelvis(HumanoidLook look, float b)
    {
        return Part("pelvis", m =>
        {
            var w = PelvisWidth * b;
            AddTapered(m, -PelvisHalfHeight, PelvisHalfHeight, w * 1.02f, PelvisDepth, w * 0.95f, PelvisDepth * 0.95f, look.Trousers);
            // The belt must stay wider than the tapering hips behind it: at its middle they have
            // narrowed to about 0.96 w, against its 0.97 w.
            AddBox(m, new Vector3(0, PelvisHalfHeight * 0.7f, 0), new Vector3(w * 0.97f, 0.045f, PelvisDepth * 0.98f), Belt);
        });
    }

    private static Mesh Trunk(HumanoidLook look, float b)
    {
        return Part("trunk", m =>
        {
            const float waistTop = 0.22f, chestTop = 0.42f;
            // Starting 2 cm below the spine's pivot overlaps the top of the pelvis and hides the
            // joint. Each shirt piece begins with the width and depth at which the one below ends,
            // so change them in pairs.
            AddTapered(m, -0.02f, waistTop, WaistWidth * b, WaistDepth, ChestWidth * b, ChestDepth, look.Shirt);
            AddTapered(m, waistTop, chestTop, ChestWidth * b, ChestDepth, ShoulderWidth * b, ChestDepth * 0.95f, look.Shirt);
            // sloping shoulders up to the collar
            AddTapered(m, chestTop, NeckAboveSpine + 0.01f, ShoulderWidth * b, ChestDepth * 0.95f, 0.2f * b, ChestDepth * 0.7f, look.Shirt);
            if (look.Vest is { } vest)
                AddTapered(m, 0.06f, 0.42f, (WaistWidth + 0.02f) * b, WaistDepth + 0.03f, (ChestWidth + 0.04f) * b, ChestDepth + 0.03f, vest);
            var front = -ChestDepth * 0.5f;
            if (look.Tie is { } tie)
            {
                // a white shirt front under an open jacket, and the tie on it
                AddBox(m, new Vector3(0, 0.40f, front - 0.004f), new Vector3(0.11f * b, 0.18f, 0.01f), ShirtWhite);
                // Depth keeps the layers apart: the chest front is at z = -0.105, the white
                // panel's face at -0.114 and the tie's at -0.120.
                AddBox(m, new Vector3(0, 0.37f, front - 0.01f), new Vector3(0.045f, 0.24f, 0.01f), tie);
            }
        });
    }

    private static Mesh Head(HumanoidLook look)
    {
        return Part("head", m =>
        {
            var c = new Vector3(0, SkullHeight, 0);
            var skull = new Vector3(SkullRadiusX, SkullRadiusY, SkullRadiusZ) * 2f;
            var masked = look.Headwear == Headwear.Balaclava;
            // The neck rises from -0.01 to 0.08 while the skull's underside is at 0.17 - 0.125 =
            // 0.045, so its open top ends hidden inside the skull.
            AddLimb(m, -0.01f, 0.09f, 0.052f, 0.045f, masked ? look.Headgear : look.Skin, flip: true, capped: false); // neck
            AddBall(m, c, skull, masked ? look.Headgear : look.Skin);
            var faceZ = -SkullRadiusZ;
            if (masked) AddBox(m, c + new Vector3(0, 0.03f, faceZ + 0.02f), new Vector3(0.16f, 0.045f, 0.03f), look.Skin); // the eye slit
            AddBox(m, c + new Vector3(0, -0.005f, faceZ - 0.005f), new Vector3(0.03f, 0.055f, 0.04f), masked ? look.Headgear : look.Skin * 0.93f);
            foreach (var side in new[] { -1f, 1f })
                m.Add(HumanoidShapes.FrontQuad, Matrix4x4.CreateScale(0.028f, 0.018f, 1f) * Matrix4x4.CreateTranslation(c + new Vector3(side * 0.04f, 0.03f, faceZ + 0.006f)), EyeColor);
            // Balaclava needs no case, as the skull and neck already have the mask's colour.
            switch (look.Headwear)
            {
                case Headwear.Hair:
                    // Hair is a larger ball moved up and back so the face stays bare: its front
                    // reaches z = -0.100 against the skull's -0.115, its top 0.1425 against 0.125.
                    AddBall(m, c + new Vector3(0, 0.035f, 0.018f), skull * new Vector3(1.06f, 0.86f, 1.03f), look.Hair, small: true);
                    break;
                case Headwear.SlickedHair:
                    AddBall(m, c + new Vector3(0, 0.03f, 0.02f), skull * new Vector3(1.05f, 0.84f, 1.0f), look.Hair, small: true);
                    break;
                case Headwear.Beanie:
                    AddBall(m, c + new Vector3(0, 0.055f, 0.008f), skull * new Vector3(1.08f, 0.78f, 1.06f), look.Headgear, small: true);
                    break;
                case Headwear.Cap:
                    AddBall(m, c + new Vector3(0, 0.02f, 0.02f), skull * new Vector3(1.05f, 0.85f, 1.02f), look.Hair, small: true);
                    AddBall(m, c + new Vector3(0, 0.075f, 0.008f), skull * new Vector3(1.08f, 0.6f, 1.06f), look.Headgear, small: true);
                    // The brim spans z = -0.195 to -0.095, so its back edge is buried in the cap
                    // and 8 cm stick out past the face.
                    AddBox(m, c + new Vector3(0, 0.07f, faceZ - 0.03f), new Vector3(0.17f, 0.014f, 0.1f), look.Headgear * 0.8f);
                    break;
            }
        });
    }

    private static Mesh UpperArm(HumanoidLook look)
    {
        return Part("upper-arm", m =>
        {
            if (look.LongSleeves) AddLimb(m, 0f, UpperArmLength, UpperArmTop, UpperArmBottom, look.Shirt);
            else
            {
                AddLimb(m, 0f, UpperArmLength, UpperArmTop * 0.9f, UpperArmBottom, look.Skin);
                // The short sleeve is an open tube round a thinned arm: 0.063 against 0.050 in
                // radius at the top, so the skin does not poke through.
                AddLimb(m, -0.01f, UpperArmLength * 0.5f, UpperArmTop * 1.12f, UpperArmTop * 1.02f, look.Shirt, capped: false);
            }
        });
    }

    private static Mesh LowerArm(Color sleeve, Color skin)
    {
        return Part("lower-arm", m =>
        {
            AddLimb(m, 0f, LowerArmLength, LowerArmTop, LowerArmBottom, sleeve);
            // The hand's top lies 2.5 mm above the end of the forearm, which closes the wrist.
            AddBox(m, new Vector3(0, -LowerArmLength - 0.045f, -0.005f), new Vector3(0.045f, 0.095f, 0.075f), skin);
        });
    }

    private static Mesh LowerLeg(HumanoidLook look)
    {
        return Part("lower-leg", m =>
        {
            // The trouser leg stops 3 cm short of the sole, inside the shoe, whose box spans -0.34
            // to -0.42 and so ends exactly at LowerLegLength.
            AddLimb(m, 0f, LowerLegLength - 0.03f, LowerLegTop, LowerLegBottom, look.Trousers);
            var ankle = -LowerLegLength;
            AddBox(m, new Vector3(0, ankle + 0.04f, -0.045f), new Vector3(0.1f, 0.08f, 0.25f), look.Shoes);
        });
    }

    // ---------------------------------------------------------------- building blocks

    private static Mesh Part(string name, Action<MeshBuilder> build)
    {
        var m = new MeshBuilder("humanoid-" + name);
        build(m);
        // Only the first mesh is kept, so a part has to fit into one.
        return m.Build()[0];
    }

    private static void AddBox(MeshBuilder m, Vector3 centre, Vector3 size, Color color)
        => m.AddBox(centre, size, Quaternion.Identity, color);

    private static void AddBall(MeshBuilder m, Vector3 centre, Vector3 size, Color color, bool small = false)
        => m.Add(small ? HumanoidShapes.SmallBall : HumanoidShapes.Ball, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre), color);

    /// <summary>A trunk piece from y0 to y1, its bottom w0 × d0 and its top w1 × d1.</summary>
    private static void AddTapered(MeshBuilder m, float y0, float y1, float w0, float d0, float w1, float d1, Color color)
        => m.Add(HumanoidShapes.TaperedBox(w1 / w0, d1 / d0), Matrix4x4.CreateScale(w0, y1 - y0, d0) * Matrix4x4.CreateTranslation(0, y0, 0), color);

    /// <summary>A limb hanging from y = -top down to y = -(top + length), or with <paramref name="flip"/> rising from y = top, its wide end down.</summary>
    private static void AddLimb(MeshBuilder m, float top, float length, float topRadius, float bottomRadius, Color color, bool flip = false, bool capped = true)
    {
        // The shape takes only the ratio of the radii, and the scale below brings in the real
        // size: an upper leg gives 0.066 / 0.092, about 0.72. The top radius must not be zero.
        var mesh = HumanoidShapes.Limb(bottomRadius / topRadius, capped);
        var scale = Matrix4x4.CreateScale(topRadius * 2f, length, topRadius * 2f);
        var place = flip
            ? Matrix4x4.CreateRotationX(MathF.PI) * Matrix4x4.CreateTranslation(0, top, 0)
            : Matrix4x4.CreateTranslation(0, -top, 0);
        // Scale comes first, so the offset stays in metres. The flip is a half turn rather than a
        // negative scale, which would turn the faces inside out.
        m.Add(mesh, scale * place, color);
    }
}
