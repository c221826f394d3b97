using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Armory;

namespace Longshot.Game.Content.Scenes.Armory;

/// <summary>
/// Lays the showroom's strip out from its scroll value: the tile of the rifle whose stop the value is at
/// sits in the detection zone. Each tile has an icon on a rail out of sight that moves the same way, so
/// the zone's trigger sees an icon slide in as the player scrolls. A strip button's own travel runs with
/// the zone switched off, so the rifles passed on the way are not picked.
/// </summary>
public sealed class ShowroomStrip : Behaviour
{
    // Set by the scene builder.
    public WeaponSelectionSceneNew? showroom;
    public WeaponColliderCheck? zone;
    public RectTransform? content;
    public Transform?[] icons = new Transform?[ShowroomTable.Count];
    public float tileStride = 196f;
    public Vector3 railOrigin;
    /// <summary>Scroll value per wheel notch.</summary>
    public float wheelStep = 0.06f;

    private bool travelling;

    /// <summary>Where the strip stands, as a rifle number: 1 at rifle 1's stop, 6 at rifle 6's, fractions between.</summary>
    public static float Position(float scroll)
    {
        var rows = ShowroomTable.All;
        if (scroll >= rows[0].ScrollTarget)
            return 1f - (scroll - rows[0].ScrollTarget) / (rows[0].ScrollTarget - rows[1].ScrollTarget);
        for (var k = 1; k < rows.Count; k++)
            if (scroll >= rows[k].ScrollTarget)
                return k + (rows[k - 1].ScrollTarget - scroll) / (rows[k - 1].ScrollTarget - rows[k].ScrollTarget);
        return rows.Count;
    }

    /// <summary>A strip button: the strip travels to the rifle with the zone off.</summary>
    public void Press(int n)
    {
        if (showroom is null || ShowroomTable.Row(n) is null) return;
        zone?.DisablingCollider();
        travelling = true;
        showroom.selectedGun = n;
        showroom.buttonPressed = true;
    }

    protected override void Update()
    {
        if (showroom?.weaponScroll is not { } bar) return;
        if (Input.WheelDelta != 0f && showroom.mainPanel is { ActiveInHierarchy: true } && !WeaponSelectionCameraRotate.inspectBool)
            bar.Value = MathUtil.Clamp01(bar.Value - Input.WheelDelta * wheelStep);
        if (travelling && !showroom.buttonPressed)
        {
            travelling = false;
            zone?.EnablingCollider();
        }
    }

    protected override void LateUpdate()
    {
        if (showroom?.weaponScroll is not { } bar) return;
        var f = Position(bar.Value);
        if (content is not null) content.AnchoredPosition = new Vector2(-(f - 1f) * tileStride, 0f);
        for (var k = 0; k < icons.Length; k++)
            if (icons[k] is { } icon) icon.Position = railOrigin + new Vector3(k + 1 - f, 0f, 0f);
    }
}
