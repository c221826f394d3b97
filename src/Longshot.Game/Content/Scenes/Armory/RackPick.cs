using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.Rendering;
using Longshot.Engine.UI;
using Longshot.Game.Armory;

namespace Longshot.Game.Content.Scenes.Armory;

/// <summary>
/// A click on a rifle on the wall racks brings it onto the stage: in the catalogue that rifle, in the
/// showroom the showroom rifle of the same model, when it has one.
/// </summary>
public sealed class RackPick : Behaviour
{
    // Set by the scene builder.
    public Camera? view;
    public ArmoryScreens? screens;
    public WeaponSelection? catalogue;
    public WeaponSelectionSceneNew? showroom;
    public ShowroomStrip? strip;
    public readonly Dictionary<GameObject, int> rifles = new();

    private EventSystem? events;

    protected override void Start() => events = Runtime.GetModule<EventSystem>();

    protected override void Update()
    {
        if (view is null || screens is null || !Input.GetMouseButtonDown(MouseButton.Left) || events is { IsPointerOverUi: true }) return;
        if (WeaponSelectionCameraRotate.inspectBool) return;
        var (origin, direction) = view.ScreenPointToRay(Input.PointerPosition, Input.ScreenWidth, Input.ScreenHeight);
        if (!Physics.Raycast(origin, direction, out var hit, 20f) || hit.Collider is null) return;
        if (!rifles.TryGetValue(hit.Collider.GameObject, out var k)) return;
        if (screens.CatalogueShown) catalogue?.ShowGun(k);
        else if (ShowroomFor(k) is var n && n > 0) strip?.Press(n);
    }

    /// <summary>The showroom rifle built on catalogue rifle k, or 0.</summary>
    public static int ShowroomFor(int k)
    {
        foreach (var r in ShowroomTable.All) if (r.CatalogueRifle == k) return r.Index;
        return 0;
    }
}
