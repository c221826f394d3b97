/*
 * Assembles the region browser on one canvas around a single LevelsHandler, which Build creates
 * first and returns. The helpers for the balances, tabs, level list, briefing and popups all
 * receive that handler; they bind its methods to their buttons or store their objects in its
 * fields. Level n lives at index n - 1 in the handler's arrays, and LevelTile fills those slots.
 * The layout constants are shared with RegionBriefing, so the list and the briefing line up.
 */
using System.Globalization;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Scenes.Campaign;
using Longshot.Game.Content.Ui;

namespace Longshot.Game.Content.Scenes.Regions;

/// <summary>
/// The region level browser, the opening screen of the "Station" scene: the region's backdrop and title,
/// the region tabs, the fifteen level buttons with previous and next, the briefing with its rewards and
/// requirements, the start button, and the refusal, energy and loading panels.
/// </summary>
public static class RegionBrowserScreen
{
    public const string RootName = "RegionBrowser";
    /// <summary>
    /// Clears the region tabs, which start at 88 and are 46 high, so they end at 134.
    /// </summary>
    public const float BodyTop = 148f;
    public const float Margin = 24f;
    public const float ListWidth = 420f;
    public static readonly System.Numerics.Vector2 TileSize = new(64f, 64f);
    public const float TileGap = 12f;
    public const int Columns = 5;

    public const string LockedText = "Complete the level before this one to unlock it.";

    /// <param name="levelReady">Which train-yard levels can be played.</param>
    public static LevelsHandler Build(Scene scene, Func<int, bool> levelReady)
    {
        var canvas = UiKit.Canvas(scene, "RegionCanvas");
        var root = UiKit.Node(canvas.Transform, RootName, UiPlace.Fill());
        // Must exist before the parts below are built, because they take its methods as click
        // actions.
        var handler = root.Add<LevelsHandler>();
        handler.levelReady = levelReady;
        var r = root.Transform;

        UiKit.Background(r, "RegionBackground");
        var backdrops = RegionBackdrops.Build(r);
        // The order of the returned array decides which field gets which backdrop, so a reordering
        // in RegionBackdrops would swap them here.
        handler.area69 = backdrops[0];
        handler.city = backdrops[1];
        handler.desert = backdrops[2];
        handler.zombified = backdrops[3];

        var back = BackButton.Build(r, "RegionBack", handler.backbutton);
        _ = back;
        handler.regionTitleText = UiKit.Title(r, "RegionTitle", RegionRules.NoRegionTitle, UiPlace.Top(new(560f, 60f), new(0f, 16f)));
        RegionBalances.Build(r, handler);
        RegionTabs.Build(r, handler);

        LevelList(r, handler);
        // 420 + 24 + 20 = 464: the list ends at 444 and the briefing begins 20 further right.
        RegionBriefing.Build(r, handler, ListWidth + Margin + 20f);
        RegionPanels.Build(scene, root, handler);
        TestShortcutsPanel.Build(scene);
        // The outline repaints only when the shown level changes, so the tiles must be in
        // levelButtons before its first LateUpdate; LevelList has put them there.
        root.Add<ShownLevelOutline>().handler = handler;
        return handler;
    }

