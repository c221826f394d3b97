/*
 * Flies a bullet at a target in a SniperBulletWorld and checks what it does to time, interface,
 * marker, victim and sounds. Most of the tests take the same path: place a target at a distance,
 * launch at one of its colliders, then run frames until the strike destroys the bullet.
 * RunUntilStruck calls back during the flight, and its callbacks also see the frame of the strike,
 * so they test IsDestroyed before they assert anything about flight. Distances are chosen for the
 * time they give: 150 m keeps the bullet in the air for the timeline and allocation checks, 12 m
 * gets it to the target soon.
 */
using System.Numerics;
using Longshot.Engine.Physics;
using Longshot.Game.Content.Prefabs;
using Longshot.Game.MissionRules;
using Longshot.Game.Shot;
using static Longshot.Game.Shot.SniperBulletRules;

namespace Longshot.Tests.KillCam;

/// <summary>The first-person rig's kill cam on a humanoid target: the time schedule, the skip, the strikes, the wall.</summary>
[Collection("Runtime")]
public sealed class SniperBulletTests
{
    /// <summary>The time scale a flight frame leaves, by where the bullet was and whether the model has sped it up.</summary>
    private static readonly (string Phase, Func<SniperBullet, bool> During, float TimeScale)[] Schedule =
    [
        ("far, before the speed-up", b => b.distance > NearDistance && !b.changeTime!.timeChange, LaunchTimeScale),
        ("far, after the speed-up", b => b.distance > NearDistance && b.changeTime!.timeChange, SpeedUpTimeScale),
        ("within a metre", b => b.distance <= NearDistance, NearTimeScale),
    ];

