using Longshot.Engine.Animation;
using Longshot.Engine.Core;
using Longshot.Game.MissionRules;

namespace Longshot.Game.Content.Scenes.Mission;

/// <summary>
/// Makes an object an intro cinematic the level manager can drive: an animator on real time whose
/// flight ends in the briefing event, and whose closing part, played once "switch" is set, ends in the
/// start-of-play event; both reach the level manager through a <see cref="CinematicsController"/>.
/// </summary>
public static class MissionIntro
{
    public const string FlightState = "flight";
    public const string ClosingState = "closing";

    /// <summary>
    /// Wires <paramref name="cinematic"/> (left inactive: the level manager switches it on) and returns its
    /// animator for the level manager's <c>levelAnimator</c> entry. The clips get their events at their ends.
    /// </summary>
    public static Animator Attach(GameObject cinematic, General general, AnimationClip flight, AnimationClip closing)
    {
        flight.WrapMode = WrapMode.ClampForever;
        closing.WrapMode = WrapMode.ClampForever;
        flight.Event(flight.Length, nameof(CinematicsController.AnimComplete));
        closing.Event(closing.Length, nameof(CinematicsController.AnimComplete2));

        var controller = new AnimatorController(cinematic.Name).Bool(GeneralRules.SwitchParameter);
        controller.AddState(FlightState, flight, loop: false);
        controller.AddState(ClosingState, closing, loop: false);
        controller.AddTransition(FlightState, ClosingState).When(GeneralRules.SwitchParameter).Over(0f);

        var animator = cinematic.Add<Animator>();
        animator.Controller = controller;
        // the world stands still (time scale 0) while the intro plays
        animator.UseUnscaledTime = true;
        cinematic.Add<CinematicsController>().generalController = general;
        cinematic.SetActive(false);
        return animator;
    }
}
