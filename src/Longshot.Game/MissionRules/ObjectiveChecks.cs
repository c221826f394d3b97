namespace Longshot.Game.MissionRules;

/// <summary>What the rows of the objective rules are made of. Fixed overloads, so a frame's test allocates nothing.</summary>
public static class ObjectiveChecks
{
    public static bool AllDead(CharacterGenericHandler? a) => ObjectiveSeams.IsDead(a);

    public static bool AllDead(CharacterGenericHandler? a, CharacterGenericHandler? b)
        => ObjectiveSeams.IsDead(a) && ObjectiveSeams.IsDead(b);

    public static bool AllDead(CharacterGenericHandler? a, CharacterGenericHandler? b, CharacterGenericHandler? c)
        => AllDead(a, b) && ObjectiveSeams.IsDead(c);

    public static bool AllDead(CharacterGenericHandler? a, CharacterGenericHandler? b, CharacterGenericHandler? c, CharacterGenericHandler? d)
        => AllDead(a, b) && AllDead(c, d);

    public static bool AllDead(CharacterGenericHandler? a, CharacterGenericHandler? b, CharacterGenericHandler? c, CharacterGenericHandler? d, CharacterGenericHandler? e)
        => AllDead(a, b, c) && AllDead(d, e);

    /// <summary>The bomb has not gone off.</summary>
    public static bool NotExploded => !Mission4.explode;

    /// <summary>The helicopter has been hit.</summary>
    public static bool ShotDown(SetPieces.helicopter? hp) => hp is { blast: true };

    /// <summary>The helicopter is down, 2 s after the hit.</summary>
    public static bool Down(SetPieces.helicopter? hp) => hp is { timeToExplode: true };

    /// <summary>Raises the win: the objective is met and the player takes no further hits.</summary>
    public static void Win()
    {
        General.complete = true;
        General.damageOff = true;
    }
}
