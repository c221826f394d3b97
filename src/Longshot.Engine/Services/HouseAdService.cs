using Longshot.Engine.Core;

namespace Longshot.Engine.Services;

/// <summary>
/// In-game house advertisements behind the mediation interface: a full-screen interstitial, a rewarded
/// video with a countdown and a top banner. The desktop draws <see cref="Showing"/>; the player's
/// close button calls <see cref="CloseCurrent"/>. Runs in real seconds on the main thread.
/// Events are queued and handed to the listeners at the start of the next frame, as a mediation SDK
/// would call back later: a placement that shows and then registers its listener still hears "opened".
/// </summary>
public sealed class HouseAdService : IAdService, IRuntimeModule
{
    /// <summary>The alignment flag of the top edge.</summary>
    public const int AlignTop = 8;

    private enum Slot { Interstitial, Rewarded, Banner }

    private static readonly AdError NoError = new("");
    private readonly HouseAdOptions options;
    private readonly ILog log;
    private readonly Queue<(Slot Slot, AdEvent Event, AdError Error)> pending = new();
    private AdListener? interstitialListener, rewardedListener, bannerListener;
    private float interstitialLoadIn, rewardedLoadIn, bannerLoadIn;
    private bool interstitialLoaded, rewardedLoaded, bannerLoaded;
    private Func<float>? unscaledDelta;
    private int mainThreadId = -1;

    public HouseAdService(HouseAdOptions options, ILog log)
    {
        this.options = options ?? throw new ArgumentNullException(nameof(options));
        this.log = log ?? throw new ArgumentNullException(nameof(log));
        if (!(options.LoadSeconds >= 0f)) throw new ArgumentOutOfRangeException(nameof(options), "LoadSeconds must be 0 or more");
        if (!(options.InterstitialMinSeconds >= 0f)) throw new ArgumentOutOfRangeException(nameof(options), "InterstitialMinSeconds must be 0 or more");
        if (!(options.RewardedSeconds > 0f)) throw new ArgumentOutOfRangeException(nameof(options), "RewardedSeconds must be more than 0");
        interstitialLoadIn = rewardedLoadIn = bannerLoadIn = options.LoadSeconds;
        if (options.LoadSeconds <= 0f)
        {
            interstitialLoaded = Serves(AdKinds.Interstitial);
            rewardedLoaded = Serves(AdKinds.Rewarded);
            bannerLoaded = Serves(AdKinds.Banner);
        }
    }

    public bool Enabled => options.Enabled;
    public bool Initialized { get; private set; }
    public AdShowing Showing { get; private set; }
    /// <summary>Real seconds since the current full-screen advertisement opened.</summary>
    public float ShowElapsed { get; private set; }
    public bool BannerVisible { get; private set; }
    /// <summary>The alignment flags of the last banner shown.</summary>
    public int BannerAlignment { get; private set; } = AlignTop;
    public int InterstitialsShown { get; private set; }
    public int RewardedShown { get; private set; }
    public int RewardsEarned { get; private set; }
    public int BannersShown { get; private set; }
    /// <summary>Events waiting for the next frame.</summary>
    public int PendingEvents => pending.Count;
    public bool CanClose => Showing == AdShowing.Interstitial ? ShowElapsed >= options.InterstitialMinSeconds : Showing == AdShowing.Rewarded;
    public float RewardedRemaining => Showing == AdShowing.Rewarded ? Math.Max(0f, options.RewardedSeconds - ShowElapsed) : 0f;
    public float InterstitialCloseIn => Showing == AdShowing.Interstitial ? Math.Max(0f, options.InterstitialMinSeconds - ShowElapsed) : 0f;
    public HouseAdOptions Options => options;

    /// <summary>Binds the service to a runtime's clock and frame; from then on it must be used on that runtime's thread.</summary>
    public void Attach(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        unscaledDelta = () => runtime.Time.UnscaledDeltaTime;
        mainThreadId = runtime.MainThreadId;
        runtime.AddModule(this);
    }

    public void Initialize()
    {
        MainThreadOnly();
        if (Initialized) return;
        Initialized = true;
        log.Info("ads", options.Enabled ? "house advertisement service initialised" : "house advertisement service initialised with advertisements off");
    }

    public void SetInterstitialListener(AdListener listener) { MainThreadOnly(); interstitialListener = listener; }
    public void SetRewardedListener(AdListener listener) { MainThreadOnly(); rewardedListener = listener; }
    public void SetBannerListener(AdListener listener) { MainThreadOnly(); bannerListener = listener; }
    public bool IsInterstitialLoaded() => interstitialLoaded;
    public bool IsRewardedLoaded() => rewardedLoaded;
    public bool IsBannerLoaded() => bannerLoaded;

