using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Raylib_cs;
using BlendMode = Longshot.Engine.Rendering.BlendMode;
using EngineCamera = Longshot.Engine.Rendering.Camera;

namespace Longshot.Desktop.Rendering;

/// <summary>
/// The 3D view: every enabled camera in depth order clears (sky gradient or colour) and draws the mesh
/// renderers on its layers that its frustum sees, lit by the scene's directional light with fog.
/// </summary>
public sealed unsafe class WorldRenderer : IDisposable
{
    private static readonly Vector3 DefaultToLight = Vector3.Normalize(new Vector3(0.35f, -1f, 0.25f));
    private readonly MeshCache meshes = new();
    private readonly TextureCache textures;
    private readonly LitShader shader = new();
    private readonly Raylib_cs.Material material;
    private readonly List<EngineCamera> cameras = new(4);
    private readonly List<MeshRenderer> transparent = new(64);
    private readonly List<(float Distance, MeshRenderer? Renderer, PosedBatch? Batch)> opaque = new(256);
    // figures drawn as one mesh: their batches, and the parts they take out of the usual pass
    private readonly Dictionary<DrawAsOne, PosedBatch> batches = new();
    private readonly HashSet<MeshRenderer> merged = new();
    private readonly List<MeshRenderer> parts = new(32);
    private readonly List<Longshot.Engine.Core.Transform> walk = new(32);
    private readonly List<DrawAsOne> goneBatches = new();
    private readonly List<MeshRenderer> unlit = new(16);
    private Vector3 eyeForSort;
    private const float FarFigurePixels = 20f;
    private float farFigure = float.MaxValue;
    private readonly List<Component> effects = new(64);
    private readonly EffectsRenderer fx;
    private Scene? lastScene;
    private SceneLook? look;
    private Light? sun;
    private readonly Vector3[] pointPositions = new Vector3[LitShader.MaxPointLights];
    private readonly Vector3[] pointColors = new Vector3[LitShader.MaxPointLights];
    private readonly float[] pointRanges = new float[LitShader.MaxPointLights];
    private readonly float[] pointDistances = new float[LitShader.MaxPointLights];

    public WorldRenderer(TextureCache textures)
    {
        this.textures = textures;
        fx = new EffectsRenderer(textures);
        material = Raylib.LoadMaterialDefault();
        // If the lit shader did not load, the material keeps raylib's default shader and meshes
        // still draw.
        if (shader.Valid) material.Shader = shader.Shader;
    }

    /// <summary>Objects drawn and skipped by culling in the last frame (for the --dev counter).</summary>
    public int Drawn { get; private set; }
    public int Culled { get; private set; }
    /// <summary>Lit triangles drawn in the last frame: what a reduced render scale saves on.</summary>
    public int Triangles { get; private set; }
    /// <summary>The lit triangles of the frame before (read while this one is drawn).</summary>
    public int LastTriangles { get; private set; }
    public int CameraCount => cameras.Count;

    /// <summary>The enabled cameras of this frame in depth order, and a new scene's GPU data dropped; every frame, drawn or not.</summary>
    public IReadOnlyList<EngineCamera> BeginFrame(Runtime runtime)
    {
        var scene = runtime.ActiveScene;
        if (!ReferenceEquals(scene, lastScene))
        {
            lastScene = scene;
            meshes.NewScene();
            textures.NewScene();
            foreach (var b in batches.Values) b.Dispose();
            batches.Clear();
            look = null;
            sun = null;
            Preload(scene);
        }
        SceneCameras.Collect(runtime, cameras);
        LastTriangles = Triangles;
        Drawn = Culled = Triangles = 0;
        Hidden = cameras.Count;
        return cameras;
    }

    /// <summary>Draws the cameras of <see cref="BeginFrame"/> from <paramref name="first"/> on (those before it are hidden).</summary>
    public void Draw(Runtime runtime, QualityLevel quality, int screenW, int screenH, int first)
    {
        Raylib.ClearBackground(Palette.Night);
        Hidden = first;
        if (first >= cameras.Count) return;
        look ??= Find<SceneLook>(runtime);
        if (sun is null || !sun.IsActiveAndEnabled) sun = FindSun(runtime);
        for (var i = first; i < cameras.Count; i++) DrawCamera(runtime, cameras[i], quality, screenW, screenH);
    }

    /// <summary>Cameras skipped in the last frame because a later one or the UI covered the screen.</summary>
    public int Hidden { get; private set; }

