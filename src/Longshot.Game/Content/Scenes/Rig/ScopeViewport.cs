using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.Shot;

namespace Longshot.Game.Content.Scenes.Rig;

/// <summary>
/// Through the scope only the square behind the tube is drawn: the rest of the screen is black under
/// the overlay, so the world pass leaves it out (fewer pixels, and a narrower view to cull against).
/// </summary>
public sealed class ScopeViewport : Behaviour
{
    public static readonly Vector4 FullScreen = new(0f, 0f, 1f, 1f);

    // Set by the scene builder.
    public Player_Controller? controls;
    public Camera? view;

    protected override void LateUpdate()
    {
        if (controls is null || view is null) return;
        var wanted = controls.zoomed ? Square(Runtime.ScreenSize) : FullScreen;
        if (view.Viewport != wanted) view.Viewport = wanted;
    }

    protected override void OnDisable()
    {
        if (view is not null && !view.IsDestroyed) view.Viewport = FullScreen;
    }

    /// <summary>The centred square as tall as the screen (the whole screen when it is taller than wide).</summary>
    public static Vector4 Square(Vector2 screen)
    {
        if (screen.X <= screen.Y || screen.Y <= 0f) return FullScreen;
        var w = screen.Y / screen.X;
        return new Vector4((1f - w) / 2f, 0f, w, 1f);
    }
}