    /// <summary>
    /// Follows one 60 m head shot from launch to the end of the follow-up. The checks depend on
    /// their order, because the time scale is reused as the signal for each stage: launch,
    /// speed-up, near, strike, follow-up, end.
    /// </summary>
    [Fact]
    public void AFlightRunsTheTimeScheduleStrikesAndHandsTheLevelBack()
    {
        using var w = new SniperBulletWorld();
        var (victim, rig) = w.Target(60f);
        var bullet = w.Launch(rig.HeadCollider!);
        w.Host.RunFrame();
        Assert.Equal(LaunchTimeScale, w.Runtime.Time.TimeScale);
        Assert.False(w.Canvas.Enabled, "the interface is off in flight");
        Assert.Equal(LaunchFieldOfView, w.LevelCamera.FieldOfView);
        // The marker hangs on the collider that was hit, so it moves with the head during the
        // flight; the strike later detaches it again.
        Assert.Same(rig.HeadCollider!.Transform, w.Marker.Transform.Parent);
        Assert.True(Vector3.Distance(WeaponBehavior.hitPoint, w.Marker.Transform.Position) < 0.01f, "the marker starts at the hit point");
        Assert.False(rig.GameObject.Get<TargetMarkerHud>()!.Enabled);
        Assert.Single(w.Host.Audio.PlaysOf(BulletSounds.Flight.Name));
        var line = Vector3.Normalize(WeaponBehavior.hitPoint - SniperBulletWorld.Muzzle);
        Assert.True(Vector3.Dot(bullet.Transform.Forward, line) > 0.9999f, "the bullet points down the line it flies");

        // Collects the phases met on the way. Comparing its size with the schedule's at the end
        // makes a phase that never came a failure.
        var seen = new HashSet<string>();
        int frame = 0, strikeFrame = 0;
        w.RunUntilStruck(bullet, eachFrame: () =>
        {
            frame++;
            // The strike has already turned the interface back on and hidden the panel, so the
            // flight checks below would fail on this frame.
            if (bullet.IsDestroyed) { strikeFrame = frame; return; }
            Assert.False(w.Canvas.Enabled, $"interface back in flight ({w.Host.Where})");
            Assert.True(w.SkipPanel.ActiveSelf, "the skip panel stays up in flight");
            // the frame of a model event is left out: the event lands after the bullet's own step
            if (frame == Frames(SniperBulletAnimation.SpeedUpAt)) return;
            // Single throws unless exactly one row fits. The rows cannot overlap: above
            // NearDistance the timeChange flag splits them, and at or below it only the last one
            // matches, sped up or not.
            var row = Schedule.Single(r => r.During(bullet));
            seen.Add(row.Phase);
            Assert.True(row.TimeScale == w.Runtime.Time.TimeScale, $"{row.Phase}: time scale {w.Runtime.Time.TimeScale} at {bullet.distance:0.###} m ({w.Host.Where})");
        });
        Assert.Equal(Schedule.Length, seen.Count);
        // 60 m in about six seconds of real time: 1.5 s at the launch pace, a dash, then braking in the last metre
        Assert.InRange(strikeFrame, 300, 420);

        Assert.Equal(StrikeTimeScale, w.Runtime.Time.TimeScale);
        Assert.True(w.Canvas.Enabled);
        Assert.False(w.SkipPanel.ActiveSelf, "the strike hides the skip panel");
        Assert.True(victim.dead);
        Assert.True(SniperBullet.headShot);
        // Left on the victim, the marker would go on moving with the body after the strike.
        Assert.Null(w.Marker.Transform.Parent);
        Assert.False(bullet.bulletObj!.ActiveSelf);
        Assert.True(bullet.bloodEffect!.ActiveSelf);
        Assert.Single(w.Host.Audio.PlaysOf(BulletSounds.HeadShot.Name));
        Assert.False(bullet.GameObject.Get<BoxCollider>()!.Enabled);
        Assert.False(bullet.GameObject.Get<Rigidbody>()!.IsKinematic);
        Assert.True(bullet.Camera!._trauma > 0f, "the flight camera shakes");
        var riding = w.RidingCamera(bullet);
        Assert.True(riding.IsActiveAndEnabled, "the flight camera stays on the victim");

        // the body drops, then a push and a moment of slow motion, then the camera pulls back wide
        w.Host.RunUntil(() => w.Runtime.Time.TimeScale == FollowUpTimeScale, 1f, "the follow-up's slow motion");
        // The flag is cleared by the time the slow motion shows, so it has to be checked here,
        // after that wait.
        Assert.False(CharacterGenericHandler.ragDollActivated, "the follow-up takes the ragdoll flag");
        w.Host.RunUntil(() => w.Runtime.Time.TimeScale == EndTimeScale, 3f, "normal speed after the follow-up");
        Assert.Equal(FollowUpFieldOfView, riding.FieldOfView);
        Assert.True(victim.once, "the target died");
    }

    /// <summary>
    /// Turns real seconds into a frame count at 60 frames a second, plus one so that the moment has
    /// just passed: 0.1 s gives 6 + 1 = 7 frames.
    /// </summary>
    private static int Frames(float realSeconds) => (int)MathF.Round(realSeconds * 60f) + 1;

    /// <summary>
    /// Sets the skip flag after 30 frames of a 150 m flight and checks the speed and the time scale
    /// on each later frame up to the strike. A body shot is used, so headShot must stay false.
    /// </summary>
    [Fact]
    public void WithSkipPressedTheFlightAcceleratesAndTimeComesBackTowardsNormal()
    {
        using var w = new SniperBulletWorld();
        var (victim, rig) = w.Target(150f);
        var bullet = w.Launch(rig.BodyCollider!);
        w.Host.RunFrames(30);
        var creeping = bullet.distance;
        // what the skip button does
        General.fastSpeed = true;
        // Holds the previous frame's time scale. Equal values pass, so the scale may level off but
        // may not fall; its last value in flight is checked again after the loop.
        var last = w.Runtime.Time.TimeScale;
        var frames = w.RunUntilStruck(bullet, eachFrame: () =>
        {
            if (bullet.IsDestroyed) return;
            // The expected speed is worked out anew on each frame from that frame's delta time, so
            // it holds while the time scale climbs.
            Assert.Equal(SkipSpeed * w.Runtime.Time.DeltaTime, bullet.speed, 1e-6f);
            Assert.True(w.Runtime.Time.TimeScale >= last, $"time scale {w.Runtime.Time.TimeScale} did not rise ({w.Host.Where})");
            last = w.Runtime.Time.TimeScale;
        });
        Assert.True(creeping > 140f, "still far off when skip was pressed");
        Assert.True(last > 0.9f, $"time scale only {last} near the target");
        // 150 m in under three seconds, where the slow flight takes about nine
        Assert.True(frames < 180, $"{frames} frames after skip");
        Assert.True(victim.dead);
        Assert.False(SniperBullet.headShot);
    }

