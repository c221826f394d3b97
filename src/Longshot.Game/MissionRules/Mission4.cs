using Longshot.Engine.Core;
using static Longshot.Game.MissionRules.ObjectiveNumbers;

namespace Longshot.Game.MissionRules;

/// <summary>The bomb missions' rule: a timer, an escape signal and the bomb.</summary>
public sealed class Mission4 : Behaviour
{
    /// <summary>The bomb has gone off.</summary>
    [ProcessWide] public static bool explode;
    /// <summary>The escape signal.</summary>
    [ProcessWide] public static bool chutiyap;
    /// <summary>The 50-second mission timer has run out.</summary>
    [ProcessWide] public static bool oneTime;

    // Set by the scene builder.
    /// <summary>Copied where this bomb stands when it goes off.</summary>
    public Longshot.Game.Effects.Template? explosion;
    /// <summary>The bomb carrier.</summary>
    public CharacterGenericHandler? character;
    /// <summary>What the blast destroys.</summary>
    public List<GameObject?> crate = new();

    // Run-time state.
    /// <summary>Set by the weapon when its shot strikes this bomb.</summary>
    public bool timeToBlase;
    private bool blasted;

    protected override void Start()
    {
        oneTime = false;
        chutiyap = false;
        StartSequence(MissionTimer());
    }

    private IEnumerator<Wait> MissionTimer()
    {
        yield return Wait.Seconds(MissionTimerSeconds);
        Log.Info("mission", "waitOver");
        oneTime = true;
    }

    /// <summary>The escape signal: a character's rules start this on themselves; 10 s later everyone runs.</summary>
    public static IEnumerator<Wait> ChutiyapRoutine()
    {
        yield return Wait.Seconds(EscapeSignalSeconds);
        chutiyap = true;
    }

    /// <summary>The player's shot struck the bomb.</summary>
    public void Blast()
    {
        // a bomb goes off once, however often it is hit
        if (blasted || !IsActiveAndEnabled) return;
        blasted = true;
        StartSequence(Explosion());
    }

    private IEnumerator<Wait> Explosion()
    {
        explosion?.Copy(Runtime, Transform.Position, Transform.Rotation);
        explode = true;
        yield return Wait.Seconds(BlastFailSeconds);
        if (character is null || ObjectiveSeams.IsDead(character)) yield break;
        ObjectiveSeams.MarkDead(character);
        General.Fail(FailCause.BombWentOff);
        foreach (var c in crate)
            if (c is { IsDestroyed: false }) Destroy(c);
    }
}
