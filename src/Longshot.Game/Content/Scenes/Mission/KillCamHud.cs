using Longshot.Engine.Core;
using Longshot.Game.Content.Prefabs;

namespace Longshot.Game.Content.Scenes.Mission;

/// <summary>
/// The level manager's play HUD (health, the pause and settings buttons) stands aside while a kill cam
/// runs and comes back when it ends. With the gameplay panel hidden, Esc does not pause the cinematic.
/// </summary>
public sealed class KillCamHud : Behaviour
{
    // Set by the scene builder.
    public GameObject?[] hud = [];

    private bool hidden;

    protected override void LateUpdate()
    {
        var running = KillCamShowing.Running;
        if (running == hidden) return;
        hidden = running;
        foreach (var go in hud)
            if (go is { IsDestroyed: false }) go.SetActive(!running);
    }
}
