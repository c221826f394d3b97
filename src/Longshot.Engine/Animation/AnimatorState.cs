/*
 * Holds the settings that Animator copies onto the player's clip entry when it binds, plus the
 * outgoing transitions that AnimatorController.AddTransition files here.
 */
namespace Longshot.Engine.Animation;

/// <summary>One state of an <see cref="AnimatorController"/>: the clip it plays, whether it loops, its speed, and its outgoing transitions.</summary>
public sealed class AnimatorState
{
    /// <summary>
    /// Kept in the order added, which is the test order: Animator takes the first that holds.
    /// </summary>
    private readonly List<AnimatorTransition> transitions = new();

    internal AnimatorState(AnimatorController controller, string name, AnimationClip clip, bool loop, float speed)
    {
        // The player multiplies each time step by this, so NaN would spoil the clip's time; zero
        // and negative speeds pass.
        if (!float.IsFinite(speed)) throw new ArgumentOutOfRangeException(nameof(speed), $"state '{name}' needs a finite speed");
        Controller = controller;
        Name = name;
        Clip = clip;
        Loop = loop;
        Speed = speed;
    }

    public AnimatorController Controller { get; }
    public string Name { get; }
    public AnimationClip Clip { get; }
    public bool Loop { get; }
    public float Speed { get; }
    /// <summary>
    /// Animator divides clip time by this: 1.5 s into a 2 s clip gives 0.75.
    /// </summary>
    public float Length => Clip.Length;
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    internal void AddTransition(AnimatorTransition t) => transitions.Add(t);

    public override string ToString() => $"AnimatorState({Name})";
}
