using Longshot.Engine.Core;

namespace Longshot.Game.Mission;

/// <summary>Enemy and civilian characters: states, movement rules, alert reactions and death.</summary>
public sealed class CharacterGenericHandler : Behaviour
{
    /// <summary>A character's ragdoll has just been released.</summary>
    [ProcessWide] public static bool ragDollActivated;
}
