using Longshot.Engine.Core;

namespace Longshot.Game.Effects;

/// <summary>Switches the traffic system (its manager and its vehicle spawner) on and off from scene events.</summary>
public sealed class itsTest : Behaviour
{
    public GameObject? itsmanager;
    public GameObject? itsspawner;

    public void startIts() => Switch(true);

    public void stopIts() => Switch(false);

    private void Switch(bool on)
    {
        itsmanager?.SetActive(on);
        itsspawner?.SetActive(on);
    }
}
