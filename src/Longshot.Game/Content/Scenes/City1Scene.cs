using Longshot.Engine.Core;
using Longshot.Game.Assists;
using Longshot.Game.Content.Environments.City1;
using Longshot.Game.Content.Scenes.City1;

namespace Longshot.Game.Content.Scenes;

/// <summary>
/// Scene 1: the first city and its missions. The district is built first (most of the load), then the
/// mission world: the level manager with its panels, the player, and the 30 missions' content, start
/// points and intro flights; the level manager opens the mission the store names.
/// </summary>
public static class City1Scene
{
    /// <summary>The share of the load the district takes; the missions take the rest.</summary>
    private const float DistrictShare = 0.85f;

    public static IEnumerable<float> Build(Scene scene)
    {
        foreach (var p in City1Environment.Build(scene)) yield return p * DistrictShare;
        var district = City1Environment.Find(scene)!;
        yield return 0.9f;
        // the control scheme is read as the scene is built: a change in the settings takes effect on the next mission
        var world = MissionWorld.Build(scene, district.Anchors, RigSchemeSettings.Scheme(scene.Runtime.Services.Store));
        // the sky dome stays centred on whoever is looking: the player, or an intro camera
        if (district.Sky?.GameObject.Get<SkyDome>() is { } sky) sky.follow = world.Camera.Transform;
        yield return 1f;
    }
}
