using Longshot.Game.Content.Prefabs;
using Longshot.Game.MissionRules;
using Longshot.Game.Shot;

namespace Longshot.Game.Content.Scenes.Rig;

/// <summary>What the rig put into the scene.</summary>
public sealed record RigParts(Player_Controller Controls, Raycasting Aim, ZoomSoundHandler ZoomClicks, RigMouseControls Mouse,
    RigModelParts Model, RigHudParts Hud, TutorialScript? Tutorial);
