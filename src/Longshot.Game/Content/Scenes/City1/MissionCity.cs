using Longshot.Engine.Core;
using Longshot.Game.Content.Missions;

namespace Longshot.Game.Content.Scenes.City1;

/// <summary>
/// What differs between the cities' mission worlds: the 30 layouts on the city's own district, the colour
/// the cameras clear to (the city's haze), and how a mission's ambient life is planned there. With
/// <paramref name="ByCurrentMission"/> the first-person rig's win test of the first city judges every mission whose row fits its layout.
/// </summary>
public sealed record MissionCity(IReadOnlyList<MissionLayout> Layouts, Color Haze, Func<Scene, MissionLayout, AmbientLayout> Ambient,
    bool ByCurrentMission = false);
