/*
 * Turns a rifle's look into named primitives under one root, a method for each region of the gun,
 * all sharing the Kit that Build creates. Shapes are chosen by switching on the look's kinds and
 * handed in picture pixels to Kit.Box, Bar and Tube, which shift, flip y and scale by S. Kit.Part
 * and the bipod legs take model units, so callers convert by hand there. No method passes a result
 * to the next: neighbouring parts meet because they are measured from the same constants and
 * overlap by a few pixels.
 */
using System.Numerics;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Art;

namespace Longshot.Game.Content.Prefabs;

// The parts of a catalogue rifle, placed on the stations of its side-view picture (pixels: butt at the
// left, bore line at y = 74, receiver from x = 168 to 280, scope line at y = 42).
public static partial class RifleModels
{
    /// <summary>
    /// Picture y grows downwards, so Bore plus something is below the bore line and Bore minus
    /// something above it; Kit's helpers turn y = 74 into model y = 0.
    /// </summary>
    private const float Bore = 74f;
    private const float ReceiverX = 168f;
    private const float ReceiverLength = 112f;
    private const float ForeEndX = ReceiverX + ReceiverLength;
    private const float ScopeY = 42f;
    /// <summary>
    /// In model units, unlike the pixel constants above: 0.066 / S is about 18 pixels.
    /// </summary>
    private const float StockDepth = 0.066f;

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// The front ends run to ReceiverX + 4 or more, inside the receiver, so no gap opens at the
    /// joint. A kind without a case gets just the pad and any cheekpiece.
    /// </summary>
    private static void Stock(Kit k)
    {
        var f = k.Furniture;
        switch (k.Look.Stock)
        {
            case StockKind.Classic:
                k.Box("Butt", f, 10f, 58f, 110f, 54f, StockDepth);
                k.Bar("ButtToe", f, V(20f, 112f), V(120f, 92f), 16f, StockDepth);
                k.Bar("Wrist", f, V(110f, 78f), V(ReceiverX + 6f, 76f), 24f, StockDepth * 0.95f);
                Grip(k, f);
                break;
            case StockKind.Thumbhole:
                k.Box("Butt", f, 10f, 56f, 100f, 60f, StockDepth);
                k.Bar("Comb", f, V(100f, 62f), V(ReceiverX + 6f, 68f), 14f, StockDepth * 0.95f);
                k.Bar("Belly", f, V(100f, 106f), V(160f, 118f), 16f, StockDepth * 0.95f);
                // This stock forms its own grip and so does not call Grip as the other two do.
                k.Bar("ThumbGrip", f, V(ReceiverX + 18f, 82f), V(ReceiverX + 4f, 124f), 22f, StockDepth * 0.9f);
                k.Bar("GripHeel", f, V(160f, 120f), V(ReceiverX + 8f, 122f), 12f, StockDepth * 0.9f);
                break;
            case StockKind.Skeleton:
                k.Box("ButtPlate", f, 12f, 54f, 14f, 70f, StockDepth * 1.1f);
                k.Bar("TopBar", f, V(16f, 62f), V(ReceiverX + 4f, 68f), 12f, StockDepth * 0.7f);
                k.Bar("LowBar", f, V(18f, 116f), V(150f, 92f), 10f, StockDepth * 0.7f);
                k.Bar("Strut", f, V(110f, 66f), V(128f, 98f), 9f, StockDepth * 0.7f);
                k.Bar("Wrist", f, V(146f, 88f), V(ReceiverX + 6f, 80f), 16f, StockDepth * 0.8f);
                k.Bar("Monopod", k.Metal, V(60f, 110f), V(60f, 134f), 6f, 0.02f);
                Grip(k, f);
                break;
        }
        // Follows the taller skeleton plate (70 pixels against 60) and is deeper than every butt,
        // so its rim shows on both sides.
        k.Box("ButtPad", k.Dark, 4f, 56f, 10f, k.Look.Stock == StockKind.Skeleton ? 70f : 60f, StockDepth * 1.15f);
        if (k.Look.Cheekpiece) k.Box("Cheekpiece", k.Trim, 46f, 46f, 80f, 12f, StockDepth * 0.9f);
    }

    private static void Grip(Kit k, Material m)
        => k.Bar("Grip", m, V(ReceiverX + 22f, 82f), V(ReceiverX + 14f, 124f), 22f, StockDepth * 0.85f);

