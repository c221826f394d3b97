using Longshot.Engine.Core;
using Longshot.Game.Assists;
using Longshot.Game.MissionRules;

namespace Longshot.Game.Content.Scenes.Mission;

/// <summary>What a mission adds for the player beyond its rules: the stats, the pause on focus loss, the sound captions.</summary>
public static class MissionAssists
{
    public static void Attach(Transform canvasRoot, General general, GameObject briefingPanel, GameObject completePanel)
    {
        MissionStatsViews.Build(canvasRoot, general, briefingPanel, completePanel);
        canvasRoot.GameObject.Add<FocusPause>().general = general;
        canvasRoot.GameObject.Add<CaptionCues>().general = general;
        canvasRoot.GameObject.Add<MarkerKinds>();
        AssistsOverlay.Ensure(canvasRoot.GameObject.Scene.Runtime);
    }
}
