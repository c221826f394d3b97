/*
 * Follows a character's death from the frame it is noticed to the removal of the body, and checks
 * the target markers that hang over characters. The tests wound or kill through Kill or by writing
 * dead and health, step the host, and compare the static target counter, the death sounds and the
 * state of the components. City 2 mission 12 is used throughout because its movement rule does
 * nothing, so whatever changes comes from the death or marker logic. Delays are probed on both
 * sides of their due time.
 */
using System.Numerics;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Game.MissionRules;
using Longshot.Game.Shot;
using static Longshot.Tests.Fixtures.StandInWorld;

namespace Longshot.Tests.MissionRules;

/// <summary>A death runs once, whatever killed the character and however often; and the markers.</summary>
[Collection("Runtime")]
public sealed class CharactersDeathTests
{
    /// <summary>
    /// Applies the damage directly, without a frame in between, so the character sees the combined
    /// result on its next update. The health cases rely on 100 points being enough to kill a fresh
    /// character. An unknown name does nothing, and the counter checks would then fail.
    /// </summary>
    private static void Kill(CharacterGenericHandler c, string how)
    {
        switch (how)
        {
            case "dead": c.dead = true; break;
            case "health": c.health -= 100f; break;
            case "both": c.dead = true; c.health -= 100f; break;
            case "twice": c.health -= 100f; c.health -= 100f; c.dead = true; break;
        }
    }

    [Theory]
    [InlineData("dead")]
    [InlineData("health")]
    [InlineData("both")]
    [InlineData("twice")]
    public void ACharacterShotInOneFrameCountsOnce(string how)
    {
        using var world = new StandInWorld(2, 12);
        var c = world.Character(2, "walking", withMuzzleFlash: true);
        world.Host.RunFrame();
        // Starting from 2 keeps the cases apart: one counted death leaves 1, a double count would
        // leave 0.
        Raycasting.numberOfTargets = 2;
        Kill(c, how);
        // Three frames rather than one, so that a death handled again on each later frame would
        // show in the counter.
        world.Host.RunFrames(3);
        Assert.True(c.once);
        Assert.Equal(1, Raycasting.numberOfTargets);

        // shot again once down: nothing more
        Kill(c, "twice");
        world.Host.RunFrames(3);
        Assert.Equal(1, Raycasting.numberOfTargets);
        Assert.Single(world.Host.Audio.PlaysOf("death"));
    }

    [Fact]
    public void TwoCharactersDyingTogetherCountTwice()
    {
        using var world = new StandInWorld(2, 12);
        var a = world.Character(1, "walking", name: "a");
        var b = world.Character(2, "walking", name: "b");
        world.Host.RunFrame();
        a.dead = true;
        b.health = 0f;
        world.Host.RunFrames(2);
        // The counter begins at zero and is not clamped, so two deaths in the same frame give -2.
        Assert.Equal(-2, Raycasting.numberOfTargets);
    }

    [Fact]
    public void TheBodyDropsAsARagdollFreezesTwoSecondsLaterAndGoesAfterThree()
    {
        using var world = new StandInWorld(2, 12);
        var c = world.Character(2, "shoot", withMuzzleFlash: true);
        // The freezer is attached before the first frame, in which the character finds it and
        // stores it in ragDollDie. It starts disabled so that the moment of its activation can be
        // observed.
        var freezer = c.GameObject.Add<RagDollActivator>(f => f.Enabled = false);
        var blood = c.GameObject.Add<RagdollHandler>(h => h.Enabled = false);
        General.allowGameStart = true;
        world.Host.RunFrames(2);
        Assert.True(Marker(c).Enabled);
        Assert.Same(freezer, c.ragDollDie);

        c.dead = true;
        world.Host.RunFrame();
        Assert.Equal("", c.releventState);
        Assert.False(Mover(c).Enabled);
        Assert.False(Clips(c).Enabled);
        Assert.False(Clips(c).IsAnyPlaying);
        Assert.False(c.Enabled);
        Assert.False(c.GameObject.Get<CapsuleCollider>()!.Enabled);
        // Bodies that are not kinematic are moved by physics, which lets the figure collapse.
        // Assert.All also passes on an empty list, so the count of two below is what proves that
        // there were bodies to release.
        Assert.All(c.bodies, b => Assert.False(b.IsKinematic));
        Assert.Equal(2, c.bodies.Count);
        Assert.True(CharacterGenericHandler.ragDollActivated);
        Assert.False(Marker(c).Enabled);
        Assert.False(c.muzzleFlash!.Get<SpriteRenderer>()!.Enabled);
        Assert.True(blood.Enabled, "the blood pool takes over");
        // The root, both body parts and the muzzle flash lose their former tags, so lookups by
        // those tags no longer find the corpse.
        Assert.Equal(new[] { "hello", "hello", "hello", "hello" },
            new[] { c.GameObject, c.GameObject.Transform.Find("head")!.GameObject, c.GameObject.Transform.Find("spine")!.GameObject, c.muzzleFlash }.Select(g => g.Tag));
        Assert.Single(world.Host.Audio.PlaysOf("death"));

        // The freezer is due at 2 s and is checked at 1.9 and 2.1 s; removal is due at 3 s and is
        // checked at 2.9 and 3.1 s. The character component is already disabled by then, so these
        // delayed steps must not depend on its per-frame update.
        world.Host.RunSeconds(1.9f);
        Assert.False(freezer.Enabled);
        world.Host.RunSeconds(0.2f);
        Assert.True(freezer.Enabled);
        Assert.All(c.bodies, b => Assert.True(b.IsKinematic, "the freezer holds the fallen body where it lies"));
        world.Host.RunSeconds(0.8f);
        Assert.True(c.GameObject.ActiveSelf);
        world.Host.RunSeconds(0.2f);
        Assert.False(c.GameObject.ActiveSelf);
    }

