/*
 * Tags each Mesh; only Custom ones accept SetGeometry, and Mesh.Primitive throws for Custom.
 */
namespace Longshot.Engine.Rendering;

public enum PrimitiveKind { Cube, Sphere, Cylinder, Capsule, Plane, Quad, Custom, Cone }
