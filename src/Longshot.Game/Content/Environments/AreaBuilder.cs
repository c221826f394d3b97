using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Environments;

/// <summary>
/// One area of a city's district while it is built: its static geometry goes into one batch (a draw per
/// look once merged), its solid parts become box colliders. Shapes are low-poly on purpose: the
/// software renderer this game must run on is bound by triangles. Each city gives its own plain and
/// shadow looks and the way its sunlight falls.
/// </summary>
public class AreaBuilder
{
    /// <summary>A facade texture repeat when none is given: 4 × 4 windows of 3.5 m.</summary>
    public const float FacadeRepeat = 14f;

    private readonly Material shadowLook;
    private readonly Vector3 sunTravel;
    private readonly StaticBatch batch;
    private readonly Transform colliders;
    private readonly Dictionary<(Material, Vector2), Material> scaled = new();

    public AreaBuilder(string name, Transform root, Material plain, Material shadow, Vector3 sunTravel)
    {
        ArgumentNullException.ThrowIfNull(root);
        Name = name;
        PlainLook = plain;
        shadowLook = shadow;
        this.sunTravel = sunTravel;
        batch = new StaticBatch(name);
        Root = root.GameObject.Scene.CreateObject(name, root).Transform;
        colliders = Root.GameObject.Scene.CreateObject(name + "Solids", Root).Transform;
    }

    public string Name { get; }
    public Material PlainLook { get; }
    public Transform Root { get; }
    public int Triangles { get; private set; }
    public int Solids { get; private set; }
    /// <summary>The merged renderers, once <see cref="Merge"/> ran.</summary>
    public IReadOnlyList<MeshRenderer> Renderers { get; private set; } = Array.Empty<MeshRenderer>();

    public void Add(Mesh mesh, in Matrix4x4 transform, Material material, Color? tint = null)
    {
        batch.Add(mesh, transform, material, tint);
        Triangles += mesh.TriangleCount;
    }

    /// <summary>A mesh whose texture repeats <paramref name="repeats"/> times across its uv square.</summary>
    public void AddTiled(Mesh mesh, in Matrix4x4 transform, Material material, Vector2 repeats, Color? tint = null)
        => Add(mesh, transform, Tiled(material, repeats), tint);

    /// <summary>A plain box (12 triangles): small parts whose texture may stretch.</summary>
    public void Box(Vector3 center, Vector3 size, Material material, Color? tint = null, float yawDegrees = 0f)
        => Add(Mesh.Cube, Matrix4x4.CreateScale(size) * Yaw(yawDegrees) * Matrix4x4.CreateTranslation(center), material, tint);

    /// <summary>
    /// A box of four walls and a top (10 triangles, no bottom) whose textures repeat every
    /// <paramref name="repeat"/> metres on each face, so windows and ribs keep their size.
    /// </summary>
    public void Block(Vector3 baseCenter, Vector3 size, Material walls, Material? top, Color? tint = null, Color? topTint = null,
        float repeat = FacadeRepeat, float yawDegrees = 0f)
    {
        var rot = Yaw(yawDegrees);
        var h = size.Y;
        var mid = baseCenter + new Vector3(0f, h / 2f, 0f);
        // quads face +Z before they are turned: front (+Z), right (+X), back (-Z), left (-X)
        Wall(mid, new Vector3(0, 0, size.Z / 2f), 0f, size.X, h, walls, tint, repeat, rot);
        Wall(mid, new Vector3(size.X / 2f, 0, 0), 90f, size.Z, h, walls, tint, repeat, rot);
        Wall(mid, new Vector3(0, 0, -size.Z / 2f), 180f, size.X, h, walls, tint, repeat, rot);
        Wall(mid, new Vector3(-size.X / 2f, 0, 0), 270f, size.Z, h, walls, tint, repeat, rot);
        if (top is not null) Flat(baseCenter + new Vector3(0f, h, 0f), new Vector2(size.X, size.Z), top, topTint ?? tint, repeat / 2f, yawDegrees);
    }

    /// <summary>Four walls facing inwards (the inside of a parapet or a bund), no top.</summary>
    public void InnerWalls(Vector3 baseCenter, Vector3 size, Material walls, Color? tint = null, float repeat = 4f)
    {
        var mid = baseCenter + new Vector3(0f, size.Y / 2f, 0f);
        var rot = Matrix4x4.Identity;
        Wall(mid, new Vector3(0, 0, size.Z / 2f), 180f, size.X, size.Y, walls, tint, repeat, rot);
        Wall(mid, new Vector3(size.X / 2f, 0, 0), 270f, size.Z, size.Y, walls, tint, repeat, rot);
        Wall(mid, new Vector3(0, 0, -size.Z / 2f), 0f, size.X, size.Y, walls, tint, repeat, rot);
        Wall(mid, new Vector3(-size.X / 2f, 0, 0), 90f, size.Z, size.Y, walls, tint, repeat, rot);
    }