    private static void Action(Kit k)
    {
        k.Box("Receiver", k.Metal, ReceiverX, Bore - 14f, ReceiverLength, 26f, 0.075f);
        // Slightly deeper than the receiver (0.078 against 0.075), so the port stands proud of
        // both faces instead of flickering in the same plane.
        k.Box("EjectionPort", k.Dark, ReceiverX + 56f, Bore - 8f, 34f, 6f, 0.078f);
        k.Box("TriggerGuard", k.Metal, ReceiverX + 38f, Bore + 26f, 30f, 4f, 0.03f);
        k.Bar("Trigger", k.Dark, V(ReceiverX + 52f, Bore + 12f), V(ReceiverX + 48f, Bore + 24f), 4f, 0.012f);
        // bolt handle out to the right side, knob in the trim colour
        k.Part("BoltShaft", Mesh.Cylinder6, k.Metal, new((ReceiverX + 32f - CentreX) * S, (Bore - 4f - Bore) * S, 0.07f),
            new(0.018f, 0.09f, 0.018f), pitchDegrees: 90f);
        // The shaft is 0.09 long about z = 0.07 and so ends at 0.115; the knob's centre at 0.12
        // covers that end.
        k.Part("BoltKnob", Mesh.Sphere, k.Trim, new((ReceiverX + 32f - CentreX) * S, -4f * S, 0.12f), new(0.042f));
    }

    private static void Magazine(Kit k)
    {
        // 238 in the picture. The receiver's underside is at Bore + 12, so magazines starting at
        // Bore + 8 are sunk 4 pixels into it.
        const float x = ReceiverX + 70f;
        switch (k.Look.Magazine)
        {
            case MagazineKind.Internal:
                k.Box("FloorPlate", k.Metal, x - 6f, Bore + 12f, 40f, 6f, 0.06f);
                break;
            case MagazineKind.Box:
                k.Box("Magazine", k.Metal, x, Bore + 8f, 30f, 30f, 0.055f);
                k.Box("MagazineBase", k.Dark, x - 2f, Bore + 36f, 34f, 5f, 0.06f);
                break;
            case MagazineKind.Long:
                // The bar runs downwards, so its 30 "thick" is the magazine's fore-and-aft width;
                // the lower end lies 12 pixels nearer the muzzle.
                k.Bar("Magazine", k.Metal, V(x + 14f, Bore + 8f), V(x + 26f, Bore + 56f), 30f, 0.05f);
                k.Bar("MagazineBase", k.Dark, V(x + 10f, Bore + 56f), V(x + 42f, Bore + 53f), 5f, 0.056f);
                break;
        }
    }

    private static void ForeEnd(Kit k)
    {
        var l = k.Look.ForeEndLength;
        switch (k.Look.ForeEnd)
        {
            case ForeEndKind.Wood:
                k.Box("ForeEnd", k.Furniture, ForeEndX - 4f, Bore - 8f, l, 22f, StockDepth * 0.9f);
                k.Box("ForeEndTip", k.Trim, ForeEndX + l - 12f, Bore - 6f, 10f, 18f, StockDepth * 0.92f);
                break;
            case ForeEndKind.Tube:
                k.Tube("ForeEnd", k.Furniture, ForeEndX - 4f, ForeEndX + l, Bore, 22f);
                k.Tube("ForeEndNut", k.Metal, ForeEndX - 4f, ForeEndX + 8f, Bore, 26f);
                break;
            case ForeEndKind.Rail:
                k.Box("ForeEnd", k.Furniture, ForeEndX - 4f, Bore - 13f, l, 26f, 0.07f);
                k.Box("TopRail", k.Metal, ForeEndX - 4f, Bore - 17f, l, 4f, 0.04f);
                // Stops early enough that the last 12-pixel vent stays within the fore-end. With l
                // = 100 vents start 10, 30, 50 and 70 pixels along; with l of 26 or less there are
                // none.
                for (var x = ForeEndX + 10f; x < ForeEndX + l - 16f; x += 20f)
                    k.Box("Vent", k.Dark, x, Bore - 3f, 12f, 7f, 0.074f);
                break;
        }
    }

    private static void Barrel(Kit k)
    {
        var t = k.Look.BarrelThickness;
        // Places the band near the fore-end's tip; the barrel itself begins back inside the
        // receiver.
        var start = ForeEndX + k.Look.ForeEndLength - 8f;
        var end = k.Look.MuzzleX;
        k.Tube("Barrel", k.Metal, ForeEndX - 4f, end, Bore - 2f, t);
        switch (k.Look.Muzzle)
        {
            case MuzzleKind.Plain:
                k.Tube("Crown", k.Dark, end - 8f, end + 2f, Bore - 2f, t + 3f);
                break;
            case MuzzleKind.Brake:
                // Centred on the barrel's axis at Bore - 2: with t = 10 the box is 18 high from y
                // = 63, so its middle is 72. Depth is in model units, hence the factor S, which
                // makes the section square.
                k.Box("Brake", k.Dark, end - 26f, Bore - 2f - t / 2f - 4f, 28f, t + 8f, (t + 8f) * S);
                // Taller than the brake by a pixel above and below but narrower in depth, so it
                // shows on top and underneath and not on the sides.
                k.Box("BrakePort", k.Trim, end - 18f, Bore - 2f - t / 2f - 5f, 5f, t + 10f, (t + 4f) * S);
                break;
            case MuzzleKind.Suppressor:
                k.Tube("Suppressor", k.Dark, end - 70f, end + 4f, Bore - 2f, 20f);
                k.Tube("SuppressorRing", k.Trim, end - 70f, end - 64f, Bore - 2f, 21f);
                break;
        }
        // A fore-end of 8 pixels or less leaves no room for a band.
        if (start > ForeEndX) k.Tube("BarrelBand", k.Dark, start - 4f, start + 2f, Bore - 2f, t + 4f, Mesh.Cylinder6);
    }

