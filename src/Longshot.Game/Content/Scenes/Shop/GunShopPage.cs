/*
 * Builds the widgets of the gun shop page and plugs them into the ShopManager passed in, which is
 * where their state lives; the class itself keeps only layout constants. TopBar, Showcase, Stats
 * and Strip each lay out one region and store the labels, images and buttons they make in fields
 * of the shop, and they don't read each other's results. Showcase and Strip index the picture
 * list, the rifle table and the shop's arrays by the same slot number, so these must agree in
 * order and hold at least GunShopTable.Slots entries. Regions fit together through shared sizes,
 * with y growing downwards.
 */
using System.Globalization;
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.UI;
using Longshot.Game.Armory;
using Longshot.Game.Content.Art;
using Longshot.Game.Content.Ui;
using Longshot.Game.Rewards;

namespace Longshot.Game.Content.Scenes.Shop;

/// <summary>The shop page's pieces: the showcase with the big picture, the skills panel and the slot strip.</summary>
internal static class GunShopPage
{
    public const float TopBarHeight = 88f;
    private const float Margin = 24f;
    private const float StatsWidth = 428f;
    // strip, its scroll bar and the gaps around them
    private const float StripHeight = 124f;
    /// <summary>
    /// The 66 is the 24 margin under the scroll bar, its 12 height, a 10 gap up to the strip and a
    /// 20 gap up to the panels, so the band is 190. Strip places its pieces with literal offsets,
    /// so change them together with this sum.
    /// </summary>
    private const float StripBand = StripHeight + 66f;
    private const float SlotGap = 16f;
    private const float StripPadding = 20f;

    // the slot's rifle thumbnail: placed so that the selected lift (moved 50 right and 5 down, 1.5 times
    // larger about its pivot) keeps it centred on the tile
    private static readonly Vector2 CoverSize = new(100f, 32f);
    /// <summary>
    /// Pivot and anchor cancel the lift. Across, the pivot lies 100 right of the tile's middle and
    /// of the picture's: at rest 100 - 100 = 0, lifted 100 + 50 - 150 = 0. Down, the pivot is 4
    /// above the tile's middle and 10 below the picture's: at rest -4 - 10 = -14, lifted -4 + 5 -
    /// 15 = -14. A new CoverSize keeps this balance, but a new lift needs new numbers here.
    /// </summary>
    private static readonly Vector2 CoverPivot = new(0.5f + 100f / CoverSize.X, 0.5f + 10f / CoverSize.Y);
    private static readonly Vector2 CoverAnchor = new(0.5f + 100f / SlotSprites.Width, 0.5f - 4f / SlotSprites.Height);

    /// <summary>
    /// The order is tied to the fill assignment at the end of the loop in Stats; reordering one
    /// alone puts a bar under the wrong name.
    /// </summary>
    private static readonly string[] SkillNames = { "DAMAGE", "STABILITY", "RANGE", "ZOOM" };

    /// <summary>The top bar: back, more games, title, free coins and the balance.</summary>
    public static Button TopBar(Transform root, ShopManager shop, Coin_Manager coins, Action openCoins)
    {
        // No click action is attached here, so the caller has to add one to the returned button.
        var back = UiControls.Secondary(root, "ShopBackButton", "BACK", UiPlace.TopLeft(new(160f, 52f), new(Margin, 18f)), icon: IconKind.Home);
        UiControls.Secondary(root, "MoreGamesButton", "MORE GAMES", UiPlace.TopLeft(new(250f, 52f), new(Margin + 176f, 18f)), shop.Moregames, IconKind.Star);
        UiKit.Title(root, "ShopTitle", "GUN SHOP", UiPlace.Top(new(360f, 52f), new(0f, 18f)), FontSizes.Heading);
        UiControls.Primary(root, "FreeCoinsButton", "+500", UiPlace.TopRight(new(140f, 48f), new(-(Margin + 196f), 20f)),
            openCoins, IconKind.Play);
        // The text is the balance at build time; the label then goes to the coin manager through
        // Cointxt.
        var pill = UiControls.IconValue(root, "ShopCoins", IconKind.Coin, Coin_Manager.Coin.ToString(CultureInfo.InvariantCulture),
            UiPlace.TopRight(new(180f, 48f), new(-Margin, 20f)), pill: true);
        coins.Cointxt = pill.Value;
        return back;
    }

