using System.Runtime.CompilerServices;
using Longshot.Engine.Core;

namespace Longshot.Engine.Rendering;

/// <summary>
/// The drawable components of a runtime that are enabled on active objects, kept up to date by the
/// components themselves as they are enabled and disabled, so a renderer walks lists instead of
/// searching the scene every frame.
/// </summary>
public sealed class RenderRegistry
{
    private static readonly ConditionalWeakTable<Runtime, RenderRegistry> Registries = new();

    private readonly List<MeshRenderer> meshes = new();
    private readonly List<SpriteRenderer> sprites = new();
    private readonly List<ParticleEmitter> particles = new();
    private readonly List<TrailRenderer> trails = new();
    private readonly List<Camera> cameras = new();
    private readonly List<Light> lights = new();
    private readonly List<DrawAsOne> merged = new();

    public static RenderRegistry Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return Registries.GetValue(runtime, static _ => new RenderRegistry());
    }

    public IReadOnlyList<MeshRenderer> MeshRenderers => meshes;
    public IReadOnlyList<SpriteRenderer> Sprites => sprites;
    public IReadOnlyList<ParticleEmitter> ParticleEmitters => particles;
    public IReadOnlyList<TrailRenderer> Trails => trails;
    public IReadOnlyList<Camera> Cameras => cameras;
    public IReadOnlyList<Light> Lights => lights;
    /// <summary>Objects whose parts are drawn as one mesh.</summary>
    public IReadOnlyList<DrawAsOne> Merged => merged;
    /// <summary>Bumped whenever something joins or leaves.</summary>
    public int Version { get; private set; }

    /// <summary>The mesh renderers on the camera's layers whose bounds meet the frustum, into a list the caller reuses.</summary>
    public void CollectVisible(in Frustum frustum, int cullingMask, List<MeshRenderer> visible)
    {
        ArgumentNullException.ThrowIfNull(visible);
        visible.Clear();
        for (var i = 0; i < meshes.Count; i++)
        {
            var r = meshes[i];
            if ((cullingMask & (1 << r.GameObject.Layer)) == 0) continue;
            if (frustum.Intersects(r.WorldBounds)) visible.Add(r);
        }
    }

    /// <summary>The enabled cameras in drawing order (increasing depth), into a list the caller reuses.</summary>
    public void CamerasByDepth(List<Camera> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        into.AddRange(cameras);
        // Insertion sort: a handful of cameras, stable for equal depths, no allocation.
        for (var i = 1; i < into.Count; i++)
        {
            var c = into[i];
            var j = i - 1;
            while (j >= 0 && into[j].Depth > c.Depth) { into[j + 1] = into[j]; j--; }
            into[j + 1] = c;
        }
    }

    internal static void Enabled(Component c) => Of(c.Runtime).Join(c, true);
    internal static void Disabled(Component c) => Of(c.Runtime).Join(c, false);

    private void Join(Component c, bool add)
    {
        var changed = c switch
        {
            MeshRenderer m => Update(meshes, m, add),
            SpriteRenderer s => Update(sprites, s, add),
            ParticleEmitter p => Update(particles, p, add),
            TrailRenderer t => Update(trails, t, add),
            Camera cam => Update(cameras, cam, add),
            Light l => Update(lights, l, add),
            DrawAsOne d => Update(merged, d, add),
            _ => false,
        };
        if (changed) Version++;
    }

    private static bool Update<T>(List<T> list, T item, bool add)
    {
        if (add)
        {
            if (list.Contains(item)) return false;
            list.Add(item);
            return true;
        }
        return list.Remove(item);
    }
}
