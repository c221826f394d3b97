using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.Animation;

/// <summary>
/// A named animation: pose functions over time for named child transforms, a length and how time wraps,
/// plus events. Clips hold no per-object state and can be shared by many players.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipTrack> tracks = new();
    private readonly List<ClipEvent> events = new();

    public AnimationClip(string name, float lengthSeconds, WrapMode wrapMode = WrapMode.Loop)
    {
        if (!(lengthSeconds > 0f) || !float.IsFinite(lengthSeconds)) throw new ArgumentOutOfRangeException(nameof(lengthSeconds), $"clip '{name}' needs a positive length");
        Name = name;
        Length = lengthSeconds;
        WrapMode = wrapMode;
    }

    public string Name { get; }
    public float Length { get; }
    public WrapMode WrapMode { get; set; }
    public bool IsLooping => WrapMode is WrapMode.Loop or WrapMode.PingPong;
    public IReadOnlyList<ClipTrack> Tracks => tracks;
    /// <summary>Sorted by time.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    public AnimationClip Position(string path, Func<float, Vector3> position) { Track(path).Position = position; return this; }
    public AnimationClip Rotation(string path, Func<float, Quaternion> rotation) { Track(path).Rotation = rotation; return this; }
    /// <summary>Rotation as Euler angles in degrees (the transform's convention).</summary>
    public AnimationClip Euler(string path, Func<float, Vector3> degrees) { Track(path).Rotation = t => MathUtil.FromEulerDegrees(degrees(t)); return this; }
    public AnimationClip Scale(string path, Func<float, Vector3> scale) { Track(path).Scale = scale; return this; }

    public AnimationClip Event(float timeSeconds, string function, string? argument = null)
        => AddEvent(new ClipEvent(timeSeconds, function, argument));

    public AnimationClip Event(float timeSeconds, Action<GameObject> callback, string name = "callback")
        => AddEvent(new ClipEvent(timeSeconds, name, null, callback));

    private AnimationClip AddEvent(ClipEvent e)
    {
        if (!float.IsFinite(e.Time) || e.Time < 0f || e.Time > Length) throw new ArgumentOutOfRangeException(nameof(e), $"event '{e.Function}' at {e.Time} s lies outside clip '{Name}' ({Length} s)");
        var i = events.Count;
        while (i > 0 && events[i - 1].Time > e.Time) i--;
        events.Insert(i, e);
        return this;
    }

    private ClipTrack Track(string path)
    {
        foreach (var t in tracks) if (t.Path == path) return t;
        var track = new ClipTrack(path ?? "");
        tracks.Add(track);
        return track;
    }

    /// <summary>Clip time in [0, Length] for a play time that may run past the end.</summary>
    public float LocalTime(float time) => LocalTime(time, WrapMode);

    /// <summary>Clip time in [0, Length] under another wrap mode (a player may override the clip's).</summary>
    public float LocalTime(float time, WrapMode wrapMode)
    {
        if (time <= 0f) return 0f;
        switch (wrapMode)
        {
            case WrapMode.Loop: return time % Length;
            case WrapMode.PingPong:
                var p = time % (2f * Length);
                return p <= Length ? p : 2f * Length - p;
            default: return MathF.Min(time, Length);
        }
    }

    public override string ToString() => $"AnimationClip({Name}, {Length} s, {WrapMode})";
}