    /// <summary>The big picture of every slot (one shown at a time), the rifle's name and the watch buttons.</summary>
    public static void Showcase(Transform page, ShopManager shop, videomanager videos, IReadOnlyList<Texture> pictures)
    {
        // The right inset of 472 leaves room for the skills panel (428), its margin (24) and a gap
        // of 20.
        var panel = UiKit.Panel(page, "Showcase", UiPlace.Fill(Margin, 0f, Margin + StatsWidth + 20f, StripBand)).Transform;
        shop.Gunnametxt = UiKit.Title(panel, "GunName", "", UiPlace.Row(0f, 52f, 16f, 24f), FontSizes.Heading);
        for (var s = 0; s < GunShopTable.Slots; s++)
        {
            // Pictures share one rectangle and start inactive, so nothing shows until one is
            // activated through shop.guns. The bottom inset of 96 clears the watch buttons, which
            // reach 80 up.
            var img = UiKit.Box(panel, "GunPicture" + s, UiPlace.Fill(32f, 80f, 32f, 96f), Color.White);
            img.Sprite = new Sprite(ShopRifles.All[s].Name, pictures[s]);
            img.RaycastTarget = false;
            img.GameObject.SetActive(false);
            shop.guns[s] = img.GameObject;
        }
        // Index 0 stands for Gun2, and the same index picks the button and the countdown label, so
        // the three lists must stay in step.
        Action[] watch = { videos.Gun2, videos.Gun3, videos.Gun4 };
        var labels = new Text[3];
        for (var w = 0; w < 3; w++)
        {
            var b = UiControls.Secondary(panel, "WatchButton" + (w + 1), ShopManager.WatchText(GunShopTable.WatchStart),
                UiPlace.Bottom(new(300f, 56f), new(0f, -24f)), watch[w], IconKind.Play);
            // Relies on the control naming its text child "Label"; under another name the lookup
            // would fail while the page is being built.
            labels[w] = b.GameObject.Transform.Find("Label")!.GameObject.Get<Text>()!;
            b.GameObject.SetActive(false);
            shop.btnwatch[w] = b.GameObject;
        }
        (shop.watchtxt1, shop.watchtxt2, shop.watchtxt3) = (labels[0], labels[1], labels[2]);
    }

    /// <summary>The skills panel with the four bars, and the buy (with the price) and play buttons at its foot.</summary>
    public static Button Stats(Transform page, ShopManager shop, GameObject confirm)
    {
        // The height is relative to the stretched anchors: a page 700 high gives a panel of 700 -
        // 190 = 510, hung from the top.
        var place = new UiPlace(new(1f, 0f), new(1f, 1f), new(1f, 0f), new(-Margin, 0f), new(StatsWidth, -StripBand));
        var panel = UiKit.Panel(page, "Skills", place, "SKILLS").Transform;
        var fills = new Image[4];
        for (var r = 0; r < 4; r++)
        {
            var y = UiKit.PanelTitleHeight + 24f + r * 56f;
            UiKit.Label(panel, "Skill" + SkillNames[r], SkillNames[r], UiPlace.Row(0f, 24f, y, 28f), FontSizes.Small, Palette.TextDim,
                TextAnchor.MiddleLeft, bold: true);
            fills[r] = UiControls.ProgressBar(panel, "Skill" + SkillNames[r] + "Bar", UiPlace.Row(0f, 14f, y + 28f, 28f)).Fill;
        }
        (shop.damagefill, shop.stabilityfill, shop.rangefill, shop.zoomfill) = (fills[0], fills[1], fills[2], fills[3]);

        // Buy and play take this same place, so they overlap whenever both are active; the shop
        // receives both objects to switch them.
        var foot = UiPlace.Bottom(new(StatsWidth - 56f, 56f), new(0f, -24f));
        var buy = UiControls.Primary(panel, "BuyButton", "BUY", foot, shop.BuyButton);
        var label = buy.GameObject.Transform.Find("Label")!.GameObject.Get<Text>()!;
        // Left alignment keeps the word clear of the price, which sits at the button's right end.
        label.Alignment = TextAnchor.MiddleLeft;
        var price = UiControls.IconValue(buy.Transform, "BuyPrice", IconKind.Coin, "0", UiPlace.Right(new(170f, 36f), new(-16f, 0f)),
            valueColor: Palette.TextOnAccent);
        price.Value.Alignment = TextAnchor.MiddleRight;
        shop.GunPricetxt = price.Value;
        shop.btnbuy = buy.GameObject;

        var play = UiControls.Primary(panel, "GunPlayButton", "PLAY", foot, shop.PlayWithShown, IconKind.Play);
        shop.btnplay = play.GameObject;
        return play;
    }

