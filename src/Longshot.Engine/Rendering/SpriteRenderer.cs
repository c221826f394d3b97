using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.Rendering;

/// <summary>A textured or coloured quad at its object's position, usually turned toward the camera.</summary>
public sealed class SpriteRenderer : Component
{
    public Texture? Texture { get; set; }
    public Color Color { get; set; } = Color.White;
    /// <summary>World size of the quad before the transform's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;
    public BillboardMode Billboard { get; set; } = BillboardMode.FaceCamera;
    public BlendMode Blend { get; set; } = BlendMode.Transparent;
    public bool Unlit { get; set; } = true;

    protected internal override void OnEnable() => RenderRegistry.Enabled(this);
    protected internal override void OnDisable() => RenderRegistry.Disabled(this);

    /// <summary>World width and height after the transform's scale.</summary>
    public Vector2 WorldSize
    {
        get { var s = Transform.LossyScale; return new Vector2(Size.X * MathF.Abs(s.X), Size.Y * MathF.Abs(s.Y)); }
    }

    /// <summary>
    /// The quad's corners for a camera at <paramref name="cameraPosition"/> with up <paramref name="cameraUp"/>:
    /// bottom-left, bottom-right, top-right, top-left (counter-clockwise seen by the camera).
    /// </summary>
    public void GetCorners(Vector3 cameraPosition, Vector3 cameraUp, Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("four corners needed", nameof(corners));
        var centre = Transform.Position;
        var half = WorldSize * 0.5f;
        Vector3 right, up;
        switch (Billboard)
        {
            case BillboardMode.None:
                right = Transform.Right; up = Transform.Up;
                break;
            case BillboardMode.Upright:
            {
                var toCam = cameraPosition - centre; toCam.Y = 0;
                var n = MathUtil.SafeNormalize(toCam);
                if (n == Vector3.Zero) n = Vector3.UnitZ;
                up = Vector3.UnitY;
                right = Vector3.Cross(up, n);
                break;
            }
            default:
            {
                var n = MathUtil.SafeNormalize(cameraPosition - centre);
                if (n == Vector3.Zero) n = Vector3.UnitZ;
                right = MathUtil.SafeNormalize(Vector3.Cross(cameraUp, n));
                if (right == Vector3.Zero) right = Vector3.UnitX;
                up = Vector3.Cross(n, right);
                break;
            }
        }
        corners[0] = centre - right * half.X - up * half.Y;
        corners[1] = centre + right * half.X - up * half.Y;
        corners[2] = centre + right * half.X + up * half.Y;
        corners[3] = centre - right * half.X + up * half.Y;
    }
}
