/*
 * Builds the services a desktop run hands to its Runtime and closes the ones it opened. Create
 * comes first, because the Runtime is constructed from Set; Attach then supplies that Runtime for
 * callbacks and ads. Dispose closes what Create put in the owned list. The store and the log come
 * from the caller, who remains responsible for closing them.
 */
using Longshot.Desktop.Audio;
using Longshot.Desktop.CommandLine;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Services;
using Longshot.Engine.Store;

namespace Longshot.Desktop.Hosting;

/// <summary>The real services of a desktop run, and what must be closed when it ends.</summary>
public sealed class DesktopServices : IDisposable
{
    private readonly List<IDisposable> owned = new();
    private Runtime? runtime;

    private DesktopServices(ServiceSet set, HouseAdService ads, RaylibAudioBackend audio)
    {
        Set = set;
        Ads = ads;
        Audio = audio;
    }

    public ServiceSet Set { get; }
    public HouseAdService Ads { get; }
    public RaylibAudioBackend Audio { get; }

    /// <summary>Opens the analytics file, the sound device and the network services around an open store.</summary>
    public static DesktopServices Create(DesktopOptions options, string dataDir, ILog log, PrefStore store)
    {
        // Declared before the probe because Post captures it; it is assigned once the instance
        // exists, at the end of Create.
        DesktopServices? self = null;
        // network answers arrive on worker threads and go through the runtime's queue
        void Post(Action a)
        {
            // An answer that arrives before Attach has set the runtime is dropped, not queued.
            if (self?.runtime is { } rt) rt.Post(a);
        }

        var urls = new DesktopUrlOpener(log);
        var analytics = JsonLinesAnalytics.InFolder(dataDir, log);
        IConnectivityProbe probe = options.Offline ? new OfflineProbe(Post) : new HttpConnectivityProbe(options.ProbeUrl, Post, log);
        IRealtimeDatabase database = options.FeedUri is not null ? new HttpRealtimeDatabase(log) : Longshot.Game.Ads.BundledFeed.CreateDatabase(log);
        var ads = new HouseAdService(new HouseAdOptions { Enabled = options.Ads == AdsMode.House }, log);
        var audio = new RaylibAudioBackend(mute: false);
        if (!audio.DeviceReady) log.Warn("audio", "no sound device; playing silently");
        // Muting wraps the backend, so the device is opened either way; Set.Audio gets the wrapper
        // while the Audio property keeps the backend itself.
        IAudioBackend heard = options.Mute ? new MutedAudio(audio) : audio;

        var set = new ServiceSet
        {
            Store = store,
            Log = log,
            Clock = new SystemClock(),
            Probe = probe,
            Ads = ads,
            Database = database,
            Analytics = analytics,
            Promotion = new CrossPromotionWidget(urls, log),
            Urls = urls,
            App = new HostApplication(),
            Audio = heard,
            DataDir = dataDir,
            FeedUri = options.FeedUri?.AbsoluteUri ?? "",
            Offline = options.Offline,
            StartupNotice = store.OpenNotice,
        };
        self = new DesktopServices(set, ads, audio);
        self.owned.Add(analytics);
        // The probe and database are held as interfaces, so each is owned only if its concrete
        // type is disposable.
        if (probe is IDisposable p) self.owned.Add(p);
        if (database is IDisposable d) self.owned.Add(d);
        self.owned.Add(audio);
        return self;
    }

    /// <summary>Binds the services that need the runtime's frame and queue.</summary>
    public void Attach(Runtime rt)
    {
        runtime = rt;
        Ads.Attach(rt);
    }

    public void Dispose()
    {
        // Closes in reverse order of opening, audio first and analytics last; clearing the list
        // makes a second call do nothing.
        for (var i = owned.Count - 1; i >= 0; i--) owned[i].Dispose();
        owned.Clear();
    }
}
