using System.Numerics;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.UI;
using Longshot.Game.Ads;
using Longshot.Game.Content.Prefabs;
using Longshot.Game.Content.Scenes.Campaign;
using Longshot.Game.Content.Scenes.Shop;
using Longshot.Game.Content.Ui;
using Longshot.Game.Shell;

namespace Longshot.Game.Content.Scenes.MainMenu;

/// <summary>
/// Scene 2, the hub: the turning rifle in front of the camera, the menu body, the top bar, settings and
/// the menu's notices. The chapter choice, mission screens, gun shop and offer panel are added by their
/// own builders into the fields of <see cref="MainMenuScript"/> named after them.
/// </summary>
public static class MainMenuScene
{
    /// <summary>The update notice stays hidden while both versions match (the game knows no newer one).</summary>
    public const int CurrentVersion = 1;
    public const int NewVersion = 1;
    /// <summary>The rank bar divides by this until a promotion step sets the real threshold.</summary>
    public const int StartingThreshold = 20;
    /// <summary>Sorting order of the popups' canvas: above the top bar and the menu body.</summary>
    public const int PopupSortingOrder = 10;
    /// <summary>Chapter choice and mission screens: over the body and the top bar, under the popups.</summary>
    public const int CampaignSortingOrder = 4;
    /// <summary>Gun shop and offer panel: over the chapter screens, under the menu's popups.</summary>
    public const int ShopSortingOrder = 6;

    public static IEnumerable<float> Build(Scene scene)
    {
        var gun = World(scene);
        yield return 0.2f;

        var host = scene.CreateObject("MainMenu");
        var menu = host.Add<MainMenuScript>();
        menu.Gun = gun;
        menu.maxXpPoints = StartingThreshold;
        var source = host.Add<AudioSource>();
        source.Clip = SoundBank.Button;
        menu.buttonSound = source;
        var uiManager = host.Add<Ui_manager>();
        uiManager.cmr = scene.FindWithTag("MainCamera")?.Get<Camera>();
        var version = host.Add<VersionCheck>();
        version.currentVersion = CurrentVersion;
        version.newVersion = NewVersion;
        // the interstitial placement the menu's buttons count toward, the banner's owner (a banner left up by
        // a mission is taken off the top bar) and the rewarded one, kept across loads
        AdSceneObjects.AddPlacements(scene);
        yield return 0.3f;

        var canvas = UiKit.Canvas(scene, "MenuCanvas");
        menu.mainObject = MenuBody.Build(canvas.Transform, menu);
        uiManager.Main = menu.mainObject;
        yield return 0.45f;

        var bar = MenuTopBar.Build(canvas.Transform, menu);
        yield return 0.5f;

        // the chapter choice and mission screens cover the body; the shop and offer panel go over both
        var campaign = CampaignScreens.Build(UiKit.Canvas(scene, "CampaignCanvas", CampaignSortingOrder).Transform, menu.mainObject);
        menu.levelsPanel = campaign.ChapterChoice;
        menu.city1 = campaign.LevelOnePanel;
        menu.city2 = campaign.LevelTwoPanel;
        foreach (var button in new[] { campaign.LevelOneShop, campaign.LevelTwoShop }) Wire(button, menu, menu.OpenGunShop);
        yield return 0.58f;

        var shop = ShopScreens.Build(UiKit.Canvas(scene, "ShopCanvas", ShopSortingOrder).Transform);
        menu.gunshop = shop.GunShop;
        menu.offerShop = shop.OfferShop;
        menu.offers = shop.Videos;
        shop.Videos.queued = true;
        uiManager.Shop = shop.GunShop;
        shop.BackButton.AddListener(uiManager.CloseShop);
        shop.PlayButton.AddListener(uiManager.PlayBtn);
        host.Add<MenuRifleDisplay>().Bind(gun, menu.mainObject);
        yield return 0.66f;

        var popups = UiKit.Canvas(scene, "MenuPopups", PopupSortingOrder);
        var settings = MenuSettings.Build(popups.Transform, menu);
        bar.settingsButton.AddListener(settings.Open);
        var career = CareerPage.Build(popups.Transform, menu.mainObject.Transform, menu);
        yield return 0.75f;

        var notices = MenuNotices.Build(popups.Transform, menu, version);
        notices.energy.bar = bar.topBar;
        bar.energyButton.AddListener(notices.energy.Open);
        yield return 0.85f;

        var rewards = MenuRewards.Build(popups.Transform, host, menu);
        yield return 0.9f;

        LoadingPanel(scene, menu);
        var keys = scene.CreateObject("MenuKeys").Add<MenuBackKey>();
        keys.menu = menu;
        keys.settings = settings;
        var closers = new List<(GameObject, Action)>(rewards.Closers);
        closers.AddRange(notices.Closers(settings));
        closers.Add((career.GameObject, career.Close));
        if (settings.Display is { } display) closers.Insert(0, (display.GameObject, display.Close));
        if (settings.Controls is { } controls) closers.Insert(0, (controls.GameObject, controls.Close));
        keys.popups = closers;
        MenuRewards.Queue(host, menu, rewards, closers);
        yield return 1f;
    }

