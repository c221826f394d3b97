using Longshot.Engine.Core;
using Longshot.Engine.UI;

namespace Longshot.Game.Shell;

/// <summary>
/// The loader scene's boot behaviour: writes the first-run defaults, picks the next scene, and opens it
/// once a connectivity probe has succeeded while an interstitial is loaded.
/// </summary>
public sealed class Loading : Behaviour
{
    /// <summary>At most this many of the loader's probes wait for an answer at once; one starts per frame below that.</summary>
    public const int MaxProbesInFlight = 4;

    /// <summary>The first pass of the loader in a process sends the player to the main menu.</summary>
    [ProcessWide(true)] public static bool once = true;
    /// <summary>Set when the first-run defaults were written in this process.</summary>
    [ProcessWide] public static bool onceLevel;
    /// <summary>The player chose to play offline from the no-connection notice: the probe is skipped for the rest of the run.</summary>
    [ProcessWide] public static bool playOffline;

    // Set by the scene builder.
    public Image? loadingBar;
    public GameObject? NoInternet;
    /// <summary>Shown instead of the gate when the saved progress could not be read and was set aside.</summary>
    public GameObject? StoreNotice;

    // Run-time state.
    public float progress;
    public bool Istrue;
    private bool booted;
    private bool loadStarted;
    private int probesPending;

    protected override void Awake() => Time.TargetFrameRate = 60;

    protected override void Start()
    {
        if (StoreNotice is not null && Services.StartupNotice is not null)
        {
            // the player reads what happened to the old progress before anything new is written
            Show(StoreNotice, true);
            return;
        }
        Boot();
    }

    /// <summary>The notice's OK button: the empty store is used from here on.</summary>
    public void AcknowledgeStoreNotice()
    {
        Services.StartupNotice = null;
        Show(StoreNotice, false);
        if (!booted) Boot();
    }

    private void Boot()
    {
        booted = true;
        var store = Store;
        if (store.Get(ProgressKeys.FirstTime) != ProgressKeys.FirstTime.FirstRun)
        {
            MainMenuScript.leveltoload = 3;
            WriteFirstRunDefaults(store, Services.Audio.MasterVolume);
            onceLevel = true;
            store.Set(ProgressKeys.FirstTime, ProgressKeys.FirstTime.FirstRun);
            MainMenuScript.firsttime = true;
        }
        Time.TimeScale = 1f;
        if (onceLevel && MainMenuScript.leveltoload != 2)
        {
            var city = store.Get(ProgressKeys.City);
            if (city == 2) MainMenuScript.leveltoload = 3;
            else if (city == 1) MainMenuScript.leveltoload = 1;
        }
        else if (once)
        {
            once = false;
            MainMenuScript.leveltoload = 2;
        }
        Istrue = true;
    }

    /// <summary>The first-run defaults, in the order the boot writes them; <see cref="ProgressKeys.FirstTime"/> is the caller's to set.</summary>
    public static void WriteFirstRunDefaults(Engine.Store.PrefStore store, float volume)
    {
        Seed(store, ProgressKeys.Quality);
        Seed(store, ProgressKeys.City);
        store.Set(ProgressKeys.Sensitivity, ProgressKeys.Sensitivity.FirstRun);
        store.Set(ProgressKeys.Volume, volume);
        Seed(store, ProgressKeys.NextMission);
        Seed(store, ProgressKeys.Practice);
        Seed(store, ProgressKeys.InGameSniper);
        Seed(store, ProgressKeys.CurrentMission);
        Seed(store, ProgressKeys.NewCurrentMission);
    }

    private static void Seed(Engine.Store.PrefStore store, Engine.Store.IntKey key) => store.Set(key, key.FirstRun);

    protected override void Update()
    {
        if (!booted) return;
        if (Services.Offline || playOffline)
        {
            // playing offline skips the probe, but the interstitial still has to be ready
            if (Istrue && AdReady) StartLoad();
            return;
        }
        // once the load runs the answer changes nothing, and the menu's own check must not queue behind ours
        if (!loadStarted && probesPending < MaxProbesInFlight)
        {
            probesPending++;
            CheckInternetConnection(OnProbe);
        }
    }

    protected override void FixedUpdate()
    {
        if (loadingBar is not null) loadingBar.FillAmount = progress;
    }

    // with advertisements off nothing will ever load, so there is nothing to wait for
    private bool AdReady => !Services.Ads.Enabled || Services.Ads.IsInterstitialLoaded();

    /// <summary>One connectivity probe; the callback is dropped once this loader is gone.</summary>
    public void CheckInternetConnection(Action<bool> callback)
    {
        Services.Probe.Check(ok =>
        {
            if (IsDestroyed) return;
            callback(ok);
        });
    }

    /// <summary>The no-connection notice's PLAY OFFLINE: passes the connectivity gate for this run; an interstitial still has to be ready.</summary>
    public void PlayOffline()
    {
        playOffline = true;
        Show(NoInternet, false);
    }

    private void OnProbe(bool connected)
    {
        probesPending--;
        // a probe sent before the player chose to play offline answers late: the notice stays closed
        if (playOffline) return;
        if (connected)
        {
            if (Istrue && AdReady) StartLoad();
            Show(NoInternet, false);
        }
        else
        {
            Show(NoInternet, true);
        }
    }

    /// <summary>Notices that carry a Panel open and close with its animation; others just switch.</summary>
    private static void Show(GameObject? notice, bool on)
    {
        if (notice is null) return;
        if (notice.Get<Panel>() is { } panel)
        {
            if (on) panel.Show(); else panel.Hide();
        }
        else notice.SetActive(on);
    }

    private void StartLoad()
    {
        Istrue = false;
        loadStarted = true;
        LoadAsync(MainMenuScript.leveltoload);
    }

    public void LoadAsync(int sceneIndex) => StartSequence("load", LoadSteps(sceneIndex));

    private IEnumerator<Wait> LoadSteps(int sceneIndex)
    {
        var op = SceneManager.LoadSceneAsync(sceneIndex);
        if (op is null) yield break;
        while (!op.IsDone)
        {
            progress = op.Progress;
            yield return Wait.NextFrame;
        }
        progress = 1f;
    }
}
