/*
 * Builds the menu's modal popups and wires their buttons to the menu, the version check or the
 * energy shop. Build stores most popup roots in fields of MainMenuScript or VersionCheck, which
 * show them later, and records how each one is dismissed in a private list. Closers puts the
 * settings windows round that list, and MenuBackKey walks the result and closes the first popup
 * that is showing. The scene must still set energy.bar after Build, since the energy buttons act
 * through it.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Content.Ui;
using Longshot.Game.Shell;

namespace Longshot.Game.Content.Scenes.MainMenu;

/// <summary>
/// The menu's popups: the welcome gift and its reward, the exit question, the network notices, the
/// update notice and the energy shop. Esc closes whichever is on top.
/// </summary>
public sealed class MenuNotices
{
    /// <summary>
    /// The amounts are only wording; the gift itself is given by menu.claimRewardFunction, so the
    /// two must be kept in step.
    /// </summary>
    public const string WelcomeText = "A gift to start your career:\n<color=orange>500 cash</color> and <color=orange>5 gold</color> for rifles and energy.";
    public const string NoInternetText = "This needs an internet connection. Check that you are online and try again.";
    public const string ConnectionFailedText = "The page could not be opened on this computer. Try again later.";
    public const string UpdateText = "A new version of Longshot is out. Update now to get the latest missions and fixes.";
    public const string ExitText = "Your progress is saved. See you on the next mission.";

    /// <summary>
    /// Pairs each popup with the action its dismissing button runs, so Esc and the button leave the
    /// menu in the same state.
    /// </summary>
    private readonly List<(GameObject Root, Action Close)> closers = new();

    private MenuNotices(EnergyOffers energy) => this.energy = energy;

    public readonly EnergyOffers energy;

    /// <summary>What Esc closes, the topmost first; the settings window sits under its reset question.</summary>
    public IReadOnlyList<(GameObject Root, Action Close)> Closers(MenuSettings settings)
    {
        // The reset question comes before the settings window because the first showing entry is
        // closed: the other way round, Esc would close the window beneath the question. The two
        // extra places in the capacity are for these entries. A new list is made on each call, so
        // a caller can't disturb the private one.
        var all = new List<(GameObject, Action)>(closers.Count + 2) { (settings.Confirm, settings.CancelReset) };
        all.AddRange(closers);
        all.Add((settings.Root, settings.Close));
        return all;
    }

    public static MenuNotices Build(Transform canvas, MainMenuScript menu, VersionCheck version)
    {
        var energy = EnergyShop(canvas, menu);
        var notices = new MenuNotices(energy);
        // Another name for the same list, so each Add below lands in the notices object that is
        // returned.
        var close = notices.closers;

        var failed = Notice(canvas, menu, "ConnectionFailed", "COULD NOT OPEN THE PAGE", ConnectionFailedText, "ConnectionFailedOk", menu.ConnectionFailedOk);
        menu.connectionFailedPanel = failed;
        close.Add((failed, menu.ConnectionFailedOk));
        var offline = Notice(canvas, menu, "NoInternet", "NO INTERNET CONNECTION", NoInternetText, "NoInternetOk", menu.OkButton);
        menu.noInternetPanel = offline;
        close.Add((offline, menu.OkButton));

        var reward = RewardPanel(canvas, menu);
        close.Add((reward, menu.CloseRewardPanel));

        var exit = UiPopup.Modal(canvas, "ExitPopup", "QUIT LONGSHOT?", ExitText,
            new[] { new PopupButton("QuitNo", "NO", ButtonKind.Secondary), new PopupButton("QuitYes", "QUIT", ButtonKind.Danger) }, new Vector2(640f, 320f));
        // Buttons come back in the order of the array given to Modal, so index 0 is NO and index 1
        // is QUIT; reordering the array means reordering these lines.
        MainMenuScene.Wire(exit.Buttons[0], menu, menu.QuitNobutton);
        MainMenuScene.Wire(exit.Buttons[1], menu, menu.QuitYesbutton);
        menu.exitUi = exit.Root;
        // Esc on the exit question answers NO.
        close.Add((exit.Root, menu.QuitNobutton));

        var update = UiPopup.Modal(canvas, "UpdateNotice", "UPDATE AVAILABLE", UpdateText,
            new[] { new PopupButton("ContinueButton", "LATER", ButtonKind.Secondary), new PopupButton("UpdateButton", "UPDATE", ButtonKind.Primary) },
            new Vector2(720f, 340f));
        // LATER and Esc share this action, so leaving the notice by key counts as putting the
        // update off.
        MainMenuScene.Wire(update.Buttons[0], menu, version.ContimueButton);
        MainMenuScene.Wire(update.Buttons[1], menu, version.UpdateButton);
        version.versionPanel = update.Root;
        close.Add((update.Root, version.ContimueButton));

        close.Add((energy.GameObject, energy.Close));

        // the menu's popup queue opens the welcome gift first, until it is claimed
        var welcome = UiPopup.Modal(canvas, "WelcomePanel", "WELCOME GIFT", WelcomeText,
            new[] { new PopupButton("ClaimButton", "CLAIM", ButtonKind.Primary) }, new Vector2(680f, 380f));
        GiftIcons(welcome.Window.Transform);
        // Anchored to all four sides, so the size is a difference: in the 680 by 380 window the
        // text gets 600 by 124, centred 38 below the middle to clear the gift icons above it.
        new UiPlace(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(0f, 38f), new(-80f, -256f)).ApplyTo(welcome.Message.RectTransform);
        MainMenuScene.Wire(welcome.Buttons[0], menu, menu.claimRewardFunction);
        // Not added to the close list, so Esc has no entry that dismisses the gift; the claim
        // button is the way wired here.
        menu.welcomePanel = welcome.Root;
        return notices;
    }

    /// <summary>
    /// Shared by the two connection notices. The caller passes the same ok action to the close
    /// list, as this method only wires it to the button.
    /// </summary>
    private static GameObject Notice(Transform canvas, MainMenuScript menu, string name, string title, string text, string okName, Action ok)
    {
        var popup = UiPopup.Modal(canvas, name, title, text, new[] { new PopupButton(okName, "OK", ButtonKind.Primary) }, new Vector2(680f, 300f));
        popup.Window.Get<Image>()!.Outline = Palette.Danger;
        MainMenuScene.Wire(popup.Buttons[0], menu, ok);
        return popup.Root;
    }

    /// <summary>The reward panel: a title and text the menu fills in, and the picture of what was won.</summary>
    private static GameObject RewardPanel(Transform canvas, MainMenuScript menu)
    {
        var popup = UiPopup.Modal(canvas, "RewardPanel", "REWARD", "", new[] { new PopupButton("RewardOk", "OK", ButtonKind.Primary) }, new Vector2(600f, 380f));
        var w = popup.Window.Transform;
        // Found by the name Modal gives the title, built from the popup's name. If either changes,
        // the lookup gives null and the menu has no title to fill in.
        menu.rewardTitle = w.FindDeep("RewardPanelWindowTitle")?.GameObject.Get<Text>();
        menu.rewardImg = UiKit.Icon(w, "RewardImage", IconKind.Star, UiPlace.Top(new(84f, 84f), new(0f, UiKit.PanelTitleHeight + 24f)));
        menu.welcomeRewardImage = new Sprite("welcome-gift", IconKind.Cash);
        var text = popup.Message;
        text.FontSize = FontSizes.Heading;
        text.Bold = true;
        text.Color = Palette.Accent;
        // Takes 80 from the width and 268 from the height of the 600 by 380 window, which leaves
        // 520 by 112 between picture and button.
        new UiPlace(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(0f, 30f), new(-80f, -268f)).ApplyTo(text.RectTransform);
        menu.rewardtext = text;
        MainMenuScene.Wire(popup.Buttons[0], menu, menu.CloseRewardPanel);
        menu.rewardPanel = popup.Root;
        return popup.Root;
    }

    private static void GiftIcons(Transform window)
    {
        UiKit.Icon(window, "GiftCash", IconKind.Cash, UiPlace.Top(new(64f, 64f), new(-44f, UiKit.PanelTitleHeight + 28f)));
        UiKit.Icon(window, "GiftGold", IconKind.Gold, UiPlace.Top(new(64f, 64f), new(44f, UiKit.PanelTitleHeight + 28f)));
    }

    /// <summary>The energy shop: the top bar's two purchases, each greyed out while it cannot go through.</summary>
    private static EnergyOffers EnergyShop(Transform canvas, MainMenuScript menu)
    {
        var popup = UiPopup.Modal(canvas, "EnergyPanel", "ENERGY", "", new[] { new PopupButton("EnergyClose", "CLOSE", ButtonKind.Secondary) },
            new Vector2(680f, 392f));
        var w = popup.Window.Transform;
        // Sits on the popup's root, so the labels and buttons it refreshes are the ones built
        // below.
        var offers = popup.Root.Add<EnergyOffers>();
        UiKit.Icon(w, "EnergyIcon", IconKind.Energy, UiPlace.Top(new(48f, 48f), new(-64f, UiKit.PanelTitleHeight + 24f)));
        offers.status = UiKit.Label(w, "EnergyStatus", "", UiPlace.Top(new(140f, 48f), new(34f, UiKit.PanelTitleHeight + 24f)), FontSizes.Heading,
            Palette.Text, TextAnchor.MiddleLeft, bold: true);
        var note = popup.Message;
        // The limit is written out here while the status line takes it from PlayerRank.MaxEnergy,
        // so a new limit must be changed in this text too.
        note.text = "Energy starts region levels and mission replays. You can hold up to 10.";
        note.FontSize = FontSizes.Small;
        // Anchored across the top edge: the width is the window's less 80, and the note ends at
        // 126 under the title, 10 above the buttons.
        new UiPlace(new(0f, 0f), new(1f, 0f), new(0.5f, 0f), new(0f, UiKit.PanelTitleHeight + 78f), new(-80f, 48f)).ApplyTo(note.RectTransform);

        var y = UiKit.PanelTitleHeight + 136f;
        // The bar is looked up at the press, because the scene sets it only after this method has
        // returned. While it is null a press just plays the click sound. The amounts on both
        // labels are fixed text; EnergyOffers asks EnergyPurchase whether a purchase can go
        // through.
        offers.cashButton = MainMenuScene.Wire(UiControls.Primary(w, "EnergyCashButton", "+2 FOR 1500",
            UiPlace.Top(new(280f, 60f), new(-150f, y)), icon: IconKind.Cash), menu, () => offers.bar?.EnergyOnCash());
        // The buttons are 280 wide and centred 150 either side of the middle, which leaves 20
        // between them.
        offers.goldButton = MainMenuScene.Wire(UiControls.Primary(w, "EnergyGoldButton", "+2 FOR 200",
            UiPlace.Top(new(280f, 60f), new(150f, y)), icon: IconKind.Gold), menu, () => offers.bar?.EnergyOnGold());
        MainMenuScene.Wire(popup.Buttons[0], menu, offers.Close);
        return offers;
    }
}
