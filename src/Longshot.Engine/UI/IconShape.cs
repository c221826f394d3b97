using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.UI;

/// <summary>
/// One primitive of a built-in icon, in a unit square (0..1, origin top-left, y down); lengths are
/// fractions of the square's side. Its colour is multiplied by the image's draw colour.
/// </summary>
public readonly record struct IconShape(IconShapeKind Kind, Vector2[] Points, float Radius, float Thickness, float StartDegrees, float SweepDegrees, Color Color);
