using Longshot.Engine.Core;

namespace Longshot.Game.Content.Prefabs;

/// <summary>The bomb's warning lamp: on for half of each period, off for the other half, in game time (it stops with the game).</summary>
public sealed class BombBlink : Behaviour
{
    public float periodSeconds = 1f;
    /// <summary>The lamp, its glow and its light, all switched together.</summary>
    public GameObject? lamp;

    private float clock;

    public bool IsLit { get; private set; } = true;

    protected override void Update()
    {
        if (lamp is null || periodSeconds <= 0f) return;
        clock = (clock + Time.DeltaTime) % periodSeconds;
        var lit = clock < periodSeconds * 0.5f;
        if (lit == IsLit) return;
        IsLit = lit;
        lamp.SetActive(lit);
    }
}
