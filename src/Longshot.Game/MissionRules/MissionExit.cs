namespace Longshot.Game.MissionRules;

/// <summary>The ways on from a completed mission that move the campaign forward.</summary>
public enum MissionExit
{
    /// <summary>NEXT: on to the next mission by way of the main menu.</summary>
    Next,
    /// <summary>HOME: back to the main menu, the next mission ready there.</summary>
    Home,
    /// <summary>The doubled reward's video paid out: on through the loader.</summary>
    DoubledReward,
}
