using System.Numerics;
using Longshot.Engine.Animation;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.Effects;

namespace Longshot.Game.Content.Prefabs;

/// <summary>
/// The parachutist's parachute: a panelled canopy about 6 m across with its lines gathered at the
/// harness, swaying gently. The person hangs in the empty child "Parachutist" at the harness (the
/// object's origin); canopy, lines and person sway together about the canopy.
/// </summary>
public static class ParachutePrefab
{
    public const string PersonSlot = "Parachutist";

    private static class Shape
    {
        public const int Panels = 10;
        public const int Rings = 3;
        public const float Radius = 3f;
        public const float Height = 1.4f;
        /// <summary>Canopy rim above the harness.</summary>
        public const float RimHeight = 4.6f;
        public const float SwayDegrees = 6f;
        public const float SwaySeconds = 3.2f;
    }

    private static readonly Color PanelA = Color.FromHex("#D8662A");
    private static readonly Color PanelB = Color.FromHex("#EDE6D6");
    private static readonly Color Line = Color.FromHex("#3A3A36");

    // canopy and lines in one mesh, in the rig's space (origin at the canopy's rim)
    private static readonly Lazy<Mesh> ChuteMesh = new(BuildChute);

    public static readonly Template Parachute = new("Parachute", Build);

    public static int TriangleCount => ChuteMesh.Value.TriangleCount;

    /// <summary>The animation event at the landing (the parachute's handler fails the mission on it).</summary>
    public const string LandingEvent = "gameOver";

    /// <summary>
    /// The descent, for a clip player on the parachute's object: from <paramref name="from"/> down to
    /// <paramref name="to"/> (local positions) at a steady rate, easing off just before touching down, with
    /// the landing event at the end.
    /// </summary>
    public static AnimationClip Descent(Vector3 from, Vector3 to, float seconds)
    {
        if (!(seconds > 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a descent takes some time");
        return new AnimationClip("descend", seconds, WrapMode.ClampForever)
            .Position("", t =>
            {
                var u = MathUtil.Clamp01(t / seconds);
                // the last tenth of the way is a flare: slower, so the touch-down does not look like a crash
                var eased = u < 0.9f ? u * 0.95f / 0.9f : 0.95f + 0.05f * MathF.Sin((u - 0.9f) / 0.1f * MathF.PI / 2f);
                return Vector3.Lerp(from, to, eased);
            })
            .Event(seconds, LandingEvent);
    }

    public static GameObject Build(Scene scene, Transform? parent)
    {
        var root = scene.CreateObject("Parachute", parent);
        // the sway turns about the canopy, so the rig's origin sits there and its children hang below
        var rig = scene.CreateObject("Rig", root.Transform);
        rig.Transform.LocalPosition = new Vector3(0f, Shape.RimHeight, 0f);
        var canopy = scene.CreateObject("Canopy", rig.Transform);
        MeshRenderer.On(canopy, ChuteMesh.Value, new Material(Color.White, "parachute"));
        var slot = scene.CreateObject(PersonSlot, rig.Transform);
        slot.Transform.LocalPosition = new Vector3(0f, -Shape.RimHeight, 0f);
        var sway = new AnimationClip("sway", Shape.SwaySeconds)
            .Rotation("", t =>
            {
                var a = t / Shape.SwaySeconds * MathF.PI * 2f;
                return MathUtil.FromEulerDegrees(new Vector3(Shape.SwayDegrees * MathF.Sin(a), 0f, Shape.SwayDegrees * 0.6f * MathF.Sin(a * 2f + 0.7f)));
            });
        rig.Add<ClipPlayer>(p => p.AddClip(sway));
        return root;
    }

    // A dome of panels in two colours, seen from outside and from below (the inside faces too).
    private static Mesh BuildCanopy()
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color>();
        var indices = new List<int>();
        Vector3 Point(int ring, int panel)
        {
            // ring 0 is the crown, ring Rings the rim
            var polar = (float)ring / Shape.Rings * (MathF.PI * 0.42f);
            var azimuth = panel * MathF.PI * 2f / Shape.Panels;
            var r = Shape.Radius * MathF.Sin(polar) / MathF.Sin(MathF.PI * 0.42f);
            var y = Shape.Height * (MathF.Cos(polar) - MathF.Cos(MathF.PI * 0.42f)) / (1f - MathF.Cos(MathF.PI * 0.42f));
            return new Vector3(r * MathF.Cos(azimuth), y, r * MathF.Sin(azimuth));
        }
        void Tri(Vector3 a, Vector3 b, Vector3 c, Color color)
        {
            var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            foreach (var (p, nn) in new[] { (a, n), (b, n), (c, n), (a, -n), (c, -n), (b, -n) })
            {
                indices.Add(vertices.Count);
                vertices.Add(p); normals.Add(nn); colors.Add(color);
            }
        }
        for (var panel = 0; panel < Shape.Panels; panel++)
        {
            var color = panel % 2 == 0 ? PanelA : PanelB;
            for (var ring = 0; ring < Shape.Rings; ring++)
            {
                Vector3 a = Point(ring, panel), b = Point(ring, panel + 1), c = Point(ring + 1, panel + 1), d = Point(ring + 1, panel);
                // outward-facing winding (counter-clockwise seen from above the dome)
                if (ring > 0) Tri(a, b, c, color);
                Tri(a, c, d, color);
            }
        }
        // the rim sits at y 0 in the canopy's own space
        return Mesh.Create("canopy", vertices.ToArray(), normals.ToArray(), indices.ToArray(), null, colors.ToArray());
    }

    private static Mesh BuildChute()
    {
        var b = new MeshBuilder("parachute");
        b.Add(BuildCanopy(), Matrix4x4.Identity, Color.White);
        var lines = Matrix4x4.CreateTranslation(0f, -Shape.RimHeight, 0f);
        AddLines(b, lines);
        return b.Build()[0];
    }

    // Lines are thin strips facing out from the canopy's axis, both sides drawn: 4 triangles a line, not 12.
    private static void AddLines(MeshBuilder b, Matrix4x4 place)
    {
        var harness = new Vector3(0f, 0.9f, 0f);
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        void Strip(Vector3 from, Vector3 to, Vector3 outward, float width)
        {
            var side = Vector3.Normalize(Vector3.Cross(to - from, outward)) * (width * 0.5f);
            foreach (var n in new[] { outward, -outward })
            {
                var s = vertices.Count;
                vertices.AddRange(new[] { from - side, from + side, to + side, to - side });
                normals.AddRange(new[] { n, n, n, n });
                if (n == outward) indices.AddRange(new[] { s, s + 1, s + 2, s, s + 2, s + 3 });
                else indices.AddRange(new[] { s, s + 2, s + 1, s, s + 3, s + 2 });
            }
        }
        for (var i = 0; i < 8; i++)
        {
            var a = (i + 0.5f) * MathF.PI * 2f / 8;
            var outward = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            var rim = new Vector3(Shape.Radius * 0.97f * outward.X, Shape.RimHeight, Shape.Radius * 0.97f * outward.Z);
            Strip(harness, rim, outward, 0.03f);
        }
        // the riser bar across the shoulders
        Strip(new Vector3(-0.25f, 1.3f, 0f), new Vector3(0.25f, 1.3f, 0f), Vector3.UnitZ, 0.05f);
        var lines = Mesh.Create("parachute-lines", vertices.ToArray(), normals.ToArray(), indices.ToArray());
        b.Add(lines, place, Line);
    }
}
