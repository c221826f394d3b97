using Longshot.Game.Content.Ui;

namespace Longshot.Game.Content.Scenes.Regions;

/// <summary>Esc on a train-yard level: back from the briefing, pause and resume in play; the end panels keep their buttons.</summary>
public sealed class RegionLevelKeys : EscapeHandler
{
    // Set by the scene builder.
    public RegionLevelManager? manager;

    protected override int Priority => 30;

    protected override bool OnEscape()
    {
        if (manager is null || manager.ended) return false;
        if (!manager.playing) manager.BackToLevels();
        else if (manager.IsPaused) manager.Resume();
        else manager.Pause();
        return true;
    }
}
