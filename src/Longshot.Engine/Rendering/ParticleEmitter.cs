using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.Rendering;

/// <summary>
/// CPU particles in a fixed pool: bursts and a steady rate, simulated in scaled game time (so the
/// kill cam's slow motion slows them too). The renderer draws <see cref="Particles"/> as billboards.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private Particle[] pool = Array.Empty<Particle>();
    private int count;
    private int maxParticles = 100;
    private float emitDebt;
    private float playedSeconds;

    // Set by the scene builder.

    /// <summary>Pool size; emission beyond it is dropped. Changing it clears the particles.</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "MaxParticles cannot be negative");
            if (value == maxParticles) return;
            maxParticles = value;
            pool = Array.Empty<Particle>();
            count = 0;
        }
    }
    /// <summary>Particles per second of game time while playing.</summary>
    public float EmissionRate { get; set; } = 10f;
    public float LifetimeSeconds { get; set; } = 1f;
    /// <summary>Fraction by which a particle's lifetime, speed and size may fall short of the start value (0..1).</summary>
    public float Variance { get; set; }
    public float StartSpeed { get; set; } = 5f;
    public float StartSize { get; set; } = 0.5f;
    /// <summary>Size at death as a multiple of the start size.</summary>
    public float EndSizeFactor { get; set; } = 1f;
    public Color StartColor { get; set; } = Color.White;
    /// <summary>Colour at death; particles fade linearly toward it. Transparent start colour when null.</summary>
    public Color? EndColor { get; set; }
    /// <summary>Multiple of gravity (9.81 m/s² down) applied to particles.</summary>
    public float GravityModifier { get; set; }
    /// <summary>Local particles move with the emitter; world particles stay where they were emitted.</summary>
    public ParticleSpace SimulationSpace { get; set; } = ParticleSpace.Local;
    public ParticleShape Shape { get; set; } = ParticleShape.Cone;
    /// <summary>Half angle of the cone around the emitter's forward (-Z), in degrees.</summary>
    public float ConeAngle { get; set; } = 25f;
    /// <summary>Particles start anywhere inside a sphere of this radius.</summary>
    public float ShapeRadius { get; set; }
    public bool PlayOnAwake { get; set; } = true;
    public bool Loop { get; set; } = true;
    /// <summary>How long a non-looping emitter keeps emitting at its rate, in seconds.</summary>
    public float DurationSeconds { get; set; } = 5f;
    public Material Material { get; set; } = new(Color.White, "particle") { Blend = BlendMode.Additive, Unlit = true };

    // Run-time state.

    public bool IsPlaying { get; private set; }
    public int ParticleCount => count;
    /// <summary>Still playing or still showing particles.</summary>
    public bool IsAlive => IsPlaying || count > 0;
    /// <summary>The live particles, valid until the next update.</summary>
    public ReadOnlySpan<Particle> Particles => pool.AsSpan(0, count);

    protected internal override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnEnable() => RenderRegistry.Enabled(this);
    protected internal override void OnDisable() => RenderRegistry.Disabled(this);

    public void Play()
    {
        if (!IsPlaying) { playedSeconds = 0f; emitDebt = 0f; }
        IsPlaying = true;
    }

    /// <summary>Stops emitting; particles already out live their lives.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => count = 0;

    /// <summary>Emits a burst at once, as many as the pool has room for.</summary>
    public void Emit(int burst)
    {
        if (burst <= 0) return;
        EnsurePool();
        var world = Transform.LocalToWorld;
        var rotation = Transform.Rotation;
        for (var i = 0; i < burst && count < pool.Length; i++) Spawn(ref pool[count++], world, rotation);
    }

    protected internal override void Update() => Simulate(Time.DeltaTime);

    /// <summary>Advances by a step of game time: ages, moves and retires particles, then emits.</summary>
    internal void Simulate(float dt)
    {
        if (dt <= 0f) { RefreshWorld(); return; }
        var gravity = new Vector3(0, -9.81f * GravityModifier, 0);
        if (SimulationSpace == ParticleSpace.Local) gravity = Transform.InverseTransformDirection(gravity);
        var end = EndColor ?? StartColor.WithAlpha(0f);
        for (var i = 0; i < count; i++)
        {
            ref var p = ref pool[i];
            p.AgeSeconds += dt;
            if (p.AgeSeconds >= p.LifetimeSeconds)
            {
                pool[i--] = pool[--count]; // swap-remove; order does not matter
                continue;
            }
            p.Velocity += gravity * dt;
            p.SimPosition += p.Velocity * dt;
            var t = p.NormalizedAge;
            p.Color = Color.Lerp(StartColor, end, t);
            p.Size = p.StartSize * MathUtil.LerpUnclamped(1f, EndSizeFactor, t);
        }

        if (IsPlaying)
        {
            var emitting = dt;
            if (!Loop)
            {
                emitting = MathF.Min(dt, MathF.Max(0f, DurationSeconds - playedSeconds));
                playedSeconds += dt;
            }
            emitDebt += MathF.Max(0f, EmissionRate) * emitting;
            var n = (int)emitDebt;
            emitDebt -= n;
            Emit(n);
            if (!Loop && playedSeconds >= DurationSeconds) IsPlaying = false;
        }
        RefreshWorld();
    }

    private void EnsurePool()
    {
        if (pool.Length != maxParticles) { pool = new Particle[maxParticles]; count = 0; }
    }

    private void RefreshWorld()
    {
        if (SimulationSpace == ParticleSpace.World)
        {
            for (var i = 0; i < count; i++) pool[i].Position = pool[i].SimPosition;
            return;
        }
        var world = Transform.LocalToWorld;
        for (var i = 0; i < count; i++) pool[i].Position = Vector3.Transform(pool[i].SimPosition, world);
    }

    private void Spawn(ref Particle p, in Matrix4x4 world, Quaternion rotation)
    {
        var rng = Random;
        var shrink = 1f - MathUtil.Clamp01(Variance) * rng.Value;
        var local = ShapeRadius > 0f ? rng.InsideUnitSphere * ShapeRadius : Vector3.Zero;
        var dir = Shape == ParticleShape.Sphere ? rng.OnUnitSphere : ConeDirection(rng);
        var velocity = dir * StartSpeed * (1f - MathUtil.Clamp01(Variance) * rng.Value);
        if (SimulationSpace == ParticleSpace.World)
        {
            p.SimPosition = Vector3.Transform(local, world);
            p.Velocity = Vector3.Transform(velocity, rotation);
        }
        else
        {
            p.SimPosition = local;
            p.Velocity = velocity;
        }
        p.Position = Vector3.Transform(local, world);
        p.AgeSeconds = 0f;
        p.LifetimeSeconds = MathF.Max(1e-4f, LifetimeSeconds * shrink);
        p.StartSize = p.Size = StartSize * (1f - MathUtil.Clamp01(Variance) * rng.Value);
        p.Color = StartColor;
    }

    // A direction within ConeAngle of -Z, spread evenly over the cap.
    private Vector3 ConeDirection(GameRandom rng)
    {
        var cosMax = MathF.Cos(MathUtil.Clamp(ConeAngle, 0f, 180f) * MathUtil.Deg2Rad);
        var z = 1f - rng.Value * (1f - cosMax);
        var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        var a = rng.Value * MathF.PI * 2f;
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), -z);
    }
}
