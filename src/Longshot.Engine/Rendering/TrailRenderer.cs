using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.Rendering;

/// <summary>
/// A ribbon behind a moving object: the positions it passed through during the last
/// <see cref="TimeSeconds"/> of game time, narrowing and fading with age. Points live in a fixed ring.
/// </summary>
public sealed class TrailRenderer : Component
{
    private Vector3[] positions = Array.Empty<Vector3>();
    private float[] ages = Array.Empty<float>();
    private int start, count;
    private int maxPoints = 64;

    /// <summary>How long a point stays on the trail, in game seconds.</summary>
    public float TimeSeconds { get; set; } = 0.5f;
    /// <summary>A new point is laid once the object has moved this far from the last one.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;
    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    /// <summary>While false no points are added; the existing ones age out.</summary>
    public bool Emitting { get; set; } = true;
    public Material Material { get; set; } = new(Color.White, "trail") { Blend = BlendMode.Transparent, Unlit = true };

    /// <summary>Ring size; the oldest point is dropped when full. Changing it clears the trail.</summary>
    public int MaxPoints
    {
        get => maxPoints;
        set
        {
            if (value < 2) throw new ArgumentOutOfRangeException(nameof(value), value, "a trail needs at least 2 points");
            if (value == maxPoints) return;
            maxPoints = value;
            positions = Array.Empty<Vector3>();
            ages = Array.Empty<float>();
            start = count = 0;
        }
    }

    public int PointCount => count;

    /// <summary>Point i, from the oldest (0) to the newest, with its width and colour.</summary>
    public (Vector3 Position, float Width, Color Color) GetPoint(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index), index, $"the trail has {count} points");
        var i = (start + index) % positions.Length;
        var t = TimeSeconds <= 0f ? 1f : MathUtil.Clamp01(ages[i] / TimeSeconds);
        return (positions[i], MathUtil.LerpUnclamped(StartWidth, EndWidth, t), Color.Lerp(StartColor, EndColor, t));
    }

    public void Clear() { start = 0; count = 0; }

    protected internal override void OnEnable() { Clear(); RenderRegistry.Enabled(this); }
    protected internal override void OnDisable() => RenderRegistry.Disabled(this);

    // After the updates, so the trail sees where its object ended up this frame.
    protected internal override void LateUpdate() => Advance(Time.DeltaTime, Transform.Position);

    internal void Advance(float dt, Vector3 position)
    {
        if (positions.Length != maxPoints) { positions = new Vector3[maxPoints]; ages = new float[maxPoints]; start = count = 0; }
        for (var k = 0; k < count; k++) ages[(start + k) % positions.Length] += dt;
        while (count > 0 && ages[start] > TimeSeconds) { start = (start + 1) % positions.Length; count--; }
        if (!Emitting) return;
        if (count > 0 && Vector3.DistanceSquared(positions[(start + count - 1) % positions.Length], position) < MinVertexDistance * MinVertexDistance) return;
        if (count == positions.Length) { start = (start + 1) % positions.Length; count--; }
        var slot = (start + count) % positions.Length;
        positions[slot] = position;
        ages[slot] = 0f;
        count++;
    }
}
