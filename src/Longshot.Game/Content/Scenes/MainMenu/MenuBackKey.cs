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

    private EventSystem? events;

    protected override void OnEnable()
    {
        events = Runtime.GetModule<EventSystem>();
        if (events is not null) events.EscapePressed += Back;
    }

    protected override void OnDisable()
    {
        if (events is not null) events.EscapePressed -= Back;
        events = null;
    }

    public void Back()
    {
        for (var i = 0; i < popups.Count; i++)
        {
            var (root, close) = popups[i];
            if (!root.ActiveSelf || root.Get<Panel>() is { IsShown: false }) continue;
            // the welcome gift is not in the list: it waits to be claimed
            close();
            return;
        }
        if (menu is null) return;
        // the chapter choice sits over the menu body: back closes it first
        if (menu.levelsPanel is { ActiveSelf: true }) menu.backToHome();
        else if (menu.mainObject is { ActiveInHierarchy: true }) menu.Backbutton();
    }
}
