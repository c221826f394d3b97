/*
 * Creates the browser's refusal, energy and loading panels on one canvas above the screen and
 * stores them in the LevelsHandler, whose methods open or close them. The popups' Buttons follow
 * the order of the PopupButton arrays, and the code picks buttons by index, so a reordered array
 * needs new indexes below. RegionEscape is added to the browser's root rather than to a panel, and
 * reads the same handler fields to find what is open.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Scenes.MainMenu;
using Longshot.Game.Content.Ui;
using Longshot.Game.Shell;

namespace Longshot.Game.Content.Scenes.Regions;

/// <summary>The browser's panels over its screen: the refusal, the energy offer, the loading panel; Esc closes the topmost.</summary>
public static class RegionPanels
{
    /// <summary>
    /// TestShortcutsPanel takes this value minus 10, which keeps the shortcuts at 90, under these
    /// panels.
    /// </summary>
    public const int SortingOrder = 100;
    public const string ErrorTitle = "CANNOT START";
    public const string EnergyText = "Energy starts region levels. Buy 2 energy with cash or gold (up to 10).";

    public static void Build(Scene scene, GameObject screen, LevelsHandler handler)
    {
        var canvas = UiKit.Canvas(scene, "RegionPanels", SortingOrder).Transform;

        var error = UiPopup.Modal(canvas, "LevelError", ErrorTitle, "",
            new[]
            {
                new PopupButton("LevelErrorOk", "OK", ButtonKind.Secondary, handler.CloseError),
                new PopupButton("LevelErrorEnergy", "GET ENERGY", ButtonKind.Primary, handler.ErrorGetEnergy),
            }, new Vector2(820f, 360f));
        error.Window.Get<Image>()!.Outline = Palette.Danger;
        handler.errorPanel = error.Root;
        handler.errorText = error.Message;
        // Index 1 is GET ENERGY. RefusalButtons below receives the same object, so handler and
        // component see one shared active state.
        handler.errorEnergyButton = error.Buttons[1].GameObject;
        var centre = error.Root.Add<RefusalButtons>();
        centre.ok = error.Buttons[0].GameObject.Get<RectTransform>();
        centre.energy = error.Buttons[1].GameObject;

        var energy = UiPopup.Modal(canvas, "GetEnergy", "GET ENERGY", EnergyText,
            new[]
            {
                new PopupButton("EnergyOnCash", "1500 CASH", ButtonKind.Primary, () => EnergyPurchase.TopBarCash.Buy(scene.Runtime.Services.Store)),
                new PopupButton("EnergyOnGold", "200 GOLD", ButtonKind.Primary, () => EnergyPurchase.TopBarGold.Buy(scene.Runtime.Services.Store)),
                new PopupButton("EnergyClose", "CLOSE", ButtonKind.Secondary, handler.CloseGetEnergyButton),
            }, new Vector2(860f, 400f));
        var offers = energy.Root.Add<EnergyOffers>();
        offers.cashButton = energy.Buttons[0];
        offers.goldButton = energy.Buttons[1];
        offers.status = UiControls.IconValue(energy.Window.Transform, "EnergyHeld", IconKind.Energy, "", UiPlace.Top(new(160f, 44f), new(0f, 84f)), pill: true).Value;
        handler.getEnergyPanel = energy.Root;

        Loading(canvas, handler);
        var keys = screen.Add<RegionEscape>();
        keys.handler = handler;
    }

    private static void Loading(Transform canvas, LevelsHandler handler)
    {
        var root = UiKit.Node(canvas, "RegionLoadingPanel", UiPlace.Fill());
        root.Add<Panel>();
        // Reaches 240 past the canvas on every side, so the screen behind stays covered beyond the
        // canvas edges.
        UiKit.Box(root.Transform, "RegionLoadingBackdrop", UiPlace.Fill(-240f, -240f, -240f, -240f), Palette.Backdrop);
        var window = UiKit.Panel(root.Transform, "RegionLoadingWindow", UiPlace.Center(new(640f, 220f)), "LOADING");
        window.Get<Image>()!.Color = Palette.PopupPanel;
        // The bar covers -190 to 210 around the window's centre and the spinner -260 to -220,
        // which leaves 30 between them.
        handler.loadingBar = UiControls.ProgressBar(window.Transform, "RegionLoadingBar", UiPlace.Center(new(400f, 18f), new(10f, 34f)), percent: true).Fill;
        handler.loadingImage = UiKit.Icon(window.Transform, "RegionLoadingSpinner", IconKind.Spinner, UiPlace.Center(new(40f, 40f), new(-240f, 34f)), Palette.Accent).GameObject;
        // Hidden at build; the handler gets the root, so backdrop, window and bar appear together.
        root.SetActive(false);
        handler.loadingPanel = root;
    }
}
