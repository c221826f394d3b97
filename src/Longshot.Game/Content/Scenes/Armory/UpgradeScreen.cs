/*
 * Builds the weapon upgrade panel and wires it to a WeaponsUpgrasHandler, which receives the
 * texts, bars, markers and buttons created here. Build lays out the list, the side column and the
 * refusal popup, and calls KindRow for each of the four kinds to fill slot i of the handler's and
 * the rail's arrays. Beside the canvas objects it creates a collider per kind and one trigger in
 * the scene, which UpgradeRail moves to mirror the rows and the selection box. The panel is
 * returned hidden, so its opener has to activate it.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.UI;
using Longshot.Game.Armory;
using Longshot.Game.Content.Ui;

namespace Longshot.Game.Content.Scenes.Armory;

/// <summary>
/// The upgrade panel: the four kinds as rows with their level bars, the selection box that travels to
/// the kind in focus, what a level of it does, and the UPGRADE button with its price.
/// </summary>
internal static class UpgradeScreen
{
    public const string Title = "UPGRADES: XM-109";
    /// <summary>
    /// Shared by the list and the side column, so their tops line up.
    /// </summary>
    private const float RowTop = 96f;
    private const float RowHeight = 84f;
    private const float ListWidth = 560f;
    /// <summary>
    /// World point that canvas height 0 maps to. UpgradeRail divides canvas units by 100 by
    /// default, so rows 84 units apart lie 0.84 apart here, which leaves a gap between colliders
    /// 0.3 high.
    /// </summary>
    private static readonly Vector3 Rail = new(40f, -60f, 0f);
    /// <summary>
    /// Indexed by row, in parallel with UpgradeTable.Kinds and the focus array in KindRow: reorder
    /// one and the others must follow.
    /// </summary>
    private static readonly IconKind[] Icons = { IconKind.Crosshair, IconKind.Arrow, IconKind.Gear, IconKind.Star };

    /// <summary>
    /// The handler is added before the rows and the UPGRADE button because their click actions are
    /// its methods; BACK calls the selection scene instead.
    /// </summary>
    public static WeaponsUpgrasHandler Build(Scene scene, Transform canvas, WeaponSelectionSceneNew sr)
    {
        var panel = UiKit.Panel(canvas, "UpgradePanel", UiPlace.Center(new(1000f, 500f), new(0f, -20f)), Title, animated: true);
        panel.Get<Image>()!.Color = Palette.PopupPanel;
        var handler = panel.Add<WeaponsUpgrasHandler>();
        sr.upgradePanel = panel;
        var p = panel.Transform;

        var list = UiKit.Node(p, "UpgradeList", UiPlace.TopLeft(new(ListWidth, 4f * RowHeight), new(24f, RowTop)));
        // the box sits under the rows' labels: built first, drawn first
        var box = UiKit.Box(list.Transform, "SelectionBox", RowPlace(0), Palette.Accent.WithAlpha(0.16f), 12f, Palette.Accent);
        box.OutlineWidth = 2f;
        handler.selectionBox = box.RectTransform;
        var rail = box.GameObject.Add<UpgradeRail>();
        rail.box = box.RectTransform;
        rail.railOrigin = Rail;

        for (var i = 0; i < 4; i++) KindRow(list.Transform, handler, rail, i);

        // Pinned to the right edge and stretched vertically: the negative height takes 96 + 24 =
        // 120 off the panel's 500, leaving 380 with 24 free below.
        var side = UiKit.Node(p, "UpgradeSide", new UiPlace(new(1f, 0f), new(1f, 1f), new(1f, 0f), new(-24f, RowTop), new(360f, -(RowTop + 24f))));
        handler.effectText = UiKit.Label(side.Transform, "UpgradeEffect", "", UiPlace.Row(0f, 120f, 0f, 0f), FontSizes.Body, Palette.Text, TextAnchor.UpperLeft);
        UiKit.Label(side.Transform, "UpgradeRigNote", "In the missions this rifle's stability and zoom levels change how it handles.", UiPlace.Row(0f, 60f, 130f, 0f),
            FontSizes.Small, Palette.TextDim, TextAnchor.UpperLeft);
        var upgrade = UiControls.Primary(side.Transform, "UpgradeLevelButton", "UPGRADE", UiPlace.Row(0f, 56f, 206f, 0f), handler.UpgradeButton, IconKind.Cash);
        // Relies on UiControls.Primary naming its text child "Label"; a rename there would only
        // show up here at run time. Left alignment keeps the word clear of the price on the right.
        var label = upgrade.Transform.Find("Label")!.GameObject.Get<Text>()!;
        label.Alignment = TextAnchor.MiddleLeft;
        handler.upgradeButton = upgrade;
        handler.upgradePrice = UiKit.Label(upgrade.Transform, "UpgradePrice", "", UiPlace.Right(new(120f, 36f), new(-16f, 0f)), FontSizes.Body,
            Palette.TextOnAccent, TextAnchor.MiddleRight, bold: true);
        UiControls.Secondary(side.Transform, "BackFromUpgrade", "BACK", UiPlace.Row(0f, 56f, 280f, 0f), sr.BackFromUpgrade, IconKind.Home);

        var refusal = UiPopup.Modal(canvas, "UpgradeCantBuyPanel", "CAN'T BUY", "", new[]
        {
            new PopupButton("UpgradeCantBuyClose", "CLOSE", ButtonKind.Secondary, null),
        }, new Vector2(640f, 280f));
        // Added after the popup is built, because the action needs the refusal object that Modal
        // returns.
        refusal.Buttons[0].AddListener(() => refusal.Root.Get<Panel>()?.Hide());
        refusal.Message.Color = Palette.Text;
        refusal.Message.FontSize = FontSizes.Heading;
        handler.cantBuyPanel = refusal.Root;
        handler.cantBuyText = refusal.Message;

        // Created in the scene, not under the panel, so hiding the panel does not deactivate it.
        var zone = scene.CreateObject("UpgradeBoxTrigger");
        zone.Transform.Position = Rail;
        var trigger = zone.Add<BoxCollider>();
        trigger.Size = new Vector3(0.5f, 0.3f, 0.5f);
        trigger.IsTrigger = true;
        // Off until UpgradeRail switches it on for a drag. It starts at the same point as row 0's
        // collider, so left on it would overlap that one at once.
        trigger.Enabled = false;
        var check = zone.Add<UpgradeColliderCheck>();
        check.upgradeScript = handler;
        check.thisCollider = trigger;
        rail.check = check;
        rail.boxProxy = zone.Transform;
        panel.SetActive(false);
        return handler;
    }

    /// <summary>
    /// Level e starts at x = 256 + 46e and is 40 wide, so level 2 starts at 348 and gaps are 6.
    /// Slots and lit segments share this, which keeps them aligned.
    /// </summary>
    private static UiPlace Segment(int e) => UiPlace.Left(new(40f, 18f), new(256f + e * 46f, -8f));

    /// <summary>
    /// Used for the rows and the selection box alike, so the box covers a row exactly. Each is 72
    /// high in a step of 84.
    /// </summary>
    private static UiPlace RowPlace(int i) => UiPlace.TopLeft(new(ListWidth, RowHeight - 12f), new(0f, i * RowHeight));

    private static void KindRow(Transform list, WeaponsUpgrasHandler handler, UpgradeRail rail, int i)
    {
        var kind = UpgradeTable.Kinds[i];
        var row = UiKit.Node(list, kind.Name + "Row", RowPlace(i));
        handler.points[i] = row.Get<RectTransform>();
        rail.rows[i] = row.Get<RectTransform>();
        // Must keep the order of UpgradeTable.Kinds, since i picks both the row's name and its
        // action.
        Action[] focus = { handler.DamageButton, handler.RangeButton, handler.StabilityButton, handler.ZoomButton };
        var button = UiControls.Secondary(row.Transform, kind.Name + "Button", kind.Name, UiPlace.Left(new(228f, 52f), new(12f, 0f)), focus[i], Icons[i]);
        _ = button;
        var marker = UiKit.Icon(row.Transform, kind.Name + "Selected", IconKind.Arrow, UiPlace.Left(new(20f, 20f), new(-14f, 0f)), Palette.Accent);
        // Row 0 starts in focus, matching the selection box placed at RowPlace(0) and the "IN
        // FOCUS" label below.
        marker.GameObject.SetActive(i == 0);
        handler.selectedMarkers[i] = marker.GameObject;
        // the empty slots first, so the lit segments draw over them
        for (var e = 0; e < UpgradeTable.MaxLevel; e++)
            UiKit.Box(row.Transform, kind.Name + "LevelSlot" + e, Segment(e), Palette.Raised, 4f, Palette.PanelEdge).RaycastTarget = false;
        for (var e = 0; e < UpgradeTable.BarImages; e++)
        {
            var seg = UiKit.Box(row.Transform, kind.Name + "Level" + e, Segment(e), Palette.Accent, 4f);
            seg.RaycastTarget = false;
            seg.GameObject.SetActive(false);
            handler.levelImages[i][e] = seg;
        }
        handler.currentLabels[i] = UiKit.Label(row.Transform, "Current" + kind.Name, "", UiPlace.Left(new(180f, 22f), new(256f, 18f)), FontSizes.Small,
            Palette.TextDim, TextAnchor.MiddleLeft);
        var up = UiKit.Label(row.Transform, "Increased" + kind.Name, "IN FOCUS", UiPlace.Right(new(110f, 22f), new(-8f, 18f)), FontSizes.Small,
            Palette.Accent, TextAnchor.MiddleRight, bold: true);
        up.Enabled = i == 0;
        handler.increasedLabels[i] = up;

        var icon = list.GameObject.Scene.CreateObject(kind.IconName);
        // Only a starting position, one unit apart; UpgradeRail.LateUpdate replaces it with the
        // position mapped from the row.
        icon.Transform.Position = Rail + new Vector3(0f, -i, 0f);
        icon.Add<BoxCollider>().Size = new Vector3(0.5f, 0.3f, 0.5f);
        rail.iconProxies[i] = icon.Transform;
    }
}
