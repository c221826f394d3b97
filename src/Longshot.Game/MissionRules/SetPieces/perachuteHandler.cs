using Longshot.Engine.Core;
using static Longshot.Game.MissionRules.ObjectiveNumbers;

namespace Longshot.Game.MissionRules.SetPieces;

/// <summary>A parachutist: shot in the air, his parachute is gone 2 s later; landed, the mission is lost.</summary>
public sealed class perachuteHandler : Behaviour
{
    // Set by the scene builder.
    public CharacterGenericHandler? chracter;

    // Run-time state.
    public bool once;

    protected override void Update()
    {
        if (once || !ObjectiveSeams.IsDead(chracter)) return;
        once = true;
        StartSequence(DropParachute());
    }

    private IEnumerator<Wait> DropParachute()
    {
        yield return Wait.Seconds(ParachuteRemoveSeconds);
        GameObject.SetActive(false);
    }

    /// <summary>The landing's animation event.</summary>
    public void gameOver()
    {
        // a parachutist shot on the way down lands dead: that is no failure
        if (ObjectiveSeams.IsDead(chracter)) return;
        General.Fail(FailCause.TargetEscaped);
    }
}
