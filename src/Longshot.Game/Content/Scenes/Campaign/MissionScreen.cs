/*
 * Builds a chapter's mission screen and hands its controls to a RegionSelection, which does the
 * work at run time. Build creates the root and that component first, because MissionList and
 * Briefing then store tiles, locks, texts and buttons in its fields and use its methods as click
 * actions. A tile click goes to the RegionSelection with the mission number, and the start button
 * calls its StartMissionDelay. MissionListScroll keeps the scroll bar and the list in step. The
 * root is returned active, and CampaignScreens hides it once everything is linked.
 */
using System.Globalization;
using System.Numerics;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Ui;

namespace Longshot.Game.Content.Scenes.Campaign;

/// <summary>
/// One chapter's mission screen: a scrolling grid of the 30 missions on the left, the briefing of the
/// selected one on the right, back at the top and the start button under the briefing. Object names
/// start with "Level1" or "Level2".
/// </summary>
internal static class MissionScreen
{
    /// <summary>
    /// Changing this or the tile size also changes the grid's width, which has to fit the list: 5 *
    /// 70 + 4 * 12 = 398, against 460 - 16 - 40 = 404 inside the insets.
    /// </summary>
    public const int Columns = 5;
    public static readonly Vector2 TileSize = new(70f, 84f);
    public const float TileGap = 12f;
    /// <summary>Top of the list and the briefing, under the title row.</summary>
    public const float BodyTop = 92f;
    public const float Margin = 24f;
    public const float ListWidth = 460f;
    private const float ListInset = 16f;
    private const float BarWidth = 12f;

    public const string LockedText = "Finish the mission before this one to unlock it.";

    /// <summary>
    /// The chapter number sets the object names, the title and which selection method the tiles
    /// call. The shop button comes back without an action, so the caller must add one.
    /// </summary>
    public static RegionSelection Build(Transform canvasRoot, int chapter, out Button shop)
    {
        var p = "Level" + chapter.ToString(CultureInfo.InvariantCulture);
        var root = UiKit.Node(canvasRoot, p + "Panel", UiPlace.Fill());
        root.Add<Panel>();
        UiKit.Background(root.Transform, p + "Background");
        var screen = root.Add<RegionSelection>();
        screen.levelsObject = root;
        screen.reloadSource = root.Add<AudioSource>();
        screen.reloadSound = SoundBank.Reload;
        var r = root.Transform;

        // BackButton also adds a key listener to the root, so Esc runs the same Backbutton method.
        BackButton.Build(r, p + "Back", screen.Backbutton);
        UiKit.Title(r, p + "Title", "CHAPTER " + chapter.ToString(CultureInfo.InvariantCulture), UiPlace.Top(new(640f, 60f), new(0f, 16f)));
        // what it opens belongs to the menu, which wires it
        shop = UiControls.Secondary(r, p + "GunShop", "GUN SHOP", UiPlace.TopRight(new(236f, 52f), new(-24f, 20f)), null, IconKind.Crosshair);

        MissionList(r, p, chapter, screen);
        Briefing(r, p, screen);
        return screen;
    }

