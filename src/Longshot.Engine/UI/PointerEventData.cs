using System.Numerics;
using Longshot.Engine.Input;

namespace Longshot.Engine.UI;

/// <summary>The pointer as the event system sees it; one instance is reused for every event.</summary>
public sealed class PointerEventData
{
    /// <summary>The pointer in canvas reference units of the canvas that was hit (or the top canvas).</summary>
    public Vector2 Position { get; internal set; }
    /// <summary>The pointer in screen pixels.</summary>
    public Vector2 ScreenPosition { get; internal set; }
    /// <summary>Movement since the last frame in canvas reference units.</summary>
    public Vector2 Delta { get; internal set; }
    /// <summary>Where the current press started, in canvas units.</summary>
    public Vector2 PressPosition { get; internal set; }
    public MouseButton Button { get; internal set; } = MouseButton.Left;
    /// <summary>Wheel movement this frame (positive away from the user).</summary>
    public float ScrollDelta { get; internal set; }
    /// <summary>The graphic under the pointer, if any.</summary>
    public Graphic? Hit { get; internal set; }
    public Canvas? Canvas { get; internal set; }
    public bool IsDragging { get; internal set; }
}