    [Fact]
    public void ACharacterWithoutFreezerSoundOrFlashStillDies()
    {
        using var world = new StandInWorld(2, 12);
        var c = world.Character(1, "walking");
        // With no freezer, muzzle flash or sound present, each optional part of the death sequence
        // is missing at once, and the counting and removal must still run to the end.
        c.deathSound = null;
        world.Host.RunFrame();
        c.dead = true;
        world.Host.RunSeconds(3.1f);
        Assert.Null(c.ragDollDie);
        Assert.False(c.GameObject.ActiveSelf);
        Assert.Equal(-1, Raycasting.numberOfTargets);
    }

    [Fact]
    public void MarkersShowOncePlayStartsAndGoForGoodAtAPause()
    {
        using var world = new StandInWorld(2, 12);
        var c = world.Character(1, "idle");
        world.Host.RunFrames(5);
        Assert.False(Marker(c).Enabled, "hidden during the intro");
        General.allowGameStart = true;
        world.Host.RunFrame();
        Assert.True(Marker(c).Visible);
        Assert.Equal(c.Transform.Position + Marker(c).offset, Marker(c).WorldPoint);

        // A time scale of zero is what the marker logic takes for a pause. Frames still run, so
        // the marker goes off in the very next one, and restoring the scale must not bring it
        // back.
        world.Runtime.Time.TimeScale = 0f;
        world.Host.RunFrame();
        Assert.False(Marker(c).Enabled);
        world.Runtime.Time.TimeScale = 1f;
        world.Host.RunFrames(5);
        Assert.False(Marker(c).Enabled, "does not come back after the pause");
    }

    [Fact]
    public void MarkersGoForGoodAtTheFinalShot()
    {
        using var world = new StandInWorld(2, 12);
        var c = world.Character(2, "idle");
        General.allowGameStart = true;
        world.Host.RunFrame();
        Assert.True(Marker(c).Enabled);
        WeaponBehavior.lastBullet = true;
        world.Host.RunFrame();
        Assert.False(Marker(c).Enabled);
        Marker(c).Enabled = true; // even if something else switched it back
        world.Host.RunFrames(3);
        Assert.True(Marker(c).Enabled, "the switch-off happens once");
        // Both flags end up false, which records that the one-time switch-off has been spent.
        Assert.True(c.onceChecker is false && c.onceAllow is false);
    }

    [Fact]
    public void AMarkerOnAnInactiveCharacterIsNotDrawn()
    {
        using var world = new StandInWorld(2, 12);
        var target = world.Object("target", new Vector3(1, 0, 2));
        var marker = world.Runtime.CreateObject("marker").Add<TargetMarkerHud>(m => m.target = target.Transform);
        world.Host.RunFrame();
        Assert.True(marker.Visible);
        // The marker sits on an object of its own and follows its target with a default offset of
        // 2.1 upwards, so (1, 0, 2) becomes (1, 2.1, 2).
        Assert.Equal(new Vector3(1, 2.1f, 2), marker.WorldPoint);
        // No frame runs between this change and the check, so Visible has to be worked out from
        // the target's current state on each read. The target being active and the marker being
        // enabled are both required.
        target.SetActive(false);
        Assert.False(marker.Visible);
        target.SetActive(true);
        marker.Enabled = false;
        Assert.False(marker.Visible);
    }
}
