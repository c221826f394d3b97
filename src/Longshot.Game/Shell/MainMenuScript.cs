using System.Numerics;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.Rendering;
using Longshot.Engine.UI;
using Longshot.Game.MissionRules;

using Longshot.Game.Rewards;

namespace Longshot.Game.Shell;

/// <summary>
/// The hub's menu behaviour: restores the settings, probes the network, decides which screen a player
/// coming back from a mission lands on, keeps rank and coins on screen, applies the settings every
/// frame and serves the menu's buttons. Its class-level fields are shared process-wide.
/// </summary>
public sealed partial class MainMenuScript : Behaviour
{
    /// <summary>The build index the loader scene opens next.</summary>
    [ProcessWide] public static int leveltoload;
    /// <summary>Set by the loader's first-run branch; the menu consumes it.</summary>
    [ProcessWide] public static bool firsttime;
    /// <summary>Aim sensitivity as last taken from the slider.</summary>
    [ProcessWide] public static float sensitivity;
    /// <summary>1 low, 2 medium, 3 high; other values change nothing.</summary>
    [ProcessWide] public static int qualityLevel;
    /// <summary>Result of the last menu connectivity probe; false until one has answered.</summary>
    [ProcessWide] public static bool connectionStatus;
    /// <summary>The screen resolution has been set in this process.</summary>
    [ProcessWide] public static bool res;
    [ProcessWide] public static int isnextcount;

    public const string RateLinkPrefix = "market://details?id=";
    /// <summary>The developer's page in the store.</summary>
    public const string DeveloperPage = "market://search?q=pub:Longshot";
    public const string WelcomeRewardText = "500 CASH, 5 GOLD";
    public const string WelcomeRewardTitle = "WELCOME GIFT";

    // Set by the scene builder.
    public Slider? volumeBar;
    public Slider? sensitivitybar;
    public Image? qualityLevel1, qualityLevel2, qualityLevel3;
    public Image? xpBar;
    public Text? experienceText;
    public int maxXpPoints;
    public Text? gold;
    public GameObject? welcomePanel, rewardPanel, exitUi;
    public Text? rewardtext, rewardTitle;
    public Image? rewardImg;
    public Sprite? welcomeRewardImage;
    public GameObject? mainObject, levelsPanel, city1, city2;
    public GameObject? Gun, gunshop, offerShop;
    /// <summary>The rewards layer's video buttons; the menu's popup queue opens their offer panel in its turn.</summary>
    public videomanager? offers;
    public GameObject? noInternetPanel;
    /// <summary>Shown when a store link could not be opened although the connection is up.</summary>
    public GameObject? connectionFailedPanel;
    public GameObject? loadingPanel;
    public Image? loadingImge;
    /// <summary>Shows <see cref="progress"/> on the loading panel.</summary>
    public Image? loadingBar;
    public AudioSource? buttonSound;

    // Run-time state.
    public float temp;
    public float progress;
    public int width, height;
    private IntLabel levelLabel, coinLabel;

    protected override void Start()
    {
        var store = Store;
        isnextcount = store.Get(ProgressKeys.IsNextCount);
        width = (int)MathF.Round(Input.ScreenWidth * 0.9f, MidpointRounding.AwayFromZero);
        height = (int)MathF.Round(Input.ScreenHeight * 0.9f, MidpointRounding.AwayFromZero);
        Time.TimeScale = 1f;
        Runtime.Audio.Pause = false;

        var volume = store.Get(ProgressKeys.Volume);
        if (volumeBar is not null) volumeBar.Value = volume;
        Runtime.Audio.Volume = volume;
        qualityLevel = store.Get(ProgressKeys.Quality);

        checkInternetConnection();

        if (General.nextBool)
        {
            if (CountArrival())
            {
                OpenShopOnArrival(orthographic: true);
            }
            else if (firsttime)
            {
                ShowMenuBody();
                firsttime = false;
            }
            else OpenChapterScreen(store.Get(ProgressKeys.City));
            General.nextBool = false;
        }

        if (General.DoubleCoin)
        {
            if (CountArrival()) OpenShopOnArrival(orthographic: false);
            else if (firsttime || store.Get(ProgressKeys.NewCurrentMission) == 30) ShowMenuBody();
            else OpenChapterScreen(store.Get(ProgressKeys.City));
            General.DoubleCoin = false;
        }

        if (!res && width > 0 && height > 0)
        {
            ScreenSettings.SetResolution(width, height, true);
            res = true;
        }
        if (store.Get(ProgressKeys.Init) == 1) welcomePanel?.SetActive(false);
        if (sensitivitybar is not null) sensitivitybar.Value = store.Get(ProgressKeys.Sensitivity);

        var next = store.Get(ProgressKeys.NextMission);
        if (next > 30) store.Set(ProgressKeys.NextMission, 1);
        else store.Set(ProgressKeys.CurrentMission, next);

        if (volumeBar is not null)
        {
            Runtime.Audio.Volume = volumeBar.Value;
            volumeBar.Value = Runtime.Audio.Volume;
        }
    }

