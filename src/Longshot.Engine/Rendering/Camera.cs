using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.Rendering;

public enum CameraClear { Skybox, SolidColor, DepthOnly, Nothing }

/// <summary>A view of the scene: what layers it draws, how, and in which order among cameras.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public int CullingMask { get; set; } = Layers.Everything;
    public bool Orthographic { get; set; }
    public float OrthographicSize { get; set; } = 5f;
    /// <summary>Cameras draw in increasing depth.</summary>
    public float Depth { get; set; }
    public CameraClear Clear { get; set; } = CameraClear.Skybox;
    public Color BackgroundColor { get; set; } = Color.FromHex("#1B222B");
    /// <summary>Normalised viewport rectangle (x, y, width, height) on the screen, origin top-left.</summary>
    public Vector4 Viewport { get; set; } = new(0, 0, 1, 1);

    public Matrix4x4 ViewMatrix
    {
        get { Matrix4x4.Invert(Transform.LocalToWorld, out var v); return v; }
    }

    public Matrix4x4 ProjectionMatrix(float aspect) => Orthographic
        ? Matrix4x4.CreateOrthographic(OrthographicSize * 2f * aspect, OrthographicSize * 2f, NearClip, FarClip)
        : Matrix4x4.CreatePerspectiveFieldOfView(MathUtil.Clamp(FieldOfView, 0.01f, 179f) * MathUtil.Deg2Rad, aspect, NearClip, FarClip);

    /// <summary>Projects a world point to screen pixels (origin top-left); z &lt;= 0 means behind the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world, int screenWidth, int screenHeight)
    {
        var aspect = screenWidth * Viewport.Z / Math.Max(1f, screenHeight * Viewport.W);
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewMatrix * ProjectionMatrix(aspect));
        if (MathF.Abs(clip.W) < 1e-9f) return new Vector3(0, 0, -1);
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        var x = (Viewport.X + (ndc.X * 0.5f + 0.5f) * Viewport.Z) * screenWidth;
        var y = (Viewport.Y + (0.5f - ndc.Y * 0.5f) * Viewport.W) * screenHeight;
        return new Vector3(x, y, clip.W);
    }

    /// <summary>The world ray through a screen pixel.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screen, int screenWidth, int screenHeight)
    {
        var aspect = screenWidth * Viewport.Z / Math.Max(1f, screenHeight * Viewport.W);
        var nx = ((screen.X / screenWidth) - Viewport.X) / Viewport.Z * 2f - 1f;
        var ny = 1f - ((screen.Y / screenHeight) - Viewport.Y) / Viewport.W * 2f;
        Matrix4x4.Invert(ViewMatrix * ProjectionMatrix(aspect), out var inv);
        var near = Vector4.Transform(new Vector4(nx, ny, 0f, 1f), inv);
        var far = Vector4.Transform(new Vector4(nx, ny, 1f, 1f), inv);
        var a = new Vector3(near.X, near.Y, near.Z) / near.W;
        var b = new Vector3(far.X, far.Y, far.Z) / far.W;
        return (a, Vector3.Normalize(b - a));
    }
}
