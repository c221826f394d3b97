/*
 * Builds the showroom's screen and 3D stage in code and wires both to one WeaponSelectionSceneNew.
 * Build creates that controller first, because the helpers after it store objects in its fields
 * and bind buttons to its methods. Rifles are numbered from 1, while the table, the pictures and
 * the controller's arrays are read at number minus one. The strip exists twice: as tiles on screen
 * and as colliders on a hidden rail, both moved by ShowroomStrip from the scroll bar's value. The
 * pieces a caller still needs come back in a ShowroomParts.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Engine.UI;
using Longshot.Game.Armory;
using Longshot.Game.Content.Prefabs;
using Longshot.Game.Content.Ui;

namespace Longshot.Game.Content.Scenes.Armory;

/// <summary>
/// The showroom: the picked rifle on the stage, its panel (equip, upgrade, inspect or buy), the strip of
/// six rifles along the bottom with the detection zone in its middle, and the inspection controls.
/// </summary>
internal static class ShowroomScreen
{
    private const float Margin = CatalogueScreen.Margin;
    private const float PanelWidth = 416f;
    private const float StripHeight = 128f;
    private const float TileWidth = 180f;
    /// <summary>
    /// A 180 wide tile plus a gap of 16. The tiles are placed by this value and ShowroomStrip
    /// scrolls by it, so both must use the same one or the picked tile drifts off the frame.
    /// </summary>
    private const float Stride = 196f;
    /// <summary>The icons' rail, out of sight and out of the way of everything else.</summary>
    private static readonly Vector3 Rail = new(0f, -60f, 0f);

    public static ShowroomParts Build(Scene scene, Transform canvas, ArmoryRoomParts room, IReadOnlyList<Texture> pictures)
    {
        var screen = UiKit.Node(canvas, "ShowroomScreen", UiPlace.Fill());
        var sr = screen.Add<WeaponSelectionSceneNew>();
        var stage = Stage(scene, room, sr);

        var main = UiKit.Node(screen.Transform, "MainPanel", UiPlace.Fill());
        main.Add<Panel>();
        sr.mainPanel = main;
        var back = TopBar(main.Transform, sr);
        back.AddListener(sr.BackToMain);
        RiflePanel(main.Transform, sr);
        var strip = Strip(scene, main.Transform, sr, pictures);
        // Hangs from the screen and not from MainPanel, so the inspection controls can be shown
        // while MainPanel is inactive.
        var done = InspectControls(screen.Transform, sr);
        BuyPanel(canvas, sr, pictures);
        return new ShowroomParts(sr, screen, strip, stage, back, done);
    }

    /// <summary>
    /// Puts the rifles under one pivot, so turning the pivot turns whichever is active, and gives
    /// the controller the start and end points for the rifle and the camera during inspection.
    /// </summary>
    private static GameObject Stage(Scene scene, ArmoryRoomParts room, WeaponSelectionSceneNew sr)
    {
        var home = room.Stage.Position + ArmoryRoom.StageTop;
        var stage = scene.CreateObject("GunsAndAmbiance");
        stage.Transform.Position = home;
        var pivot = scene.CreateObject("GunPivot", stage.Transform);
        pivot.Add<WeaponSelectionCameraRotate>();
        for (var k = 1; k <= ShowroomTable.Count; k++)
        {
            var model = RifleModels.Build(scene, ShowroomTable.All[k - 1].CatalogueRifle, "ShowroomRifle" + k, pivot.Transform);
            model.Transform.LocalScale = new Vector3(1.0f);
            // a three-quarter view while it rests: the scope and the bolt side face the player
            model.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(-0.45f, 0f, 0.05f);
            RifleModels.MergeByMaterial(model);
            // Only rifle 1 starts visible, matching the selection mark and the scroll value that
            // Strip sets.
            model.SetActive(k == 1);
            sr.guns[k - 1] = model;
        }
        sr.gunsAndAmbiance = stage.Transform;
        sr.cameraRotatePoint = pivot.Transform;
        sr.cameraInitailPoint = Point(scene, "CameraInitialPoint", home);
        // inspection brings the rifle to the middle of the view and the camera in close
        sr.cameraFocusedPoint = Point(scene, "CameraFocusedPoint", new Vector3(0f, home.Y + 0.15f, home.Z + 0.9f));
        sr.initialCamera = room.Camera.Transform;
        sr.initcameraPoint = room.CameraHome;
        sr.focusedCamera = Point(scene, "FocusedCamera", ArmoryRoom.CameraAt + new Vector3(0f, -0.2f, -1.3f));
        return stage;
    }

    /// <summary>
    /// The marker has no parent, so it keeps its place when the stage or the camera moves.
    /// </summary>
    private static Transform Point(Scene scene, string name, Vector3 at)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = at;
        return go.Transform;
    }

    private static Button TopBar(Transform root, WeaponSelectionSceneNew sr)
    {
        var back = UiControls.Secondary(root, "ShowroomBackButton", "BACK", UiPlace.TopLeft(new(160f, 52f), new(Margin, 18f)), icon: IconKind.Home);
        UiKit.Title(root, "ShowroomTitle", "BARRACKS", UiPlace.Top(new(420f, 52f), new(0f, 18f)), FontSizes.Heading);
        // Offset by 196 from the gold value: its width of 180 and a gap of 16.
        var cash = UiControls.IconValue(root, "ShowroomCash", IconKind.Cash, "0", UiPlace.TopRight(new(180f, 48f), new(-(Margin + 196f), 20f)), pill: true);
        var gold = UiControls.IconValue(root, "ShowroomGold", IconKind.Gold, "0", UiPlace.TopRight(new(180f, 48f), new(-Margin, 20f)), pill: true);
        // One Text goes to two owners: the controller, as its balance field, and the
        // BalanceTextFit on the same control.
        cash.Root.Add<MainMenu.BalanceTextFit>().label = sr.cash = cash.Value;
        gold.Root.Add<MainMenu.BalanceTextFit>().label = sr.gold = gold.Value;
        return back;
    }

    /// <summary>Name and state of the picked rifle, and what can be done with it.</summary>
    private static void RiflePanel(Transform root, WeaponSelectionSceneNew sr)
    {
        // Anchored to the right edge over the full height, starting 88 below the top. The height
        // is the parent's less 264 (88 + 128 + 48), which leaves 176 free at the bottom for the
        // strip.
        var place = new UiPlace(new(1f, 0f), new(1f, 1f), new(1f, 0f), new(-Margin, 88f), new(PanelWidth, -(88f + StripHeight + 48f)));
        var panel = UiKit.Panel(root, "WeaponsPanel", place);
        sr.weaponsPanel = panel;
        var p = panel.Transform;
        var info = panel.Add<ShowroomInfo>();
        info.showroom = sr;
        // Name and state start empty because ShowroomInfo fills them on its first Update with a
        // valid row.
        info.title = UiKit.Title(p, "ShowroomGunName", "", UiPlace.Row(0f, 60f, 10f, 24f), FontSizes.Title, align: TextAnchor.MiddleLeft);
        info.state = UiKit.Label(p, "ShowroomGunState", "", UiPlace.Row(0f, 64f, 76f, 24f), FontSizes.Body, Palette.TextDim, TextAnchor.UpperLeft);
        var y = 150f;
        var equip = Row(p, "EquipButton", "EQUIP", ButtonKind.Primary, IconKind.Check, ref y, sr.EquipButton);
        // Relies on the button having a child named "Label". If that name changes, Find gives null
        // and building the screen fails here.
        info.equipLabel = equip.Transform.Find("Label")!.GameObject.Get<Text>();
        info.equip = equip;
        sr.equipButton = equip.GameObject;
        sr.upgradeButton = Row(p, "UpgradeButton", "UPGRADE", ButtonKind.Secondary, IconKind.Star, ref y, sr.UpgradesButton).GameObject;
        sr.animationButton = Row(p, "AnimationButton", "INSPECT", ButtonKind.Secondary, IconKind.Crosshair, ref y, sr.AnimationButton).GameObject;
        // Takes the same slot as EQUIP, at 150, so the two must not be active together. It starts
        // hidden.
        var buy = UiControls.Primary(p, "ShowroomBuyButton", "BUY", UiPlace.Row(0f, 56f, 150f, 24f), sr.BuyButtonFunction, IconKind.Cash);
        buy.GameObject.SetActive(false);
        sr.BuyButton = buy.GameObject;
    }

    /// <summary>
    /// Adds a button at y and moves y on by 72, the height of 56 plus a gap of 16, so calls stack
    /// downwards in order: 150, 222, 294.
    /// </summary>
    private static Button Row(Transform p, string name, string label, ButtonKind kind, IconKind icon, ref float y, Action onClick)
    {
        var b = UiControls.Button(p, name, label, UiPlace.Row(0f, 56f, y, 24f), kind, onClick, icon);
        y += 72f;
        return b;
    }

    /// <summary>Six tiles that slide past the zone in the middle; the scroll bar under them drags them.</summary>
    private static ShowroomStrip Strip(Scene scene, Transform root, WeaponSelectionSceneNew sr, IReadOnlyList<Texture> pictures)
    {
        var viewPlace = new UiPlace(new(0f, 1f), new(1f, 1f), new(0f, 1f), new(Margin, -(Margin + 28f)), new(-2f * Margin, StripHeight));
        var view = UiKit.Box(root, "ShowroomStrip", viewPlace, Palette.Panel, UiKit.PanelRadius, Palette.PanelEdge);
        // The row of tiles is moved as a whole and reaches past the view at either end, so what
        // lies outside has to be cut off.
        view.RectTransform.ClipChildren = true;
        // Only the visible frame. The picking is done by the WeaponDetectionZone collider on the
        // rail.
        var zoneFrame = UiKit.Box(view.Transform, "DetectionZone", UiPlace.Center(new(TileWidth + 12f, StripHeight - 8f)), Palette.Accent.WithAlpha(0.18f), 12f, Palette.Accent);
        zoneFrame.OutlineWidth = 3f;
        zoneFrame.RaycastTarget = false;
        // One tile wide and centred, so tile k sits (k - 1) * 196 from the middle. At rifle 3
        // ShowroomStrip shifts the content by -392, which brings tile 3, placed at 392, to the
        // centre.
        var content = UiKit.Node(view.Transform, "ShowroomStripContent", UiPlace.Center(new(TileWidth, StripHeight - 20f)));
        var strip = view.GameObject.Add<ShowroomStrip>();
        strip.showroom = sr;
        strip.content = content.Get<RectTransform>();
        strip.tileStride = Stride;
        strip.railOrigin = Rail;

        for (var k = 1; k <= ShowroomTable.Count; k++)
        {
            var row = ShowroomTable.All[k - 1];
            var name = WeaponCatalogue.All[row.CatalogueRifle - 1].Name;
            var tile = UiKit.Box(content.Transform, "ShowroomTile" + k, UiPlace.Center(new(TileWidth, StripHeight - 20f), new((k - 1) * Stride, 0f)),
                Palette.Raised, 10f, Palette.PanelEdge);
            var button = tile.GameObject.Add<Button>();
            button.TargetGraphic = tile;
            // The lambda needs its own copy: k is shared by the whole loop, and every tile would
            // otherwise press Count + 1.
            var n = k;
            button.AddListener(() => strip.Press(n));
            var pic = UiKit.Box(tile.Transform, "ShowroomTilePicture" + k, UiPlace.Top(new(TileWidth - 16f, 50f), new(0f, 10f)), Color.White);
            pic.Sprite = new Sprite(name, pictures[row.CatalogueRifle - 1]);
            // The picture must not take the pointer from the tile, whose Button handles the click.
            pic.RaycastTarget = false;
            UiKit.Label(tile.Transform, "ShowroomTileName" + k, name, UiPlace.Row(1f, 26f, -32f, 6f), FontSizes.Small, Palette.Text, bold: true);
            var mark = UiKit.Box(tile.Transform, "SelectedGunImage" + k, UiPlace.Row(1f, 4f, -6f, 24f), Palette.Selected, 2f);
            mark.RaycastTarget = false;
            mark.GameObject.SetActive(k == 1);
            sr.selectedGunsImages[k - 1] = mark.GameObject;
            // Rifle 1 gets no lock, so locks[0] is left unset here and readers of the array must
            // allow for it.
            if (k > 1)
            {
                var lockIcon = UiKit.Icon(tile.Transform, "Lock" + k, IconKind.Lock, UiPlace.TopRight(new(24f, 24f), new(-6f, 6f)), Palette.TextDim);
                sr.locks[k - 1] = lockIcon.GameObject;
            }
            strip.icons[k - 1] = RailIcon(scene, row.TriggerName);
        }

        var zone = scene.CreateObject("WeaponDetectionZone");
        zone.Transform.Position = Rail;
        var box = zone.Add<BoxCollider>();
        // Half widths of 0.3 here and 0.2 on an icon overlap when the centres are less than 0.5
        // apart. Icons stand 1 apart, so no two overlap the zone at once: at position 2.4 icon 2
        // is at -0.4 and inside, icon 3 at 0.6 and outside.
        box.Size = new Vector3(0.6f, 1f, 1f);
        box.IsTrigger = true;
        var check = zone.Add<WeaponColliderCheck>();
        check.weaponScript = sr;
        check.thisCollider = box;
        strip.zone = check;

        // The bar is 14 high and the strip begins 28 above the bar's lower edge, leaving a gap of
        // 14 between them.
        var barPlace = new UiPlace(new(0f, 1f), new(1f, 1f), new(0f, 1f), new(Margin + 200f, -Margin), new(-2f * (Margin + 200f), 14f));
        var back = UiKit.Box(root, "WeaponScroll", barPlace, Palette.Raised, 7f, Palette.PanelEdge);
        var handle = UiKit.Box(back.Transform, "WeaponScrollHandle", UiPlace.Fill(), Palette.Accent, 7f);
        var bar = back.GameObject.Add<Scrollbar>();
        bar.TargetGraphic = handle;
        bar.HandleRect = handle.RectTransform;
        // Scroll stops fall as rifle numbers rise, so the high values belong on the left for the
        // handle to move right towards later rifles.
        bar.Direction = SliderDirection.RightToLeft;
        bar.Size = 0.16f;
        // Starts at rifle 1's stop, where ShowroomStrip.Position gives 1.
        bar.Value = ShowroomTable.All[0].ScrollTarget;
        sr.weaponScroll = bar;
        UiKit.Label(root, "StripHint", "Slide a rifle into the frame, or click it", UiPlace.BottomLeft(new(420f, 24f), new(Margin, -2f)),
            FontSizes.Small, Palette.TextDim, TextAnchor.MiddleLeft);
        return strip;
    }

    private static Transform RailIcon(Scene scene, string name)
    {
        var icon = scene.CreateObject(name);
        // Parks the icon 10 away, clear of the zone, until ShowroomStrip's LateUpdate first lays
        // out the rail. Otherwise all icons would start inside the trigger.
        icon.Transform.Position = Rail + new Vector3(10f, 0f, 0f);
        icon.Add<BoxCollider>().Size = new Vector3(0.4f, 0.5f, 0.5f);
        return icon.Transform;
    }

    /// <summary>The way out of inspection and how to turn the rifle.</summary>
    private static Button InspectControls(Transform root, WeaponSelectionSceneNew sr)
    {
        var done = UiControls.Primary(root, "AnimationCloseButton", "DONE", UiPlace.Bottom(new(220f, 56f), new(0f, -40f)), sr.AnimationCloseFunction, IconKind.Check);
        // A child of the button, so the hint appears and disappears with it.
        UiKit.Label(done.Transform, "InspectHint", "Drag the mouse to turn the rifle", UiPlace.Top(new(480f, 28f), new(0f, -40f)), FontSizes.Small, Palette.TextDim);
        done.GameObject.SetActive(false);
        sr.animationCloseButton = done.GameObject;
        // Sits on the screen root and not on the button, so it keeps running while DONE is hidden
        // and can hold the axis at zero outside inspection.
        root.GameObject.Add<InspectDrag>();
        return done;
    }

    /// <summary>
    /// Builds the purchase dialog with empty texts and hands its title, picture, note and prices to
    /// the controller to fill in. It is parented to the canvas, so it does not depend on the
    /// showroom screen being active.
    /// </summary>
    private static void BuyPanel(Transform canvas, WeaponSelectionSceneNew sr, IReadOnlyList<Texture> pictures)
    {
        var parts = UiPopup.Modal(canvas, "ShowroomBuyPanel", "BUY RIFLE", "", new[]
        {
            new PopupButton("ShowroomBuyClose", "CLOSE", ButtonKind.Secondary, sr.CloseBuyPanel),
            new PopupButton("BuyInArmoryButton", "GO TO ARMORY", ButtonKind.Primary, sr.BuyInArmory),
        }, new Vector2(760f, 440f));
        sr.buyPanel = parts.Root;
        // Index 1 is GO TO ARMORY by its place in the array above; reordering the buttons would
        // hand over the wrong one.
        sr.buyInArmoryButton = parts.Buttons[1].GameObject;
        sr.buyNote = parts.Message;
        parts.Message.RectTransform.AnchoredPosition = new Vector2(0f, 110f);
        var w = parts.Window.Transform;
        sr.BuyTitleText = UiKit.Title(w, "BuyTitleText", "", UiPlace.Top(new(600f, 40f), new(0f, 80f)), FontSizes.Heading);
        sr.buyImage = UiKit.Box(w, "BuyImage", UiPlace.Top(new(420f, 130f), new(0f, 124f)), Color.White);
        sr.buyImage.RaycastTarget = false;
        // Both prices share this node, so they can be hidden together.
        var prices = UiKit.Node(w, "BuyPrices", UiPlace.Top(new(420f, 40f), new(0f, 262f)));
        sr.buyPrices = prices;
        sr.cashPrice = UiControls.IconValue(prices.Transform, "BuyCashPrice", IconKind.Cash, "", UiPlace.Left(new(190f, 36f))).Value;
        sr.goldPrice = UiControls.IconValue(prices.Transform, "BuyGoldPrice", IconKind.Gold, "", UiPlace.Right(new(190f, 36f))).Value;
        // Starts at 2, like the locks: gunImages[0] gets no sprite here.
        for (var k = 2; k <= ShowroomTable.Count; k++)
            sr.gunImages[k - 1] = new Sprite("ShowroomGun" + k, pictures[ShowroomTable.All[k - 1].CatalogueRifle - 1]);
    }
}