    public void ShowInterstitial()
    {
        MainThreadOnly();
        if (!CanOpen(Slot.Interstitial, interstitialLoaded, "interstitial")) return;
        interstitialLoaded = false;
        Open(AdShowing.Interstitial);
        InterstitialsShown++;
        Raise(Slot.Interstitial, AdEvent.Opened);
    }

    public void ShowRewarded()
    {
        MainThreadOnly();
        if (!CanOpen(Slot.Rewarded, rewardedLoaded, "rewarded video")) return;
        rewardedLoaded = false;
        Open(AdShowing.Rewarded);
        RewardedShown++;
        Raise(Slot.Rewarded, AdEvent.Opened);
    }

    public void ShowBanner(int alignment)
    {
        MainThreadOnly();
        if (!bannerLoaded) { Raise(Slot.Banner, AdEvent.Error, new AdError("no banner is loaded")); return; }
        BannerAlignment = alignment;
        if (BannerVisible) return;
        BannerVisible = true;
        BannersShown++;
        Raise(Slot.Banner, AdEvent.Opened);
    }

    public void DismissBanner()
    {
        MainThreadOnly();
        if (!BannerVisible) return;
        BannerVisible = false;
        Raise(Slot.Banner, AdEvent.Closed);
    }

    /// <summary>The player closes the full-screen advertisement; a rewarded video closed early pays nothing.</summary>
    public void CloseCurrent()
    {
        MainThreadOnly();
        switch (Showing)
        {
            case AdShowing.Interstitial when CanClose:
                Finish(Slot.Interstitial);
                break;
            case AdShowing.Rewarded:
                Finish(Slot.Rewarded);
                break;
        }
    }

    /// <summary>
    /// Advances load timers and the showing advertisement by real seconds, then hands the events queued
    /// before this call to the listeners registered now.
    /// </summary>
    public void Advance(float seconds)
    {
        MainThreadOnly();
        if (!(seconds >= 0f)) seconds = 0f;
        if (options.Enabled)
        {
            if (Serves(AdKinds.Interstitial) && Showing != AdShowing.Interstitial) Reload(ref interstitialLoaded, ref interstitialLoadIn, seconds);
            if (Serves(AdKinds.Rewarded) && Showing != AdShowing.Rewarded) Reload(ref rewardedLoaded, ref rewardedLoadIn, seconds);
            if (Serves(AdKinds.Banner)) Reload(ref bannerLoaded, ref bannerLoadIn, seconds);
        }
        if (Showing != AdShowing.None)
        {
            ShowElapsed += seconds;
            if (Showing == AdShowing.Rewarded && ShowElapsed >= options.RewardedSeconds)
            {
                RewardsEarned++;
                Raise(Slot.Rewarded, AdEvent.RewardEarned);
                Finish(Slot.Rewarded);
            }
            else if (Showing == AdShowing.Interstitial && options.AutoClose && CanClose)
            {
                Finish(Slot.Interstitial);
            }
        }
        Deliver();
    }

    void IRuntimeModule.BeginFrame() => Advance(unscaledDelta?.Invoke() ?? 0f);

    private bool Serves(AdKinds kind) => options.Enabled && (options.Kinds & kind) != 0;

    private bool CanOpen(Slot slot, bool loaded, string what)
    {
        if (Showing != AdShowing.None) { Raise(slot, AdEvent.Error, new AdError($"another advertisement is on screen; the {what} was not shown")); return false; }
        if (!loaded) { Raise(slot, AdEvent.Error, new AdError($"no {what} is loaded")); return false; }
        return true;
    }

    private void Open(AdShowing what)
    {
        Showing = what;
        ShowElapsed = 0f;
    }

    private void Finish(Slot slot)
    {
        Showing = AdShowing.None;
        // the next one starts loading once this one is off the screen
        if (slot == Slot.Interstitial) interstitialLoadIn = options.LoadSeconds;
        else rewardedLoadIn = options.LoadSeconds;
        Raise(slot, AdEvent.Closed);
    }

    private void Raise(Slot slot, AdEvent evt, AdError? error = null) => pending.Enqueue((slot, evt, error ?? NoError));

    private void Deliver()
    {
        // only what was queued before: a listener that shows again is answered next frame
        for (var n = pending.Count; n > 0 && pending.Count > 0; n--)
        {
            var (slot, evt, error) = pending.Dequeue();
            var listener = slot switch
            {
                Slot.Interstitial => interstitialListener,
                Slot.Rewarded => rewardedListener,
                _ => bannerListener,
            };
            listener?.Invoke(evt, error);
        }
    }

    private static void Reload(ref bool loaded, ref float loadIn, float seconds)
    {
        if (loaded) return;
        loadIn -= seconds;
        if (loadIn <= 0f) loaded = true;
    }

    private void MainThreadOnly()
    {
        if (mainThreadId >= 0 && Environment.CurrentManagedThreadId != mainThreadId)
            throw new InvalidOperationException("the advertisement service is used from the main thread only; post the call to the runtime's queue");
    }
}
