/*
 * Assembles a drivable car from scene objects and two generated meshes. Build puts the collider
 * and navigation agent on the root, hangs the body and four wheel hubs under it, and last hands
 * the hubs to BossCarWheels. The meshes come from BuildBody, which merges in Cabin and Lamps, and
 * from BuildWheel; each is made on first use and then shared by later cars. Size ties the parts
 * together, so the mesh, the hub positions and the wheel script agree on the same measurements.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Navigation;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Game.Effects;

namespace Longshot.Game.Content.Prefabs;

/// <summary>
/// The boss's car: a low-poly black sedan, nose toward -Z, 4.8 m long, on four rolling wheels. It carries
/// a navigation agent (speed 0 until its script sends it) and a box collider.
/// </summary>
public static class BossCarPrefab
{
    /// <summary>
    /// Metres, with the car's origin on the ground under its middle: X is across, Y up, and the
    /// front is at -Length / 2.
    /// </summary>
    private static class Size
    {
        public const float Length = 4.8f;
        public const float Width = 1.85f;
        public const float WheelRadius = 0.34f;
        public const float WheelWidth = 0.24f;
        public const float Wheelbase = 2.8f;
        public const float Track = 1.58f;
    }

    private static readonly Color Paint = Color.FromHex("#17191C");
    private static readonly Color Trim = Color.FromHex("#8D9196");
    private static readonly Color Shoulder = Color.FromHex("#23262A");
    private static readonly Color Window = Color.FromHex("#0D1419");
    private static readonly Color Tyre = Color.FromHex("#141414");
    private static readonly Color Rim = Color.FromHex("#A7ABB0");

    /// <summary>
    /// Built once, so a change to the mesh object would show on each car using it.
    /// </summary>
    private static readonly Lazy<Mesh> BodyMesh = new(BuildBody);
    private static readonly Lazy<Mesh> WheelMesh = new(BuildWheel);

    public static readonly Template BossCar = new("BossCar", Build);

    /// <summary>
    /// Reading this builds both meshes if no car has done so yet; the wheel counts four times
    /// because Build places it four times.
    /// </summary>
    public static int TriangleCount => BodyMesh.Value.TriangleCount + 4 * WheelMesh.Value.TriangleCount;

    public static GameObject Build(Scene scene, Transform? parent)
    {
        var root = scene.CreateObject("BossCar", parent);
        // Spans 0.025 to 1.475 m in height, just over the 1.42 m roof; the door mirrors stick out
        // beyond its sides.
        root.Add<BoxCollider>(c => { c.Size = new Vector3(Size.Width, 1.45f, Size.Length); c.Center = new Vector3(0f, 0.75f, 0f); });
        root.Add<NavAgent>(a => { a.speed = 0f; a.angularSpeed = 120f; });
        var body = scene.CreateObject("Body", root.Transform);
        MeshRenderer.On(body, BodyMesh.Value, new Material(Color.White, "car-paint"));

        var wheels = new Transform?[4];
        // One material serves the four wheels; it is white because the colours are given to the
        // mesh parts.
        var material = new Material(Color.White, "wheel");
        var i = 0;
        foreach (var z in new[] { -Size.Wheelbase / 2f, Size.Wheelbase / 2f })
            foreach (var x in new[] { -Size.Track / 2f, Size.Track / 2f })
            {
                // The loops run front before rear and left before right, so i gives FL, FR, RL,
                // RR; the name is read before i is advanced below.
                var hub = scene.CreateObject(i switch { 0 => "WheelFL", 1 => "WheelFR", 2 => "WheelRL", _ => "WheelRR" }, root.Transform);
                // A hub one wheel radius up puts the bottom of the tyre at ground level.
                hub.Transform.LocalPosition = new Vector3(x, Size.WheelRadius, z);
                // The half turn goes on this child, not on the hub, so the four hubs handed to
                // BossCarWheels start with the same axes.
                var wheel = scene.CreateObject("Wheel", hub.Transform);
                // the wheel mesh turns about X; the right-hand wheels show their rims outward too
                wheel.Transform.LocalRotation = x > 0f ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) : Quaternion.Identity;
                MeshRenderer.On(wheel, WheelMesh.Value, material);
                wheels[i++] = hub.Transform;
            }
        root.Add<BossCarWheels>(w => { w.wheels = wheels; w.wheelRadius = Size.WheelRadius; });
        return root;
    }

    private static Mesh BuildBody()
    {
        var b = new MeshBuilder("boss-car");
        const float w = Size.Width;
        // lower body with the wheel arches left open below, bumpers and sills
        b.AddBox(new Vector3(0f, 0.62f, 0f), new Vector3(w, 0.5f, Size.Length - 0.1f), Paint);
        b.AddBox(new Vector3(0f, 0.42f, -Size.Length / 2f + 0.05f), new Vector3(w - 0.05f, 0.22f, 0.14f), Trim);
        b.AddBox(new Vector3(0f, 0.42f, Size.Length / 2f - 0.05f), new Vector3(w - 0.05f, 0.22f, 0.14f), Trim);
        // The sill is 2.1 m long and ends at z = ±1.05; the tyres begin at 1.4 - 0.34 = 1.06,
        // which leaves 1 cm between them.
        b.AddBox(new Vector3(0f, 0.32f, 0f), new Vector3(w - 0.25f, 0.2f, Size.Wheelbase - 0.7f), Paint);
        // chrome strips along the flanks and a shoulder that is a shade lighter
        b.AddBox(new Vector3(-w / 2f - 0.005f, 0.7f, 0f), new Vector3(0.02f, 0.04f, Size.Length - 0.4f), Trim);
        // Sunk 5 mm into the flank and 15 mm proud of it, so no two faces share a plane.
        b.AddBox(new Vector3(w / 2f + 0.005f, 0.7f, 0f), new Vector3(0.02f, 0.04f, Size.Length - 0.4f), Trim);
        // Its top is at 0.90 m, above the cabin's base at 0.87 m, which hides the cabin's open
        // underside.
        b.AddBox(new Vector3(0f, 0.88f, 0f), new Vector3(w - 0.04f, 0.04f, Size.Length - 0.2f), Shoulder);
        // the cabin: sloped screens front and back, a flat roof, dark glass all round
        b.Add(Cabin(), Matrix4x4.Identity, Color.White);
        // grille and mirrors
        b.AddBox(new Vector3(0f, 0.66f, -Size.Length / 2f + 0.02f), new Vector3(0.8f, 0.2f, 0.06f), Trim);
        b.AddBox(new Vector3(-w / 2f - 0.08f, 1.05f, -0.75f), new Vector3(0.16f, 0.1f, 0.18f), Paint);
        b.AddBox(new Vector3(w / 2f + 0.08f, 1.05f, -0.75f), new Vector3(0.16f, 0.1f, 0.18f), Paint);
        Lamps(b);
        return b.Build()[0];
    }

    // A six-sided prism seen from the side: bonnet line, windscreen, roof, rear screen, boot line.
    private static Mesh Cabin()
    {
        // Both hw and roofW are half widths: 0.865 m at the base and 0.725 m at the roof.
        const float y0 = 0.87f, y1 = 1.42f, hw = Size.Width / 2f - 0.06f, roofW = hw - 0.14f;
        // Each pair is (z, height), listed from front to back.
        var outline = new[] { new Vector2(-1.05f, y0), new Vector2(-0.35f, y1), new Vector2(0.85f, y1), new Vector2(1.45f, y0) };
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color>();
        var indices = new List<int>();
        // Corners must run counter-clockwise seen from outside, or the normal points inward. Each
        // face has its own four vertices, which keeps its edges sharp.
        void Quad(Vector3 a, Vector3 bb, Vector3 c, Vector3 d, Color color)
        {
            var n = Vector3.Normalize(Vector3.Cross(bb - a, c - a));
            var s = vertices.Count;
            vertices.AddRange(new[] { a, bb, c, d });
            normals.AddRange(new[] { n, n, n, n });
            colors.AddRange(new[] { color, color, color, color });
            indices.AddRange(new[] { s, s + 1, s + 2, s, s + 2, s + 3 });
        }
        // Corners 1 and 2 of the outline are the roof's, 0 and 3 the base's.
        float Half(int k) => k is 1 or 2 ? roofW : hw;
        for (var k = 0; k < outline.Length - 1; k++)
        {
            Vector2 p = outline[k], q = outline[k + 1];
            var color = k == 1 ? Paint : Window;
            // top or sloped face across the car
            Quad(new Vector3(-Half(k + 1), q.Y, q.X), new Vector3(Half(k + 1), q.Y, q.X), new Vector3(Half(k), p.Y, p.X), new Vector3(-Half(k), p.Y, p.X), color);
        }
        // the two sides: glass with a painted pillar band below
        foreach (var side in new[] { -1f, 1f })
        {
            var a = new Vector3(side * hw, y0, outline[0].X);
            var bb = new Vector3(side * roofW, y1, outline[1].X);
            var c = new Vector3(side * roofW, y1, outline[2].X);
            var d = new Vector3(side * hw, y0, outline[3].X);
            // The left side is a mirror image, so its corners go in reverse order to keep the
            // normal outward.
            if (side > 0) Quad(a, bb, c, d, Window); else Quad(d, c, bb, a, Window);
        }
        // painted pillars between the side windows, leaning in with the glass
        var lean = MathF.Atan2(hw - roofW, y1 - y0);
        foreach (var side in new[] { -1f, 1f })
            foreach (var z in new[] { 0.25f })
            {
                // Midway up the glass, pushed 12 mm outward so that the 2 cm thick pillar shows.
                var centre = new Vector3(side * ((hw + roofW) / 2f + 0.012f), (y0 + y1) / 2f, z);
                // Scale, then tilt, then move. Dividing by the cosine gives the length along the
                // slope: 0.55 m of height and 0.14 m of lean make about 0.57 m.
                var m = Matrix4x4.CreateScale(0.02f, (y1 - y0) / MathF.Cos(lean), 0.14f) * Matrix4x4.CreateRotationZ(side * lean) * Matrix4x4.CreateTranslation(centre);
                var box = PrimitiveMeshes.Box();
                var s0 = vertices.Count;
                for (var k = 0; k < box.Vertices.Length; k++)
                {
                    vertices.Add(Vector3.Transform(box.Vertices[k], m));
                    // Uneven scaling changes only the length of a box's axis-aligned normals, so
                    // normalizing is enough here; a slanted normal would come out wrong.
                    normals.Add(Vector3.Normalize(Vector3.TransformNormal(box.Normals[k], m)));
                    colors.Add(Paint);
                }
                foreach (var index in box.Indices) indices.Add(s0 + index);
            }
        return Mesh.Create("cabin", vertices.ToArray(), normals.ToArray(), indices.ToArray(), null, colors.ToArray());
    }

    private static Mesh BuildWheel()
    {
        var b = new MeshBuilder("wheel");
        var axle = Matrix4x4.CreateRotationZ(MathF.PI / 2f);
        // Scaling comes before the turn, so the width applies along the cylinder's own Y axis,
        // which the turn then lays along X.
        b.Add(Mesh.Cylinder6, Matrix4x4.CreateScale(Size.WheelRadius * 2f, Size.WheelWidth, Size.WheelRadius * 2f) * axle, Tyre);
        // the hub cap, square so the roll shows
        b.AddBox(new Vector3(-Size.WheelWidth / 2f - 0.01f, 0f, 0f), new Vector3(0.03f, Size.WheelRadius * 0.9f, Size.WheelRadius * 0.9f), Rim);
        return b.Build()[0];
    }

    // head and tail lamps, part of the body mesh: one draw call less per car
    private static void Lamps(MeshBuilder b)
    {
        // Each lamp spans 0.52 to 0.84 m from the centre line at the front, clear of the grille,
        // which ends at 0.4 m.
        foreach (var x in new[] { -0.68f, 0.68f })
        {
            b.AddBox(new Vector3(x, 0.7f, -Size.Length / 2f + 0.01f), new Vector3(0.32f, 0.12f, 0.04f), Color.FromHex("#FFF6DC"));
            b.AddBox(new Vector3(x, 0.72f, Size.Length / 2f - 0.01f), new Vector3(0.34f, 0.1f, 0.04f), Color.FromHex("#C01515"));
        }
    }
}