    /// <summary>Counts one arrival from a finished mission; true on the fourth, which restarts the count.</summary>
    private bool CountArrival()
    {
        isnextcount++;
        Store.Set(ProgressKeys.IsNextCount, isnextcount);
        if (isnextcount != 4) return false;
        isnextcount = 0;
        Store.Set(ProgressKeys.IsNextCount, 0);
        return true;
    }

    private void OpenShopOnArrival(bool orthographic)
    {
        Gun?.SetActive(false);
        if (orthographic && FindWithTag("MainCamera")?.Get<Camera>() is { } cam) cam.Orthographic = true;
        gunshop?.SetActive(true);
        // with advertisements off no video can play: no offer of one
        if (Services.Ads.Enabled) offerShop?.SetActive(true);
        mainObject?.SetActive(false);
        levelsPanel?.SetActive(false);
    }

    private void ShowMenuBody()
    {
        mainObject?.SetActive(true);
        city1?.SetActive(false);
        city2?.SetActive(false);
    }

    private void OpenChapterScreen(int city)
    {
        if (city == 2)
        {
            mainObject?.SetActive(false);
            city2?.SetActive(true);
        }
        else if (city == 1)
        {
            mainObject?.SetActive(false);
            city1?.SetActive(true);
        }
    }

    protected override void Update()
    {
        var store = Store;
        // the wipe key is a development aid: one stray key press must not erase a player's progress
        if (Runtime.DevMode && !Content.Scenes.Controls.BindingCapture.waiting && Input.GetKeyDown(Key.H)) store.DeleteAll();

        loadingImge?.Transform.Rotate(new Vector3(0f, 0f, -5f));

        levelLabel.Show(experienceText, "Level ", store.Get(ProgressKeys.XpLevel));
        temp = PlayerRank.Fill(store.Get(ProgressKeys.Xp), maxXpPoints);
        if (xpBar is not null) xpBar.FillAmount = temp;

        coinLabel.Show(gold, "", store.Get(ProgressKeys.Coin));

        if (volumeBar is not null)
        {
            SetMasterVolume(volumeBar.Value);
            store.Set(ProgressKeys.Volume, volumeBar.Value);
        }

        ApplyQuality();

        if (sensitivitybar is not null)
        {
            sensitivity = sensitivitybar.Value;
            store.Set(ProgressKeys.Sensitivity, sensitivity);
        }

        if (General.isFirstLevelComplete)
        {
            General.isFirstLevelComplete = false;
            backToHome();
        }
    }

    // the listener's volume is handed to the audio device on every set: only when it changes
    private void SetMasterVolume(float volume)
    {
        if (Runtime.Audio.Volume != volume) Runtime.Audio.Volume = volume;
    }

    private void ApplyQuality()
    {
        switch (qualityLevel)
        {
            case 3: SelectQuality(2, qualityLevel3); break;
            case 2: SelectQuality(1, qualityLevel2); break;
            case 1: SelectQuality(0, qualityLevel1); break;
        }
    }

    private void SelectQuality(int runtimeLevel, Image? indicator)
    {
        QualitySettings.SetQualityLevel(runtimeLevel);
        SetEnabled(qualityLevel1, indicator == qualityLevel1);
        SetEnabled(qualityLevel2, indicator == qualityLevel2);
        SetEnabled(qualityLevel3, indicator == qualityLevel3);
    }

    private static void SetEnabled(Image? image, bool on)
    {
        if (image is not null) image.Enabled = on;
    }

    /// <summary>The menu's connectivity probe; its answer lands in <see cref="connectionStatus"/>.</summary>
    public void checkInternetConnection()
    {
        Services.Probe.Check(ok =>
        {
            if (IsDestroyed) return;
            connectionStatus = ok;
        });
    }
}
