using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Missions;
using Longshot.Game.MissionRules;

namespace Longshot.Game.Content.Scenes.City1;

/// <summary>What the mission world put into the scene, for the scene builder that calls it.</summary>
public sealed record MissionWorldParts(General General, MissionCompletionScript Rules, mode2MissionCompletion? ByCurrentMission, GameObject Player, Camera Camera, IReadOnlyList<MissionLayout> Layouts);
