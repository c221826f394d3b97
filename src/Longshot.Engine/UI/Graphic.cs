using Longshot.Engine.Core;

namespace Longshot.Engine.UI;

/// <summary>Something drawn on a canvas with a colour; pointer hit-testing sees it when it is a raycast target.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;
}