    /// <summary>The grid of mission tiles in a scroll view with its bar; a tile's lock covers it but lets clicks through.</summary>
    private static void MissionList(Transform parent, string p, int chapter, RegionSelection screen)
    {
        // Stretched over the parent's height: 92 + 24 = 116 is taken off it, and moving the centre
        // down by (92 - 24) / 2 = 34 puts the top at 92 and leaves 24 at the bottom.
        var panel = UiKit.Panel(parent, p + "List",
            new UiPlace(new(0f, 0f), new(0f, 1f), new(0f, 0.5f), new(Margin, (BodyTop - Margin) / 2f), new(ListWidth, -(BodyTop + Margin))), "MISSIONS");
        var top = UiKit.PanelTitleHeight + 20f;
        // The right inset is wider than the left to make room for the scroll bar and a gap of 12
        // beside it.
        var viewport = UiKit.Node(panel.Transform, p + "ListView", UiPlace.Fill(ListInset, top, ListInset + BarWidth + 12f, ListInset));
        // an invisible surface, so the wheel and drags between tiles reach the view
        viewport.Add<Image>().Color = Color.Clear;
        var view = viewport.Add<ScrollView>();
        view.Viewport = viewport.Get<RectTransform>();

        // Division rounded up, so a part-filled last row still counts: 30 missions give (30 + 4) /
        // 5 = 6 rows, while 31 would give 7.
        var rows = (MissionCatalogue.MissionCount + Columns - 1) / Columns;
        // The last row has no gap under it: 6 rows give 6 * 96 - 12 = 564. This height is what the
        // view can scroll over, so too small a value would cut off the last missions.
        var height = rows * (TileSize.Y + TileGap) - TileGap;
        var content = UiKit.Node(viewport.Transform, p + "ListContent", UiPlace.Row(0f, height));
        view.Content = content.Get<RectTransform>();

        var width = Columns * TileSize.X + (Columns - 1) * TileGap;
        for (var n = 1; n <= MissionCatalogue.MissionCount; n++)
        {
            var col = (n - 1) % Columns;
            var row = (n - 1) / Columns;
            // Measured from the content's top centre to the tile's top left corner, which centres
            // the grid. Mission 7 is column 1, row 1: x = -199 + 82 = -117, y = 96.
            var offset = new Vector2(-width / 2f + col * (TileSize.X + TileGap), row * (TileSize.Y + TileGap));
            var place = new UiPlace(new(0.5f, 0f), new(0.5f, 0f), Vector2.Zero, offset, TileSize);
            // A for loop has one shared n, so a lambda capturing it would see its final value on
            // every tile. The copy gives each tile its own number.
            var mission = n;
            // Only chapter 2 uses newSelectedMission; any other chapter number falls to the first
            // chapter's method.
            Action select = chapter == 2 ? () => screen.newSelectedMission(mission) : () => screen.Level1SelectedMission(mission);
            var tile = Tile(content.Transform, p + "Mission" + n.ToString(CultureInfo.InvariantCulture), n, place, select);
            // Indexed by mission number, not from zero, so the array needs MissionCount + 1
            // entries and slot 0 is not filled here.
            screen.missions[n] = tile;
            // Mission 1 gets no lock, so locks[1] is left unset here and code walking the array
            // has to start at 2 or check for null.
            if (n >= 2) screen.locks[n] = Lock(tile.Transform, p + "Lock" + n.ToString(CultureInfo.InvariantCulture));
        }

        // the bar counts from the end of the list: 1 is the top
        var track = UiKit.Box(panel.Transform, p + "ListBar",
            new UiPlace(new(1f, 0f), new(1f, 1f), new(1f, 0.5f), new(-ListInset, (top - ListInset) / 2f), new(BarWidth, -(top + ListInset))),
            Palette.Raised, BarWidth / 2f);
        var handle = UiKit.Box(track.Transform, p + "ListBarHandle", UiPlace.Fill(), Palette.PanelEdge, BarWidth / 2f);
        var bar = track.GameObject.Add<Scrollbar>();
        bar.Direction = SliderDirection.BottomToTop;
        bar.HandleRect = handle.RectTransform;
        bar.TargetGraphic = handle;
        // Starts at the top. MissionListScroll has applied nothing yet, so it passes this value to
        // the view once the list is laid out and has something to scroll.
        bar.SetValueWithoutNotify(1f);
        // Gives the screen a way to scroll the list: MissionListScroll carries a value written to
        // this bar over to the view.
        screen.chutiyapa = bar;
        var link = panel.Add<MissionListScroll>();
        link.view = view;
        link.bar = bar;
    }

    /// <summary>A mission tile: its number on the button colour the screen sets every frame.</summary>
    private static Image Tile(Transform parent, string name, int number, UiPlace place, Action onClick)
    {
        // The returned image is also the button's target graphic, so a colour the screen sets on
        // it changes the look of the whole tile.
        var back = UiKit.Box(parent, name, place, SelectionRules.OtherButtonColour, UiControls.ButtonRadius);
        var button = back.GameObject.Add<Button>();
        button.TargetGraphic = back;
        button.HighlightedColor = new Color(1.2f, 1.2f, 1.2f);
        button.PressedColor = new Color(0.8f, 0.8f, 0.8f);
        button.AddListener(onClick);
        UiKit.Title(back.Transform, name + "Number", number.ToString(CultureInfo.InvariantCulture), UiPlace.Fill(), FontSizes.Heading);
        return back;
    }

    /// <summary>
    /// Added after the tile's number and so drawn over it; at 0.62 opacity the number still shows
    /// through. It is returned visible, leaving it to the screen to hide it for unlocked missions.
    /// </summary>
    private static GameObject Lock(Transform tile, string name)
    {
        var cover = UiKit.Box(tile, name, UiPlace.Fill(), Palette.Night.WithAlpha(0.62f), UiControls.ButtonRadius);
        cover.RaycastTarget = false; // a locked mission can still be chosen to read its briefing
        UiKit.Icon(cover.Transform, name + "Icon", IconKind.Lock, UiPlace.BottomRight(new(26f, 26f), new(-6f, -6f)), Palette.Text);
        return cover.GameObject;
    }

