using Longshot.Engine.Core;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Environments.TrainYard;
using Longshot.Game.Content.Missions;
using Longshot.Game.Content.Scenes.Regions;

namespace Longshot.Game.Content.Scenes;

/// <summary>
/// Scene 6, "Station": the region level browser, or, when the browser's start handed it a train-yard
/// level, the yard with that level in play.
/// </summary>
public static class TrainYardScene
{
    /// <summary>Whether a train-yard level is laid out and can be played.</summary>
    public static bool LevelReady(int level) => TrainYardLevels.IsLaidOut(level);

    /// <summary>The share of the load the yard takes; the level takes the rest.</summary>
    private const float YardShare = 0.9f;

    public static IEnumerable<float> Build(Scene scene)
    {
        var level = LevelsHandler.startedLevel;
        if (TrainYardLevels.Get(level) is { } layout)
        {
            foreach (var p in TrainYardEnvironment.Build(scene)) yield return p * YardShare;
            TrainYardLevelWorld.Build(scene, layout);
            yield return 1f;
            yield break;
        }
        LevelsHandler.startedLevel = 0;
        RegionBrowserScreen.Build(scene, LevelReady);
        yield return 1f;
    }
}
