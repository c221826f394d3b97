/*
 * Runs the effect prefabs in a headless scene and checks what they show, where they move and
 * whether they remove themselves. Short-lived effects go through one theory driven by the Effects
 * table, while the bullet trail, the rifleman's flash, the blood pool and the explosion chunks
 * have tests of their own. Prefabs are made either with Copy on a template or with a Build method
 * that takes the scene and a parent. Nothing happens until the host runs frames, so a test places
 * or turns its object first and runs time afterwards.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Prefabs;
using Longshot.Game.Effects;

namespace Longshot.Tests.Effects;

[Collection("Runtime")]
public sealed class EffectPrefabTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The theory passes the names and looks the templates up here, so a failing case reads by name
    /// and a new entry is tested with no other change. Only effects that end by themselves belong
    /// here; the blood pool stays and has its own tests.
    /// </summary>
    private static readonly Dictionary<string, Template> Effects = new()
    {
        ["blood spray"] = EffectsBlood.HitSpray,
        ["explosion"] = EffectsExplosion.Normal,
        ["large explosion"] = EffectsExplosion.Large,
        ["smoke puff"] = EffectsSmoke.Puff,
        ["muzzle flash of a shot"] = EffectsMuzzleFlash.Shot,
        ["bullet trail"] = EffectsBulletTrail.Tracer,
    };

    public static TheoryData<string> EffectNames => new(Effects.Keys);

    // What a frame would draw of the object tree: live particles, visible sprites, trail points.
    private static int Drawn(GameObject root)
    {
        // The three kinds add to one sum, so an effect passes when any one of them shows. A sprite
        // with an alpha of 0.01 or less counts as invisible.
        var n = 0;
        foreach (var e in root.GetAllInChildren<ParticleEmitter>()) n += e.ParticleCount;
        foreach (var s in root.GetAllInChildren<SpriteRenderer>()) if (s.Color.A > 0.01f) n++;
        foreach (var t in root.GetAllInChildren<TrailRenderer>()) n += t.PointCount;
        return n;
    }

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void AnEffectShowsAtOnceAndRemovesItself(string name)
    {
        var go = Effects[name].Copy(scene.Runtime, new Vector3(0, 1, 0), Quaternion.Identity);
        scene.Host.RunFrames(3);
        Assert.True(Drawn(go) > 0, $"{name} shows nothing in its first frames");
        // With the 3 frames before it this makes a little over 1.4 s, so an effect that lasts 1.25
        // s passes with some room.
        scene.Host.RunSeconds(1.4f);
        Assert.True(go.IsDestroyed, $"{name} is still there after 1.4 s");
    }

    [Fact]
    public void ABulletTrailFliesAlongItsForwardAndStopsAtItsDistance()
    {
        var trail = EffectsBulletTrail.Build(scene.Runtime.ActiveScene!, null, distance: 30f);
        // The rotation is set after Build and before the first frame, so the flight must take its
        // direction from the transform as it runs. Facing +X from the origin, a distance of 30
        // ends at (30, 0, 0).
        trail.Transform.Rotation = MathUtil.LookRotation(Vector3.UnitX, Vector3.UnitY);
        scene.Host.RunSeconds(0.5f);
        Assert.True(Vector3.Distance(new Vector3(30, 0, 0), trail.Transform.Position) < 1e-3f, $"ended at {trail.Transform.Position}");
        Assert.False(trail.Get<TrailRenderer>()!.Emitting);
    }

    [Fact]
    public void TheRiflemansFlashIsOneSpriteOnItsObjectAndStays()
    {
        var muzzle = scene.Object("muzzle", new Vector3(0, 1.4f, 0));
        var flash = EffectsMuzzleFlash.Build(scene.Runtime.ActiveScene!, muzzle.Transform);
        scene.Host.RunSeconds(2f);
        Assert.False(flash.IsDestroyed);
        // the character's death switches off the sprite on the flash object: no other sprite may stay lit
        Assert.Same(flash.Get<SpriteRenderer>(), Assert.Single(flash.GetAllInChildren<SpriteRenderer>()));
        Assert.Equal(muzzle.Transform.Position, flash.Transform.Position);
    }

    [Fact]
    public void ABloodPoolSpreadsAndStays()
    {
        var pool = EffectsBlood.Pool.Copy(scene.Runtime, Vector3.Zero, EffectsBlood.Flat);
        scene.Host.RunFrames(2);
        // Read after 2 frames, while the pool is still growing; 4 s later the scale must have
        // settled at 1.
        var early = pool.Transform.LocalScale.X;
        scene.Host.RunSeconds(4f);
        Assert.True(early < 0.5f, $"starts as a small spot ({early})");
        Assert.Equal(1f, pool.Transform.LocalScale.X, 3);
        Assert.False(pool.IsDestroyed, "a pool lies under the body as long as the body does");
    }

    // The ragdoll rules free the pool from its body and set its euler angles to (90, 0, 0); another copy
    // keeps the rotation it was built with. Either way the decal lies flat, a little above the ground.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABloodPoolLiesFlatTheWayTheRagdollRulesTurnIt(bool laidOutByTheRules)
    {
        var body = scene.Object("body", new Vector3(3, 0, 0), new Vector3(0, 70, 0));
        var pool = EffectsBlood.BuildPool(scene.Runtime.ActiveScene!, body.Transform);
        if (laidOutByTheRules)
        {
            // The parent goes first: without one, local angles are world angles, so the body's
            // turn of 70 degrees no longer adds to the (90, 0, 0).
            pool.Transform.SetParent(null);
            pool.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        }
        scene.Host.RunFrame();
        var decal = pool.GetInChildren<SpriteRenderer>()!;
        Assert.Equal(BillboardMode.None, decal.Billboard);
        var corners = new Vector3[4];
        decal.GetCorners(new Vector3(0, 10, 0), Vector3.UnitZ, corners);
        Assert.All(corners, c => Assert.InRange(c.Y, 0.005f, 0.05f));
    }

    [Fact]
    public void ExplosionChunksComeToRestOnTheGround()
    {
        var blast = EffectsExplosion.Build(scene.Runtime.ActiveScene!, null, 1f);
        // No floor is built here. The blast sits at y = 2 and its chunks must settle between 1.999
        // and 2.3, so the ground they rest on is the blast's own height.
        blast.Transform.Position = new Vector3(0, 2, 0);
        scene.Host.RunFrames(20);
        var chunks = blast.GetAllInChildren<EffectsDebris>();
        Assert.NotEmpty(chunks);
        Assert.Contains(chunks, c => c.Transform.Position.Y > 2.5f);
        // down again before the blast removes itself at 1.25 s, so none vanishes in the air
        scene.Host.RunSeconds(0.85f);
        Assert.False(blast.IsDestroyed);
        Assert.All(chunks, c => Assert.InRange(c.Transform.Position.Y, 2f - 1e-3f, 2.3f));
    }
}
