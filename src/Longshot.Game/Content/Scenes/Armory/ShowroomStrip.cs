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
    private int seenPicks;
    private float laidOutAt = float.NaN;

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

    /// <summary>A strip button (or key): the strip travels to the rifle.</summary>
    public void Press(int n)
    {
        if (showroom is not { } sr) return;
        Action? handler = n switch
        {
            1 => sr.Gun1Button, 2 => sr.Gun2Button, 3 => sr.Gun3Button,
            4 => sr.Gun4Button, 5 => sr.Gun5Button, 6 => sr.Gun6Button,
            _ => null,
        };
        handler?.Invoke();
    }

    protected override void Update()
    {
        if (showroom?.weaponScroll is not { } bar) return;
        var scrolled = false;
        if (Input.WheelDelta != 0f && showroom.mainPanel is { ActiveInHierarchy: true } && !WeaponSelectionCameraRotate.inspectBool)
        {
            bar.Value = MathUtil.Clamp01(bar.Value - Input.WheelDelta * wheelStep);
            scrolled = true;
        }
        // the strip's own travel moves it at most this far a frame: anything more is the player's drag
        if (!float.IsNaN(laidOutAt) && MathF.Abs(bar.Value - laidOutAt) > ShowroomTable.StripSpeed * Time.DeltaTime + 1e-4f) scrolled = true;
        if (scrolled && showroom.buttonPressed && !travelling) showroom.buttonPressed = false;

        var zonePicked = zone is not null && zone.picks != seenPicks;
        if (zone is not null) seenPicks = zone.picks;
        // a travel that will pass other icons runs with the zone off; one the zone started is already there
        if (showroom.buttonPressed && !travelling && !zonePicked && MathF.Abs(Position(bar.Value) - showroom.selectedGun) > 0.5f)
        {
            travelling = true;
            zone?.DisablingCollider();
        }
        if (travelling && !showroom.buttonPressed)
        {
            travelling = false;
            zone?.EnablingCollider();
        }
    }

    protected override void LateUpdate()
    {
        if (showroom?.weaponScroll is not { } bar) return;
        laidOutAt = bar.Value;
        var f = Position(bar.Value);
        if (content is not null) content.AnchoredPosition = new Vector2(-(f - 1f) * tileStride, 0f);
        for (var k = 0; k < icons.Length; k++)
            if (icons[k] is { } icon) icon.Position = railOrigin + new Vector3(k + 1 - f, 0f, 0f);
    }
}