    private void Wall(Vector3 mid, Vector3 offset, float faceYaw, float width, float height, Material m, Color? tint, float repeat, in Matrix4x4 rot)
    {
        var world = Matrix4x4.CreateScale(width, height, 1f) * Yaw(faceYaw) * Matrix4x4.CreateTranslation(offset) * rot * Matrix4x4.CreateTranslation(mid);
        Add(GradedQuad, world, Tiled(m, new Vector2(width / repeat, height / repeat)), tint);
    }

    /// <summary>
    /// A wall quad a little darker at its foot, where less sky reaches: the look of shade and grime along the
    /// ground for no cost, since the vertex colours are merged anyway.
    /// </summary>
    private static readonly Mesh GradedQuad = Mesh.Create("GradedQuad", PrimitiveMeshes.Quad(), new[]
    {
        new Color(0.72f, 0.72f, 0.74f), new Color(0.72f, 0.72f, 0.74f), Color.White, Color.White,
    });

    /// <summary>A flat rectangle facing up (2 triangles), its texture repeating every <paramref name="repeat"/> metres.</summary>
    public void Flat(Vector3 center, Vector2 sizeXZ, Material material, Color? tint = null, float repeat = 4f, float yawDegrees = 0f)
    {
        // the plane primitive is 10 m square
        var world = Matrix4x4.CreateScale(sizeXZ.X / 10f, 1f, sizeXZ.Y / 10f) * Yaw(yawDegrees) * Matrix4x4.CreateTranslation(center);
        Add(Mesh.Plane, world, Tiled(material, new Vector2(sizeXZ.X / repeat, sizeXZ.Y / repeat)), tint);
    }

    /// <summary>
    /// A large flat surface split into tiles × tiles pieces, so per-vertex fog falls off smoothly across it;
    /// each tile spans whole texture repeats, so the pattern runs on across the joins.
    /// </summary>
    public void FlatTiles(Vector3 center, float size, int tiles, Material material, Color? tint, float repeat)
    {
        var tile = MathF.Round(size / tiles / repeat) * repeat;
        var start = center - new Vector3(tile * (tiles - 1) / 2f, 0f, tile * (tiles - 1) / 2f);
        for (var i = 0; i < tiles; i++)
            for (var j = 0; j < tiles; j++)
                Flat(start + new Vector3(i * tile, 0f, j * tile), new Vector2(tile), material, tint, repeat);
    }

    /// <summary>An upright cylinder standing on <paramref name="baseCenter"/>; six sides for the thin and far, eight for the big.</summary>
    public void Cylinder(Vector3 baseCenter, float radius, float height, Material material, Color? tint = null, bool fine = false)
        => Add(fine ? Mesh.Cylinder : Mesh.Cylinder6,
            Matrix4x4.CreateScale(radius * 2f, height, radius * 2f) * Matrix4x4.CreateTranslation(baseCenter + new Vector3(0f, height / 2f, 0f)),
            material, tint);

    /// <summary>A cylinder from a to b (pipes, lying tanks).</summary>
    public void Pipe(Vector3 a, Vector3 b, float radius, Material material, Color? tint = null, bool fine = false)
    {
        var d = b - a;
        var length = d.Length();
        if (length < 1e-4f) return;
        var rot = FromTo(Vector3.UnitY, d / length);
        Add(fine ? Mesh.Cylinder : Mesh.Cylinder6,
            Matrix4x4.CreateScale(radius * 2f, length, radius * 2f) * Matrix4x4.CreateFromQuaternion(rot) * Matrix4x4.CreateTranslation((a + b) / 2f),
            material, tint);
    }

    /// <summary>A squashed sphere (tank domes, boiler ends).</summary>
    public void Dome(Vector3 center, Vector3 size, Material material, Color? tint = null, Quaternion? rotation = null)
        => Add(Mesh.Sphere, Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(center), material, tint);

    public void Cone(Vector3 baseCenter, float radius, float height, Material material, Color? tint = null)
        => Add(Mesh.Cone, Matrix4x4.CreateScale(radius * 2f, height, radius * 2f) * Matrix4x4.CreateTranslation(baseCenter + new Vector3(0f, height / 2f, 0f)), material, tint);

