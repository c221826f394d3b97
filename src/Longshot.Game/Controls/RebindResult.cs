/*
 * Reports how a rebind ended and which action it displaced.
 */
namespace Longshot.Game.Controls;

/// <summary>
/// Moved without MovedTo names the action that blocked a refused rebind.
/// </summary>
public readonly record struct RebindResult(RebindOutcome Outcome, ControlAction? Moved = null, int MovedTo = InputCode.None);
