using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Game.Armory;

namespace Longshot.Game.Content.Scenes.Armory;

/// <summary>The mouse as the inspection's on-screen "rot" controller: dragging sideways turns the rifle.</summary>
public sealed class InspectDrag : Behaviour
{
    // Set by the scene builder.
    /// <summary>Degrees per pixel of drag, per physics step.</summary>
    public float degreesPerPixel = 0.25f;

    // the rifle's pivot reads the axis in the next frame's physics steps, so it must outlive this frame
    protected override void Start() => Input.Controller("rot").ResetEachFrame = false;

    // other scenes get the axis back as the host leaves it
    protected override void OnDestroy()
    {
        var rot = Input.Controller("rot");
        rot.Horizontal = 0f;
        rot.ResetEachFrame = true;
    }

    protected override void Update()
    {
        var rot = Input.Controller("rot");
        if (!WeaponSelectionCameraRotate.inspectBool) { rot.Horizontal = 0f; return; }
        rot.Horizontal = Input.GetMouseButton(MouseButton.Left) ? Input.PointerDelta.X * degreesPerPixel : 0f;
        if (Input.GetKey(Key.Left)) rot.Horizontal = -2f;
        if (Input.GetKey(Key.Right)) rot.Horizontal = 2f;
    }
}
