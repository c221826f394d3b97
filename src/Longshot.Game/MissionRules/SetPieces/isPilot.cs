using Longshot.Engine.Animation;
using Longshot.Engine.Core;

namespace Longshot.Game.MissionRules.SetPieces;

/// <summary>Seats a character at the controls: his animator takes the pilot pose.</summary>
public sealed class isPilot : Behaviour
{
    public Animator? anim;

    protected override void Start()
    {
        anim = GetInChildren<Animator>();
        anim?.SetBool("pilot", true);
    }
}
