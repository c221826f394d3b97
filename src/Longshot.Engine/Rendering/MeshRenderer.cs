using Longshot.Engine.Core;

namespace Longshot.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh Mesh { get; set; } = Mesh.Cube;
    public Material Material { get; set; } = new(Color.White);
    /// <summary>Static geometry never moves after the scene is built; the renderer may merge or cache it.</summary>
    public bool IsStatic { get; set; }
    public bool CastShadows { get; set; } = true;

    protected internal override void OnEnable() => RenderRegistry.Enabled(this);
    protected internal override void OnDisable() => RenderRegistry.Disabled(this);

    private Bounds cachedBounds;
    private int cachedTransformVersion = -1, cachedMeshVersion = -1, cachedMeshId;

    /// <summary>World-space bounds for culling; recomputed only when the transform or mesh changed.</summary>
    public Bounds WorldBounds
    {
        get
        {
            var t = Transform;
            var m = Mesh;
            if (t.Version != cachedTransformVersion || m.Version != cachedMeshVersion || m.Id != cachedMeshId)
            {
                cachedBounds = m.Bounds.Transformed(t.LocalToWorld);
                cachedTransformVersion = t.Version; cachedMeshVersion = m.Version; cachedMeshId = m.Id;
            }
            return cachedBounds;
        }
    }

    public static MeshRenderer On(GameObject go, Mesh mesh, Material material, bool isStatic = false)
        => go.Add<MeshRenderer>(r => { r.Mesh = mesh; r.Material = material; r.IsStatic = isStatic; });
}
