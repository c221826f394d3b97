/*
 * Starts a host on a new temporary directory, stores the progress that selects the mission, clicks
 * through the briefing and returns once General.allowGameStart is set and the settling frames have
 * run; the caller must dispose the host.
 */
using Longshot.Engine.Hosting;
using Longshot.Game.Content;
using Longshot.Game.Mission;

namespace Longshot.Bench;

/// <summary>Scene 1 headless on a city-1 mission, past its intro and briefing and into play.</summary>
internal static class MissionBenchHost
{
    public static HeadlessHost InPlay(int mission, int settleFrames)
    {
        var dir = Directory.CreateTempSubdirectory("longshot-mission-bench-").FullName;
        var host = HeadlessHost.Start(new HostOptions { DataDir = dir, StartScene = SceneTable.City1 });
        var s = host.Store;
        // Stored before this method runs frames towards the briefing.
        s.SetInt("FirstTime", -1);
        s.SetInt("city", 1);
        s.SetInt("currentmission", mission);
        s.SetInt("Rated", 1);
        host.RunUntil(() => host.CanClick("MissionStartButton"), 30f, "the briefing");
        host.Click("MissionStartButton");
        host.RunUntil(() => General.allowGameStart, 10f, "the start of play");
        host.RunFrames(settleFrames);
        return host;
    }
}
