namespace Longshot.Game.MissionRules;

/// <summary>
/// How the objective rules and set pieces read and set a character's <c>dead</c> flag: one place, so a
/// missing character is handled the same way everywhere.
/// </summary>
public static class ObjectiveSeams
{
    /// <summary>The character's <c>dead</c> flag; a missing character is not dead.</summary>
    public static bool IsDead(CharacterGenericHandler? c) => c is { dead: true };

    /// <summary>Sets the character's <c>dead</c> flag, as every killer does.</summary>
    public static void MarkDead(CharacterGenericHandler? c)
    {
        if (c is not null) c.dead = true;
    }
}
