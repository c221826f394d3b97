using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Services;
using Longshot.Engine.Store;
using Longshot.Engine.Testing;

namespace Longshot.Engine.Hosting;

/// <summary>
/// Runs the game with no window, sound or network beyond loopback, a fixed 1/60 s per frame:
/// the surface for tests, benchmarks and scripted checks.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float FrameSeconds = 1f / 60f;
    private readonly bool ownsDir;

    private HeadlessHost(HostOptions options)
    {
        ownsDir = string.IsNullOrEmpty(options.DataDir);
        DataDir = ownsDir ? Directory.CreateTempSubdirectory("longshot-test-").FullName : options.DataDir!;
        Directory.CreateDirectory(DataDir);
        Log = new MemoryLog();
        Clock = new FakeClock(options.ClockStart);
        Urls = new RecordingUrlOpener();
        Analytics = new MemoryAnalytics();
        Ads = new HouseAdService(new HouseAdOptions { Kinds = options.AdsLoaded ? AdKinds.All : AdKinds.None, LoadSeconds = 0f, AutoClose = true }, Log);
        Audio = new NullAudioBackend();
        Runtime? rt = null;
        ProbeFake = new FakeProbe(a => rt!.Post(a), options.Online, Log);
        var store = options.MemoryStore ? PrefStore.InMemory() : PrefStore.Open(Path.Combine(DataDir, "prefs.db"), Log);
        var services = new ServiceSet
        {
            Store = store,
            Log = Log,
            Clock = Clock,
            Probe = options.Probe ?? ProbeFake,
            Ads = Ads,
            Database = options.Database ?? new MemoryDatabase(),
            Analytics = Analytics,
            Promotion = new CrossPromotionWidget(Urls, Log),
            Urls = Urls,
            App = new HostApplication(),
            Audio = Audio,
            DataDir = DataDir,
            Offline = options.Offline,
            StartupNotice = store.OpenNotice,
        };
        if (options.CustomizeServices is not null) services = options.CustomizeServices(services);
        Services = services;
        var game = options.Game;
        rt = Runtime = new Runtime(new RuntimeOptions
        {
            Services = services,
            Seed = options.Seed,
            RegisterScenes = game.RegisterScenes,
            ProcessWideAssemblies = game.Assemblies,
            RethrowErrors = options.RethrowErrors,
            DevMode = options.DevMode,
            ScreenWidth = options.ScreenWidth,
            ScreenHeight = options.ScreenHeight,
        });
        if (services.Ads is HouseAdService house) house.Attach(Runtime);
        game.Configure(Runtime);
        Runtime.SceneManager.LoadImmediately(options.StartScene ?? game.FirstScene);
    }

    public static HeadlessHost Start(HostOptions options) => new(options);

    public Runtime Runtime { get; }
    public ServiceSet Services { get; }
    public string DataDir { get; }
    public MemoryLog Log { get; }
    public FakeClock Clock { get; }
    public RecordingUrlOpener Urls { get; }
    public MemoryAnalytics Analytics { get; }
    public HouseAdService Ads { get; }
    public NullAudioBackend Audio { get; }
    public FakeProbe ProbeFake { get; }
    public PrefStore Store => Services.Store;
    public Input.InputState Input => Runtime.Input;
    public int ActiveSceneIndex => Runtime.SceneManager.ActiveSceneIndex;
    public string ActiveSceneName => Runtime.SceneManager.ActiveSceneName;
    public int Frame => Runtime.Time.FrameCount;
    public string Where => $"frame {Frame}, scene {ActiveSceneIndex} '{ActiveSceneName}'";
    public Vector2 ScreenSize => Runtime.ScreenSize;

    /// <summary>Resizes the simulated window (the UI lays out against it from the next frame).</summary>
    public void SetScreenSize(int width, int height) => Runtime.SetScreenSize(width, height);

    public void RunFrame() => Runtime.Tick(FrameSeconds);

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++) RunFrame();
    }

    // the small margin keeps 1 s at 60 frames although 1/60 is not exact in float
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameSeconds - 1e-3f));

    /// <summary>Runs frames until the condition holds; fails with the frame and scene when it does not within the time.</summary>
    public void RunUntil(Func<bool> condition, float maxSeconds = 30f, string? what = null)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / FrameSeconds - 1e-3f);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return;
            RunFrame();
        }
        if (condition()) return;
        throw new TimeoutException($"{what ?? "condition"} not met within {maxSeconds} s ({Where})");
    }

    /// <summary>An active object by name (or path); fails with the scene's name when there is none.</summary>
    public GameObject Find(string name)
        => Runtime.Find(name) ?? throw new InvalidOperationException($"no active object '{name}' ({Where})");

    public GameObject? TryFind(string name) => Runtime.Find(name);

    /// <summary>The component of type T on the active object with that name; fails naming both when absent.</summary>
    public T Get<T>(string name) where T : class
        => Find(name).Get<T>() ?? throw new InvalidOperationException($"'{name}' has no {typeof(T).Name} ({Where})");

    public void Dispose()
    {
        Runtime.Dispose();
        Services.Store.Dispose();
        if (ownsDir)
        {
            try { Directory.Delete(DataDir, true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }
}
