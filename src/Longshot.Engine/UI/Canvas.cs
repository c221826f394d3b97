using Longshot.Engine.Core;

namespace Longshot.Engine.UI;

/// <summary>The root of a UI tree; canvases draw after the 3D view, in increasing sorting order.</summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;
    public int SortingOrder { get; set; }
}