    private static void Scope(Kit k)
    {
        var s = k.Look.ScopeScale;
        var r = 6f * s;
        var rear = ReceiverX + 6f;
        // The tube's length stops shrinking below scale 0.8 while its radius goes on. At 0.5 an
        // unlimited front would be 226, putting the front mount (192 to 202) into the rear one
        // (198 to 208); the limit gives 257.2.
        var front = rear + 104f * MathF.Max(0.8f, s);
        // Both mounts reach from the scope's axis down to the receiver's top at Bore - 14, so
        // their height follows ScopeY.
        k.Box("MountRear", k.Metal, rear + 24f, ScopeY, 10f, Bore - 14f - ScopeY, 0.05f);
        k.Box("MountFront", k.Metal, front - 34f, ScopeY, 10f, Bore - 14f - ScopeY, 0.05f);
        k.Tube("ScopeTube", k.Dark, rear, front, ScopeY, 2f * r);
        k.Tube("Eyepiece", k.Dark, rear - 20f, rear + 6f, ScopeY, r * 2.8f);
        k.Tube("ObjectiveCone", k.Dark, front - 2f, front + 18f, ScopeY, r * 2.6f);
        k.Tube("Objective", k.Dark, front + 16f, front + 30f, ScopeY, r * 3.6f);
        k.Tube("TrimRing", k.Trim, front + 12f, front + 16f, ScopeY, r * 3.7f);
        // Starts exactly where the objective ends; set further back it would be hidden inside that
        // solid cylinder.
        k.Tube("Lens", k.Lens, front + 30f, front + 31.5f, ScopeY, r * 3.2f);
        var mid = (rear + front) / 2f;
        k.Box("TurretTop", k.Metal, mid - 9f, ScopeY - r - 9f, 18f, 10f, 18f * S, 0f);
        // Half of the 0.03 length is added to the tube's radius, so the inner end just touches the
        // tube's side.
        k.Part("TurretSide", Mesh.Cylinder6, k.Metal, new((mid + 4f - CentreX) * S, (Bore - ScopeY) * S, r * S + 0.015f),
            new(16f * S, 0.03f, 16f * S), pitchDegrees: 90f);
    }

    private static void Bipod(Kit k)
    {
        if (!k.Look.Bipod) return;
        var x = ForeEndX + k.Look.ForeEndLength - 24f;
        k.Box("BipodYoke", k.Metal, x - 8f, Bore + 8f, 16f, 10f, 0.05f);
        // legs spread down and outwards, feet on the rack
        const float spread = 0.05f;
        foreach (var side in new[] { -1f, 1f })
        {
            var name = side < 0 ? "BipodLeft" : "BipodRight";
            // 14 pixels below the bore line lies within the yoke, which hides the leg's upper end.
            var top = new Vector3((x - CentreX) * S, -14f * S, side * 0.02f);
            // The foot is at picture y = 150, 76 pixels below the bore line, and 12 pixels nearer
            // the receiver than the top.
            var foot = new Vector3((x - 12f - CentreX) * S, -(160f - 10f - Bore) * S, side * spread);
            var d = foot - top;
            var go = k.Root.GameObject.Scene.CreateObject(name, k.Root);
            go.Transform.LocalPosition = (top + foot) / 2f;
            // The leg leans along x and z at once, so it is built here with a free rotation rather
            // than through Part's roll and pitch.
            go.Transform.LocalRotation = FromUp(Vector3.Normalize(d));
            go.Transform.LocalScale = new(0.016f, d.Length(), 0.016f);
            MeshRenderer.On(go, Mesh.Cylinder6, k.Metal);
            k.Part(name + "Foot", Mesh.Sphere, k.Dark, foot, new(0.028f, 0.016f, 0.028f));
        }
    }

    /// <summary>The rotation that turns +Y onto <paramref name="dir"/>.</summary>
    private static Quaternion FromUp(Vector3 dir)
    {
        // Expects dir at unit length: the dot product is then the cosine of the angle, and the
        // cross product's length its sine.
        var axis = Vector3.Cross(Vector3.UnitY, dir);
        var len = axis.Length();
        // A near-zero cross product gives no axis, and dividing by its length would spoil the
        // quaternion.
        if (len < 1e-6f) return Quaternion.Identity;
        // Rounding can push the dot product just past 1, where Acos returns NaN; the clamp
        // prevents that.
        return Quaternion.CreateFromAxisAngle(axis / len, MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitY, dir), -1f, 1f)));
    }
}
