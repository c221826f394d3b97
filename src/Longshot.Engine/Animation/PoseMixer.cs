/*
 * Accumulates weighted clip poses in per-transform slots and writes the result to the hierarchy
 * once per pass. A pass calls Begin to zero the sums, Add for each contributing clip, then Apply
 * to blend and write. Add resolves a clip's track paths to slot indices through Binding and
 * SlotFor, which cache them for later passes. Slots and their rest poses outlive a pass; only the
 * sums are reset.
 */
using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.Animation;

/// <summary>
/// Blends the poses of several clips, each with a weight, onto the transforms under one root. A channel
/// (position, rotation, scale) is written only when some clip animates it; where the weights add up to
/// less than 1, the rest is made up from the pose the transform had when it was first bound.
/// </summary>
internal sealed class PoseMixer
{
    private readonly Transform root;
    private readonly Dictionary<string, int> slotByPath = new(StringComparer.Ordinal);
    private readonly Dictionary<AnimationClip, int[]> bindings = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Parallel to slots: index i in both describes one transform, and only the first count entries
    /// are in use.
    /// </summary>
    private Transform?[] targets = new Transform?[8];
    private Slot[] slots = new Slot[8];
    private int count;

    private struct Slot
    {
        public Vector3 RestPosition, RestScale;
        public Quaternion RestRotation;
        public Vector3 Position, Scale;
        /// <summary>
        /// Weighted quaternion sum, not unit length until Apply normalizes it.
        /// </summary>
        public Vector4 Rotation;
        public float WPosition, WRotation, WScale;
    }

    public PoseMixer(Transform root) => this.root = root;

    public void Begin()
    {
        for (var i = 0; i < count; i++)
        {
            ref var s = ref slots[i];
            s.Position = s.Scale = Vector3.Zero;
            s.Rotation = Vector4.Zero;
            s.WPosition = s.WRotation = s.WScale = 0f;
        }
    }

    public void Add(AnimationClip clip, float localTime, float weight)
    {
        if (weight <= 0f) return;
        var map = Binding(clip);
        var tracks = clip.Tracks;
        for (var k = 0; k < map.Length; k++)
        {
            var slot = map[k];
            if (slot < 0) continue;
            var track = tracks[k];
            // Taken after Binding has returned, because binding can resize slots and a ref from
            // before that would point into the old array.
            ref var s = ref slots[slot];
            if (track.Position is { } pos) { s.Position += pos(localTime) * weight; s.WPosition += weight; }
            if (track.Scale is { } scale) { s.Scale += scale(localTime) * weight; s.WScale += weight; }
            if (track.Rotation is { } rot)
            {
                var q = rot(localTime);
                // q and -q are the same rotation, but summed with opposite signs they would cancel
                // out.
                if (Quaternion.Dot(q, s.RestRotation) < 0f) q = Quaternion.Negate(q); // same hemisphere before adding
                s.Rotation += new Vector4(q.X, q.Y, q.Z, q.W) * weight;
                s.WRotation += weight;
            }
        }
    }

    public void Apply()
    {
        for (var i = 0; i < count; i++)
        {
            var t = targets[i];
            if (t is null || t.GameObject.IsDestroyed) continue;
            ref var s = ref slots[i];
            if (s.WPosition > 0f) t.LocalPosition = Mix(s.Position, s.WPosition, s.RestPosition);
            if (s.WScale > 0f) t.LocalScale = Mix(s.Scale, s.WScale, s.RestScale);
            if (s.WRotation > 0f)
            {
                // No division by the total weight is needed above 1, since normalizing removes the
                // scale.
                var r = s.WRotation >= 1f ? s.Rotation : s.Rotation + new Vector4(s.RestRotation.X, s.RestRotation.Y, s.RestRotation.Z, s.RestRotation.W) * (1f - s.WRotation);
                // Nearly opposite rotations can sum to about zero, which has no direction to
                // normalize, so the transform keeps its current rotation.
                if (r.LengthSquared() > 1e-12f) t.LocalRotation = Quaternion.Normalize(new Quaternion(r.X, r.Y, r.Z, r.W));
            }
        }
    }

    /// <summary>
    /// With weight 0.25, a clip value of 4 and rest 8, sum is 1 and the result is 1 + 8 * 0.75 = 7;
    /// totals above 1 are averaged.
    /// </summary>
    private static Vector3 Mix(Vector3 sum, float weight, Vector3 rest)
        => weight >= 1f ? sum / weight : sum + rest * (1f - weight);

    private int[] Binding(AnimationClip clip)
    {
        if (bindings.TryGetValue(clip, out var map) && map.Length == clip.Tracks.Count) return map;
        map = new int[clip.Tracks.Count];
        for (var k = 0; k < map.Length; k++) map[k] = SlotFor(clip.Tracks[k].Path);
        bindings[clip] = map;
        return map;
    }

    private int SlotFor(string path)
    {
        if (slotByPath.TryGetValue(path, out var slot)) return slot;
        // An empty path means the root; only a bare name without a slash falls back to the deep
        // search.
        var t = path.Length == 0 ? root : root.Find(path) ?? (path.Contains('/') ? null : root.FindDeep(path));
        if (t is null) { slotByPath[path] = -1; return -1; } // missing bones are skipped
        if (count == targets.Length)
        {
            Array.Resize(ref targets, count * 2);
            Array.Resize(ref slots, count * 2);
        }
        targets[count] = t;
        slots[count] = new Slot { RestPosition = t.LocalPosition, RestRotation = t.LocalRotation, RestScale = t.LocalScale };
        slotByPath[path] = count;
        return count++;
    }
}
