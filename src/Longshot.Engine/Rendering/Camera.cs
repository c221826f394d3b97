using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.Rendering;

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

    protected internal override void OnEnable() => RenderRegistry.Enabled(this);
    protected internal override void OnDisable() => RenderRegistry.Disabled(this);

    public Matrix4x4 ViewMatrix
    {
        get { Matrix4x4.Invert(Transform.LocalToWorld, out var v); return v; }
    }

    public Matrix4x4 ProjectionMatrix(float aspect) => Orthographic
        ? Matrix4x4.CreateOrthographic(OrthographicSize * 2f * aspect, OrthographicSize * 2f, NearClip, FarClip)
        : Matrix4x4.CreatePerspectiveFieldOfView(MathUtil.Clamp(FieldOfView, 0.01f, 179f) * MathUtil.Deg2Rad, aspect, NearClip, FarClip);

    /// <summary>Width over height of this camera's viewport on a screen of that size.</summary>
    public float Aspect(int screenWidth, int screenHeight)
        => screenWidth * Viewport.Z / Math.Max(1f, screenHeight * Viewport.W);

    /// <summary>View then projection (row vectors: clip = world * ViewProjection); depth 0..1.</summary>
    public Matrix4x4 ViewProjectionMatrix(float aspect) => ViewMatrix * ProjectionMatrix(aspect);

    /// <summary>
    /// The projection with OpenGL's clip depth (-1 at near, 1 at far) for a GL renderer that takes the
    /// matrix as is; System.Numerics makes depth 0..1. Transpose it for raylib's column order.
    /// </summary>
    public Matrix4x4 OpenGlProjectionMatrix(float aspect)
    {
        var depthToGl = new Matrix4x4(
            1, 0, 0, 0,
            0, 1, 0, 0,
            0, 0, 2, 0,
            0, 0, -1, 1);
        return ProjectionMatrix(aspect) * depthToGl;
    }

    /// <summary>The view volume for culling on the CPU.</summary>
    public Frustum GetFrustum(float aspect) => Frustum.FromMatrix(ViewProjectionMatrix(aspect));

    /// <summary>The viewport in pixels (x, y from the top-left, width, height).</summary>
    public (int X, int Y, int Width, int Height) PixelRect(int screenWidth, int screenHeight)
        => ((int)MathF.Round(Viewport.X * screenWidth), (int)MathF.Round(Viewport.Y * screenHeight),
            Math.Max(1, (int)MathF.Round(Viewport.Z * screenWidth)), Math.Max(1, (int)MathF.Round(Viewport.W * screenHeight)));

    /// <summary>Eye position, a point one unit ahead and the up direction: what a look-at camera needs.</summary>
    public (Vector3 Position, Vector3 Target, Vector3 Up) LookAtPose()
    {
        var t = Transform;
        var p = t.Position;
        return (p, p + t.Forward, t.Up);
    }

    /// <summary>Projects a world point to screen pixels (origin top-left); z &lt;= 0 means behind the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world, int screenWidth, int screenHeight)
    {
        var aspect = Aspect(screenWidth, screenHeight);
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
        var aspect = Aspect(screenWidth, screenHeight);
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
