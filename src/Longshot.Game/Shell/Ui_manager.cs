using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Shell;

/// <summary>Switches the menu between its body and the gun shop, with the camera projection each wants.</summary>
public sealed class Ui_manager : Behaviour
{
    // Set by the scene builder.
    public Camera? cmr;
    public GameObject? Shop, Main, gun;

    public void OpenShop()
    {
        Services.Promotion.Close();
        Shop?.SetActive(true);
        gun?.SetActive(true);
        Main?.SetActive(false);
        if (cmr is not null) cmr.Orthographic = true;
    }

    public void CloseShop()
    {
        Services.Promotion.ShowNew();
        BackToMenu();
    }

    public void PlayBtn()
    {
        Services.Promotion.Close();
        BackToMenu();
    }

    private void BackToMenu()
    {
        Shop?.SetActive(false);
        gun?.SetActive(false);
        Main?.SetActive(true);
        if (cmr is not null) cmr.Orthographic = false;
    }
}
