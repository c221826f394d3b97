/*
 * Builds the whole catalogue screen and hands its parts to one WeaponSelection behaviour, which
 * runs it afterwards. Build creates that behaviour first, because each helper either fills in its
 * fields or binds buttons to its methods. The rifles go on a stage in the room, the bars and
 * panels under the screen node, the buy and refusal popups beside it on the same canvas, and the
 * loading panel on a canvas of its own. The layout constants are shared between helpers, so the
 * strip, the stats panel and the carousel bar keep clear of each other.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.UI;
using Longshot.Game.Armory;
using Longshot.Game.Content.Prefabs;
using Longshot.Game.Content.Ui;

namespace Longshot.Game.Content.Scenes.Armory;

/// <summary>
/// The rifle catalogue: the rifle on display turning on the stage between the carousel arrows, its
/// stats panel on the right, the carousel strip of all nine along the bottom, and the buy, refusal and
/// loading popups.
/// </summary>
internal static class CatalogueScreen
{
    public const float Margin = 24f;
    public const float StatsWidth = 416f;
    public const float StripHeight = 132f;
    private const float TileWidth = 128f;
    private const float TileGap = 8f;

    /// <summary>
    /// The order is fixed: Stats hands bars 0 to 3 to damage, range, stability and reloadtime in
    /// this same order, so swapping names here would mislabel them.
    /// </summary>
    private static readonly string[] StatNames = { "DAMAGE", "RANGE", "STABILITY", "RELOAD TIME" };

    public static CatalogueParts Build(Scene scene, Transform canvas, ArmoryRoomParts room, IReadOnlyList<Texture> pictures)
    {
        var screen = UiKit.Node(canvas, "CatalogueScreen", UiPlace.Fill());
        var ws = screen.Add<WeaponSelection>();
        var stage = Stage(scene, room, ws);

        var back = TopBar(screen.Transform, ws);
        Carousel(screen.Transform, ws);
        Stats(screen.Transform, ws);
        Strip(screen.Transform, ws, pictures);
        BuyPanel(canvas, ws);
        CantBuyPanel(canvas, ws);
        LoadingPanel(scene, ws);
        return new CatalogueParts(ws, screen, stage, back);
    }

    /// <summary>The nine rifles on a turntable above the stage; the one on display is shown.</summary>
    private static GameObject Stage(Scene scene, ArmoryRoomParts room, WeaponSelection ws)
    {
        var stage = scene.CreateObject("CatalogueStage");
        // Comes to (-0.9, 0, 0) + (0, 0.95, 0) = (-0.9, 0.95, 0), just above the plinth.
        stage.Transform.Position = room.Stage.Position + ArmoryRoom.StageTop;
        var slide = stage.Add<CarouselSlide>();
        slide.catalogue = ws;
        // Must be read after the position is set. CarouselSlide rewrites the local position from
        // home in each LateUpdate, so an earlier value would pull the rifles off the stage.
        slide.home = stage.Transform.LocalPosition;
        // The turntable is a child so that turning and sliding work on separate transforms and
        // don't overwrite each other.
        var turn = scene.CreateObject("CatalogueTurntable", stage.Transform);
        var spin = turn.Add<rotategun>();
        var events = scene.Runtime.GetModule<EventSystem>();
        // a drag over a panel or button is the panel's, not the rifle's
        spin.dragAllowed = () => events is null || !events.IsPointerOverUi;
        for (var k = 1; k <= WeaponCatalogue.Count; k++)
        {
            var model = RifleModels.Build(scene, k, "CatalogueRifle" + k, turn.Transform);
            model.Transform.LocalScale = new Vector3(1.0f);
            RifleModels.MergeByMaterial(model);
            // Rifle 1 alone starts visible, in step with the previous arrow, which starts hidden.
            model.SetActive(k == 1);
            ws.guns[k - 1] = model;
        }
        return stage;
    }

    /// <summary>Back, the screen title and the two balances.</summary>
    private static Button TopBar(Transform root, Behaviour owner)
    {
        const string title = "ARMORY";
        // No action is bound here; the button is returned, and ArmoryScene connects it to the
        // catalogue's BackButton.
        var back = UiControls.Secondary(root, "CatalogueBackButton", "BACK", UiPlace.TopLeft(new(160f, 52f), new(Margin, 18f)), icon: IconKind.Home);
        UiKit.Title(root, title + "Title", title, UiPlace.Top(new(420f, 52f), new(0f, 18f)), FontSizes.Heading);
        // Both pills are 180 wide and the cash one is set 196 further in, which leaves 16 between
        // them.
        var cash = UiControls.IconValue(root, title + "Cash", IconKind.Cash, "0", UiPlace.TopRight(new(180f, 48f), new(-(Margin + 196f), 20f)), pill: true);
        var gold = UiControls.IconValue(root, title + "Gold", IconKind.Gold, "0", UiPlace.TopRight(new(180f, 48f), new(-Margin, 20f)), pill: true);
        cash.Root.Add<MainMenu.BalanceTextFit>().label = cash.Value;
        gold.Root.Add<MainMenu.BalanceTextFit>().label = gold.Value;
        var balances = owner.GameObject.Add<ArmoryBalances>();
        balances.cash = cash.Value;
        balances.gold = gold.Value;
        return back;
    }

    /// <summary>The arrows either side of the rifle, the coming-soon banner and the carousel's position bar.</summary>
    private static void Carousel(Transform root, WeaponSelection ws)
    {
        // Space taken on the right by the stats panel: 24 + 416 + 16 = 456. The next arrow sits to
        // the left of that.
        var areaRight = Margin + StatsWidth + 16f;
        var prev = UiControls.Secondary(root, "GunPreviousButton", "<", UiPlace.Left(new(64f, 96f), new(Margin, -40f)), ws.PreviousGunFunction);
        var next = UiControls.Secondary(root, "GunNextButton", ">", UiPlace.Right(new(64f, 96f), new(-areaRight, -40f)), ws.NextGunFunction);
        prev.GameObject.SetActive(false);
        ws.gunPreviousButton = prev.GameObject;
        ws.gunNextButton = next.GameObject;

        var soon = UiKit.Box(root, "ComingSoonImage", UiPlace.TopLeft(new(340f, 56f), new(Margin + 220f, 96f)), Palette.Danger, 28f);
        UiKit.Title(soon.Transform, "ComingSoonText", "COMING SOON", UiPlace.Fill(), FontSizes.Body);
        soon.GameObject.SetActive(false);
        ws.comingSoonImage = soon.GameObject;

        // The bar stretches with the canvas and is 456 + 48 + 240 = 744 narrower. On a canvas 1920
        // wide it runs from 144 to 1320, between the two arrows. Its lower edge is 172 up, 28
        // above the strip's top at 144.
        var place = new UiPlace(new(0f, 1f), new(1f, 1f), new(0f, 1f), new(Margin + 120f, -(StripHeight + 40f)), new(-(areaRight + 2f * Margin + 240f), 8f));
        var backBar = UiKit.Box(root, "GunScroll", place, Palette.Raised, 4f);
        var handle = UiKit.Box(backBar.Transform, "GunScrollHandle", UiPlace.Fill(), Palette.Accent, 4f);
        var bar = backBar.GameObject.Add<Scrollbar>();
        bar.TargetGraphic = handle;
        bar.HandleRect = handle.RectTransform;
        // About a ninth of the bar, one share for each of the nine rifles.
        bar.Size = 0.11f;
        // The player can't drag it. CarouselSlide reads its value to work out how far to slide the
        // rifle.
        bar.Interactable = false;
        ws.gunScroll = bar;
        UiKit.Label(root, "DragHint", "Drag the rifle to turn it, or click one on the rack", UiPlace.Top(new(560f, 26f), new(0f, 70f)), FontSizes.Small, Palette.TextDim);
    }

    /// <summary>Name, tier, ownership badge, the four stat bars and the buy and equip buttons.</summary>
    private static void Stats(Transform root, WeaponSelection ws)
    {
        // The panel starts 88 below the top and is 88 + 132 + 36 = 256 shorter than the canvas.
        // That puts its bottom edge 168 up, 24 above the strip's top, so the gap stays one Margin
        // at any canvas height.
        var place = new UiPlace(new(1f, 0f), new(1f, 1f), new(1f, 0f), new(-Margin, 88f), new(StatsWidth, -(88f + StripHeight + 36f)));
        var panel = UiKit.Panel(root, "WeaponPanel", place);
        ws.weaponPanel = panel;
        var p = panel.Transform;
        ws.name = UiKit.Title(p, "GunName", "", UiPlace.Row(0f, 60f, 10f, 24f), FontSizes.Title, align: TextAnchor.MiddleLeft);
        ws.tier = UiKit.Label(p, "GunTier", "", UiPlace.Row(0f, 30f, 72f, 24f), FontSizes.Body, Palette.TextDim, TextAnchor.MiddleLeft, bold: true);
        ws.lockedImage = Badge(p, "LockedImage", "LOCKED", Palette.Danger, IconKind.Lock);
        ws.unlockedImage = Badge(p, "UnlockedImage", "UNLOCKED", Palette.Raised, IconKind.Check);
        ws.equippedImage = Badge(p, "EquippedImage", "EQUIPPED", Palette.Selected, IconKind.Star);
        var fills = new Image[4];
        for (var r = 0; r < 4; r++)
        {
            // Rows begin at 116, 162, 208 and 254. Each bar starts 26 below its label and is 12
            // tall, leaving 8 before the next label.
            var y = 116f + r * 46f;
            UiKit.Label(p, "Stat" + r, StatNames[r], UiPlace.Row(0f, 22f, y, 24f), FontSizes.Small, Palette.TextDim, TextAnchor.MiddleLeft, bold: true);
            fills[r] = UiControls.ProgressBar(p, "StatBar" + r, UiPlace.Row(0f, 12f, y + 26f, 24f)).Fill;
        }
        (ws.damage, ws.range, ws.stability, ws.reloadtime) = (fills[0], fills[1], fills[2], fills[3]);
        // Buy and equip share this one place, so only one of them may be active at a time; equip
        // starts hidden. ArmoryKeys also checks that equip is active before Enter does anything.
        var foot = UiPlace.Bottom(new(StatsWidth - 48f, 56f), new(0f, -20f));
        ws.buyGunButton = UiControls.Primary(p, "BuyGunButton", "BUY", foot, ws.BuyGunGenericButton, IconKind.Cash).GameObject;
        var equip = UiControls.Primary(p, "EquipButton", "EQUIP", foot, ws.NextButton, IconKind.Check);
        equip.GameObject.SetActive(false);
        ws.nextButton = equip.GameObject;
    }

    private static GameObject Badge(Transform panel, string name, string text, Color color, IconKind icon)
    {
        // All three badges land on this same spot and start hidden, so showing one means hiding
        // the other two.
        var pill = UiKit.Box(panel, name, new UiPlace(new(1f, 0f), new(1f, 0f), new(1f, 0f), new(-24f, 76f), new(170f, 36f)), color, 18f, Palette.PanelEdge);
        UiKit.Icon(pill.Transform, name + "Icon", icon, UiPlace.Left(new(22f, 22f), new(12f, 0f)));
        UiKit.Label(pill.Transform, name + "Text", text, UiPlace.Fill(40f, 0f, 10f, 0f), FontSizes.Small, Palette.Text, bold: true);
        pill.GameObject.SetActive(false);
        return pill.GameObject;
    }

    /// <summary>All nine rifles as tiles: a click brings that rifle onto the stage.</summary>
    private static void Strip(Transform root, WeaponSelection ws, IReadOnlyList<Texture> pictures)
    {
        // Nine tiles and eight gaps: 9 * 128 + 8 * 8 = 1216. The strip is centred by this width,
        // and the last tile, at x = 1088, ends exactly on it.
        var total = WeaponCatalogue.Count * TileWidth + (WeaponCatalogue.Count - 1) * TileGap;
        var strip = UiKit.Node(root, "CatalogueStrip", UiPlace.Bottom(new(total, StripHeight - 12f), new(0f, -Margin)));
        var tiles = root.GameObject.Add<CatalogueTiles>();
        for (var k = 1; k <= WeaponCatalogue.Count; k++)
        {
            var row = WeaponCatalogue.All[k - 1];
            var x = (k - 1) * (TileWidth + TileGap);
            var tile = UiKit.Box(strip.Transform, "CatalogueTile" + k, new UiPlace(new(0f, 0f), new(0f, 1f), new(0f, 0f), new(x, 0f), new(TileWidth, 0f)),
                Palette.Panel, 10f, Palette.PanelEdge);
            var button = tile.GameObject.Add<Button>();
            button.TargetGraphic = tile;
            // A for loop has one k for all its passes, so a handler that captured k would see its
            // final value, 10, on every tile. The copy keeps each tile's own number.
            var n = k;
            button.AddListener(() => ws.ShowGun(n));
            var pic = UiKit.Box(tile.Transform, "TilePicture" + k, UiPlace.Top(new(TileWidth - 12f, 38f), new(0f, 14f)), Color.White);
            pic.Sprite = new Sprite(row.Name, pictures[k - 1]);
            // The same sprite object serves the tile and the behaviour's list.
            ws.gunSprites[k - 1] = pic.Sprite;
            // The picture lies over the tile, so it is taken out of pointer tests to let the
            // tile's button receive the click.
            pic.RaycastTarget = false;
            UiKit.Label(tile.Transform, "TileName" + k, row.Name, UiPlace.Row(1f, 24f, -36f, 4f), FontSizes.Small, Palette.Text, bold: true);
            // A rifle without a tier shows a dimmed "SOON" instead.
            UiKit.Label(tile.Transform, "TileTier" + k, row.Tier ?? "SOON", UiPlace.Row(1f, 22f, -14f, 4f), FontSizes.Small,
                row.Tier is null ? Palette.TextDim : Palette.Accent);
            ws.locks[k - 1] = UiKit.Icon(tile.Transform, "Lock" + k, IconKind.Lock, UiPlace.TopRight(new(22f, 22f), new(-6f, 6f)), Palette.TextDim).GameObject;
            tiles.tiles[k - 1] = tile;
        }
    }

    private static void BuyPanel(Transform canvas, WeaponSelection ws)
    {
        var parts = UiPopup.Modal(canvas, "BuyPanel", "BUY RIFLE", "", new[]
        {
            new PopupButton("BuyWithCash", "0", ButtonKind.Primary, ws.BuyMainFunctionCash),
            new PopupButton("BuyWithGold", "0", ButtonKind.Primary, ws.BuyMainFunctionGold),
            new PopupButton("BackFromBuy", "CLOSE", ButtonKind.Secondary, ws.BackFromBuy),
        }, new Vector2(820f, 460f));
        ws.buyPanel = parts.Root;
        // The popup's own message is empty here; the picture, name and level line below take its
        // place.
        parts.Message.GameObject.SetActive(false);
        var w = parts.Window.Transform;
        ws.buyGunImage = UiKit.Box(w, "BuyGunImage", UiPlace.Top(new(480f, 150f), new(0f, 84f)), Color.White);
        ws.buyGunImage.RaycastTarget = false;
        ws.buyGunName = UiKit.Title(w, "BuyGunName", "", UiPlace.Top(new(600f, 44f), new(0f, 238f)), FontSizes.Heading);
        ws.levelRequired = UiKit.Label(w, "LevelRequired", "", UiPlace.Top(new(600f, 30f), new(0f, 284f)), FontSizes.Small, Palette.TextDim);
        // Buttons come back in the order they were listed, cash then gold. Reordering that list
        // without these two lines would put each price on the wrong button.
        ws.buyGunPriceCash = PriceLabel(parts.Buttons[0], IconKind.Cash);
        ws.buyGunPriceGold = PriceLabel(parts.Buttons[1], IconKind.Gold);
    }

    /// <summary>A pay button's label becomes its price, with the currency's icon before it.</summary>
    private static Text PriceLabel(Button button, IconKind icon)
    {
        // Relies on the button having a child named "Label" with a Text on it; if either were
        // missing, building the screen would fail here.
        var label = button.Transform.Find("Label")!.GameObject.Get<Text>()!;
        // Moves the price 18 to the right to make room for the icon.
        label.RectTransform.AnchoredPosition = new Vector2(18f, 0f);
        UiKit.Icon(button.Transform, "PriceIcon", icon, UiPlace.Left(new(30f, 30f), new(30f, 0f)));
        return label;
    }

    private static void CantBuyPanel(Transform canvas, WeaponSelection ws)
    {
        // Has no buttons and an empty message; the wording is filled in through cantBuyText when a
        // purchase is refused.
        var parts = UiPopup.Modal(canvas, "CantBuyPanel", "CAN'T BUY", "", Array.Empty<PopupButton>(), new Vector2(640f, 240f));
        ws.cantBuyPanel = parts.Root;
        ws.cantBuyText = parts.Message;
        parts.Message.Color = Palette.Text;
        parts.Message.FontSize = FontSizes.Heading;
    }

    private static void LoadingPanel(Scene scene, WeaponSelection ws)
    {
        // A separate canvas with the scene loader's sorting order, so this panel doesn't depend on
        // the order of the catalogue's canvas or on its screen being active.
        var host = UiKit.Canvas(scene, "CatalogueLoad", SceneLoadPanel.SortingOrder);
        var root = UiKit.Node(host.Transform, "CatalogueLoadPanel", UiPlace.Fill());
        root.Add<Panel>();
        // Negative insets push the backdrop 240 past each edge of the canvas.
        UiKit.Box(root.Transform, "CatalogueLoadBackdrop", UiPlace.Fill(-240f, -240f, -240f, -240f), Palette.Backdrop);
        var window = UiKit.Panel(root.Transform, "CatalogueLoadWindow", UiPlace.Center(new(640f, 220f)), "LOADING");
        window.Get<Image>()!.Color = Palette.PopupPanel;
        var bar = UiControls.ProgressBar(window.Transform, "CatalogueLoadBar", UiPlace.Center(new(400f, 18f), new(10f, 34f)), percent: true);
        var spinner = UiKit.Icon(window.Transform, "CatalogueLoadSpinner", IconKind.Spinner, UiPlace.Center(new(40f, 40f), new(-240f, 34f)), Palette.Accent);
        // Hidden once it is filled. While it is open, ArmoryKeys ignores the catalogue's keys and
        // Esc does nothing.
        root.SetActive(false);
        ws.loadingPanel = root;
        ws.loadingImage = spinner.GameObject;
        ws.loadingBar = bar.Fill;
    }
}
