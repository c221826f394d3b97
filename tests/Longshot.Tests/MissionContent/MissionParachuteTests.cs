/*
 * Drops one parachutist through a small scene built for mission 9 and checks both outcomes through
 * the static flags General.fail and General.complete. Chute builds the scene, Host stores the city
 * and mission numbers and runs the first frame, and each test then lets time pass against
 * DropSeconds.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Game.Content.Environments.City1;
using Longshot.Game.Content.Missions;
using Longshot.Game.Content.Prefabs;
using Longshot.Game.Content.Scenes.City1;
using Longshot.Game.MissionRules;
using Longshot.Game.MissionRules.SetPieces;

namespace Longshot.Tests.MissionContent;

/// <summary>A parachutist laid out in a mission root: landing alive loses, shot in the air he and his parachute are gone.</summary>
[Collection("Runtime")]
public sealed class MissionParachuteTests
{
    private const float DropSeconds = 5f;

    /// <summary>A mission root with one parachutist over the district, its win test in the scene.</summary>
    private static void Chute(Scene scene)
    {
        // The rule component has to exist first, because Content takes it along with the layout.
        var rules = scene.CreateObject("Rules").Add<MissionCompletionScript>();
        var top = new Vector3(10f, 30f, -20f);
        var person = new CharacterLayout("Jumper", 1, "idle", HumanoidLooks.Terrorist, [top]);
        var start = City1Missions.Start(City1Anchors.Default, "CentralTowerRoof", top);
        var layout = new MissionLayout(9, start, City1Missions.Flight(start, top), [person], [], [], [],
            Parachute: new ParachuteLayout(person.Name, top, top with { Y = 0f }, DropSeconds));
        MissionWorld.Content(scene, layout, rules).SetActive(true);
    }

    private static HeadlessHost Host()
    {
        var host = Bare.Host(Chute, name: "chute");
        // Both numbers are stored before the first frame runs.
        host.Store.SetInt("city", 1);
        host.Store.SetInt("currentmission", 9);
        host.RunFrame();
        return host;
    }

    [Fact]
    public void LandingAliveLosesTheMission()
    {
        using var host = Host();
        var jumper = host.Get<CharacterGenericHandler>("Jumper");
        host.RunSeconds(DropSeconds / 2f);
        // Halfway through a fall from 30 to 0 an even descent would be at 15; the wide range
        // leaves room around that.
        Assert.InRange(jumper.Transform.Position.Y, 5f, 25f);
        Assert.False(General.fail);
        host.RunSeconds(DropSeconds / 2f + 0.2f);
        Assert.True(General.fail);
        Assert.Equal(0f, host.Find("Parachute").Transform.Position.Y, 2);
    }

    [Fact]
    public void ShotInTheAirHeWinsTheRowAndTheParachuteGoes()
    {
        using var host = Host();
        var jumper = host.Get<CharacterGenericHandler>("Jumper");
        var chute = host.Get<perachuteHandler>("Parachute");
        // The win depends on this field, so the wiring is checked before he is killed.
        Assert.Same(jumper, host.Get<MissionCompletionScript>("Rules").mission9Char);
        host.RunSeconds(1f);
        jumper.dead = true;
        host.RunFrame();
        Assert.True(General.complete);
        host.RunSeconds(2.1f);
        Assert.False(chute.GameObject.ActiveSelf);
        // By now 8.1 seconds have passed, well beyond the 5 of the drop, so a landing that still
        // counted would have shown as a loss.
        host.RunSeconds(DropSeconds);
        Assert.False(General.fail);
    }
}
