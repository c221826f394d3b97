using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Game.Armory;

/// <summary>The inspected rifle's pivot: while inspection is on it creeps round and follows the "rot" drag.</summary>
public sealed class WeaponSelectionCameraRotate : Behaviour
{
    /// <summary>Inspection mode is on.</summary>
    [ProcessWide] public static bool inspectBool;

    protected override void Start() => inspectBool = false;

    protected override void FixedUpdate()
    {
        if (!inspectBool) return;
        Transform.Rotate(new Vector3(0f, 0.1f, 0f));
        var y = Transform.LocalEulerAngles.Y + Input.GetAxis("rot", "Horizontal");
        Transform.LocalEulerAngles = new Vector3(0f, y, 0f);
    }
}
