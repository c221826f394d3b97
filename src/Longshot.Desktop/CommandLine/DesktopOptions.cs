namespace Longshot.Desktop.CommandLine;

/// <summary>What the command line asked for; defaults are a normal start.</summary>
public sealed record DesktopOptions
{
    /// <summary>A connectivity check every desktop can reach.</summary>
    public static readonly Uri DefaultProbeUrl = new(Longshot.Engine.Services.HttpConnectivityProbe.DefaultUrl);
    public const int DefaultScreenshotFrames = 60;

    /// <summary>The data folder; null means the platform's per-user folder.</summary>
    public string? DataDir { get; init; }
    public Uri ProbeUrl { get; init; } = DefaultProbeUrl;
    public bool Offline { get; init; }
    public AdsMode Ads { get; init; } = AdsMode.House;
    public WindowSize Window { get; init; } = WindowSize.Default;
    public bool Fullscreen { get; init; }
    public bool Dev { get; init; }
    public string? Screenshot { get; init; }
    /// <summary>Frames to run before exiting (with a screenshot: before saving it); null runs until closed.</summary>
    public int? Frames { get; init; }
    public int? Scene { get; init; }
    /// <summary>A mission to open at once (in the city of <see cref="Scene"/>, the first by default).</summary>
    public int? Mission { get; init; }
    public Uri? FeedUri { get; init; }
    /// <summary>Open this advertisement as soon as it is loaded; null leaves them to the game.</summary>
    public ShowAdKind? ShowAd { get; init; }
    /// <summary>Frames to time; the median and 99th percentile are printed at the end.</summary>
    public int? BenchFrames { get; init; }
    public bool Mute { get; init; }
    public int? Seed { get; init; }
    /// <summary>Buttons pressed at given frames, for scripted runs that need a screen opened.</summary>
    public IReadOnlyList<ScriptedClick> Clicks { get; init; } = Array.Empty<ScriptedClick>();
    /// <summary>Keys tapped at given frames, for scripted runs.</summary>
    public IReadOnlyList<ScriptedClick> Keys { get; init; } = Array.Empty<ScriptedClick>();
    /// <summary>Mouse clicks, wheel turns and moves at given frames, for scripted runs.</summary>
    public IReadOnlyList<ScriptedMouse> Mouse { get; init; } = Array.Empty<ScriptedMouse>();
    /// <summary>Shows the renderer's own check scene instead of the game.</summary>
    public bool RenderTest { get; init; }
    /// <summary>Time the machine's floor instead of the game: a bare clear (0) or that many lit cubes; null plays the game.</summary>
    public int? RenderFloorCubes { get; init; }

    /// <summary>The last frame a scripted click, key or mouse action acts on (0 without any): a benchmark times the frames after it.</summary>
    public int ScriptedUntil => Clicks.Concat(Keys).Select(c => c.Frame).Concat(Mouse.Select(m => m.Frame)).DefaultIfEmpty(0).Max();

    /// <summary>The number of frames after which the run ends by itself, if any.</summary>
    public int? FrameLimit => Frames ?? (BenchFrames + ScriptedUntil) ?? (Screenshot is not null ? DefaultScreenshotFrames : null);

    /// <summary>Scripted runs and the floor's timing do not wait for vsync.</summary>
    private bool Unpaced => FrameLimit is not null || RenderFloorCubes is not null;

    /// <summary>Scripted runs (screenshot, bench, fixed frame count) step a fixed 1/60 s per frame and do not wait for vsync.</summary>
    public bool IsScripted => Unpaced;
}
