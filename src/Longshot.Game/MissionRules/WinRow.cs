namespace Longshot.Game.MissionRules;

/// <summary>One mission's row of a win test: what must hold besides its targets being dead, and a target (1-based) that does not count.</summary>
public readonly record struct WinRow(WinExtra Extra = WinExtra.None, int SparedTarget = 0);
