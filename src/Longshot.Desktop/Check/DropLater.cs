using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Game.Content.Prefabs;

namespace Longshot.Desktop.Check;

/// <summary>Lets the humanoid on its object fall as a ragdoll after a second, pushed as if shot in the chest.</summary>
public sealed class DropLater : Behaviour
{
    public Vector3 impulse = new(0f, 0f, -40f);

    protected override void Start() => StartSequence(Drop());

    private IEnumerator<Wait> Drop()
    {
        yield return Wait.Seconds(1f);
        var rig = Get<HumanoidRig>();
        if (rig is null) yield break;
        var chest = rig.Bone(HumanoidBones.Spine)?.TransformPoint(new Vector3(0f, 0.35f, 0f)) ?? Transform.Position;
        rig.Release(impulse, chest);
    }
}
