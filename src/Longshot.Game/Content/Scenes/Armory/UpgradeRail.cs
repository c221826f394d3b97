using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Armory;

namespace Longshot.Game.Content.Scenes.Armory;

/// <summary>
/// The upgrade panel's selection box can be dragged onto a kind: while it is held, its trigger (on a rail
/// out of sight that mirrors the panel's rows) is on, and the kind icon it comes over is selected.
/// Left alone, the box glides with its trigger off, so the kinds it passes are not picked.
/// </summary>
public sealed class UpgradeRail : Behaviour, IDragHandler
{
    // Set by the scene builder.
    public RectTransform? box;
    public RectTransform?[] rows = new RectTransform?[4];
    public Transform? boxProxy;
    public Transform?[] iconProxies = new Transform?[4];
    public UpgradeColliderCheck? check;
    public Vector3 railOrigin;
    /// <summary>Canvas units per rail unit.</summary>
    public float unitsPerRail = 100f;

    public bool Dragging { get; private set; }
    private Vector2 grabbedAt;

    public void OnBeginDrag(PointerEventData e)
    {
        Dragging = true;
        grabbedAt = box?.AnchoredPosition ?? Vector2.Zero;
        check?.EnablingCollider();
    }

    // up and down only, following the pointer from where the box was grabbed
    public void OnDrag(PointerEventData e)
    {
        if (box is null) return;
        box.AnchoredPosition = grabbedAt + new Vector2(0f, e.Position.Y - e.PressPosition.Y);
    }

    public void OnEndDrag(PointerEventData e)
    {
        Dragging = false;
        check?.DisablingCollider();
    }

    protected override void LateUpdate()
    {
        if (box is not null && boxProxy is not null)
        {
            // the trigger carries a kinematic body: it is moved the physics' way
            if (boxProxy.GameObject.Get<Engine.Physics.Rigidbody>() is { } body) body.MovePosition(Rail(box.AnchoredPosition));
            else boxProxy.Position = Rail(box.AnchoredPosition);
        }
        for (var i = 0; i < rows.Length; i++)
            if (rows[i] is { } row && iconProxies[i] is { } icon) icon.Position = Rail(row.AnchoredPosition);
    }

    private Vector3 Rail(Vector2 canvas) => railOrigin + new Vector3(0f, -canvas.Y / unitsPerRail, 0f);
}