    /// <summary>A camera that clears the whole screen hides every camera drawn before it.</summary>
    public static bool CoversScreen(EngineCamera cam)
    {
        // A depth-only camera keeps the colours beneath it, so it can't hide earlier ones.
        // Viewport is X, Y, width and height as fractions of the screen: (0, 0, 1, 1) covers it,
        // while (0.5, 0, 0.5, 1) does not because X is above 0.
        if (cam.Clear is not (CameraClear.Skybox or CameraClear.SolidColor)) return false;
        var vp = cam.Viewport;
        return vp.X <= 0f && vp.Y <= 0f && vp.X + vp.Z >= 1f && vp.Y + vp.W >= 1f;
    }

    /// <summary>
    /// Builds and uploads the textures of everything in a new scene, shown or not yet, so the first time
    /// something appears (the hit flash, a panel) does not build its pixels in the middle of play.
    /// </summary>
    private void Preload(Scene? scene)
    {
        if (scene is null) return;
        var objects = scene.AllObjects;
        for (var i = 0; i < objects.Count; i++)
        {
            var comps = objects[i].Components;
            for (var k = 0; k < comps.Count; k++)
            {
                var texture = comps[k] switch
                {
                    Longshot.Engine.UI.Image { Sprite.Texture: { } t } => t,
                    MeshRenderer { Material.Texture: { } t } => t,
                    ParticleEmitter { Material.Texture: { } t } => t,
                    TrailRenderer { Material.Texture: { } t } => t,
                    SpriteRenderer { Texture: { } t } => t,
                    _ => null,
                };
                if (texture is not null) textures.Get(texture);
            }
        }
    }

    /// <summary>
    /// Returns the first match in object order, or null without an active scene. Active and enabled
    /// states are not looked at, unlike in FindSun.
    /// </summary>
    private static T? Find<T>(Runtime runtime) where T : Component
    {
        var s = runtime.ActiveScene;
        if (s is null) return null;
        var objects = s.AllObjects;
        for (var i = 0; i < objects.Count; i++)
        {
            var comps = objects[i].Components;
            for (var k = 0; k < comps.Count; k++)
                if (comps[k] is T t) return t;
        }
        return null;
    }

    private static Light? FindSun(Runtime runtime)
    {
        var s = runtime.ActiveScene;
        if (s is null) return null;
        var objects = s.AllObjects;
        for (var i = 0; i < objects.Count; i++)
        {
            var comps = objects[i].Components;
            for (var k = 0; k < comps.Count; k++)
                if (comps[k] is Light { Kind: LightKind.Directional } l && l.IsActiveAndEnabled) return l;
        }
        return null;
    }

