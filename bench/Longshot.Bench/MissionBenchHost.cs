using Longshot.Engine.Hosting;
using Longshot.Game.Content;
using Longshot.Game.MissionRules;

namespace Longshot.Bench;

/// <summary>A city's mission scene headless on one of its missions (the first city's unless told), past its intro and briefing and into play.</summary>
internal static class MissionBenchHost
{
    public static HeadlessHost InPlay(int mission, int settleFrames, int city = 1)
    {
        var dir = Directory.CreateTempSubdirectory("longshot-mission-bench-").FullName;
        var host = HeadlessHost.Start(new HostOptions { Game = new LongshotGame(), DataDir = dir, StartScene = city == 2 ? SceneTable.City2 : SceneTable.City1 });
        var s = host.Store;
        s.SetInt("FirstTime", -1);
        s.SetInt("city", city);
        s.SetInt(city == 2 ? "newcurrentmission" : "currentmission", mission);
        s.SetInt("Rated", 1);
        host.RunUntil(() => host.CanClick("MissionStartButton"), 30f, "the briefing");
        host.Click("MissionStartButton");
        host.RunUntil(() => General.allowGameStart, 10f, "the start of play");
        host.RunFrames(settleFrames);
        return host;
    }
}
