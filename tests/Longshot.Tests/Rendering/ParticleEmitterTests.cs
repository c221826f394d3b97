/*
 * Checks an emitter's pool, timing, motion and shape by stepping a headless host, or by calling
 * Simulate directly where allocation is measured. xUnit builds a new instance of the class for
 * each test, so every test has its own host, and Dispose ends it. Particles come from Emit, which
 * adds a burst at once, or from Play, which emits at a rate while time runs. The frame counts rest
 * on the host advancing about a sixtieth of a second per frame.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Rendering;

namespace Longshot.Tests.Rendering;

[Collection("Runtime")]
public sealed class ParticleEmitterTests : IDisposable
{
    private readonly HeadlessHost host = Bare.Host();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// PlayOnAwake is cleared before the test's own settings, so nothing is emitted until the test
    /// calls Emit or Play.
    /// </summary>
    private ParticleEmitter Emitter(Action<ParticleEmitter> configure)
        => host.Runtime.CreateObject("fx").Add<ParticleEmitter>(e => { e.PlayOnAwake = false; configure(e); });

    [Fact]
    public void BurstIsCappedByThePoolAndDiesAfterItsLifetime()
    {
        var e = Emitter(e => { e.MaxParticles = 20; e.LifetimeSeconds = 1f; e.StartSpeed = 2f; });
        // Ten of the thirty are dropped, since the pool holds 20. A burst does not start playback,
        // so the emitter is alive through its particles while IsPlaying stays false.
        e.Emit(30);
        Assert.Equal(20, e.ParticleCount);
        Assert.True(e.IsAlive);
        Assert.False(e.IsPlaying);
        // 58 frames are about 0.97 s and 61 are 1.02 s, just either side of the one-second
        // lifetime.
        host.RunFrames(58);
        Assert.Equal(20, e.ParticleCount);
        host.RunFrames(3);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsAlive);
    }

    [Theory]
    [InlineData(1f, 1f, 30)]
    [InlineData(0.5f, 2f, 30)]    // half speed: twice the real time for the same count
    [InlineData(0.25f, 1f, 8)]
    [InlineData(0f, 1f, 0)]       // paused: nothing emitted
    public void RateEmitsPerSecondOfGameTime(float timeScale, float realSeconds, int expected)
    {
        // The long life and large pool keep particles from dying or being refused, so the live
        // count equals the number emitted.
        var e = Emitter(e => { e.EmissionRate = 30f; e.LifetimeSeconds = 100f; e.MaxParticles = 1000; });
        e.Play();
        host.Runtime.Time.TimeScale = timeScale;
        host.RunSeconds(realSeconds);
        // The margin of one absorbs fractions: 30 per second at quarter speed gives 7.5 in a
        // second.
        Assert.InRange(e.ParticleCount, expected - 1, expected + 1);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.25f, 4f)]
    public void LifetimeRunsInScaledTime(float timeScale, float realLifeSeconds)
    {
        var e = Emitter(e => { e.LifetimeSeconds = 1f; });
        host.Runtime.Time.TimeScale = timeScale;
        e.Emit(5);
        // At quarter speed a life of one game second takes four real ones; the checks at 3.95 s
        // and 4.05 s correspond to 0.99 and 1.01 game seconds.
        host.RunSeconds(realLifeSeconds - 0.05f);
        Assert.Equal(5, e.ParticleCount);
        host.RunSeconds(0.1f);
        Assert.Equal(0, e.ParticleCount);
    }

    [Fact]
    public void ColourFadesSizeChangesAndGravityPulls()
    {
        var e = Emitter(e =>
        {
            e.LifetimeSeconds = 2f; e.StartColor = Color.Red; e.EndColor = Color.Blue;
            e.StartSize = 1f; e.EndSizeFactor = 3f; e.GravityModifier = 1f; e.StartSpeed = 0f;
        });
        e.Emit(1);
        // One second is half of the two-second life, so colour is midway between red and blue,
        // size midway between 1 and 3, and speed one second's worth of gravity.
        host.RunSeconds(1f);
        var p = e.Particles[0];
        Assert.InRange(p.Color.R, 0.45f, 0.55f);
        Assert.InRange(p.Color.B, 0.45f, 0.55f);
        Assert.InRange(p.Size, 1.9f, 2.1f);
        Assert.InRange(p.Velocity.Y, -9.9f, -9.7f);
        Assert.InRange(p.Position.Y, -5.2f, -4.7f); // about g t² / 2
    }

    [Fact]
    public void LocalParticlesFollowTheEmitterWorldParticlesStay()
    {
        var local = Emitter(e => { e.StartSpeed = 0f; e.LifetimeSeconds = 5f; });
        var world = Emitter(e => { e.StartSpeed = 0f; e.LifetimeSeconds = 5f; e.SimulationSpace = ParticleSpace.World; });
        local.Emit(1); world.Emit(1);
        // Both particles were born at the origin before this move. Particles reports world
        // positions, so the local one appears at the emitter's new place.
        local.Transform.Position = world.Transform.Position = new Vector3(10, 0, 0);
        host.RunFrame();
        Assert.Equal(new Vector3(10, 0, 0), local.Particles[0].Position);
        Assert.Equal(Vector3.Zero, world.Particles[0].Position);
    }

    [Theory]
    [InlineData(ParticleSpace.Local)]
    [InlineData(ParticleSpace.World)]
    public void ConeEmitsAlongForwardWithinItsAngle(ParticleSpace space)
    {
        var e = Emitter(e => { e.ConeAngle = 20f; e.StartSpeed = 1f; e.MaxParticles = 200; e.SimulationSpace = space; e.EmissionRate = 0f; });
        e.Transform.Position = new Vector3(0, 3, 0);
        e.Transform.LookAt(new Vector3(1, 3, 0)); // forward is +X
        e.Emit(200);
        // A step is needed to carry the particles away from the apex, where they have no direction
        // to measure.
        host.RunFrame();
        var wide = 0;
        foreach (var p in e.Particles)
        {
            var angle = MathUtil.Angle(p.Position - e.Transform.Position, Vector3.UnitX);
            Assert.True(angle <= 20.05f, $"{p.Position}");
            if (angle > 10f) wide++;
        }
        Assert.True(wide > 50, "the cone is filled, not a line");
    }

    [Fact]
    public void OneShotStopsEmittingAfterItsDuration()
    {
        var e = Emitter(e => { e.Loop = false; e.DurationSeconds = 1f; e.EmissionRate = 20f; e.LifetimeSeconds = 0.5f; });
        e.Play();
        // Emission ends at 1 s, but particles born just before then live until about 1.5 s; by 1.7
        // s the last has gone.
        host.RunSeconds(1.1f);
        Assert.False(e.IsPlaying);
        Assert.True(e.IsAlive);
        host.RunSeconds(0.6f);
        Assert.False(e.IsAlive);
        e.Play();
        Assert.True(e.IsPlaying);
        host.RunSeconds(0.5f);
        Assert.True(e.ParticleCount > 0, "a replay emits again");
        e.Clear();
        Assert.Equal(0, e.ParticleCount);
    }

    [Fact]
    public void SteadyStateSimulationDoesNotAllocate()
    {
        var e = Emitter(e => { e.EmissionRate = 500f; e.LifetimeSeconds = 0.2f; e.MaxParticles = 300; e.GravityModifier = 1f; });
        e.Play();
        // Warm-up of half a second, two and a half lifetimes, so the measured steps include deaths
        // as well as births. The count settles near 500 * 0.2 = 100, below the pool's 300.
        for (var i = 0; i < 30; i++) e.Simulate(1 / 60f);
        Steady.AllocatesNothing(() => { for (var i = 0; i < 300; i++) e.Simulate(1 / 60f); }, "300 steps of simulation");
        // Shows that the measured steps had particles to work on.
        Assert.True(e.ParticleCount > 50);
    }
}
