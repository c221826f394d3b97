using Longshot.Engine.Core;

namespace Longshot.Game.Content.Scenes.MainMenu;

/// <summary>
/// The turning rifle comes back with the menu body: the shop opened on arrival hides it, and leaving the
/// shop shows the body again but not the rifle.
/// </summary>
public sealed class MenuRifleDisplay : Behaviour
{
    private GameObject? rifle, body;

    public void Bind(GameObject? rifle, GameObject? body)
    {
        this.rifle = rifle;
        this.body = body;
    }

    protected override void LateUpdate()
    {
        if (rifle is null || body is null) return;
        if (body.ActiveInHierarchy && !rifle.ActiveSelf) rifle.SetActive(true);
    }
}
