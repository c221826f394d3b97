using System.Numerics;

namespace Longshot.Engine.Rendering;

/// <summary>Raw triangle lists: positions, normals, uvs and indices (counter-clockwise front faces).</summary>
public sealed record MeshGeometry(Vector3[] Vertices, Vector3[] Normals, Vector2[] UVs, int[] Indices);
