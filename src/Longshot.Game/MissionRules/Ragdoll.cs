using Longshot.Engine.Core;

namespace Longshot.Game.MissionRules;

/// <summary>On a spawned ragdoll: a little after it appears, its blood pool shows beneath it.</summary>
public sealed class Ragdoll : Behaviour
{
    /// <summary>The blood-pool object, hidden until it is due.</summary>
    public GameObject? blood;
    /// <summary>Where the pool belongs.</summary>
    public Transform? bloodPoint;

    protected override void Start() => StartSequence(ShowBlood());

    private IEnumerator<Wait> ShowBlood()
    {
        yield return Wait.Seconds(RagdollRules.RagdollBloodDelaySeconds);
        if (blood is null || blood.IsDestroyed || bloodPoint is null || bloodPoint.GameObject.IsDestroyed) yield break;
        var p = bloodPoint.Position;
        // x and height from the blood point, depth from the ragdoll itself
        blood.Transform.Position = new System.Numerics.Vector3(p.X, p.Y - RagdollRules.RagdollBloodDrop, Transform.Position.Z);
        blood.SetActive(true);
    }
}
