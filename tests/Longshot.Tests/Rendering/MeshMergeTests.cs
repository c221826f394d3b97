/*
 * Checks how many small meshes are merged into few. MeshBuilder takes instances with a transform
 * and a tint and builds meshes that stay under a vertex limit; StaticBatch sorts boxes by the look
 * of their material before merging, and its Combine does the same for static renderers below a
 * scene object. Many expected numbers rest on a box having 24 vertices and 36 indices and on
 * instances being stored in the order added, so box n starts at vertex n * 24 and index n * 36.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Tests.Rendering;

public sealed class MeshMergeTests
{
    [Fact]
    public void MergedBoxesKeepEveryVertexTransformedAndColoured()
    {
        var b = new MeshBuilder("block");
        // Sizes are full sizes: the ten boxes are centred on x 0 to 36 and together span x -1 to
        // 37, y 0 to 10 and z -3 to -1.
        for (var i = 0; i < 10; i++)
            b.AddBox(new Vector3(i * 4, 5, -2), new Vector3(2, 10, 2), new Color(i / 10f, 0, 0));
        // System.Numerics multiplies row vectors, so the left matrix acts first: the sphere is
        // doubled to radius 1 and then lifted to y 20. In the other order the lift would be
        // doubled as well.
        b.Add(Mesh.Sphere, Matrix4x4.CreateScale(2) * Matrix4x4.CreateTranslation(0, 20, 0), Color.Blue);
        Assert.Equal(11, b.InstanceCount);
        // The sphere extends the boxes' span to y 21 and z 1, giving x -1..37, y 0..21, z -3..1:
        // centre (18, 10.5, -1), half size (19, 10.5, 2). The built mesh must report the same
        // bounds further down.
        Assert.True(Vector3.Distance(new Vector3(18, 10.5f, -1), b.Bounds.Center) < 1e-4f, $"{b.Bounds}");
        Assert.True(Vector3.Distance(new Vector3(19, 10.5f, 2), b.Bounds.Extents) < 1e-4f, $"{b.Bounds}");

        var mesh = Assert.Single(b.Build());
        Assert.Equal(10 * 24 + Mesh.Sphere.VertexCount, mesh.VertexCount);
        Assert.Equal(10 * 36 + Mesh.Sphere.Indices.Length, mesh.Indices.Length);
        Assert.Equal(mesh.VertexCount, mesh.Colors.Length);
        Assert.True(Vector3.Distance(new Vector3(18, 10.5f, -1), mesh.BoundsCenter) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(19, 10.5f, 2), mesh.BoundsExtents) < 1e-4f);
        // Box 3's first vertex (+X face) sits on its own box, coloured by its own tint.
        Assert.Equal(new Vector3(13, 0, -1), mesh.Vertices[3 * 24]);
        Assert.Equal(new Color(0.3f, 0, 0), mesh.Colors[3 * 24]);
        Assert.Equal(Color.Blue, mesh.Colors[^1]);
        // Indices point into their own instance's vertices.
        Assert.Equal(Mesh.Cube.Indices.Select(i => i + 5 * 24), mesh.Indices.Skip(5 * 36).Take(36));
        // Build hands over the collected vertices and leaves the builder empty.
        Assert.Equal(0, b.VertexCount);
    }

    [Fact]
    public void NormalsStayPerpendicularUnderNonUniformScale()
    {
        var b = new MeshBuilder();
        // A tenfold stretch along Y before the turn: normals carried through this matrix like
        // positions would lean towards the stretched axis, so they need the inverse transpose.
        var m = Matrix4x4.CreateScale(1, 10, 1) * Matrix4x4.CreateRotationZ(0.3f);
        b.Add(Mesh.Sphere, m, Color.White);
        var mesh = b.Build()[0];
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            Vector3 p0 = mesh.Vertices[mesh.Indices[t]], p1 = mesh.Vertices[mesh.Indices[t + 1]], p2 = mesh.Vertices[mesh.Indices[t + 2]];
            var face = Vector3.Normalize(Vector3.Cross(p1 - p0, p2 - p0));
            // The three vertex normals are summed and compared with the geometric normal from the
            // winding. A dot product above 0.5 means less than 60° apart, loose enough for smooth
            // shading but not for flipped or skewed normals.
            var n = mesh.Normals[mesh.Indices[t]] + mesh.Normals[mesh.Indices[t + 1]] + mesh.Normals[mesh.Indices[t + 2]];
            Assert.True(Vector3.Dot(face, Vector3.Normalize(n)) > 0.5f, $"triangle {t / 3}");
        }
    }

    [Fact]
    public void LargeMergesSplitUnderTheSixteenBitIndexLimit()
    {
        var b = new MeshBuilder("city");
        const int boxes = 6000; // 144,000 vertices
        // Remainder and integer division lay the boxes out as a grid of 100 by 60.
        for (var i = 0; i < boxes; i++) b.AddBox(new Vector3(i % 100, 0, i / 100), Vector3.One, Color.White);
        var meshes = b.Build();
        // Sixteen bits address 65,536 vertices, room for 2,730 whole boxes (65,520 vertices), so
        // 6,000 boxes need three meshes.
        Assert.Equal(3, meshes.Count);
        Assert.All(meshes, m => Assert.True(m.VertexCount <= MeshBuilder.MaxVerticesPerMesh));
        Assert.All(meshes, m => Assert.True(m.VertexCount % 24 == 0, "a box is never cut in two"));
        Assert.Equal(boxes * 24, meshes.Sum(m => m.VertexCount));
        Assert.Equal(boxes * 36, meshes.Sum(m => m.Indices.Length));
    }

    [Fact]
    public void BatchesGroupByLookAndBakeColourAndTiling()
    {
        var facade = new CheckerTexture("t", 8, 8, Color.White, Color.Black).Build();
        var red = new Material(Color.Red, "red");
        var grey = new Material(Color.Gray, "grey");
        var wall = new Material(Color.White, "wall") { Texture = facade, TextureScale = new Vector2(3, 5), TextureOffset = new Vector2(0.5f, 0) };
        var glow = new Material(Color.Yellow, "glow") { Unlit = true };
        // The tint is multiplied into the baked colour: half of yellow (1, 0.92, 0.016) is the
        // (0.5, 0.46, 0.008) expected at the end.
        glow.SetColor("_TintColor", new Color(0.5f, 0.5f, 0.5f));

        var batch = new StaticBatch();
        batch.AddBox(Vector3.Zero, Vector3.One, red);
        batch.AddBox(new Vector3(2, 0, 0), Vector3.One, grey);
        batch.AddBox(new Vector3(4, 0, 0), Vector3.One, wall);
        batch.AddBox(new Vector3(6, 0, 0), Vector3.One, glow);
        // Red and grey differ in colour alone, which vertices can carry; the texture of the wall
        // and the unlit flag of the glow cannot be baked, so each opens its own group. Groups come
        // out in the order they were first needed.
        Assert.Equal(3, batch.GroupCount); // plain lit colours share one mesh
        var built = batch.Build();
        Assert.Equal(3, built.Count);

        var (plainLook, plain) = built[0];
        Assert.Equal(48, plain.VertexCount);
        // The shared material must draw white, since the colours now sit in the vertices and would
        // otherwise be applied twice.
        Assert.Equal(Color.White, plainLook.DrawColor);
        Assert.Equal(Color.Red, plain.Colors[0]);
        Assert.Equal(Color.Gray, plain.Colors[24]);

        var (wallLook, walls) = built[1];
        Assert.Same(facade, wallLook.Texture);
        // Tiling is reset for the same reason: scale and offset are already in the UVs below.
        Assert.Equal(Vector2.One, wallLook.TextureScale);
        Assert.Equal(new Vector2(0.5f, 5), walls.UVs[0]);   // (0, 1) * (3, 5) + (.5, 0)
        Assert.Equal(new Vector2(3.5f, 0), walls.UVs[2]);   // (1, 0) * (3, 5) + (.5, 0)

        var (glowLook, glows) = built[2];
        Assert.True(glowLook.Unlit);
        Assert.Equal(new Color(0.5f, 0.46f, 0.008f), glows.Colors[0]);
    }

    [Collection("Runtime")]
    public sealed class InAScene
    {
        [Fact]
        public void CombineReplacesStaticRenderersUnderTheRoot()
        {
            using var host = Bare.Host();
            var rt = host.Runtime;
            var root = rt.CreateObject("block");
            // The root stands away from the origin, so mixing up local and world coordinates in
            // the merge would shift the result by 100.
            root.Transform.Position = new Vector3(100, 0, 0);
            var brick = new Material(Color.Red);
            for (var i = 0; i < 20; i++)
            {
                var go = rt.CreateObject($"house{i}", root.Transform);
                go.Transform.LocalPosition = new Vector3(i * 3, 1, 0);
                MeshRenderer.On(go, Mesh.Cube, brick, isStatic: true);
            }
            var door = rt.CreateObject("door", root.Transform);
            var doorRenderer = MeshRenderer.On(door, Mesh.Cube, brick);           // moves: stays apart
            var glass = rt.CreateObject("glass", root.Transform);
            // Static but transparent, so it must be left out of the merge too.
            MeshRenderer.On(glass, Mesh.Quad, new Material(Color.Cyan.WithAlpha(0.4f)) { Blend = BlendMode.Transparent }, isStatic: true);

            var created = StaticBatch.Combine(root);
            var batch = Assert.Single(created);
            Assert.Equal(20 * 24, batch.Mesh.VertexCount);
            Assert.Same(root.Transform, batch.Transform.Parent);
            Assert.True(doorRenderer.Enabled);
            Assert.True(glass.Get<MeshRenderer>()!.Enabled);
            // The merged originals are switched off but stay in the scene; left on, they would be
            // drawn a second time.
            Assert.All(Enumerable.Range(0, 20), i => Assert.False(rt.Find($"house{i}")!.Get<MeshRenderer>()!.Enabled));
            // World placement is unchanged by the merge.
            var b = batch.WorldBounds;
            // The houses run from local x 0 to 57, with half a unit on each side: -0.5 to 57.5,
            // centre 28.5, half size 29. The root adds 100 to the centre.
            Assert.True(Vector3.Distance(new Vector3(128.5f, 1, 0), b.Center) < 1e-3f, $"{b.Center}");
            Assert.True(Vector3.Distance(new Vector3(29, 0.5f, 0.5f), b.Extents) < 1e-3f, $"{b.Extents}");
        }
    }
}
