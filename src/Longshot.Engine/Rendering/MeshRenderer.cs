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

    public static MeshRenderer On(GameObject go, Mesh mesh, Material material, bool isStatic = false)
        => go.Add<MeshRenderer>(r => { r.Mesh = mesh; r.Material = material; r.IsStatic = isStatic; });
}
