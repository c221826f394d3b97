using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Armory;

namespace Longshot.Game.Content.Scenes.Armory;

/// <summary>The built showroom: its controller, its screen root, its strip and its 3D stage.</summary>
internal sealed record ShowroomParts(WeaponSelectionSceneNew Showroom, GameObject Screen, ShowroomStrip Strip, GameObject Stage, Button Back,
    Button InspectDone);
