/*
 * Times the set pieces: what a parachutist's landing or death leads to, when the boss car halts
 * and shows its passenger, and which animator flags the small behaviours set. xUnit makes a new
 * instance for each test, so each gets its own world and disposes of it. The tests build the
 * objects, run the clock to just before and just after a moment, and compare the two sides.
 */
using System.Numerics;
using Longshot.Engine.Animation;
using Longshot.Engine.Navigation;
using Longshot.Game.Ads;
using Longshot.Game.MissionRules;
using Longshot.Game.MissionRules.SetPieces;

namespace Longshot.Tests.MissionRules;

/// <summary>The parachutist, the boss car and the small animation behaviours.</summary>
[Collection("Runtime")]
public sealed class ObjectivesSetPieceTests : IDisposable
{
    private readonly StandInWorld world = StandInWorld.ForObjectives();

    public void Dispose() => world.Dispose();

    /// <summary>A parachute with its man; the descent clip's landing event at 3 s calls gameOver.</summary>
    private (perachuteHandler Chute, CharacterGenericHandler Man) Parachutist()
    {
        var man = world.Character("Parachutist", new Vector3(0, 20, 0));
        var chute = world.Object("Parachute", new Vector3(0, 22, 0));
        // The event name must match the handler's method. The clip lasts 5 s, so the landing at 3
        // s comes well before its end.
        chute.Add<ClipPlayer>(p => p.AddClip(new AnimationClip("descent", 5f, WrapMode.Once).Event(3f, "gameOver")));
        return (chute.Add<perachuteHandler>(h => h.chracter = man), man);
    }

    [Fact]
    public void ALandedParachutistLosesTheMission()
    {
        var (chute, _) = Parachutist();
        world.Seconds(2.9f);
        Assert.False(General.fail);
        world.Seconds(0.2f);
        Assert.True(General.fail);
        Assert.True(chute.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Shot at about 1.5 s, he loses the parachute at about 3.5 s. The clip's landing event at 3 s
    /// therefore still fires, and the handler must ignore it for a dead man.
    /// </summary>
    [Fact]
    public void AParachutistShotInTheAirLosesHisParachuteTwoSecondsLaterAndLandsNoFailure()
    {
        var (chute, man) = Parachutist();
        world.Seconds(1.5f);
        ObjectiveSeams.MarkDead(man);
        world.Frame();
        world.Seconds(1.9f);
        Assert.True(chute.GameObject.ActiveSelf);
        world.Seconds(0.2f);
        Assert.False(chute.GameObject.ActiveSelf);
        // the landing event came while the parachute was still there
        Assert.False(General.fail);
    }

    [Fact]
    public void TheBossCarDrivesToItsStopHaltsAndItsPassengerShowsTwoSecondsLater()
    {
        // The mesh spans x from -10 to 50 and z from -5 to 5, so the car's start, its stop and the
        // boss all lie on it.
        world.Object("Road").Add<NavMesh>(m => m.AddRect(new Vector3(20, 0, 0), new Vector2(60, 10)));
        var stop = world.Object("Stop1", new Vector3(30, 0, 0));
        var boss = world.Object("Boss", new Vector3(30, 0, 2));
        boss.SetActive(false);
        var carObject = world.Object("BossCar");
        carObject.Add<NavAgent>();
        var car = carObject.Add<BossCarScript>(b => { b.stop1 = stop.Transform; b.target = boss; });
        world.Frame();
        Assert.Equal(10f, car.agent!.speed);

        // 30 units at 10 a second: 3 short of the stop after 2.7 s
        world.Seconds(2.6f);
        Assert.Equal(10f, car.agent.speed);
        world.Seconds(0.2f);
        Assert.Equal(0f, car.agent.speed);
        var stoppedAt = car.Transform.Position;
        Assert.InRange(car.distance, 2f, 3f);
        // the stop came between 2.6 and 2.8 s
        world.Seconds(1.6f);
        // With a halt at 2.6 s at the earliest, the boss is due no sooner than 4.6 s, and the
        // clock is at about 4.4 s. The next half second passes 4.8 s, the latest he can be due.
        Assert.False(boss.ActiveSelf);
        Assert.Equal(stoppedAt, car.Transform.Position);
        world.Seconds(0.5f);
        Assert.True(boss.ActiveSelf);
    }

    /// <summary>
    /// Makes a controller with one bool and one state. Without a clip the state loops as a plain
    /// pose; with one it plays through once, so an end event can be reached.
    /// </summary>
    private static AnimatorController Controller(string parameter, AnimationClip? clip = null)
    {
        var c = new AnimatorController(parameter).Bool(parameter);
        c.AddState("pose", clip, loop: clip is null);
        return c;
    }

    [Fact]
    public void APilotTakesHisPoseOnHisFirstFrame()
    {
        var pilot = world.Object("Pilot");
        // The animator sits on a child, so the pilot behaviour on the parent has to find it below
        // itself.
        var model = world.Object("PilotModel", parent: pilot.Transform).Add<Animator>(a => a.Controller = Controller("pilot"));
        pilot.Add<isPilot>();
        world.Frame();
        Assert.True(model.GetBool("pilot"));
    }

    [Fact]
    public void AnAnimationReachingItsEndEventSetsFinish()
    {
        var go = world.Object("Intro");
        // The event sits on the clip's very last moment, and its name must match the behaviour's
        // method letter for letter, underscores included.
        var c = Controller("finish", new AnimationClip("pose", 1f, WrapMode.Once).Event(1f, "Anim________________________Complete"));
        var animator = go.Add<Animator>(a => a.Controller = c);
        go.Add<AnimComplete>();
        world.Seconds(0.9f);
        Assert.False(animator.GetBool("finish"));
        world.Seconds(0.2f);
        Assert.True(animator.GetBool("finish"));
    }

    [Fact]
    public void TheWinPanelShowsTheBannerRunsTimeAgainAndStartsItsAnimation()
    {
        world.Object("Ads").Add<BannerAdScript>();
        var panel = world.Object("WinPanel");
        var info = world.Object("WinInfo", parent: panel.Transform).Add<Animator>(a => a.Controller = Controller("startAnim"));
        panel.Add<onLevelWin>(w => w.info = info);
        // Switched off before the first frame, so that the later SetActive is what shows the
        // panel.
        panel.SetActive(false);
        world.Frames(2);
        Assert.False(world.Host.Ads.BannerVisible, "mission 1 starts without a banner");
        world.Runtime.Time.TimeScale = 0f;

        panel.SetActive(true);
        // No frame runs in between, so time and animation must be set during activation itself.
        // The banner is given 0.3 s.
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
        Assert.True(info.GetBool("startAnim"));
        world.Seconds(0.3f);
        Assert.True(world.Host.Ads.BannerVisible);
    }
}
