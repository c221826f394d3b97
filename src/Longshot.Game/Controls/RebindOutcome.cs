namespace Longshot.Game.Controls;

/// <summary>What became of a rebinding: bound, bound with another action moved onto the old key, or refused.</summary>
public enum RebindOutcome { Bound, Swapped, Unchanged, Refused }
