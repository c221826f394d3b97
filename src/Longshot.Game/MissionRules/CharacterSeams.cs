using Longshot.Engine.Core;

namespace Longshot.Game.MissionRules;

/// <summary>
/// Where the characters reach behaviours that live beside them on a character or in the mission scene
/// and that are written elsewhere: the ragdoll freezer, the blood-pool hand-off of a death and the
/// bomb missions' escape signal. Each finds its partner on the character or in the scene and skips
/// when there is none.
/// </summary>
public static class CharacterSeams
{
    /// <summary>The ragdoll freezer on the character's own object, or null when it carries none.</summary>
    public static RagDollActivator? FindRagdollFreezer(GameObject character) => character.Get<RagDollActivator>();

    /// <summary>
    /// A character's ragdoll has just been released: its blood-pool behaviour, carried disabled until
    /// now, starts (its first frame frees the pool from the body). Characters without one skip this.
    /// </summary>
    public static void RagdollReleased(CharacterGenericHandler character)
    {
        if (character.GameObject.Get<RagdollHandler>() is { } handOff) handOff.Enabled = true;
    }

    /// <summary>
    /// Starts the escape signal of the bomb missions: <see cref="Mission4.chutiyap"/> goes up
    /// <see cref="CharacterRules.EscapeSignalSeconds"/> later. It runs on the scene's <see cref="Mission4"/>
    /// when there is one, so it outlives the character that started it; else on the character itself.
    /// </summary>
    public static void StartEscapeSignal(CharacterGenericHandler character)
    {
        var mission = character.FindObjectOfType<Mission4>();
        Behaviour owner = mission is { IsDestroyed: false } && mission.GameObject.ActiveInHierarchy ? mission : character;
        owner.StartSequence(Mission4.ChutiyapRoutine());
    }
}