    public static TheoryData<string, bool> Strikes => new()
    {
        // part aimed at, touched on the way in (else struck on reaching the marker)
        { "head", true },
        { "body", true },
        { "head", false },
        { "body", false },
    };

    /// <summary>
    /// Covers both ways a flight can end, for head and body. Touching a collider ends it early,
    /// while reaching the marker ends it within StrikeDistance; the outcome must be the same, and
    /// only a head shot sets headShot.
    /// </summary>
    [Theory]
    [MemberData(nameof(Strikes))]
    public void ABulletStrikesWhatItTouchesOrWhatTheShotHitOnReachingTheMarker(string part, bool touched)
    {
        using var w = new SniperBulletWorld();
        var (victim, rig) = w.Target(12f);
        Collider aimed = part == "head" ? rig.HeadCollider! : rig.BodyCollider!;
        if (touched) w.FinePhysics();
        // without fine steps no physics step falls in the last metre; with the hit colliders off none could see it
        else foreach (var c in rig.GameObject.GetAllInChildren<Collider>()) c.Enabled = false;
        var bullet = w.Launch(aimed);
        w.RunUntilStruck(bullet);
        // The distance left at the strike tells the two endings apart: more than StrikeDistance
        // means that a collider stopped the bullet before it got to the marker.
        if (touched) Assert.True(bullet.distance > StrikeDistance, $"struck {bullet.distance} m from the marker: not by touch");
        else Assert.True(bullet.distance <= StrikeDistance);
        Assert.True(victim.dead);
        Assert.Equal(part == "head", SniperBullet.headShot);
        Assert.Equal(StrikeTimeScale, w.Runtime.Time.TimeScale);
        Assert.True(w.Canvas.Enabled);
    }

    /// <summary>
    /// Puts a wall halfway along a 20 m flight. Touching it gives the interface back but does not
    /// end the flight, and the bullet still kills with a head shot.
    /// </summary>
    [Fact]
    public void ABulletThatTouchesAWallFliesOnWithTheInterfaceBack()
    {
        using var w = new SniperBulletWorld();
        var (victim, rig) = w.Target(20f);
        var wall = w.Runtime.CreateObject("wall");
        wall.Transform.Position = new Vector3(0f, 1.5f, -10f);
        wall.Add<BoxCollider>(c => c.Size = new Vector3(6f, 4f, 0.3f));
        w.FinePhysics();
        var bullet = w.Launch(rig.HeadCollider!);
        var pastWall = false;
        w.RunUntilStruck(bullet, eachFrame: () =>
        {
            if (bullet.IsDestroyed) return;
            // The bullet flies towards negative Z and the wall fills -10.15 to -9.85. Between -9
            // and -10.5 nothing is checked, as the touch may fall on any frame there.
            var beyond = bullet.Transform.Position.Z < -10.5f;
            if (!pastWall && beyond) Assert.True(w.Canvas.Enabled, $"the interface is back once the wall is touched ({w.Host.Where})");
            else if (!beyond && bullet.Transform.Position.Z > -9f) Assert.False(w.Canvas.Enabled, "the interface is off before the wall");
            // Updated last, so the check for the returned interface runs on the first frame beyond
            // the wall and not on later ones.
            pastWall |= beyond;
        });
        Assert.True(pastWall);
        Assert.True(victim.dead, "the bullet went on to the target");
        Assert.True(SniperBullet.headShot);
    }

