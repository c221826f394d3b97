/*
 * Names the six sides of a view frustum, valued 0 to 5 in order.
 */
namespace Longshot.Engine.Rendering;

public enum FrustumPlane { Left, Right, Bottom, Top, Near, Far }
