namespace Longshot.Engine.Core;

/// <summary>Game time in seconds: one global scale, a clamped frame time, a fixed step.</summary>
public sealed class Time
{
    public const float MaxFrameSeconds = 0.1f;
    private float timeScale = 1f;
    private float frameDelta;
    private float unscaledFrameDelta;
    // kept in double: in float, a slow-motion frame late in a long session adds nothing
    private double timeSinceStart;
    private double unscaledTime;
    private double fixedTime;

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
    public float TimeSinceStart => (float)timeSinceStart;
    public float UnscaledTime => (float)unscaledTime;
    public float FixedTime => (float)fixedTime;
    internal double TimeSinceStartPrecise => timeSinceStart;
    public int FrameCount { get; private set; }

    internal void BeginFrame(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0f) realDelta = 0f;
        unscaledFrameDelta = Math.Min(realDelta, MaxFrameSeconds);
        frameDelta = unscaledFrameDelta * timeScale;
        timeSinceStart += frameDelta;
        unscaledTime += unscaledFrameDelta;
    }

    internal void AdvanceFixedTime() => fixedTime += FixedDeltaTime;

    internal void EndFrame() => FrameCount++;
}
