using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Input;

namespace Longshot.Game.Armory;

/// <summary>A display rifle that turns on its own and can be turned further by dragging.</summary>
public sealed class rotategun : Behaviour
{
    // ---- set in the scene
    public float rotateSpeed = 50f;
    /// <summary>Whether a drag turns it now (the scene clears it while the pointer is over a panel).</summary>
    public Func<bool>? dragAllowed;

    protected override void Update()
    {
        Transform.Rotate(new Vector3(0f, 30f * Time.DeltaTime, 0f));
        if (Input.GetMouseButton(MouseButton.Left) && (dragAllowed?.Invoke() ?? true))
            Transform.Rotate(new Vector3(0f, -Input.PointerDelta.X * rotateSpeed * Time.DeltaTime, 0f));
    }
}
