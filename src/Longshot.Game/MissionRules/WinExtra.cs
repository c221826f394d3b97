namespace Longshot.Game.MissionRules;

/// <summary>What a win test's row asks beyond its targets being dead.</summary>
public enum WinExtra
{
    None,
    /// <summary>The bomb has not gone off.</summary>
    BombNotExploded,
    /// <summary>In city 2 the mission's helicopter has been hit; city 1 has none to hit.</summary>
    HelicopterHitInCity2,
    /// <summary>The mission's helicopter is down, 2 s after the hit.</summary>
    HelicopterDown,
    /// <summary>The mission has not been lost.</summary>
    NotFailed,
}
