/*
 * Flies the slider rig's bullet through a small level and checks it from launch to the return of
 * normal play. KillCamWorld supplies the level, the victims and the launch, and RunUntilGone steps
 * frames until the bullet is destroyed, calling the test's check as it goes. The launch hides the
 * level's camera and controls, the strike brings them back and opens the victim view, and the end
 * restores normal time. Aim and result pass through static fields of Raycasting, Action_Bullet and
 * Player_Controller, which is why the class shares a collection that runs its tests in sequence.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Prefabs;
using Longshot.Game.MissionRules;
using Longshot.Game.Shot;

namespace Longshot.Tests.KillCam;

/// <summary>The slider rig's kill cam in a small level: the time schedule, the strikes, the victim view, the colours.</summary>
[Collection("Runtime")]
public sealed class ActionBulletTests
{
    /// <summary>
    /// A point at head height, moved 0.15 m along +Z. Targets stand down -Z from the launch, so
    /// this is the side the bullet comes from.
    /// </summary>
    private static Vector3 HeadFront(CharacterGenericHandler c)
        => c.Transform.Position + new Vector3(0f, KillCamWorld.HeadHeight, 0.15f);

    [Fact]
    public void AFlightRunsTheTimeScheduleAndHandsTheLevelBack()
    {
        using var w = new KillCamWorld();
        var victim = w.Victim(120f);
        var bullet = w.Launch(HeadFront(victim), victim.GameObject);
        // The first frame lets the bullet take over the level, so the hidden state can be checked
        // only after it.
        w.Host.RunFrame();
        Assert.Equal(BulletCamRules.LaunchTimeScale, w.Runtime.Time.TimeScale);
        Assert.False(w.Touch.ActiveSelf, "touch controls hidden at launch");
        Assert.False(w.Canvas.ActiveSelf);
        Assert.False(w.NoScope.ActiveSelf);
        Assert.False(w.LevelCamera.GameObject.ActiveSelf);
        // The bullet holds the very panel it has switched off, which must be on again at the end.
        Assert.Same(w.NoScope, bullet.noScopePanel);
        Assert.Same(victim.Transform, w.Parts.Marker.Transform.Parent);
        Assert.False(Raycasting.bodyShot, "the launch consumes the hand-off");

        float peak = 0f, nearest = float.MaxValue;
        // Counted in frames after the launch frame, and null until the phase is reached. The
        // cruise is due near frame 271: 60 frames of waiting, then ln 1000 / ln(31/30), about 211
        // frames, for the growth from 0.0005 to 0.5. Setting strikeFrame also moves the callback
        // from its flight checks to its victim view checks.
        int? cruiseFrame = null, nearFrame = null, strikeFrame = null;
        var frame = 0;
        w.RunUntilGone(bullet, eachFrame: () =>
        {
            frame++;
            var ts = w.Runtime.Time.TimeScale;
            if (strikeFrame is null)
            {
                peak = MathF.Max(peak, ts);
                nearest = MathF.Min(nearest, bullet.distance);
                // Only the first frame with init set is checked, because braking near the target
                // later lowers the scale again.
                if (cruiseFrame is null && bullet.init)
                {
                    cruiseFrame = frame;
                    Assert.Equal(BulletCamRules.CruiseTimeScale, ts);
                }
                if (nearFrame is null && bullet.distance < BulletCamRules.NearDistance)
                {
                    nearFrame = frame;
                    Assert.Equal(BulletCamRules.NearTimeScale, ts);
                }
                if (bullet.VictimViewActive) strikeFrame = frame;
                else Assert.False(w.LevelCamera.GameObject.ActiveSelf, $"level camera back before the strike ({w.Host.Where})");
            }
            else if (!bullet.IsDestroyed)
                Assert.InRange(ts, BulletCamRules.VictimTimeScale, BulletCamRules.VictimTimeScale + 0.001f);
        });
        Assert.NotNull(cruiseFrame);
        // the last step below 0.5 may overshoot by a step before the ramp holds it at 0.5
        Assert.InRange(peak, BulletCamRules.CruiseTimeScale, BulletCamRules.CruiseTimeScale * 1.04f);
        // the ramp waits about a second of real time, then grows by a thirtieth a frame from 0.0005 to 0.5
        Assert.InRange(cruiseFrame!.Value, 200, 360);
        // The 120 m range leaves room for the whole ramp, so the two phases come in a fixed order
        // here.
        Assert.True(nearFrame > cruiseFrame, "braking comes after the ramp on a long shot");
        Assert.NotNull(strikeFrame);
        // about 3 s of real time in the victim view
        Assert.InRange(frame - strikeFrame!.Value, 170, 190);

        Assert.Equal(1f, w.Runtime.Time.TimeScale);
        Assert.True(w.LevelCamera.GameObject.ActiveSelf);
        Assert.True(w.Canvas.ActiveSelf);
        Assert.True(w.NoScope.ActiveSelf);
        Assert.True(w.Touch.ActiveSelf);
        Assert.Null(w.Runtime.Find(BulletPrefab.RootName));
        Assert.True(victim.once, "the victim died");
        Assert.Equal(2, Player_Controller.detected);
    }

    [Fact]
    public void AFlightFrameAllocatesNothing()
    {
        using var w = new KillCamWorld();
        var victim = w.Victim(150f);
        var bullet = w.Launch(HeadFront(victim), victim.GameObject);
        // The launch and its first frames do their one-time work outside the measurement. The
        // measured frames are 31 to 330, which take in the end of the ramp near frame 271.
        w.Host.RunFrames(30);
        // through the ramp and into the cruise
        var allocated = Steady.Allocated(() => w.Host.RunFrames(300), tolerated: 1023);
        Assert.True(bullet.init, "the ramp has finished");
        // Together with the init check this proves that the measured frames passed the ramp and
        // ended before the strike, whose effects create objects.
        Assert.False(bullet.VictimViewActive);
        Assert.True(allocated < 1024, $"{allocated} bytes allocated over 300 frames of flight");
    }

    public static TheoryData<string, bool, bool, bool> Strikes => new()
    {
        // how, victim dies, head shot counted, head-shot sound
        { "proximity", true, false, false },
        { "head", true, true, true },
        { "body", true, false, false },
        { "wall", false, false, false },
    };

    [Theory]
    [MemberData(nameof(Strikes))]
    public void EachStrikeSwitchesToTheVictimViewAndReportsTheHit(string how, bool dies, bool headShot, bool sound)
    {
        using var w = new KillCamWorld();
        var victim = w.Victim(40f);
        // The body shot aims lower and 0.3 m in front. The other cases, the wall included, aim at
        // the head, so what differs is what the bullet meets on its way.
        var aim = how == "body"
            ? victim.Transform.Position + new Vector3(0f, KillCamWorld.BodyHeight, 0.3f)
            : HeadFront(victim);
        GameObject? wall = null;
        // With the victim's sphere colliders off, the bullet cannot touch the head it is aimed at.
        // The strike must then come from nearness alone, and it reports the victim's root object
        // instead of a bone.
        if (how == "proximity")
            foreach (var c in victim.GameObject.GetAllInChildren<SphereCollider>()) c.Enabled = false;
        if (how == "wall")
        {
            wall = w.Runtime.CreateObject("wall");
            // The wall stands 20 m out, half way to the victim, and covers heights from -2 to 4 m,
            // so it blocks the line to the head.
            wall.Transform.Position = new Vector3(0f, 1f, -20f);
            wall.Add<BoxCollider>(c => c.Size = new Vector3(6f, 6f, 0.3f));
        }
        w.Host.RunFrame();
        // the aim saw a head: it counts only if the bullet itself touches one
        Raycasting.headShot = true;
        var bullet = w.Launch(aim, victim.GameObject);
        var struck = false;
        w.RunUntilGone(bullet, eachFrame: () =>
        {
            // The checks run once, in the first frame of the victim view. The flag also shows
            // afterwards that a strike came at all, since otherwise none of these checks would
            // have run.
            if (struck || !bullet.VictimViewActive) return;
            struck = true;
            Assert.Equal(2, Player_Controller.detected);
            // The flag was forced to true before the launch, so a false here means that it was
            // cleared, not that it was never set.
            Assert.Equal(headShot, Raycasting.headShot);
            Assert.False(bullet.mainCamera!.ActiveSelf, "the riding camera goes at the strike");
            Assert.False(bullet.bulletMesh!.ActiveSelf);
            Assert.True(w.LevelCamera.GameObject.ActiveSelf);
            Assert.True(w.Canvas.ActiveSelf);
            Assert.True(w.Touch.ActiveSelf);
            Assert.False(bullet.thisCol!.Enabled);
            Assert.Null(bullet.Get<Rigidbody>());
            Assert.Null(w.Parts.Marker.Transform.Parent);
            // Contact reports the object that carries the collider: a bone for head and body, the
            // wall itself for a miss.
            var expected = how switch
            {
                "proximity" => victim.GameObject,
                "head" => KillCamWorld.Bone(victim, "head"),
                "body" => KillCamWorld.Bone(victim, "spine"),
                _ => wall,
            };
            Assert.Same(expected, Action_Bullet.struckObject);
            // one impact and two sprays of blood where the struck object stands
            Assert.Equal(2, w.Runtime.FindObjectsOfType<Longshot.Game.Effects.Effect_AutoDestruct>().Count);
            Assert.Single(w.Runtime.FindObjectsOfType<Longshot.Game.Effects.AutoDestroy>(),
                a => Vector3.Distance(a.Transform.Position, expected!.Transform.Position) < 1e-3f);
        });
        Assert.True(struck, $"no strike ({how})");
        Assert.Equal(dies, victim.once);
        // A blocked shot must leave the health untouched, not merely leave the victim alive.
        if (!dies) Assert.Equal(Longshot.Game.MissionRules.CharacterRules.StartHealth, victim.health);
        Assert.Equal(sound ? 1 : 0, w.Host.Audio.PlaysOf("headshot").Count);
    }

    /// <summary>
    /// The three ranges sit on and beside the limit. At 5.01 m the bullet only turns, at 4.99 m it
    /// turns and brakes, and at 5 m it does neither, so both comparisons must exclude 5 itself.
    /// </summary>
    [Theory]
    [InlineData(5.01f, true, false)]
    [InlineData(5f, false, false)]
    [InlineData(4.99f, true, true)]
    public void AtExactlyFiveMetresTheBulletNeitherTurnsNorBrakes(float range, bool turns, bool brakes)
    {
        using var w = new KillCamWorld();
        var bullet = w.Launch(new Vector3(0f, 0f, -range), null, Vector3.Zero);
        w.Host.RunFrame();
        // Setting init by hand skips the ramp, and zero speed keeps the bullet in place so that
        // its distance stays at the given range. The scale of 0.5 lets braking show as a change.
        bullet.init = true;
        w.Runtime.Time.TimeScale = 0.5f;
        bullet.speed = 0f;
        // The target lies along -Z and the bullet starts a quarter turn away from it. A dot
        // product above 0.999 means within about 2.6 degrees, which it can reach only by turning
        // in this one frame.
        var sideways = MathUtil.FromEulerDegrees(new Vector3(0f, 90f, 0f));
        bullet.Transform.SetPositionAndRotation(Vector3.Zero, sideways);
        w.Host.RunFrame();
        Assert.Equal(range, bullet.distance, 1e-4f);
        var faced = Vector3.Dot(bullet.Transform.Forward, -Vector3.UnitZ) > 0.999f;
        Assert.Equal(turns, faced);
        Assert.Equal(brakes, w.Runtime.Time.TimeScale == BulletCamRules.NearTimeScale);
    }

    [Fact]
    public void EveryColourSetComesUpAboutAsOftenWithItsOwnTrailTint()
    {
        // The fixed seed makes the draw repeatable. With 90 bullets and three sets, 30 of each are
        // expected, and 18 to 42 allows 12 either way.
        using var w = new KillCamWorld(seed: 11);
        var bullets = new List<Action_Bullet>();
        for (var i = 0; i < 90; i++) bullets.Add(w.Launch(new Vector3(0f, 0f, -500f), null));
        w.Host.RunFrame();
        foreach (var set in new[] { 1, 2, 3 })
            Assert.InRange(bullets.Count(b => b.rando == set), 18, 42);
        foreach (var b in bullets)
        {
            var (body, tint) = b.rando switch
            {
                1 => (b.orange, b.tOrange),
                2 => (b.blue, b.tblue),
                _ => (b.red, b.tRed),
            };
            Assert.Equal(body, b.bulletBack!.Color);
            Assert.Equal(tint, b.trailColor!.GetColor(BulletCamRules.TintProperty));
            // The tint counts only if it sits on the material that the trail renderer draws with,
            // so the two must be the same object.
            Assert.Same(b.trailColor, b.GameObject.GetInChildren<TrailRenderer>()!.Material);
        }
        // each copy is painted on its own materials
        Assert.Equal(90, bullets.Select(b => b.bulletBack).Distinct().Count());
    }

    [Fact]
    public void ABulletPassesThroughTriggersAndTheWalkingCapsuleToTheHead()
    {
        using var w = new KillCamWorld();
        var victim = w.Victim(30f);
        var zone = w.Runtime.CreateObject("alarm zone");
        // The zone spans z from -14 to -16, across the middle of the 30 m flight.
        zone.Transform.Position = new Vector3(0f, 1f, -15f);
        zone.Add<BoxCollider>(c => { c.Size = new Vector3(6f, 6f, 2f); c.IsTrigger = true; });
        // the capsule reaches far around the head
        victim.GameObject.Get<CapsuleCollider>()!.Radius = 1f;
        victim.GameObject.Get<CapsuleCollider>()!.Height = 4f;
        w.Host.RunFrame();
        var bullet = w.Launch(HeadFront(victim), victim.GameObject);
        w.RunUntilGone(bullet);
        // A bullet stopped by the zone or the capsule would report that object here instead of the
        // head bone.
        Assert.Same(KillCamWorld.Bone(victim, "head"), Action_Bullet.struckObject);
        Assert.True(victim.once);
    }

    [Fact]
    public void TheWallTheBulletLeavesFromDoesNotStopIt()
    {
        using var w = new KillCamWorld();
        var victim = w.Victim(30f);
        // the parapet the player leans over: the bullet, 0.4 m below the muzzle, starts against it
        var parapet = w.Runtime.CreateObject("parapet");
        // The box fills y from -1.1 to -0.1 and z from 0.125 to 0.475, just behind the origin,
        // while the flight goes down -Z.
        parapet.Transform.Position = new Vector3(0f, -0.6f, 0.3f);
        parapet.Add<BoxCollider>(c => c.Size = new Vector3(4f, 1f, 0.35f));
        w.Host.RunFrame();
        var bullet = w.Launch(HeadFront(victim), victim.GameObject);
        w.RunUntilGone(bullet);
        Assert.Same(KillCamWorld.Bone(victim, "head"), Action_Bullet.struckObject);
        Assert.True(victim.once);
    }

    [Fact]
    public void ASecondKillCamInTheMissionStillFindsTheMarker()
    {
        using var w = new KillCamWorld();
        var first = w.Victim(25f, "first");
        var second = w.Victim(35f, "second");
        // Moved 3 m aside, the second victim is not straight behind the first one, 10 m further
        // along the same line.
        second.Transform.Position = new Vector3(3f, 0f, -35f);
        w.Host.RunFrame();
        // The marker hangs on the first victim during this flight. If it stayed there, it would go
        // with the body, and the second bullet would have no target.
        w.RunUntilGone(w.Launch(HeadFront(first), first.GameObject));
        // the first body is cleared away
        w.Host.RunUntil(() => !first.GameObject.ActiveInHierarchy, 10f, "the first body removed");
        var bullet = w.Launch(HeadFront(second), second.GameObject);
        w.Host.RunFrame();
        Assert.Same(w.Parts.Marker, bullet.target);
        w.RunUntilGone(bullet);
        Assert.True(second.once);
    }
}