    /// <summary>Camera, light and the rifle display on its plinth; returns the display (the menu's Gun).</summary>
    private static GameObject World(Scene scene)
    {
        var look = scene.CreateObject("Look").Add<SceneLook>();
        look.Fog = false;
        look.SkyTop = Color.FromHex("#141A21");
        look.SkyHorizon = Color.FromHex("#2B3644");
        look.Ambient = new Color(0.42f, 0.44f, 0.5f);
        var sun = scene.CreateObject("Sun");
        sun.Add<Light>().Intensity = 1.05f;
        sun.Transform.LookAt(new Vector3(0.5f, -0.8f, -0.4f));

        var cam = scene.CreateObject("Main Camera");
        cam.Tag = "MainCamera";
        var camera = cam.Add<Camera>();
        camera.FieldOfView = 30f;
        camera.NearClip = 0.1f;
        camera.FarClip = 50f;
        cam.Add<AudioListener>();
        cam.Transform.Position = new Vector3(0f, 0.45f, 5.2f);
        cam.Transform.LookAt(new Vector3(0f, 0.05f, 0f));

        // the display sits right of the menu column, a little below the middle
        var display = scene.CreateObject("Gun");
        display.Transform.Position = new Vector3(0.62f, 0.02f, 0f);
        var turn = scene.CreateObject("GunTurntable", display.Transform);
        turn.Add<RifleModelTurntable>();
        RifleModel.Build(scene, "Rifle", turn.Transform).Transform.LocalScale = new Vector3(1.3f);

        var plinth = scene.CreateObject("GunPlinth", display.Transform);
        plinth.Transform.LocalPosition = new Vector3(0f, -0.46f, 0f);
        plinth.Transform.LocalScale = new Vector3(2.2f, 0.08f, 2.2f);
        MeshRenderer.On(plinth, Mesh.Cylinder, new Material(Color.FromHex("#3A4657")));
        // an orange band round the plinth's edge, just under its top
        var rim = scene.CreateObject("GunPlinthRim", display.Transform);
        rim.Transform.LocalPosition = new Vector3(0f, -0.445f, 0f);
        rim.Transform.LocalScale = new Vector3(2.24f, 0.025f, 2.24f);
        MeshRenderer.On(rim, Mesh.Cylinder, new Material(Palette.Accent) { Unlit = true });
        return display;
    }

    /// <summary>The menu's own loading panel: dim backdrop, bar and the spinner the menu turns.</summary>
    private static void LoadingPanel(Scene scene, MainMenuScript menu)
    {
        // named like the kit's scene-load panel, which looks the same; the menu drives this one itself
        var host = UiKit.Canvas(scene, "SceneLoad", SceneLoadPanel.SortingOrder);
        var root = UiKit.Node(host.Transform, "SceneLoadPanel", UiPlace.Fill());
        root.Add<Panel>();
        UiKit.Box(root.Transform, "SceneLoadBackdrop", UiPlace.Fill(-240f, -240f, -240f, -240f), Palette.Backdrop);
        var window = UiKit.Panel(root.Transform, "SceneLoadWindow", UiPlace.Center(new(640f, 220f)), "LOADING");
        window.Get<Image>()!.Color = Palette.PopupPanel;
        var bar = UiControls.ProgressBar(window.Transform, "SceneLoadBar", UiPlace.Center(new(400f, 18f), new(10f, 34f)), percent: true);
        var spinner = UiKit.Icon(window.Transform, "SceneLoadSpinner", IconKind.Spinner, UiPlace.Center(new(40f, 40f), new(-240f, 34f)), Palette.Accent);
        root.SetActive(false);
        menu.loadingPanel = root;
        menu.loadingImge = spinner;
        menu.loadingBar = bar.Fill;
    }

    /// <summary>Every menu button: the counted click sound first, then its own action.</summary>
    internal static Button Wire(Button button, MainMenuScript menu, Action action)
    {
        button.AddListener(menu.PlayButtonSound);
        button.AddListener(action);
        return button;
    }
}
