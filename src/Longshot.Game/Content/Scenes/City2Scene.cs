using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Environments.City1;
using Longshot.Game.Content.Environments.City2;
using Longshot.Game.Content.Missions;
using Longshot.Game.Content.Scenes.City1;
using Longshot.Game.Content.Scenes.City2;
using Longshot.Game.MissionRules;

namespace Longshot.Game.Content.Scenes;

/// <summary>
/// Scene 3: the second city and its missions. The old town is built first (most of the load), then the
/// mission world the two cities share: the level manager with its panels, the player, and the 30
/// missions' content, start points and intro flights; the level manager opens the mission the store names.
/// </summary>
public static class City2Scene
{
    /// <summary>The share of the load the district takes; the missions take the rest.</summary>
    private const float DistrictShare = 0.85f;

    public static IEnumerable<float> Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        foreach (var p in City2Environment.Build(scene)) yield return p * DistrictShare;
        var district = City2Environment.Find(scene)!;
        yield return 0.9f;
        var unobstructed = MissionAmbient.Unobstructed(scene);
        var city = new MissionCity(City2Missions.All(district.Anchors), City2Sky.Haze, (_, layout) => City2Ambient.For(layout, unobstructed));
        var world = MissionWorld.Build(scene, city, BuildRig);
        // the sky dome stays centred on whoever is looking: the player, or an intro camera
        if (district.Sky?.GameObject.Get<SkyDome>() is { } sky) sky.follow = world.Camera.Transform;
        yield return 1f;
    }

    /// <summary>The shooting rig of the second city's missions: the first-person rifle.</summary>
    private static void BuildRig(Scene scene, GameObject player, Camera camera, General general, Transform? tutorialContent)
        => FirstPerson.FirstPersonRigBuilder.Build(scene, player, camera, general, tutorialContent);
}
