using Longshot.Engine.Core;

namespace Longshot.Game.MissionRules;

/// <summary>Frees a character's blood pool from its body at once and lays it out where the body fell a few seconds later.</summary>
public sealed class RagdollHandler : Behaviour
{
    /// <summary>The blood-pool object, hidden until it is due.</summary>
    public GameObject? blood;
    /// <summary>Where the pool belongs.</summary>
    public Transform? bloodPoint;

    protected override void Start()
    {
        if (blood is not null && !blood.IsDestroyed)
        {
            // detached, so the falling body does not drag the pool along
            blood.Transform.SetParent(null);
            blood.Transform.LocalEulerAngles = RagdollRules.BloodPoolAngles;
        }
        StartSequence(ShowBlood());
    }

    private IEnumerator<Wait> ShowBlood()
    {
        yield return Wait.Seconds(RagdollRules.HandlerBloodDelaySeconds);
        if (blood is null || blood.IsDestroyed || bloodPoint is null || bloodPoint.GameObject.IsDestroyed) yield break;
        blood.Transform.Position = bloodPoint.Position;
        blood.SetActive(true);
    }
}
