/*
 * Selects the ShapeMath formula; its switches treat other values as Capsule.
 */
namespace Longshot.Engine.Physics;

internal enum ShapeKind { Box, Sphere, Capsule }
