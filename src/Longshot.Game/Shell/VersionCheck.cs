using Longshot.Engine.Core;

namespace Longshot.Game.Shell;

/// <summary>The update notice: shown while a newer version is known, until the player dismisses it for good.</summary>
public sealed class VersionCheck : Behaviour
{
    // Set by the scene builder.
    public int currentVersion, newVersion;
    public GameObject? versionPanel;

    protected override void Update()
    {
        if (currentVersion < newVersion && Store.Get(ProgressKeys.VersionCheck) != 1 && versionPanel is { ActiveSelf: false })
            Popups.Open(versionPanel);
    }

    public void ContimueButton()
    {
        Popups.Close(versionPanel);
        Store.Set(ProgressKeys.VersionCheck, 1);
    }

    public void UpdateButton() => Services.Urls.Open(MainMenuScript.RateLinkPrefix + Services.App.Identifier);
}
