using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Shot;

namespace Longshot.Game.Content.Scenes.Rig;

/// <summary>The rig's interface: what the controls and the kill cam reference.</summary>
public sealed record RigHudParts(GameObject Canvas, GameObject ScopePanel, GameObject NoScopePanel, GameObject ZoomControls, Slider ZoomSlider,
    Image ZoomFill, GameObject TouchControls, Button FireButton, GameObject Tutorial, ScopeController Scopes);