    /// <summary>The selected mission's briefing and the start button.</summary>
    private static void Briefing(Transform parent, string p, RegionSelection screen)
    {
        // Left edge of the briefing: 24 + 460 + 20 = 504, so it follows the list if ListWidth
        // changes.
        var left = Margin + ListWidth + 20f;
        // Fills the rest of the screen. The width is the parent's less 504 + 24 = 528, and moving
        // the centre right by (504 - 24) / 2 = 240 puts the left edge at 504 and the right edge 24
        // from the side.
        var panel = UiKit.Panel(parent, p + "Briefing",
            new UiPlace(new(0f, 0f), new(1f, 1f), new(0.5f, 0.5f), new((left - Margin) / 2f, (BodyTop - Margin) / 2f), new(-(left + Margin), -(BodyTop + Margin))));
        var b = panel.Transform;
        const float pad = 28f;

        Caption(b, p + "BriefingCaption", "MISSION BRIEFING", 22f, pad);
        // This text and the ones below start empty; the screen fills them in through these fields.
        screen.missionName = UiKit.Title(b, p + "MissionName", "", UiPlace.Row(0f, 60f, 46f, pad), FontSizes.Title, Palette.Text, TextAnchor.MiddleLeft);
        UiKit.Box(b, p + "BriefingRule", UiPlace.Row(0f, 1f, 114f, pad), Palette.PanelEdge).RaycastTarget = false;
        screen.missionDetails = UiKit.Label(b, p + "MissionDetails", "", UiPlace.Row(0f, 96f, 128f, pad), FontSizes.Body, Palette.TextDim, TextAnchor.UpperLeft);

        Caption(b, p + "ObjectiveCaption", "MAIN OBJECTIVE", 236f, pad);
        UiKit.Icon(b, p + "ObjectiveIcon", IconKind.Crosshair, UiPlace.TopLeft(new(28f, 28f), new(pad, 266f)), Palette.Accent);
        // Row would start the text at pad, under the icon. The override moves it 40 right, to 68,
        // and narrows it by the same 40, so the right margin stays 28.
        screen.mainObjective = UiKit.Label(b, p + "MainObjective", "", UiPlace.Row(0f, 36f, 262f, pad) with { Offset = new(pad + 40f, 262f), Size = new(-(2f * pad + 40f), 36f) },
            FontSizes.Body, Palette.Text, TextAnchor.MiddleLeft, bold: true);

        Caption(b, p + "RewardCaption", "REWARD", 318f, pad);
        screen.cashReward = UiControls.IconValue(b, p + "CashReward", IconKind.Cash, "", UiPlace.TopLeft(new(150f, 44f), new(pad, 346f)), pill: true).Value;
        // 166 is the cash pill's width of 150 plus a gap of 16.
        screen.goldReward = UiControls.IconValue(b, p + "GoldReward", IconKind.Gold, "", UiPlace.TopLeft(new(150f, 44f), new(pad + 166f, 346f)), pill: true).Value;

        Caption(b, p + "WeaponCaption", "WEAPON", 408f, pad);
        screen.weaponRequired = UiControls.IconValue(b, p + "WeaponRequired", IconKind.Crosshair, "", UiPlace.TopLeft(new(420f, 36f), new(pad, 436f)),
            FontSizes.Body, Palette.Text).Value;

        screen.startMissionButton = UiControls.Primary(b, p + "Start", "START MISSION", UiPlace.BottomRight(new(300f, 64f), new(-pad, -pad)),
            screen.StartMissionDelay, IconKind.Play);
        // until the screen has shown a mission it may start
        screen.startMissionButton.Interactable = false;

        // Same height and bottom inset as the start button, in the opposite corner, so the two
        // line up.
        var notice = UiKit.Node(b, p + "LockedNotice", UiPlace.BottomLeft(new(380f, 64f), new(pad, -pad)));
        UiKit.Icon(notice.Transform, p + "LockedNoticeIcon", IconKind.Lock, UiPlace.Left(new(28f, 28f)), Palette.Accent);
        UiKit.Label(notice.Transform, p + "LockedNoticeText", LockedText, UiPlace.Fill(40f, 0f, 0f, 0f), FontSizes.Small, Palette.Accent, TextAnchor.MiddleLeft, bold: true);
        notice.SetActive(false);
        screen.lockedNotice = notice;
    }

    /// <summary>
    /// The y values are fixed distances from the panel's top, so making one block taller means
    /// moving the captions and contents below it by hand.
    /// </summary>
    private static void Caption(Transform parent, string name, string text, float y, float pad)
        => UiKit.Label(parent, name, text, UiPlace.Row(0f, 24f, y, pad), FontSizes.Small, Palette.TextDim, TextAnchor.MiddleLeft, bold: true);
}
