namespace Longshot.Engine.Core;

/// <summary>Game time in seconds: one global scale, a clamped frame time, a fixed step.</summary>
public sealed class Time
{
    public const float MaxFrameSeconds = 0.1f;
    private float timeScale = 1f;
    private float frameDelta;
    private float unscaledFrameDelta;

    /// <summary>Fixed step in scaled seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;
    public int MaxFixedStepsPerFrame { get; set; } = 5;
    public int TargetFrameRate { get; set; } = 60;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    internal bool InFixedStep { get; set; }

    /// <summary>Scaled frame time (the fixed step inside fixed updates).</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : frameDelta;
    public float UnscaledDeltaTime => unscaledFrameDelta;
    /// <summary>Scaled seconds since the runtime started.</summary>
    public float TimeSinceStart { get; private set; }
    public float UnscaledTime { get; private set; }
    public float FixedTime { get; internal set; }
    public int FrameCount { get; private set; }

    internal void BeginFrame(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0f) realDelta = 0f;
        unscaledFrameDelta = Math.Min(realDelta, MaxFrameSeconds);
        frameDelta = unscaledFrameDelta * timeScale;
        TimeSinceStart += frameDelta;
        UnscaledTime += unscaledFrameDelta;
    }

    internal void EndFrame() => FrameCount++;
}
