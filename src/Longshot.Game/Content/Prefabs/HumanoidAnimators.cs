using Longshot.Engine.Animation;

namespace Longshot.Game.Content.Prefabs;

/// <summary>State machines for humanoids driven by an animator rather than by clip names.</summary>
public static class HumanoidAnimators
{
    public const string WalkParameter = "Walk";
    public const string RunParameter = "Run";
    public const string WalkState = "walk";
    public const string RunState = "run";
    public const string IdleState = "idle";

    /// <summary>
    /// The bystander's: "Run" sends it running, "Walk" (without "Run") walking, from whatever it does;
    /// "idle" is entered only by a cross-fade asked for by name.
    /// </summary>
    public static AnimatorController Bystander => BystanderController.Value;

    private static readonly Lazy<AnimatorController> BystanderController = new(() =>
    {
        var c = new AnimatorController("bystander").Bool(WalkParameter).Bool(RunParameter);
        c.AddState(WalkState, HumanoidClips.Get(HumanoidClips.Walk));
        c.AddState(RunState, HumanoidClips.Get(HumanoidClips.Run));
        c.AddState(IdleState, HumanoidClips.Get(HumanoidClips.RelaxedIdle));
        c.AddAnyStateTransition(RunState).When(RunParameter).Over(HumanoidClips.FadeSeconds);
        c.AddAnyStateTransition(WalkState).When(WalkParameter).When(RunParameter, false).Over(HumanoidClips.FadeSeconds);
        return c;
    });
}
