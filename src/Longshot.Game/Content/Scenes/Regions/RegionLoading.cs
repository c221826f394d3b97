using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Campaign;
using Longshot.Game.Shell;

namespace Longshot.Game.Content.Scenes.Regions;

/// <summary>
/// The region loader's boot: it opens the scene named by <see cref="MainMenuScript.leveltoload"/> at once,
/// with its real progress on the bar. The connection gate was passed when the game started, and the main
/// loader's first-run rule (any target becomes the current city's missions) must not turn a region level
/// into a story mission.
/// </summary>
public sealed class RegionLoading : Behaviour
{
    // Set by the scene builder.
    public Image? loadingBar;

    // Run-time state.
    public float progress;

    protected override void Start()
    {
        Time.TimeScale = 1f;
        var target = MainMenuScript.leveltoload;
        // this scene names no other: a stray hand-off to itself goes on to the train yard
        if (target == RegionRules.RegionLoaderScene || target < 0) target = RegionRules.StationScene;
        StartSequence("load", LoadSteps(target));
    }

    private IEnumerator<Wait> LoadSteps(int sceneIndex)
    {
        var op = SceneManager.LoadSceneAsync(sceneIndex);
        if (op is null) yield break;
        while (!op.IsDone)
        {
            progress = op.Progress;
            if (loadingBar is not null) loadingBar.FillAmount = progress;
            yield return Wait.NextFrame;
        }
    }
}