    /// <summary>The strip of nine slot tiles under the panels and its scroll bar.</summary>
    public static void Strip(Transform page, ShopManager shop, IReadOnlyList<Texture> pictures)
    {
        var viewPlace = new UiPlace(new(0f, 1f), new(1f, 1f), new(0f, 1f), new(Margin, -46f), new(-2f * Margin, StripHeight));
        var viewport = UiKit.Box(page, "GunStrip", viewPlace, Palette.Panel, UiKit.PanelRadius, Palette.PanelEdge);
        // Must match the tile positions worked out in Slot: padding at both ends and one gap fewer
        // than there are tiles, so nine tiles need 40 + 128 plus nine widths.
        var contentWidth = 2f * StripPadding + GunShopTable.Slots * SlotSprites.Width + (GunShopTable.Slots - 1) * SlotGap;
        var content = UiKit.Node(viewport.Transform, "GunStripContent",
            new UiPlace(new(0f, 0f), new(0f, 1f), new(0f, 0.5f), Vector2.Zero, new(contentWidth, 0f)));
        var view = viewport.GameObject.Add<ScrollView>();
        view.Content = content.Get<RectTransform>();
        view.Horizontal = true;
        view.Vertical = false;

        // Both sprites have to be set before the loop below, since Slot gives each tile
        // shop.nonselect.
        shop.Selectimg = SlotSprites.Selected();
        shop.nonselect = SlotSprites.Normal();
        var marks = viewport.GameObject.Add<ShopTileMarks>();
        marks.shop = shop;
        for (var s = 0; s < GunShopTable.Slots; s++) Slot(content.Transform, shop, marks, s, pictures[s]);

        var barPlace = new UiPlace(new(0f, 1f), new(1f, 1f), new(0f, 1f), new(Margin, -Margin), new(-2f * Margin, 12f));
        var back = UiKit.Box(page, "GunStripScroll", barPlace, Palette.Raised, 6f, Palette.PanelEdge);
        var handle = UiKit.Box(back.Transform, "GunStripHandle", UiPlace.Fill(), Palette.Accent, 6f);
        var bar = back.GameObject.Add<Scrollbar>();
        bar.TargetGraphic = handle;
        bar.HandleRect = handle.RectTransform;
        // Running right to left, a value of 1 rests the handle at the left end, where the first
        // slot is.
        bar.Direction = SliderDirection.RightToLeft;
        bar.Value = 1f;
        shop.scrool = bar;
        var link = viewport.GameObject.Add<StripScroll>();
        link.view = view;
        link.bar = bar;
    }

    private static void Slot(Transform content, ShopManager shop, ShopTileMarks marks, int s, Texture picture)
    {
        // The tile's centre, as the pivot is its middle: slot 0 starts at the padding, and each
        // later one is a width and a gap further on.
        var x = StripPadding + SlotSprites.Width / 2f + s * (SlotSprites.Width + SlotGap);
        var place = new UiPlace(new(0f, 0.5f), new(0f, 0.5f), new(0.5f, 0.5f), new(x, 0f), new(SlotSprites.Width, SlotSprites.Height));
        var tile = UiKit.Box(content, "GunSlot" + s, place, Color.White);
        tile.PreserveAspect = false;
        tile.Sprite = shop.nonselect;
        var button = tile.GameObject.Add<Button>();
        button.TargetGraphic = tile;
        var slot = s;
        button.AddListener(() =>
        {
            shop.GunChange(slot);
            shop.SlotHandler(slot);
        });
        shop.gunbtnimg[s] = tile;

        // With a zero offset the pivot lands exactly on the anchor, which the lift sums above
        // depend on. Ignoring raycasts leaves clicks to the tile's button.
        var cover = UiKit.Box(tile.Transform, "GunSlotCover" + s, new UiPlace(CoverAnchor, CoverAnchor, CoverPivot, Vector2.Zero, CoverSize), Color.White);
        cover.Sprite = new Sprite(ShopRifles.All[s].Name, picture);
        cover.RaycastTarget = false;
        shop.guncover[s] = cover;

        // spaces around the name, since the purchase question runs it straight into its own words
        shop.gunname[s] = UiKit.Label(tile.Transform, "GunSlotName" + s, " " + ShopRifles.All[s].Name + " ",
            UiPlace.Row(1f, 26f, -6f, 4f), FontSizes.Small, Palette.Text, bold: true);
        shop.GunPrice[s] = ShopRifles.All[s].Price;

        marks.owned[s] = Mark(tile.Transform, "GunSlotOwned" + s, "OWNED", Palette.Raised, IconKind.Check);
        marks.inUse[s] = Mark(tile.Transform, "GunSlotInUse" + s, "IN USE", Palette.Selected, IconKind.Star);
    }

    /// <summary>A small tag on a tile's top edge.</summary>
    private static GameObject Mark(Transform tile, string name, string text, Color color, IconKind icon)
    {
        // Both tags of a tile use this same corner and start hidden, so only one can be readable
        // at a time.
        var tag = UiKit.Box(tile, name, UiPlace.TopLeft(new(104f, 24f), new(6f, 6f)), color, 12f, Palette.PanelEdge);
        tag.RaycastTarget = false;
        UiKit.Icon(tag.Transform, name + "Icon", icon, UiPlace.Left(new(16f, 16f), new(6f, 0f)));
        var label = UiKit.Label(tag.Transform, name + "Text", text, UiPlace.Fill(24f, 0f, 4f, 0f), FontSizes.Small, Palette.Text, bold: true);
        tag.GameObject.SetActive(false);
        return tag.GameObject;
    }
}
