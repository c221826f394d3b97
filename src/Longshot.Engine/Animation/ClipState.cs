namespace Longshot.Engine.Animation;

/// <summary>One clip's playback inside a <see cref="ClipPlayer"/>: its time, speed and blend weight.</summary>
public sealed class ClipState
{
    internal ClipState(string name, AnimationClip clip) { Name = name; Clip = clip; WrapMode = clip.WrapMode; }

    public string Name { get; }
    public AnimationClip Clip { get; }
    /// <summary>Play time in seconds; runs past the length for looping clips.</summary>
    public float Time { get; set; }
    /// <summary>Playback rate (negative plays backwards).</summary>
    public float Speed { get; set; } = 1f;
    public float Length => Clip.Length;
    /// <summary>How time wraps for this player; starts as the clip's own mode.</summary>
    public WrapMode WrapMode { get; set; }
    public bool IsLooping => WrapMode is WrapMode.Loop or WrapMode.PingPong;
    public float NormalizedTime { get => Time / Clip.Length; set => Time = value * Clip.Length; }
    /// <summary>Blend weight 0..1.</summary>
    public float Weight { get; internal set; }
    /// <summary>The state takes part in playback (it may be fading out).</summary>
    public bool Enabled { get; internal set; }

    internal float TargetWeight;
    internal float FadeRate; // weight per second
    internal bool FreshStart; // started since the last frame step: no time passes, start events due
    internal int FadeFrame = -1; // frame in which the fade target was last set
}
