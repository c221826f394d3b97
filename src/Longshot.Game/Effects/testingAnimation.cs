using Longshot.Engine.Core;
using Longshot.Engine.Input;

namespace Longshot.Game.Effects;

/// <summary>A development aid: Space swaps the animated character for its ragdoll.</summary>
public sealed class testingAnimation : Behaviour
{
    /// <summary>Builds the ragdoll that replaces this character.</summary>
    public Func<Scene, GameObject>? refeenceRagdoll;

    protected override void Update()
    {
        if (!Runtime.DevMode || refeenceRagdoll is null || !Input.GetKeyDown(Key.Space)) return;
        var copy = refeenceRagdoll(GameObject.Scene);
        copy.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
        Destroy(GameObject);
    }
}
