using Longshot.Engine.Core;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Scenes.Regions;

namespace Longshot.Game.Content.Scenes;

/// <summary>
/// Scene 6, "Station": the region level browser, or, when the browser's start handed it a train-yard
/// level, the yard with that level in play.
/// </summary>
public static class TrainYardScene
{
    /// <summary>Whether a train-yard level is laid out and can be played.</summary>
    public static bool LevelReady(int level) => false;

    public static IEnumerable<float> Build(Scene scene)
    {
        var level = LevelsHandler.startedLevel;
        if (level >= 1 && LevelReady(level))
        {
            yield return 1f;
            yield break;
        }
        LevelsHandler.startedLevel = 0;
        RegionBrowserScreen.Build(scene, LevelReady);
        yield return 1f;
    }
}
