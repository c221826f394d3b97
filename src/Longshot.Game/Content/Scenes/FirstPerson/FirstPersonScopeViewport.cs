using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Scenes.Rig;
using Longshot.Game.Shot;

namespace Longshot.Game.Content.Scenes.FirstPerson;

/// <summary>
/// While the scope overlay is up only the square behind the tube is drawn (the overlay covers the rest
/// in black), which spares the renderer most of the scoped view.
/// </summary>
public sealed class FirstPersonScopeViewport : Behaviour
{
    // Set by the scene builder.
    public Ironsights? sights;
    public Camera? view;

    protected override void LateUpdate()
    {
        if (sights is null || view is null) return;
        var wanted = sights.ScopeShown ? ScopeViewport.Square(Runtime.ScreenSize) : ScopeViewport.FullScreen;
        if (view.Viewport != wanted) view.Viewport = wanted;
    }

    protected override void OnDisable()
    {
        if (view is not null && !view.IsDestroyed) view.Viewport = ScopeViewport.FullScreen;
    }
}