    /// <summary>
    /// The shadow a box of that footprint and height throws on flat ground at <paramref name="groundY"/>: the
    /// footprint swept along the sunlight, drawn as one see-through dark polygon (4 triangles), merged per area.
    /// </summary>
    public void Shadow(Vector2 min, Vector2 max, float height, float groundY)
    {
        var sun = sunTravel;
        var reach = new Vector2(sun.X, sun.Z) / MathF.Max(0.2f, -sun.Y) * height;
        if (reach.Length() > MaxShadow) reach = Vector2.Normalize(reach) * MaxShadow;
        Span<Vector2> points = stackalloc Vector2[8];
        points[0] = min; points[1] = new(max.X, min.Y); points[2] = max; points[3] = new(min.X, max.Y);
        for (var i = 0; i < 4; i++) points[i + 4] = points[i] + reach;
        var hull = Hull(points);
        var y = groundY + 0.03f;
        var vertices = new Vector3[hull.Count];
        var normals = new Vector3[hull.Count];
        for (var i = 0; i < hull.Count; i++) { vertices[i] = new Vector3(hull[i].X, y, hull[i].Y); normals[i] = Vector3.UnitY; }
        var indices = new int[(hull.Count - 2) * 3];
        for (var i = 0; i < hull.Count - 2; i++) { indices[i * 3] = 0; indices[i * 3 + 1] = i + 2; indices[i * 3 + 2] = i + 1; }
        Add(Mesh.Create("shadow", vertices, normals, indices), Matrix4x4.Identity, shadowLook);
    }

    /// <summary>Shadows longer than this are cut short: a low sun's full length would darken whole blocks.</summary>
    private const float MaxShadow = 14f;

    // Convex hull, counter-clockwise on XZ (monotone chain); eight points at most.
    private static List<Vector2> Hull(ReadOnlySpan<Vector2> input)
    {
        var pts = input.ToArray();
        Array.Sort(pts, (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        var hull = new List<Vector2>(pts.Length * 2);
        static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
        foreach (var p in pts)
        {
            while (hull.Count >= 2 && Cross(hull[^2], hull[^1], p) <= 0f) hull.RemoveAt(hull.Count - 1);
            hull.Add(p);
        }
        var lower = hull.Count + 1;
        for (var i = pts.Length - 2; i >= 0; i--)
        {
            while (hull.Count >= lower && Cross(hull[^2], hull[^1], pts[i]) <= 0f) hull.RemoveAt(hull.Count - 1);
            hull.Add(pts[i]);
        }
        hull.RemoveAt(hull.Count - 1);
        return hull;
    }

    /// <summary>A solid box for shots and sight lines; named so a hit says what it struck.</summary>
    public BoxCollider Solid(string name, Vector3 center, Vector3 size, float yawDegrees = 0f)
    {
        var go = Root.GameObject.Scene.CreateObject(name, colliders);
        go.Transform.Position = center;
        if (yawDegrees != 0f) go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathUtil.Deg2Rad);
        var box = go.Add<BoxCollider>();
        box.Size = size;
        Solids++;
        return box;
    }

    /// <summary>Merges what was added into one renderer per look under the area's object.</summary>
    public IReadOnlyList<MeshRenderer> Merge()
    {
        var list = new List<MeshRenderer>();
        var i = 0;
        foreach (var (material, mesh) in batch.Build())
        {
            var go = Root.GameObject.Scene.CreateObject($"{Name}Mesh{i++}", Root);
            list.Add(MeshRenderer.On(go, mesh, material, isStatic: true));
        }
        scaled.Clear();
        Renderers = list;
        return list;
    }

    // One material per texture scale: the batch bakes scale into the uvs and still merges by texture.
    private Material Tiled(Material m, Vector2 scale)
    {
        if (m.Texture is null) return m;
        if (scaled.TryGetValue((m, scale), out var s)) return s;
        s = m.Clone();
        s.TextureScale = scale;
        scaled[(m, scale)] = s;
        return s;
    }

    private static Matrix4x4 Yaw(float degrees)
        => degrees == 0f ? Matrix4x4.Identity : Matrix4x4.CreateRotationY(degrees * MathUtil.Deg2Rad);

    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var dot = Vector3.Dot(from, to);
        if (dot > 0.9999f) return Quaternion.Identity;
        if (dot < -0.9999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(from, to));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}