    private void DrawCamera(Runtime runtime, EngineCamera cam, QualityLevel quality, int screenW, int screenH)
    {
        var vp = cam.Viewport;
        var x = (int)MathF.Round(Math.Clamp(vp.X, 0f, 1f) * screenW);
        var y = (int)MathF.Round(Math.Clamp(vp.Y, 0f, 1f) * screenH);
        var w = Math.Max(1, (int)MathF.Round(Math.Clamp(vp.Z, 0f, 1f) * screenW));
        var h = Math.Max(1, (int)MathF.Round(Math.Clamp(vp.W, 0f, 1f) * screenH));
        var aspect = w / (float)h;
        var full = x == 0 && y == 0 && w == screenW && h == screenH;

        Rlgl.DrawRenderBatchActive();
        if (!full) Raylib.BeginScissorMode(x, y, w, h); // a clear stays inside the scissor
        switch (cam.Clear)
        {
            case CameraClear.Skybox:
            case CameraClear.SolidColor:
                var bg = cam.BackgroundColor.ToRl();
                Rlgl.ClearColor(bg.R, bg.G, bg.B, 255);
                Rlgl.ClearScreenBuffers();
                if (cam.Clear == CameraClear.Skybox) DrawSky(cam, x, y, w, h, screenW, screenH);
                break;
            case CameraClear.DepthOnly:
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }

        var far = MathF.Max(cam.NearClip + 0.01f, cam.FarClip * quality.DrawDistanceScale);
        var view = cam.ViewMatrix;
        var cullProjection = cam.Orthographic
            ? Matrix4x4.CreateOrthographic(cam.OrthographicSize * 2f * aspect, cam.OrthographicSize * 2f, cam.NearClip, far)
            : Matrix4x4.CreatePerspectiveFieldOfView(Math.Clamp(cam.FieldOfView, 0.01f, 179f) * MathUtil.Deg2Rad, aspect, cam.NearClip, far);
        var frustum = Frustum.FromMatrix(view * cullProjection);
        var eye = cam.Transform.Position;
        // about 20 pixels for a person's height in this view
        farFigure = cam.Orthographic ? float.MaxValue : 1.8f * h / (2f * MathF.Tan(Math.Clamp(cam.FieldOfView, 0.01f, 179f) * MathUtil.Deg2Rad / 2f) * FarFigurePixels);

        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, screenH - y - h, w, h);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        // the shorter draw distance of a low setting is a cut on the CPU; the clip plane stays where the
        // camera's is, or it would slice the sky dome and let the clear colour through
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(GlProjection(cam, aspect, MathF.Max(far, cam.FarClip))));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        SetLighting(eye);
        SetPointLights(runtime, eye, frustum);

        transparent.Clear();
        effects.Clear();
        opaque.Clear();
        unlit.Clear();
        eyeForSort = eye;
        CollectMerged(runtime, cam.CullingMask, frustum);
        DrawRenderers(runtime.ActiveScene, cam.CullingMask, frustum);
        DrawRenderers(runtime.PersistentScene, cam.CullingMask, frustum);
        DrawOpaque();
        if (transparent.Count > 0 || effects.Count > 0)
        {
            Rlgl.DisableDepthMask();
            for (var i = 0; i < transparent.Count; i++) DrawOne(transparent[i]);
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableBackfaceCulling();
            fx.Begin(eye, cam.Transform.Right, cam.Transform.Up, quality.ParticleShare);
            for (var i = 0; i < effects.Count; i++)
            {
                switch (effects[i])
                {
                    case ParticleEmitter e: fx.Draw(e, frustum); break;
                    case SpriteRenderer sp: fx.Draw(sp, frustum); break;
                    case TrailRenderer tr: fx.Draw(tr, frustum); break;
                }
            }
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
            Rlgl.EnableDepthMask();
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, screenW, screenH);
        if (!full) Raylib.EndScissorMode();
    }

    private void SetLighting(Vector3 eye)
    {
        // Sun and look fall back separately: a scene with a sun but no look still gets the default
        // ambient light, and no fog.
        var toLight = sun is not null ? Vector3.Normalize(sun.Transform.Forward) : DefaultToLight;
        var lc = sun is not null ? Rgb(sun.Color) * sun.Intensity : new Vector3(0.85f, 0.83f, 0.78f);
        var amb = look is not null ? Rgb(look.Ambient) : new Vector3(0.35f, 0.37f, 0.42f);
        var fogOn = look is { Fog: true };
        var fog = look is not null ? Rgb(look.FogColor) : Vector3.Zero;
        shader.SetScene(toLight, lc, amb, fog, fogOn ? look!.FogDensity : 0f, eye);
    }

    // The nearest point lights whose reach the view can see (muzzle flashes, explosions, lamps) light the world.
    private void SetPointLights(Runtime runtime, Vector3 eye, in Frustum frustum)
    {
        var lights = RenderRegistry.Of(runtime).Lights;
        var count = 0;
        for (var i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            if (l.Kind != LightKind.Point || l.Intensity <= 0f || l.Range <= 0f || !l.IsActiveAndEnabled) continue;
            var p = l.Transform.Position;
            // Tests the sphere of reach and not the position, so a lamp just outside the view
            // still lights what is inside it.
            if (!frustum.IntersectsSphere(p, l.Range)) continue;
            var d = Vector3.DistanceSquared(p, eye);
            // keep the nearest few, sorted by distance
            var at = count;
            while (at > 0 && pointDistances[at - 1] > d) at--;
            // The array is full and every light kept is at least as near.
            if (at >= LitShader.MaxPointLights) continue;
            // Entries from the insertion point move back one place; when the array is full, the
            // farthest drops out. With squared distances 1 and 9 kept and room for a third, a
            // light at 4 gets index 1 and the 9 moves to index 2.
            var last = Math.Min(count, LitShader.MaxPointLights - 1);
            for (var k = last; k > at; k--)
            {
                pointDistances[k] = pointDistances[k - 1]; pointPositions[k] = pointPositions[k - 1];
                pointColors[k] = pointColors[k - 1]; pointRanges[k] = pointRanges[k - 1];
            }
            pointDistances[at] = d; pointPositions[at] = p; pointColors[at] = Rgb(l.Color) * l.Intensity; pointRanges[at] = l.Range;
            if (count < LitShader.MaxPointLights) count++;
        }
        shader.SetPointLights(pointPositions, pointColors, pointRanges, count);
    }

    private static Vector3 Rgb(Longshot.Engine.Core.Color c) => new(c.R, c.G, c.B);

    private void DrawRenderers(Scene? scene, int mask, in Frustum frustum)
    {
        if (scene is null) return;
        var objects = scene.AllObjects;
        for (var i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            // The mask has one bit per layer: layer 3 is drawn when the bit worth 8 is set.
            if (!go.ActiveInHierarchy || (mask & (1 << go.Layer)) == 0) continue;
            var comps = go.Components;
            for (var k = 0; k < comps.Count; k++)
            {
                var c = comps[k];
                if (!c.Enabled || c.IsDestroyed) continue;
                // Effects are queued without a visibility test here; the frustum is handed to
                // fx.Draw instead, and they don't enter the Drawn and Culled counts.
                if (c is ParticleEmitter or SpriteRenderer or TrailRenderer) { effects.Add(c); continue; }
                if (c is not MeshRenderer r || merged.Contains(r)) continue;
                if (!frustum.Intersects(r.WorldBounds)) { Culled++; continue; }
                if (r.Material.Blend != BlendMode.Opaque) { transparent.Add(r); continue; }
                if (r.Material.Unlit) { unlit.Add(r); continue; }
                opaque.Add((NearestDistanceSquared(r.WorldBounds, eyeForSort), r, null));
            }
        }
    }

    /// <summary>
    /// Lit opaque meshes nearest first, so the depth test rejects what they hide before it is shaded (the
    /// software rasteriser pays per pixel); then unlit ones such as the sky, which fill only what is left.
    /// </summary>
    private void DrawOpaque()
    {
        // a few hundred at most: an insertion sort is quick enough and allocates nothing
        for (var i = 1; i < opaque.Count; i++)
        {
            var item = opaque[i];
            var j = i - 1;
            while (j >= 0 && opaque[j].Distance > item.Distance) { opaque[j + 1] = opaque[j]; j--; }
            opaque[j + 1] = item;
        }
        // opaque pixels need no read-back of what is under them
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        for (var i = 0; i < opaque.Count; i++)
        {
            var (_, r, batch) = opaque[i];
            if (batch is not null) DrawBatch(batch);
            else if (r is not null) DrawOne(r);
        }
        for (var i = 0; i < unlit.Count; i++) DrawOne(unlit[i]);
        // The transparent and effect passes that follow depend on blending being on again.
        Rlgl.EnableColorBlend();
    }

    private static float NearestDistanceSquared(in Bounds b, Vector3 eye)
    {
        // Clamping the eye into the box gives the box's closest point. From the origin, a box from
        // (2, 0, 0) to (4, 1, 1) gives 4; an eye inside the box gives 0, so a mesh around the
        // camera sorts first.
        var nearest = Vector3.Clamp(eye, b.Min, b.Max);
        return Vector3.DistanceSquared(nearest, eye);
    }

    /// <summary>
    /// Poses the figures drawn as one mesh and queues the visible ones with the opaque meshes; their parts
    /// are left out of the usual pass (also when culled). A figure with a see-through or unlit material is
    /// drawn part by part as before.
    /// </summary>
    private void CollectMerged(Runtime runtime, int mask, in Frustum frustum)
    {
        merged.Clear();
        var list = RenderRegistry.Of(runtime).Merged;
        var frame = runtime.Time.FrameCount;
        for (var i = 0; i < list.Count; i++)
        {
            var d = list[i];
            if (d.IsDestroyed || !d.GameObject.ActiveInHierarchy || (mask & (1 << d.GameObject.Layer)) == 0) continue;
            var shared = d.CollectParts(parts, walk);
            if (shared is null || shared.Blend != BlendMode.Opaque || shared.Unlit) continue;
            if (!batches.TryGetValue(d, out var batch)) batches[d] = batch = new PosedBatch();
            batch.Pose(parts, shared, d.Transform, frame, IsFar(d.Transform.Position));
            if (!batch.Ready) continue;
            for (var k = 0; k < parts.Count; k++) merged.Add(parts[k]);
            if (!frustum.Intersects(batch.Bounds)) { Culled++; continue; }
            opaque.Add((NearestDistanceSquared(batch.Bounds, eyeForSort), null, batch));
        }
        // figures that went away give their GPU mesh back
        if (batches.Count <= list.Count) return;
        goneBatches.Clear();
        foreach (var kv in batches)
            if (kv.Key.IsDestroyed || !kv.Key.Enabled) goneBatches.Add(kv.Key);
        for (var i = 0; i < goneBatches.Count; i++)
        {
            batches[goneBatches[i]].Dispose();
            batches.Remove(goneBatches[i]);
        }
    }

    // a figure this far covers a few pixels: its limbs need not follow every frame
    private bool IsFar(Vector3 at) => Vector3.DistanceSquared(at, eyeForSort) > farFigure * farFigure;

    private void DrawBatch(PosedBatch batch)
    {
        if (batch.Material is not { } m) return;
        SetMaterial(m);
        Raylib.DrawMesh(batch.Gpu, material, batch.Model);
        Drawn++;
        Triangles += batch.Gpu.TriangleCount;
    }

    private void SetMaterial(Engine.Rendering.Material m)
    {
        material.Maps[0].Color = m.Color.ToRl();
        // Without a texture, raylib's default white one leaves the material colour unchanged.
        material.Maps[0].Texture = m.Texture is { } t ? textures.Get(t) : WhiteTexture();
        shader.SetObject(m.Unlit, Rgb(m.Emission), new Vector4(m.TextureOffset, m.TextureScale.X, m.TextureScale.Y));
    }

    private void DrawOne(MeshRenderer r)
    {
        if (!meshes.TryGet(r.Mesh, out var gpu)) return;
        var m = r.Material;
        SetMaterial(m);
        if (m.Blend == BlendMode.Additive) Raylib.BeginBlendMode(Raylib_cs.BlendMode.Additive);
        Raylib.DrawMesh(gpu, material, Matrix4x4.Transpose(r.Transform.LocalToWorld));
        if (m.Blend == BlendMode.Additive) Raylib.EndBlendMode();
        Drawn++;
        if (!m.Unlit) Triangles += gpu.TriangleCount;
    }

    private static Texture2D WhiteTexture() => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>The camera's projection for OpenGL (depth -1..1), in System.Numerics layout.</summary>
    private static Matrix4x4 GlProjection(EngineCamera cam, float aspect, float far)
    {
        // Near maps to -1 and far to 1. In perspective with near 1 and far 3, the depth terms are
        // -2 and -3: a point at z = -1 gives (2 - 3) / 1 = -1, and one at z = -3 gives (6 - 3) / 3
        // = 1.
        var near = cam.NearClip;
        if (cam.Orthographic)
        {
            var hh = cam.OrthographicSize;
            var hw = hh * aspect;
            return new Matrix4x4(
                1f / hw, 0, 0, 0,
                0, 1f / hh, 0, 0,
                0, 0, 2f / (near - far), 0,
                0, 0, (far + near) / (near - far), 1);
        }
        // The field of view is vertical: 90 degrees gives 1, and dividing by the aspect fits the
        // width.
        var f = 1f / MathF.Tan(Math.Clamp(cam.FieldOfView, 0.01f, 179f) * MathUtil.Deg2Rad / 2f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }

    /// <summary>A vertical gradient from the sky's top colour to the horizon, the horizon placed where the camera sees it.</summary>
    private void DrawSky(EngineCamera cam, int x, int y, int w, int h, int screenW, int screenH)
    {
        var top = look?.SkyTop ?? new Longshot.Engine.Core.Color(0.32f, 0.50f, 0.78f);
        var horizon = look?.SkyHorizon ?? new Longshot.Engine.Core.Color(0.78f, 0.82f, 0.86f);
        var ground = look is { Fog: true } ? look.FogColor : horizon;
        var fwd = cam.Transform.Forward;
        var flat = new Vector3(fwd.X, 0f, fwd.Z);
        var horizonY = y + h * 0.5f;
        if (flat.LengthSquared() > 1e-6f)
        {
            // A far point level with the eye lies on the horizon, so its screen height is where
            // the two gradients meet. If it is not in front of the camera, the middle of the view
            // is kept.
            var p = cam.WorldToScreenPoint(cam.Transform.Position + Vector3.Normalize(flat) * 1000f, screenW, screenH);
            if (p.Z > 0f) horizonY = Math.Clamp(p.Y, y, y + h);
        }
        else horizonY = fwd.Y < 0f ? y : y + h;
        var hy = (int)horizonY;
        if (hy > y) Raylib.DrawRectangleGradientV(x, y, w, hy - y, top.ToRl(), horizon.ToRl());
        if (hy < y + h) Raylib.DrawRectangleGradientV(x, hy, w, y + h - hy, horizon.ToRl(), ground.ToRl());
    }

    /// <summary>
    /// The texture cache came in through the constructor and is not disposed here.
    /// </summary>
    public void Dispose()
    {
        foreach (var b in batches.Values) b.Dispose();
        batches.Clear();
        meshes.Dispose();
        fx.Dispose();
        shader.Dispose();
    }
}
