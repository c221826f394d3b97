namespace Longshot.Game.MissionRules;

/// <summary>What the enemy fire does this frame.</summary>
public enum FireOrder
{
    /// <summary>Carry on as it is.</summary>
    None,
    /// <summary>Open fire on the player.</summary>
    Start,
    /// <summary>Cease fire at once.</summary>
    Stop,
    /// <summary>No further hits; the one already on its way still lands.</summary>
    LastHit,
}
