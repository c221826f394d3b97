using Longshot.Engine.Animation;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Shot;

namespace Longshot.Game.Content.Scenes.FirstPerson;

/// <summary>What the first-person rig's interface gives the controls, the sights and the tutorial.</summary>
public sealed record FirstPersonHudParts(GameObject Canvas, GameObject ScopePanel, ClipPlayer ScopeAnimation, ScopeController Scopes,
    GameObject CrossHair, GameObject ZoomControls, Slider ZoomSlider, Text ZoomLabel, GameObject Controls, Button FireButton, Button ZoomButton,
    Button ScopeFireButton, Text Ammo, GameObject ReloadIndicator, Image ReloadFill, Text FireMode, GameObject Tutorial, FirstPersonHudView View);
