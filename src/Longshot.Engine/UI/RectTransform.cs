using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.UI;

/// <summary>
/// 2D layout of a UI object inside its parent's rectangle: anchors and pivot in 0..1 of the parent
/// (0,0 is the top-left), a position offset from the anchor and a size added to the anchor span.
/// Rotation about Z and scale come from the object's Transform. The computed values (<see cref="Rect"/>,
/// <see cref="LocalToCanvas"/>) are refreshed by <see cref="Canvas.Layout(int, int)"/>, which the event system runs
/// at the start and end of every frame.
/// Computed values are only meaningful once the object's canvas has laid it out.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    /// <summary>The pivot's offset from the anchor reference point, in reference units (x right, y down).</summary>
    public Vector2 AnchoredPosition { get; set; }
    /// <summary>Size beyond the span between the anchors (the plain size when both anchors coincide).</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);
    /// <summary>Children are clipped to this rectangle, for drawing and for the pointer (a scroll view's viewport).</summary>
    public bool ClipChildren { get; set; }

    // ---- results of the last layout pass

    /// <summary>The layout rectangle in canvas reference units, before rotation and scale.</summary>
    public UiRect Rect { get; private set; }
    /// <summary>Maps points of <see cref="Rect"/> to canvas reference units (own and ancestors' Z rotation and scale).</summary>
    public Matrix3x2 LocalToCanvas { get; private set; } = Matrix3x2.Identity;
    /// <summary>Axis-aligned bounds of the drawn rectangle in canvas reference units.</summary>
    public UiRect CanvasBounds { get; private set; }
    /// <summary>The canvas that laid this object out last; null when it is under no canvas.</summary>
    public Canvas? Canvas { get; private set; }
    /// <summary>Uniform scale from reference units of <see cref="Rect"/> to canvas units (1 unless scaled).</summary>
    public float CanvasScale { get; private set; } = 1f;

    internal int layoutStamp;
    internal float alpha = 1f;
    internal bool interactable = true;
    internal bool blocksRaycasts = true;
    internal UiRect? clip;

    /// <summary>The Z rotation of the transform in degrees (counter-clockwise on screen).</summary>
    public float RotationDegrees
    {
        get
        {
            var q = Transform.LocalRotation;
            return 2f * MathF.Atan2(q.Z, q.W) * MathUtil.Rad2Deg;
        }
        set => Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * MathUtil.Deg2Rad);
    }

    /// <summary>The RectTransform of the parent object, if it has one.</summary>
    public RectTransform? ParentRect => Transform.Parent?.GameObject.Get<RectTransform>();

    /// <summary>The rectangle this layout gives inside a parent rectangle.</summary>
    public UiRect CalculateRect(UiRect parent) => CalculateRect(parent, AnchoredPosition);

    public UiRect CalculateRect(UiRect parent, Vector2 anchoredPosition)
    {
        var aMin = new Vector2(parent.X + AnchorMin.X * parent.Width, parent.Y + AnchorMin.Y * parent.Height);
        var aMax = new Vector2(parent.X + AnchorMax.X * parent.Width, parent.Y + AnchorMax.Y * parent.Height);
        var size = aMax - aMin + SizeDelta;
        var pivotPos = aMin + (aMax - aMin) * Pivot + anchoredPosition;
        return new UiRect(pivotPos.X - size.X * Pivot.X, pivotPos.Y - size.Y * Pivot.Y, size.X, size.Y);
    }

    /// <summary>The pivot point of <see cref="Rect"/>.</summary>
    public Vector2 PivotPoint => new(Rect.X + Pivot.X * Rect.Width, Rect.Y + Pivot.Y * Rect.Height);

    /// <summary>Where a point of this rectangle's layout space lies on the canvas.</summary>
    public Vector2 ToCanvas(Vector2 local) => Vector2.Transform(local, LocalToCanvas);

    /// <summary>Where a canvas point lies in this rectangle's layout space (undoes rotation and scale).</summary>
    public Vector2 FromCanvas(Vector2 canvasPoint)
    {
        if (LocalToCanvas.IsIdentity) return canvasPoint;
        return Matrix3x2.Invert(LocalToCanvas, out var inv) ? Vector2.Transform(canvasPoint, inv) : new Vector2(float.NaN);
    }

    /// <summary>A canvas-space vector (a drag delta) in this rectangle's layout space.</summary>
    public Vector2 VectorFromCanvas(Vector2 canvasVector)
    {
        if (LocalToCanvas.IsIdentity) return canvasVector;
        return Matrix3x2.Invert(LocalToCanvas, out var inv) ? Vector2.TransformNormal(canvasVector, inv) : Vector2.Zero;
    }

    /// <summary>Whether a canvas point lies on the drawn rectangle (rotation and scale applied).</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint) => Rect.Contains(FromCanvas(canvasPoint));

    /// <summary>The centre of the drawn rectangle in canvas units.</summary>
    public Vector2 CanvasCenter => ToCanvas(Rect.Center);

    // ---- convenience setters used by screen builders

    /// <summary>Anchors and pivot at one point of the parent, with an offset and a fixed size.</summary>
    public RectTransform Place(UiAnchor anchor, Vector2 offset, Vector2 size)
    {
        var p = AnchorPoint(anchor);
        AnchorMin = p; AnchorMax = p; Pivot = p;
        AnchoredPosition = offset;
        SizeDelta = size;
        return this;
    }

    /// <summary>Fills the parent, less margins in reference units.</summary>
    public RectTransform Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        AnchorMin = Vector2.Zero; AnchorMax = Vector2.One;
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2(left - (left + right) * Pivot.X, top - (top + bottom) * Pivot.Y);
        return this;
    }

    public static Vector2 AnchorPoint(UiAnchor a) => a switch
    {
        UiAnchor.TopLeft => new(0f, 0f),
        UiAnchor.Top => new(0.5f, 0f),
        UiAnchor.TopRight => new(1f, 0f),
        UiAnchor.Left => new(0f, 0.5f),
        UiAnchor.Center => new(0.5f, 0.5f),
        UiAnchor.Right => new(1f, 0.5f),
        UiAnchor.BottomLeft => new(0f, 1f),
        UiAnchor.Bottom => new(0.5f, 1f),
        _ => new(1f, 1f),
    };

    internal void SetComputed(Canvas canvas, UiRect rect, in Matrix3x2 toCanvas, float a, bool inter, bool blocks, UiRect? clipRect)
    {
        Canvas = canvas;
        layoutStamp = canvas.stamp;
        Rect = rect;
        LocalToCanvas = toCanvas;
        CanvasBounds = rect.TransformBounds(toCanvas);
        CanvasScale = toCanvas.IsIdentity ? 1f : MathF.Sqrt(MathF.Abs(toCanvas.GetDeterminant()));
        alpha = a;
        interactable = inter;
        blocksRaycasts = blocks;
        clip = clipRect;
    }

    /// <summary>True when the last layout pass of its canvas placed this object (it is shown now).</summary>
    public bool IsLaidOut => Canvas is { } c && layoutStamp == c.stamp && GameObject.ActiveInHierarchy;
}
