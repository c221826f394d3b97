using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Ui;

namespace Longshot.Game.Content.Scenes.Campaign;

/// <summary>
/// Builds the chapter choice and the two chapter mission screens under a canvas of the main menu
/// scene, all hidden; the menu opens the chapter choice by activating it.
/// </summary>
public static class CampaignScreens
{
    /// <summary>Sorting order of the loading panel's canvas: above the screens and the menu.</summary>
    public const int OverlaySortingOrder = 110;

    public const string ConnectionFailedTitle = "NO INTERNET CONNECTION";
    public const string ConnectionFailedText = "The mission needs an internet connection to start. Check your connection and press Start again.";

    /// <param name="canvasRoot">The canvas (or a full-screen object on it) the screens fill.</param>
    /// <param name="mainObject">The menu body that the mission screens' back buttons show again; may be set later.</param>
    public static CampaignScreenParts Build(Transform canvasRoot, GameObject? mainObject = null)
    {
        var scene = canvasRoot.GameObject.Scene;
        var overlay = UiKit.Canvas(scene, "CampaignOverlay", OverlaySortingOrder);
        var loading = LoadingPanel(overlay.Transform, out var spinner, out var bar);
        var failed = UiPopup.Modal(overlay.Transform, "StartConnectionFailed", ConnectionFailedTitle, ConnectionFailedText,
            new[] { new PopupButton("StartConnectionFailedOk", "OK", ButtonKind.Primary) }, new Vector2(760f, 300f));
        failed.Window.Get<Image>()!.Outline = Palette.Danger;
        // it opens over the loading panel, and two nearly opaque windows let the lower one's text ghost through
        failed.Window.Get<Image>()!.Color = Palette.PopupPanel.WithAlpha(1f);

        RegionSelection? one = null;
        // back from the chapter choice shows the menu body, however the menu left it
        var choice = ChapterChoiceScreen.Build(canvasRoot, () => PanelSwitch.Open(one?.mainObject));
        one = MissionScreen.Build(canvasRoot, 1, out var shopOne);
        var two = MissionScreen.Build(canvasRoot, 2, out var shopTwo);
        choice.levelOnePanel = one.GameObject;
        choice.levelTwoPanel = two.GameObject;

        foreach (var screen in new[] { one, two })
        {
            screen.mainObject = mainObject;
            screen.CityChoice_ = choice.GameObject;
            screen.loadingPanel = loading;
            screen.loadingImge = spinner;
            screen.progressBar = bar;
            screen.ConnectionFailedPanel = failed.Root;
        }
        // both screens share the loading panel and the notice, so either can close them
        failed.Buttons[0].AddListener(one.CloseConnectionFailed);

        choice.GameObject.SetActive(false);
        one.GameObject.SetActive(false);
        two.GameObject.SetActive(false);
        return new CampaignScreenParts(choice.GameObject, one.GameObject, two.GameObject, choice, one, two, overlay, shopOne, shopTwo);
    }

    /// <summary>The panel shown from the start press until the mission scene replaces the menu.</summary>
    private static GameObject LoadingPanel(Transform overlay, out GameObject spinner, out Image bar)
    {
        var root = UiKit.Node(overlay, "MissionLoadingPanel", UiPlace.Fill());
        root.Add<Panel>();
        UiKit.Box(root.Transform, "MissionLoadingBackdrop", UiPlace.Fill(-240f, -240f, -240f, -240f), Palette.Backdrop);
        var window = UiKit.Panel(root.Transform, "MissionLoadingWindow", UiPlace.Center(new(640f, 220f)), "LOADING MISSION");
        window.Get<Image>()!.Color = Palette.PopupPanel.WithAlpha(1f); // the briefing's text would ghost through
        var parts = UiControls.ProgressBar(window.Transform, "MissionLoadingBar", UiPlace.Center(new(400f, 18f), new(10f, 34f)), percent: true);
        bar = parts.Fill;
        // turned by the mission screen, so it has no spinner behaviour of its own
        spinner = UiKit.Icon(window.Transform, "MissionLoadingSpinner", IconKind.Spinner, UiPlace.Center(new(40f, 40f), new(-240f, 34f)), Palette.Accent).GameObject;
        root.SetActive(false);
        return root;
    }
}
