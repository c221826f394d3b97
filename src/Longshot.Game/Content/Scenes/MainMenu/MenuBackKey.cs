using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Shell;

namespace Longshot.Game.Content.Scenes.MainMenu;

/// <summary>Esc on the menu: closes the popup on top, then the chapter choice, and asks whether to quit when none is open.</summary>
public sealed class MenuBackKey : Behaviour
{
    // Set by the scene builder.
    public MainMenuScript? menu;
    public MenuSettings? settings;
    /// <summary>Popups and how each closes, the topmost first.</summary>
    public IReadOnlyList<(GameObject Root, Action Close)> popups = Array.Empty<(GameObject, Action)>();

    /// <summary>The menu's popups sit over every screen of the scene; its body under all of them.</summary>
    public const int PopupPriority = 30, BodyPriority = 0;

    private EventSystem? events;
    private Func<bool>? popupHandler, bodyHandler;

    protected override void OnEnable()
    {
        events = Runtime.GetModule<EventSystem>();
        popupHandler ??= ClosePopup;
        bodyHandler ??= BodyBack;
        events?.AddEscapeHandler(popupHandler, PopupPriority);
        events?.AddEscapeHandler(bodyHandler, BodyPriority);
    }

    protected override void OnDisable()
    {
        if (popupHandler is not null) events?.RemoveEscapeHandler(popupHandler);
        if (bodyHandler is not null) events?.RemoveEscapeHandler(bodyHandler);
        events = null;
    }

    public void Back()
    {
        if (!ClosePopup()) BodyBack();
    }

    private bool ClosePopup()
    {
        for (var i = 0; i < popups.Count; i++)
        {
            var (root, close) = popups[i];
            if (!root.ActiveSelf || root.Get<Panel>() is { IsShown: false }) continue;
            // the welcome gift is not in the list: it waits to be claimed
            close();
            return true;
        }
        return false;
    }

    private bool BodyBack()
    {
        if (menu is null) return false;
        // the chapter choice sits over the menu body: back closes it first
        if (menu.levelsPanel is { ActiveSelf: true }) menu.backToHome();
        else if (menu.mainObject is { ActiveInHierarchy: true }) menu.Backbutton();
        else return false;
        return true;
    }
}
