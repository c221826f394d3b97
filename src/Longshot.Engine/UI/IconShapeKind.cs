namespace Longshot.Engine.UI;

public enum IconShapeKind
{
    /// <summary>A filled disc: Points[0] centre, Radius.</summary>
    Circle,
    /// <summary>A band between Radius - Thickness/2 and Radius + Thickness/2 around Points[0].</summary>
    Ring,
    /// <summary>Part of a ring from StartDegrees over SweepDegrees (screen degrees: 0 right, 90 down, clockwise positive).</summary>
    Arc,
    /// <summary>An axis-aligned rectangle from Points[0] (top-left) to Points[1] (bottom-right), corner Radius.</summary>
    Rect,
    /// <summary>Filled triangles (P0, Pi, Pi+1) for i = 1..n-2: a convex polygon, or a star fanned from its centre.</summary>
    Fan,
    /// <summary>A segment from Points[0] to Points[1], Thickness wide.</summary>
    Line,
}
