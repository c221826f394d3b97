using Longshot.Engine.Animation;
using Longshot.Engine.Core;

namespace Longshot.Game.MissionRules.SetPieces;

/// <summary>Tells its animator, through an animation event, that the animation has run to its end.</summary>
public sealed class AnimComplete : Behaviour
{
    public Animator? anim;

    protected override void Start() => anim = Get<Animator>();

    /// <summary>The animation event at the clip's end.</summary>
    public void Anim________________________Complete() => anim?.SetBool("finish", true);
}
