using Longshot.Engine.Core;

namespace Longshot.Game.Mission;

/// <summary>
/// Where the characters reach behaviours that live beside them on a character or in the mission scene
/// and that are written elsewhere: the ragdoll freezer, the blood-pool hand-off of a death and the
/// bomb missions' escape signal. Each seam finds its partner by role, so it works whether or not that
/// partner is in the scene; once the partners' types are in this assembly, the look-ups by name can
/// become plain typed look-ups.
/// </summary>
public static class CharacterSeams
{
    /// <summary>Type name of the behaviour that freezes a fallen ragdoll on its first frame.</summary>
    public const string RagdollFreezerType = "RagDollActivator";
    /// <summary>Type name of the behaviour that lays out a character's blood pool once it has fallen.</summary>
    public const string BloodHandOffType = "RagdollHandler";

    /// <summary>The ragdoll freezer on the character's own object, or null when it carries none.</summary>
    public static Behaviour? FindRagdollFreezer(GameObject character) => FindByTypeName(character, RagdollFreezerType);

    /// <summary>
    /// A character's ragdoll has just been released: its blood-pool behaviour, carried disabled until
    /// now, starts (its first frame frees the pool from the body). Characters without one skip this.
    /// </summary>
    public static void RagdollReleased(CharacterGenericHandler character)
    {
        var handOff = FindByTypeName(character.GameObject, BloodHandOffType);
        if (handOff is not null) handOff.Enabled = true;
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

    private static Behaviour? FindByTypeName(GameObject go, string typeName)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b && !b.IsDestroyed && b.GetType().Name == typeName) return b;
        return null;
    }
}
