namespace Longshot.Engine.Rendering;

public enum BillboardMode
{
    /// <summary>Turns fully toward the camera.</summary>
    FaceCamera,
    /// <summary>Turns about the world up axis only (trees, markers standing on the ground).</summary>
    Upright,
    /// <summary>A flat quad oriented by its transform, facing its +Z.</summary>
    None,
}
