using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.Rendering;

/// <summary>One live particle; the renderer reads <see cref="Position"/>, <see cref="Size"/> and <see cref="Color"/>.</summary>
public struct Particle
{
    /// <summary>World position, refreshed after every simulation step.</summary>
    public Vector3 Position;
    /// <summary>Position in the emitter's simulation space (its local space or the world).</summary>
    public Vector3 SimPosition;
    public Vector3 Velocity;
    public float AgeSeconds;
    public float LifetimeSeconds;
    public float StartSize;
    public float Size;
    public Color Color;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float NormalizedAge => LifetimeSeconds <= 0f ? 1f : MathUtil.Clamp01(AgeSeconds / LifetimeSeconds);
}
