using Longshot.Engine.Core;

namespace Longshot.Engine.Services;

public enum AdShowing { None, Interstitial, Rewarded }

public sealed class HouseAdOptions
{
    /// <summary>False for "--ads none": nothing ever loads.</summary>
    public bool Enabled { get; init; } = true;
    /// <summary>Seconds after start (and after each show) until a placement is loaded again; 0 loads at once.</summary>
    public float LoadSeconds { get; init; } = 1.5f;
    /// <summary>An interstitial can be closed after this many seconds.</summary>
    public float InterstitialMinSeconds { get; init; } = 3f;
    /// <summary>Length of the rewarded video's countdown.</summary>
    public float RewardedSeconds { get; init; } = 5f;
    /// <summary>Close an interstitial by itself once it may be closed (headless runs have no player to click).</summary>
    public bool AutoClose { get; init; }
}

/// <summary>
/// In-game house advertisements behind the mediation interface: a full-screen interstitial, a rewarded
/// video with a countdown and a top banner. The desktop draws <see cref="Showing"/>; the player's
/// close button calls <see cref="CloseCurrent"/>. Runs in real seconds on the main thread.
/// </summary>
public sealed class HouseAdService : IAdService, IRuntimeModule
{
    private readonly HouseAdOptions options;
    private readonly ILog log;
    private AdListener? interstitialListener, rewardedListener, bannerListener;
    private float interstitialLoadIn, rewardedLoadIn, bannerLoadIn;
    private bool interstitialLoaded, rewardedLoaded, bannerLoaded;
    private Func<float>? unscaledDelta;

    public HouseAdService(HouseAdOptions options, ILog log)
    {
        this.options = options;
        this.log = log;
        interstitialLoadIn = rewardedLoadIn = bannerLoadIn = options.LoadSeconds;
        if (options.Enabled && options.LoadSeconds <= 0f) interstitialLoaded = rewardedLoaded = bannerLoaded = true;
    }

    public bool Initialized { get; private set; }
    public AdShowing Showing { get; private set; }
    /// <summary>Real seconds since the current full-screen advertisement opened.</summary>
    public float ShowElapsed { get; private set; }
    public bool BannerVisible { get; private set; }
    public int InterstitialsShown { get; private set; }
    public int RewardedShown { get; private set; }
    public int BannersShown { get; private set; }
    public bool CanClose => Showing == AdShowing.Interstitial ? ShowElapsed >= options.InterstitialMinSeconds : Showing == AdShowing.Rewarded;
    public float RewardedRemaining => Showing == AdShowing.Rewarded ? Math.Max(0f, options.RewardedSeconds - ShowElapsed) : 0f;
    public float InterstitialCloseIn => Showing == AdShowing.Interstitial ? Math.Max(0f, options.InterstitialMinSeconds - ShowElapsed) : 0f;
    public HouseAdOptions Options => options;

    /// <summary>Binds the service to a runtime's clock and frame.</summary>
    public void Attach(Runtime runtime)
    {
        unscaledDelta = () => runtime.Time.UnscaledDeltaTime;
        runtime.AddModule(this);
    }

    public void Initialize()
    {
        Initialized = true;
        log.Info("ads", "house advertisement service initialised");
    }

    public void SetInterstitialListener(AdListener listener) => interstitialListener = listener;
    public void SetRewardedListener(AdListener listener) => rewardedListener = listener;
    public void SetBannerListener(AdListener listener) => bannerListener = listener;
    public bool IsInterstitialLoaded() => interstitialLoaded;
    public bool IsRewardedLoaded() => rewardedLoaded;
    public bool IsBannerLoaded() => bannerLoaded;

    public void ShowInterstitial()
    {
        if (!interstitialLoaded || Showing != AdShowing.None) return;
        interstitialLoaded = false;
        interstitialLoadIn = options.LoadSeconds;
        Showing = AdShowing.Interstitial;
        ShowElapsed = 0f;
        InterstitialsShown++;
        interstitialListener?.Invoke(AdEvent.Opened, new AdError(""));
    }

    public void ShowRewarded()
    {
        if (!rewardedLoaded || Showing != AdShowing.None) return;
        rewardedLoaded = false;
        rewardedLoadIn = options.LoadSeconds;
        Showing = AdShowing.Rewarded;
        ShowElapsed = 0f;
        RewardedShown++;
        rewardedListener?.Invoke(AdEvent.Opened, new AdError(""));
    }

    public void ShowBanner(int alignment)
    {
        if (!bannerLoaded) return;
        if (!BannerVisible) BannersShown++;
        BannerVisible = true;
        bannerListener?.Invoke(AdEvent.Opened, new AdError(""));
    }

    public void DismissBanner()
    {
        if (!BannerVisible) return;
        BannerVisible = false;
        bannerListener?.Invoke(AdEvent.Closed, new AdError(""));
    }

    /// <summary>The player closes the full-screen advertisement; a rewarded video closed early pays nothing.</summary>
    public void CloseCurrent()
    {
        switch (Showing)
        {
            case AdShowing.Interstitial when CanClose:
                Showing = AdShowing.None;
                interstitialListener?.Invoke(AdEvent.Closed, new AdError(""));
                break;
            case AdShowing.Rewarded:
                Showing = AdShowing.None;
                rewardedListener?.Invoke(AdEvent.Closed, new AdError(""));
                break;
        }
    }

    /// <summary>Advances load timers and the showing advertisement by real seconds.</summary>
    public void Advance(float seconds)
    {
        if (options.Enabled)
        {
            Reload(ref interstitialLoaded, ref interstitialLoadIn, seconds);
            Reload(ref rewardedLoaded, ref rewardedLoadIn, seconds);
            Reload(ref bannerLoaded, ref bannerLoadIn, seconds);
        }
        if (Showing == AdShowing.None) return;
        ShowElapsed += seconds;
        if (Showing == AdShowing.Rewarded && ShowElapsed >= options.RewardedSeconds)
        {
            Showing = AdShowing.None;
            rewardedListener?.Invoke(AdEvent.RewardEarned, new AdError(""));
            rewardedListener?.Invoke(AdEvent.Closed, new AdError(""));
        }
        else if (Showing == AdShowing.Interstitial && options.AutoClose && CanClose)
        {
            CloseCurrent();
        }
    }

    private static void Reload(ref bool loaded, ref float loadIn, float seconds)
    {
        if (loaded) return;
        loadIn -= seconds;
        if (loadIn <= 0f) loaded = true;
    }

    void IRuntimeModule.BeginFrame() => Advance(unscaledDelta?.Invoke() ?? 0f);
}
