using System.Numerics;
using Raylib_cs;

namespace Longshot.Desktop.Rendering;

/// <summary>
/// The least a frame can cost on this machine: a bare clear and swap, or N lit cubes drawn one call each
/// through the game's own shader. Frame figures are given as ratios to it, measured in the same run, so
/// they can be compared between a quiet machine and a busy one.
/// </summary>
public sealed unsafe class RenderFloor : IDisposable
{
    public const int DefaultCubes = 110;

    private readonly LitShader shader = new();
    private Raylib_cs.Material material;
    private Raylib_cs.Mesh cube;
    private bool loaded;

    /// <summary>Draws one floor frame between BeginDrawing and EndDrawing: a clear, then <paramref name="cubes"/> cubes (0 for the bare clear).</summary>
    public void Draw(int cubes, int width, int height)
    {
        Raylib.ClearBackground(Palette.Night);
        if (cubes <= 0) return;
        Load();
        var camera = new Camera3D(new Vector3(0f, 9f, 22f), new Vector3(0f, 0f, 0f), Vector3.UnitY, 45f, CameraProjection.Perspective);
        Raylib.BeginMode3D(camera);
        shader.SetScene(Vector3.Normalize(new Vector3(0.35f, -1f, 0.25f)), new Vector3(0.85f, 0.83f, 0.78f), new Vector3(0.35f, 0.37f, 0.42f), Vector3.Zero, 0f, camera.Position);
        shader.SetPointLights(Array.Empty<Vector3>(), Array.Empty<Vector3>(), Array.Empty<float>(), 0);
        shader.SetObject(false, Vector3.Zero, new Vector4(0f, 0f, 1f, 1f));
        // a square grid of cubes filling the view, each its own draw call as the world's objects are
        var side = (int)MathF.Ceiling(MathF.Sqrt(cubes));
        for (var i = 0; i < cubes; i++)
        {
            var x = (i % side - (side - 1) / 2f) * 2f;
            var z = (i / side - (side - 1) / 2f) * 2f;
            material.Maps[0].Color = (i & 1) == 0 ? Palette.Orange : Palette.PanelEdge;
            Raylib.DrawMesh(cube, material, Matrix4x4.Transpose(Matrix4x4.CreateTranslation(x, 0f, z)));
        }
        Raylib.EndMode3D();
    }

    private void Load()
    {
        if (loaded) return;
        loaded = true;
        cube = Raylib.GenMeshCube(1.4f, 1.4f, 1.4f);
        material = Raylib.LoadMaterialDefault();
        if (shader.Valid) material.Shader = shader.Shader;
    }

    public void Dispose()
    {
        if (loaded) Raylib.UnloadMesh(cube);
        shader.Dispose();
    }
}
