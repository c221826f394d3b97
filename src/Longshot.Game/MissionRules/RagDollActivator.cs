using Longshot.Engine.Core;
using Longshot.Engine.Physics;

namespace Longshot.Game.MissionRules;

/// <summary>
/// Freezes a ragdoll where it lies: on its first frame every rigid body under it becomes kinematic. A
/// character carries it disabled and enables it a while after its death.
/// </summary>
public sealed class RagDollActivator : Behaviour
{
    /// <summary>The rigid bodies under this object, gathered on the first frame.</summary>
    public List<Rigidbody> bodies = new();

    protected override void Start()
    {
        bodies = GameObject.GetAllInChildren<Rigidbody>(includeInactive: true);
        foreach (var b in bodies) b.IsKinematic = true;
    }
}