    /// <summary>
    /// Walks through the bullet model's timed events by real seconds. The 150 m shot leaves room
    /// for the whole timeline before the strike.
    /// </summary>
    [Fact]
    public void TheModelsTimelineDropsThePartsSpeedsUpAndPutsTheLaunchTrailOut()
    {
        using var w = new SniperBulletWorld();
        var (_, rig) = w.Target(150f);
        var bullet = w.Launch(rig.HeadCollider!);
        var receiver = bullet.changeTime!;
        var parts = receiver.bulletAnimation!;
        var lens = w.RidingCamera(bullet);
        // real seconds after the launch → what shows by then
        var timeline = new (float Seconds, string What, Func<bool> Holds)[]
        {
            (0.1f, "the narrow launch view", () => lens.FieldOfView == LaunchFieldOfView),
            (0.1f, "the whole bullet", () => !parts.GetBool(BackParameter)),
            (SniperBulletAnimation.BackOffAt + 0.05f, "the casing off", () => parts.GetBool(BackParameter) && !parts.GetBool(MidParameter)),
            (SniperBulletAnimation.MidOffAt + 0.05f, "the middle part off", () => parts.GetCurrentState().Name == SniperBulletAnimation.MidOffState),
            (SniperBulletAnimation.SpeedUpAt - 0.05f, "not sped up yet", () => !receiver.timeChange),
            (SniperBulletAnimation.SpeedUpAt + 0.05f, "sped up", () => receiver.timeChange && w.Runtime.Time.TimeScale == SpeedUpTimeScale),
            (SniperBulletAnimation.TrailOffAt + 0.05f, "the launch trail out", () => !receiver.Trailgo!.ActiveSelf),
            (SniperBulletAnimation.HoldSeconds + SniperBulletAnimation.SwingSeconds + 0.1f, "the wide riding view", () => lens.FieldOfView > 40f),
        };
        // Counts the frames run since the launch. Rows are sorted by time and only the difference
        // is run, so the two rows at 0.1 s are both checked on frame 7.
        var run = 0;
        foreach (var (seconds, what, holds) in timeline.OrderBy(r => r.Seconds))
        {
            var frame = Frames(seconds);
            if (frame > run) { w.Host.RunFrames(frame - run); run = frame; }
            Assert.True(holds(), $"{what} at {seconds} s ({w.Host.Where})");
        }
        Assert.False(bullet.IsDestroyed, "all of it in flight");
        Assert.True(bullet.bulletTop!.ActiveInHierarchy);
    }

    [Fact]
    public void WithoutAMarkerTheBulletStillStrikesWhereTheShotLanded()
    {
        using var w = new SniperBulletWorld();
        var (victim, rig) = w.Target(15f);
        // Destroyed before the launch, so the flight never has a marker to steer by.
        w.Runtime.DestroyImmediate(w.Marker);
        var bullet = w.Launch(rig.BodyCollider!);
        w.RunUntilStruck(bullet, maxSeconds: 15f);
        Assert.True(victim.dead);
        Assert.Equal(StrikeTimeScale, w.Runtime.Time.TimeScale);
        Assert.True(w.Canvas.Enabled);
    }

    /// <summary>
    /// Measures 200 frames in the middle of a flight. The total must stay under 1024 bytes, about
    /// five a frame, which leaves room for stray allocations but not for one on each frame.
    /// </summary>
    [Fact]
    public void AFlightFrameAllocatesNothing()
    {
        using var w = new SniperBulletWorld();
        var (_, rig) = w.Target(150f);
        var bullet = w.Launch(rig.HeadCollider!);
        // past the model's events, which call their receivers by name
        w.Host.RunFrames(Frames(SniperBulletAnimation.TrailOffAt) + 10);
        var allocated = Steady.Allocated(() => w.Host.RunFrames(200), tolerated: 1023);
        // Had the bullet struck during the measurement, part of the 200 frames would not have been
        // flight.
        Assert.False(bullet.IsDestroyed, "still in flight");
        Assert.True(bullet.changeTime!.timeChange);
        Assert.True(allocated < 1024, $"{allocated} bytes allocated over 200 frames of flight");
    }
}
