using Longshot.Engine.Core;

namespace Longshot.Game.Mission;

/// <summary>Enemy and civilian characters: states, movement rules, alert reactions and death.</summary>
public sealed class CharacterGenericHandler : Behaviour
{
    /// <summary>A character's ragdoll has just been released.</summary>
    [ProcessWide] public static bool ragDollActivated;

    /// <summary>Set by any killer; read by the objective rules, the set pieces and the level manager.</summary>
    public bool dead;
    /// <summary>100 on the first frame; a killer may take 100 from it instead of setting dead.</summary>
    public float health;
}
