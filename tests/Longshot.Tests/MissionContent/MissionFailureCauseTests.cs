using Longshot.Engine.Hosting;
using Longshot.Engine.UI;
using Longshot.Game.MissionRules;

namespace Longshot.Tests.MissionContent;

/// <summary>The failure panel says why the mission was lost, whichever rule lost it.</summary>
[Collection("Runtime")]
public sealed class MissionFailureCauseTests
{
    private const string Escaped = "The target escaped.", Bomb = "The bomb went off.", Alarm = "The alarm was raised.",
        Time = "Time ran out.", Shot = "You were shot.", Civilian = "You hit a civilian.";

    // one mission per way a threat gets through (the threats' own table says what each is)
    public static TheoryData<int, string> ThreatCauses => new()
    {
        { 1, Escaped },   // walks off the end of the street
        { 2, Escaped },   // the saboteur runs for the escape point
        { 4, Bomb },      // the bomber reaches the bomb
        { 8, Time },
        { 11, Bomb },     // runs into his bomb
        { 24, Bomb },     // gets to the corner and detonates
        { 25, Alarm },
        { 30, Escaped },  // the helicopter
    };

    [Theory]
    [MemberData(nameof(ThreatCauses))]
    public void A_threat_that_gets_through_is_named_on_the_failure_panel(int n, string cause)
    {
        using var host = MissionHost.City1(n);
        var g = host.StartMission();
        if (n == 8) General.damageOff = true;
        var within = (float)MissionScenarioTests.Threats.First(t => (int)t[0] == n)[2];
        host.RunUntil(() => General.fail, within, $"mission {n} lost");
        AssertPanelSays(host, g, cause, $"mission {n}");
    }

    public static TheoryData<string, string> PlayerCauses => new()
    {
        { "shot", Shot },
        { "civilian", Civilian },
        { "bomb", Bomb },
    };

    [Theory]
    [MemberData(nameof(PlayerCauses))]
    public void What_the_player_did_or_suffered_is_named_on_the_failure_panel(string what, string cause)
    {
        var n = what switch { "shot" => 8, "bomb" => 4, _ => 1 };
        using var host = MissionHost.City1(n);
        var g = host.StartMission();
        switch (what)
        {
            case "civilian":
                host.Get<DoNotKillCafcs>("Walker1").dead = true;
                break;
            case "bomb":
                host.RunSeconds(2f);
                host.Runtime.FindObjectOfType<Mission4>()!.Blast();
                break;
        }
        // mission 8's shooters bring the player down before its timer ends
        AssertPanelSays(host, g, cause, what);
    }

    private static void AssertPanelSays(HeadlessHost host, General g, string cause, string what)
    {
        host.RunUntil(() => g.failedUi!.ActiveSelf, 45f, $"the failure panel ({what})");
        Assert.Equal(cause, host.Get<Text>("FailedCause").text);
    }
}
