using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Scenes.Armory;

/// <summary>The places the two screens of the armory need in the room.</summary>
internal sealed record ArmoryRoomParts(Camera Camera, Transform Stage, Transform CameraHome, IReadOnlyList<(GameObject Rifle, int Index)> RackRifles);