    /// <summary>The fifteen level buttons in five columns, with previous, the count label and next under them.</summary>
    private static void LevelList(Transform parent, LevelsHandler handler)
    {
        var panel = UiKit.Panel(parent, "LevelList",
            new UiPlace(new(0f, 0f), new(0f, 1f), new(0f, 0.5f), new(Margin, (BodyTop - Margin) / 2f), new(ListWidth, -(BodyTop + Margin))), "LEVELS");
        panel.Get<Image>()!.Color = Palette.PopupPanel.WithAlpha(0.96f);
        var p = panel.Transform;
        // Five tiles of 64 and four gaps of 12 make 368, which leaves 26 on either side of the 420
        // wide panel.
        var width = Columns * TileSize.X + (Columns - 1) * TileGap;
        var top = UiKit.PanelTitleHeight + 32f;
        for (var n = 1; n <= RegionLevels.ButtonCount; n++)
        {
            var col = (n - 1) % Columns;
            var row = (n - 1) / Columns;
            // Measured from the panel's centre line to the tile's top-left corner. Level 8 falls
            // in column 2, row 1: x = -184 + 2 * 76 = -32 and y = top + 76.
            var offset = new System.Numerics.Vector2(-width / 2f + col * (TileSize.X + TileGap), top + row * (TileSize.Y + TileGap));
            var place = new UiPlace(new(0.5f, 0f), new(0.5f, 0f), System.Numerics.Vector2.Zero, offset, TileSize);
            LevelTile(p, n, place, handler);
        }

        // The 3 is the number of rows that fifteen tiles fill in five columns; it is written out,
        // so it has to follow a change to either count.
        var y = top + 3f * (TileSize.Y + TileGap) + 16f;
        UiControls.Secondary(p, "LevelPrevious", "PREV", UiPlace.TopLeft(new(120f, 52f), new(24f, y)), handler.LevelPreviousButton);
        UiControls.Secondary(p, "LevelNext", "NEXT", UiPlace.TopRight(new(120f, 52f), new(-24f, y)), handler.LevelNextButton);
        // The width just fits: PREV ends at 144, this label covers 145 to 275, and NEXT begins at
        // 276.
        handler.numberOfLevels = UiKit.Title(p, "LevelCount", "", UiPlace.Top(new(130f, 52f), new(0f, y)), FontSizes.Heading);

        // what the three markers mean
        var legend = y + 80f;
        Legend(p, "LegendShown", Palette.Selected, "Shown", 24f, legend);
        Legend(p, "LegendOpen", Palette.Raised, "Open", 150f, legend);
        Legend(p, "LegendLocked", Palette.Night, "Locked", 266f, legend);
    }

    private static void Legend(Transform parent, string name, Color colour, string text, float x, float y)
    {
        UiKit.Box(parent, name + "Swatch", UiPlace.TopLeft(new(22f, 22f), new(x, y + 4f)), colour, 5f, Palette.PanelEdge).RaycastTarget = false;
        UiKit.Label(parent, name, text, UiPlace.TopLeft(new(96f, 30f), new(x + 30f, y)), FontSizes.Small, Palette.TextDim, TextAnchor.MiddleLeft);
    }

    /// <summary>A level button: a frame that lights on hover, the three markers inside it, the number on top.</summary>
    private static void LevelTile(Transform parent, int n, UiPlace place, LevelsHandler handler)
    {
        var name = "Level" + n.ToString(CultureInfo.InvariantCulture);
        // This outer box carries the Button, and ShownLevelOutline recolours its Image. The
        // markers are inset by 3, so its rim stays visible whichever of them is on.
        var back = UiKit.Box(parent, name, place, Palette.PanelEdge, UiControls.ButtonRadius);
        var button = back.GameObject.Add<Button>();
        button.TargetGraphic = back;
        button.HighlightedColor = new Color(1.6f, 1.6f, 1.6f);
        button.PressedColor = new Color(0.7f, 0.7f, 0.7f);
        var level = n;
        button.AddListener(() => handler.ShowLevel(level));
        handler.levelButtons[n - 1] = button;

        var t = back.Transform;
        var inner = UiPlace.Fill(3f, 3f, 3f, 3f);
        handler.region1Selected[n - 1] = Marker(t, name + "Shown", inner, Palette.Selected);
        handler.region1Unlocked[n - 1] = Marker(t, name + "Open", inner, Palette.Raised);
        var locked = Marker(t, name + "Locked", inner, Palette.Night);
        UiKit.Icon(locked.Transform, name + "LockIcon", IconKind.Lock, UiPlace.BottomRight(new(22f, 22f), new(-4f, -4f)), Palette.TextDim);
        handler.region1Locked[n - 1] = locked;
        // Shown and Locked start hidden, which leaves Open as the marker a new tile displays. The
        // lock icon is a child of the Locked marker and goes with it.
        handler.region1Selected[n - 1]!.SetActive(false);
        locked.SetActive(false);
        UiKit.Title(t, name + "Number", n.ToString(CultureInfo.InvariantCulture), UiPlace.Fill(), FontSizes.Heading);
    }

    private static GameObject Marker(Transform tile, string name, UiPlace place, Color colour)
    {
        var box = UiKit.Box(tile, name, place, colour, UiControls.ButtonRadius - 2f);
        // The marker covers most of the tile, so it must let the pointer through to the button's
        // box behind it.
        box.RaycastTarget = false;
        return box.GameObject;
    }
}
