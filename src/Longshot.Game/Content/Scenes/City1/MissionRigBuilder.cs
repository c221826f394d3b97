using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.MissionRules;

namespace Longshot.Game.Content.Scenes.City1;

/// <summary>Puts the shooting rig on the player: the player, its camera, the level manager, and the content root that carries the tutorial.</summary>
public delegate void MissionRigBuilder(Scene scene, GameObject player, Camera camera, General general, Transform? tutorialContent);
